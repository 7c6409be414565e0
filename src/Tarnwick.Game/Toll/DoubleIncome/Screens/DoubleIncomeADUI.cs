using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.Etc.Screens;

namespace Tarnwick.Game.Toll.DoubleIncome.Screens;

/// <summary>
/// The double-income panel. The first boost is free, later ones take a rewarded ad, which the
/// manager answers. After a grant the panel stays up until the player closes it; closing it in any
/// case lets the ad car drive on.
/// </summary>
public sealed class DoubleIncomeADUI : BasePanelUI, IUpdate
{
    public required Button clostBtn { get; init; }
    public required Button confirmBtn { get; init; }
    public required I18TextProxy confirmText { get; init; }

    /// <summary>The boost's length, or while one runs the time it has left.</summary>
    public required Text durationText { get; init; }

    public required I18TextProxy leftCount { get; init; }
    public required AdProgressRow progress { get; init; }

    /// <summary>A boost was granted while the panel is shown.</summary>
    public bool isFinished { get; private set; }

    IDoubleIncomeADManager manager = null!;
    IUIControl? uictl;
    IADServer adServer = null!;
    IADProcessForDiamondService adProcess = null!;
    bool subscribed;
    long shownSeconds = -1;
    long shownSecond = -1;

    void InitDP(IDoubleIncomeADManager manager, IUIControl uictl, IADServer adServer, IADProcessForDiamondService adProcess)
    {
        this.manager = manager;
        this.uictl = uictl;
        this.adServer = adServer;
        this.adProcess = adProcess;
    }

    protected override void OnCreated()
    {
        clostBtn.OnClick.AddListener(OnCloseClick);
        confirmBtn.OnClick.AddListener(() => manager.ConfirmDoubleIncome());
        progress.diamondBtn.OnClick.AddListener(() => manager.GetDoubleIncomeCarDiamondReward());
        manager.OnGetDoubleIncomeCarDiamondReward += OnDiamondRewardCB;
        manager.OnGetDoubleIncomeCarReward += OnRewardCB;
        adServer.onADPlayableEvent += OnADPlayableCB;
        subscribed = true;
        refreshProcess();
        RefreshConfirmState();
        progress.RefreshRedPoint(manager.CanGetDoubleIncomeCarDiamondReward());
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        manager.OnGetDoubleIncomeCarDiamondReward -= OnDiamondRewardCB;
        manager.OnGetDoubleIncomeCarReward -= OnRewardCB;
        adServer.onADPlayableEvent -= OnADPlayableCB;
        subscribed = false;
    }

    protected override void OnShow(bool shutAnim)
    {
        refreshProcess();
        confirmBtn.Interactable = true;
        isFinished = false;
        RefreshLeftCount();
        RefreshConfirmState();
        shownSeconds = -1;
        shownSecond = -1;
        Update();
    }

    protected override void OnHide(bool shutAnim)
    {
        progress.diamondEmitter.RemoveAllParmoves();
        manager.LetDoubleIncomeCarGo();
    }

    public void Update()
    {
        if (!hasCreated || !SceneObject.ActiveSelf) return;
        var now = DateUtil.GetCurSecZoneTimestamp();
        if (now == shownSecond) return;
        shownSecond = now;
        var left = manager.GetLeftDoubleIncomeSecond();
        var seconds = left > 0 ? left : (long)BoostLength();
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        durationText.Value = DateUtil.ConvertSecondToTimeFormat_MinSec(seconds);
    }

    float BoostLength() => manager is DoubleIncomeADManager concrete ? concrete.GetDoubleIncomeDuration() : 600f;

    void RefreshConfirmState()
    {
        var state = manager.GetConfirmState();
        confirmText.text = state.text;
        // The free first boost leaves the button as it is; every later one follows the ad.
        if (manager.GetDoubleIncomeCarBeginTime() <= 0 || isFinished) return;
        confirmBtn.Interactable = state.interactable;
    }

    void RefreshLeftCount() => leftCount.SetFormatText("今日剩余次数:{0}", manager.GetDoubleIncomeCarADLeftCount());

    void refreshProcess() => progress.Refresh(adProcess.GetADProgressCount());

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uictl?.CloseUI(UINameEnum.DoubleIncomeAD, SwitchUIStyleEnum.Synchro);
    }

    void OnRewardCB(int count)
    {
        refreshProcess();
        confirmBtn.Interactable = false;
        progress.RefreshRedPoint(manager.CanGetDoubleIncomeCarDiamondReward());
        isFinished = true;
        RefreshLeftCount();
        shownSecond = -1;
    }

    void OnDiamondRewardCB() => progress.Claimed(adProcess.GetADProgressCount(), manager.CanGetDoubleIncomeCarDiamondReward());

    void OnADPlayableCB(ADPlacementEnum placement, bool playable)
    {
        if (playable) RefreshConfirmState();
    }
}
