using Tarnwick.Engine.Animation;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Etc;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>The road in front of a booth: a tap hurries the car being served there, except under ETC.</summary>
public sealed class RoadClickBoxTrigger : SceneComponentBase, IClickTrigger
{
    public const string FlashTrigger = "Flash";

    IEtcManager etcManager = null!;

    public required TollgateTrigger tollgateTrigger { get; init; }
    public Animator? animator { get; init; }

    public void InitDP(IEtcManager etcManager) => this.etcManager = etcManager;

    public bool CanBeClick() => true;

    public void OnClick()
    {
        if (etcManager.GetLeftEtcDuration() > 0) return;
        tollgateTrigger.ReduceDuration(TollgateTrigger.RoadTapCut, this);
    }

    public void Flash()
    {
        if (animator?.Controller != null) animator.SetTrigger(FlashTrigger);
    }
}
