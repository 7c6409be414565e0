/*
 * Decides when the popup ad shows and hides, driven by events from the UI control, the ad server
 * and the popup server. Opened and closed panels lead through OnShowUICB and OnHideUICB to
 * CheckPopupShow, which must agree before the server shows the popup. popupType, read once when
 * the handlers are attached, selects whether opening or closing a panel counts. A finished popup
 * comes back through OnPopupFinishedCB, which pays the diamonds. InitDP has to run before
 * OnCreated.
 */
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Shop.AdDiamonds;

/// <summary>
/// Shows the channel's popup ad as listed panels open or close, keeps it out of the way of tutorials
/// and rewarded ads, and pays its diamond reward. A channel whose popup type is None never shows one.
/// </summary>
public sealed class PopupADControl : SceneComponentBase
{
    public const string ThanksText = "感谢支持，获得{0}个钻石";
    const string RewardReason = "PopupADReward";

    IPopupADServer popupServer = null!;
    IUIControl uiControl = null!;
    IADServer adServer = null!;
    ICurrencyManager currencyManager = null!;
    IRunningTutorial? tutorial;
    TipsControl tipsControl = null!;
    bool subscribed;

    /// <summary>
    /// Panels whose opening shows the popup when popupType is OpenUI; hideUIArr is the counterpart
    /// for closing. By default the two share their first nine panels and differ in the last two.
    /// </summary>
    public UINameEnum[] openUIArr { get; init; } =
    [
        UINameEnum.Message, UINameEnum.TaskEvent, UINameEnum.Vehicle, UINameEnum.ETCAD, UINameEnum.MoneyAD, UINameEnum.DoubleIncomeAD,
        UINameEnum.DoubleReward, UINameEnum.AreaIncome, UINameEnum.Shop, UINameEnum.Map, UINameEnum.Company,
    ];

    public UINameEnum[] hideUIArr { get; init; } =
    [
        UINameEnum.Message, UINameEnum.TaskEvent, UINameEnum.Vehicle, UINameEnum.ETCAD, UINameEnum.MoneyAD, UINameEnum.DoubleIncomeAD,
        UINameEnum.DoubleReward, UINameEnum.AreaIncome, UINameEnum.Shop, UINameEnum.GateUpgrade, UINameEnum.Respository,
    ];

    public DiamondEmitter? diamondEmitter { get; init; }

    public PopupADType popupType { get; private set; }

    public void InitDP(IPopupADServer popupServer, IUIControl uiControl, IADServer adServer, ICurrencyManager currencyManager,
        IRunningTutorial tutorial, TipsControl tipsControl)
    {
        this.popupServer = popupServer;
        this.uiControl = uiControl;
        this.adServer = adServer;
        this.currencyManager = currencyManager;
        this.tutorial = tutorial;
        this.tipsControl = tipsControl;
    }

    void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        popupType = popupServer.popupType;
        uiControl.OnShowUIEvent += OnShowUICB;
        uiControl.OnHideUIEvent += OnHideUICB;
        adServer.onADPlayEvent += OnADPlayCB;
        popupServer.onPopupADFinishedEvent += OnPopupFinishedCB;
    }

    protected override void OnCreated() => Subscribe();

    protected override void OnDisable()
    {
        // UINameEnum.None is in neither default list, so this shows no popup; its effect is to
        // hide the one an OpenUI channel may have up.
        if (subscribed) OnHideUICB(UINameEnum.None);
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        OnHideUICB(UINameEnum.None);
        subscribed = false;
        uiControl.OnShowUIEvent -= OnShowUICB;
        uiControl.OnHideUIEvent -= OnHideUICB;
        adServer.onADPlayEvent -= OnADPlayCB;
        popupServer.onPopupADFinishedEvent -= OnPopupFinishedCB;
    }

    void OnShowUICB(UINameEnum ui)
    {
        if (popupType == PopupADType.OpenUI) ShowPopupAD(ui);
    }

    void OnHideUICB(UINameEnum ui)
    {
        // With OpenUI the closing of any panel hides the popup, listed or not; with HideUI the
        // closing of a listed panel is what shows it.
        if (popupType == PopupADType.HideUI) ShowPopupAD(ui);
        else if (popupType == PopupADType.OpenUI) HidePopupAD();
    }

    /// <summary>
    /// A rewarded ad that starts takes the popup down whatever popupType is.
    /// </summary>
    void OnADPlayCB(ADPlacementEnum _) => HidePopupAD();

    public void ShowPopupAD(UINameEnum ui)
    {
        if (CheckPopupShow(ui)) popupServer.ShowPopup(ADPlacementEnum.AllPowerful);
    }

    public void HidePopupAD()
    {
        popupServer.HidePopup(ADPlacementEnum.AllPowerful);
    }

    public bool CheckPopupShow(UINameEnum ui)
    {
        if (!SceneObject.ActiveInHierarchy) return false;
        // A missing runner and an empty name both count as no tutorial.
        if (!string.IsNullOrEmpty(tutorial?.curTutorialName)) return false;
        if (adServer.hasPlayingAD) return false;
        return popupType switch
        {
            PopupADType.HideUI => Array.IndexOf(hideUIArr, ui) >= 0,
            PopupADType.OpenUI => Array.IndexOf(openUIArr, ui) >= 0,
            _ => false,
        };
    }

    void OnPopupFinishedCB(ADPlacementEnum _, BoxReward reward)
    {
        // A null reward, another kind of reward and a count of 0 or less pay nothing and show no
        // tip.
        if (reward == null || reward.boxRewardType != BoxRewardType.Diamond || reward.count <= 0) return;
        diamondEmitter?.OnEmit();
        currencyManager.changeDiamond(reward.count, RewardReason);
        tipsControl.SetTip(i18nUtil.Format(ThanksText, reward.count), 0);
    }
}
