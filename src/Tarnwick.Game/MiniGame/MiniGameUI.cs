using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.MiniGame;

/// <summary>
/// The invitation to a mini game: its picture bouncing in, a close button and the enter button.
/// Opened from the main page (the game on offer) or from a road event (that event's game).
/// </summary>
public sealed class MiniGameUI : BasePanelUI
{
    /// <summary>The open parameter: which game the invitation shows.</summary>
    public readonly record struct OpenParams(MiniGameType gameType);

    public required Button closeBtn { get; init; }
    public required Button enterBtn { get; init; }
    public required Transform miniGameTran { get; init; }

    IUIControl uictl = null!;
    IMiniGameManager miniGameManager = null!;
    IOfflineRewardManager offlineReward = null!;
    IMapManage mapManage = null!;
    Tween? curTweener;

    public MiniGameType curGameType { get; private set; }

    void InitDP(IUIControl uictl, IMiniGameManager miniGameManager, IOfflineRewardManager offlineReward, IMapManage mapManage)
    {
        this.uictl = uictl;
        this.miniGameManager = miniGameManager;
        this.offlineReward = offlineReward;
        this.mapManage = mapManage;
    }

    protected override void OnCreated()
    {
        closeBtn.OnClick.AddListener(OnCloseClick);
        enterBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayCloseUICommonAudio(SceneObject);
            EnterMiniGame();
        });
    }

    public override void SetData(object? data)
    {
        if (data is OpenParams open) curGameType = open.gameType;
    }

    protected override void OnShow(bool shutAnim)
    {
        if (curGameType == MiniGameType.None) curGameType = miniGameManager.GetCurMiniGame();
        ShowMiniGameDetail();
        curTweener?.Kill();
        miniGameTran.LocalScale = new Vector3(0.5f);
        curTweener = Tween.Scale(miniGameTran, 1f, 0.5f).SetEase(Ease.InOutBack);
    }

    protected override void OnHide(bool shutAnim)
    {
        curGameType = MiniGameType.None;
        curTweener?.Kill();
        curTweener = null;
        miniGameTran.LocalScale = Vector3.One;
    }

    /// <summary>One game exists and its invitation says it all; other games would show their rules here.</summary>
    static void ShowMiniGameDetail() { }

    public void EnterMiniGame()
    {
        if (curGameType == MiniGameType.None) return;
        object? input = null;
        if (curGameType == MiniGameType.FormulaOne)
        {
            var income = 0d;
            foreach (var mapID in mapManage.GetUnlockMapIDList()) income += offlineReward.GetOfflineIncomeBySecondOfMap(mapID);
            input = new MGFormulaOneData { incomeBySecond = income };
        }
        miniGameManager.PlayMiniGame(curGameType, input);
        uictl.CloseUI(UINameEnum.MiniGame, SwitchUIStyleEnum.Synchro);
    }

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uictl.CloseUI(UINameEnum.MiniGame, SwitchUIStyleEnum.Synchro);
    }
}
