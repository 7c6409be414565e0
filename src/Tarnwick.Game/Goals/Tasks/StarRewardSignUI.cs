using System.Globalization;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Toll.Stars;

namespace Tarnwick.Game.Goals.Tasks;

/// <summary>
/// One reward point on the star bar: the stars it needs and the diamonds it pays. While it can be
/// claimed its button shows and glows; a claim pays it through the star rounds.
/// </summary>
public sealed class StarRewardSignUI : SceneComponentBase
{
    public required Text targetStar { get; init; }
    public required Text diamondCount { get; init; }
    public required Button rewardBtn { get; init; }
    public required Animator animator { get; init; }
    /// <summary>The tick over a target already paid.</summary>
    public required SceneObject paidMark { get; init; }
    public DiamondEmitter? diamondEmitter { get; init; }

    StarInfoManager? starInfoManager;
    bool listening;

    public int _round { get; private set; }
    public int _targetStarCount { get; private set; }

    public void InitDP(StarInfoManager starInfoManager) => this.starInfoManager = starInfoManager;

    protected override void Awake()
    {
        base.Awake();
        rewardBtn.OnClick.AddListener(OnRewardClick);
    }

    protected override void OnCreated()
    {
        if (starInfoManager == null) return;
        starInfoManager.OnGetStarInfoReward += OnGetStarInfoRewardCB;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening && starInfoManager != null) starInfoManager.OnGetStarInfoReward -= OnGetStarInfoRewardCB;
        listening = false;
    }

    public void SetData(int round, int starTarget, int diamond)
    {
        _round = round;
        _targetStarCount = starTarget;
        targetStar.Value = starTarget.ToString(CultureInfo.InvariantCulture);
        diamondCount.Value = diamond.ToString(CultureInfo.InvariantCulture);
        if (animator.Controller != null) animator.SetTrigger("SetRemind");
    }

    void OnRewardClick()
    {
        starInfoManager?.GetStarInfoReward(_round, _targetStarCount);
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
    }

    void OnGetStarInfoRewardCB(int round, int target)
    {
        // The diamonds fly from the point that paid them.
        if (target != _targetStarCount) return;
        diamondEmitter?.OnEmit();
        if (animator.Controller != null) animator.SetTrigger("SetDefault");
    }
}
