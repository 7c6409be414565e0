using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.Etc.Screens;

namespace Tarnwick.Game.Toll.DoubleIncome.Screens;

/// <summary>
/// What the two ad-car panels share: the close, confirm and diamond buttons, the five-ad progress, the
/// day's count, and the confirm button following whether an ad can play. Each panel names its manager.
/// </summary>
public abstract class ADCarPanelUI : BasePanelUI
{
    public required Button clostBtn { get; init; }
    public required Button confirmBtn { get; init; }
    public required I18TextProxy confirmText { get; init; }
    public required I18TextProxy leftCount { get; init; }
    public required AdProgressRow progress { get; init; }

    /// <summary>A grant happened while the panel is shown.</summary>
    public bool isFinished { get; private set; }

    IUIControl? uictl;
    IADServer adServer = null!;
    IADProcessForDiamondService adProcess = null!;
    bool subscribed;

    void InitDP(IUIControl uictl, IADServer adServer, IADProcessForDiamondService adProcess)
    {
        this.uictl = uictl;
        this.adServer = adServer;
        this.adProcess = adProcess;
    }

    protected abstract void Confirm();
    protected abstract void ClaimDiamonds();
    protected abstract bool DiamondsDue();
    protected abstract int AdsLeft();
    protected abstract void RefreshConfirmState();

    /// <summary>Subscribes to (or, with false, leaves) the manager's grant and diamond events.</summary>
    protected abstract void ListenToManager(bool listen);

    protected override void OnCreated()
    {
        clostBtn.OnClick.AddListener(OnCloseClick);
        confirmBtn.OnClick.AddListener(Confirm);
        progress.diamondBtn.OnClick.AddListener(ClaimDiamonds);
        ListenToManager(true);
        adServer.onADPlayableEvent += OnADPlayableCB;
        subscribed = true;
        refreshProcess();
        RefreshConfirmState();
        progress.RefreshRedPoint(DiamondsDue());
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        ListenToManager(false);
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
    }

    protected override void OnHide(bool shutAnim) => progress.diamondEmitter.RemoveAllParmoves();

    /// <summary>After a grant the panel stays up with the button off until the player closes it.</summary>
    protected void ShowGranted()
    {
        refreshProcess();
        confirmBtn.Interactable = false;
        progress.RefreshRedPoint(DiamondsDue());
        isFinished = true;
        RefreshLeftCount();
    }

    protected void OnDiamondRewardCB() => progress.Claimed(adProcess.GetADProgressCount(), DiamondsDue());

    void RefreshLeftCount() => leftCount.SetFormatText("今日剩余次数:{0}", AdsLeft());

    void refreshProcess() => progress.Refresh(adProcess.GetADProgressCount());

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uictl?.CloseUI(uiName, SwitchUIStyleEnum.Synchro);
    }

    void OnADPlayableCB(ADPlacementEnum placement, bool playable)
    {
        if (playable) RefreshConfirmState();
    }
}
