/*
 * Feeds the analytics hub with run-wide events: account changes, ads, purchases, the start-up step
 * and the time played. InitDP attaches the handlers, sends the start event and starts a looped
 * timer that reports play time in slices; quitting reports the last, shorter slice before the
 * logout. The handlers stay attached until OnDestroy, so disabling the component does not detach
 * them. The ad detail source and the pay manager are optional, and both attach and detach skip
 * them when null.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Analytics.Events;
using Tarnwick.Game.Shop.Pay;

namespace Tarnwick.Game.Platform.Analytics.Feeds;

/// <summary>
/// Reports what the whole run does — logins and logouts, ads shown, started and finished, the start
/// event and the play time — to the analytics hub. Lives as long as the run.
/// </summary>
public sealed class UserBehaviorDisposeGlobal : Component
{
    public const float RunTimeInterval = 30f;

    UserBehaviorUploadSet hub = null!;
    IADServer adServer = null!;
    IPopupADServer popupADServer = null!;
    IAccountMgr accountMgr = null!;
    SignalBus signalBus = null!;
    /// <summary>
    /// Kept from InitDP so that OnDestroy detaches from the very object that was attached to,
    /// without asking the ad server again.
    /// </summary>
    IADDetailEvent? detail;
    IPayManager? payManager;
    /// <summary>
    /// Start of the stretch of play not yet reported; each report moves it forward.
    /// </summary>
    DateTime runDateTime;

    /// <summary>The hub the feed reports to.</summary>
    public IUserBehaviourEventHub Hub => hub;

    void InitDP(IEnumerable<IUserBehaviorUpload> uploadList, IADServer adServer, IPopupADServer popupADServer, IAccountMgr accountMgr, SignalBus signalBus,
        IPayManager payManager)
    {
        this.payManager = payManager;
        hub = new UserBehaviorUploadSet(uploadList);
        this.adServer = adServer;
        this.popupADServer = popupADServer;
        this.accountMgr = accountMgr;
        this.signalBus = signalBus;

        accountMgr.RegisterAccountEvent(OnAccountState);
        adServer.onADFinishedEvent += hub.PlayADCompleteEvent;
        adServer.onADPlayEvent += hub.ADEnterClickEvent;
        popupADServer.onPopupADPlayEvent += hub.PlayADVideoEvent;
        detail = adServer.detailEventHandle;
        if (detail != null)
        {
            detail.requestADEvent += hub.ADRequestEvent;
            detail.requestADResponseEvent += hub.ADRequestResultEvent;
            detail.showADVideoEvent += hub.PlayADVideoEvent;
        }
        signalBus.Subscribe<ShowADEnterEvent>(OnShowADEnter);
        if (payManager != null)
        {
            payManager.OnStartPurchaseEvent += hub.StartPurchase;
            payManager.onBuyFinish += OnBuyFinish;
            payManager.onPayResultEvent += hub.PayResultEvent;
        }
        Runtime.Current.App.Quitting += OnQuitting;

        hub.InitializeEvent(new InitializeEvent { stepId = 1, stepName = "初始化环境", result = true });
        // Set before the timer starts, since the first report measures from here; left at its
        // default it would count from the year 1.
        runDateTime = Now;
        TimerUtil.AttachTimer(this, RunTimeInterval, ReportRunTime, isLooped: true, useRealTime: true);
    }

    static DateTime Now => Runtime.Current.Time.Clock.LocalNow();

    /// <summary>
    /// Any state other than Login is handled as a logout. On login the user info is set before the
    /// sign-in and the login event; on logout the event goes out before the sign-out.
    /// </summary>
    void OnAccountState(AccountState state)
    {
        if (state == AccountState.Login)
        {
            hub.SetUserInfo(ClientInfo.createdTimestamp, -1);
            hub.ProfileSignIn(ClientInfo.userId);
            hub.LoginEvent();
        }
        else
        {
            hub.LogoutEvent();
            hub.ProsileSignOut();
        }
    }

    void OnShowADEnter(ShowADEnterEvent e) => hub.ADEnterShowEvent(e.placement);

    void OnBuyFinish(string productID, bool hasSuccess) => hub.FinishPurchase(new FinishPurchaseEvent { productID = productID, hasSuccess = hasSuccess });

    /// <summary>The time since the previous report, not a running total.</summary>
    void ReportRunTime()
    {
        // The clock is read once, so the instant that closes this slice also opens the next and no
        // time is lost or counted twice. With a start at 10:00:00, a tick at 10:00:30 reports 30
        // seconds and a quit at 10:00:42 reports 12.
        var now = Now;
        hub.GameRunTimeEvent((now - runDateTime).TotalSeconds);
        runDateTime = now;
    }

    void OnQuitting()
    {
        // Sends the time since the last tick, which would otherwise go unreported, ahead of the
        // logout.
        ReportRunTime();
        hub.LogoutEvent();
    }

    protected override void OnDestroy()
    {
        // A null hub means InitDP never ran, so nothing was attached and the other services are
        // null too.
        if (hub == null) return;
        accountMgr.UnregisterAccountEvent(OnAccountState);
        adServer.onADFinishedEvent -= hub.PlayADCompleteEvent;
        adServer.onADPlayEvent -= hub.ADEnterClickEvent;
        popupADServer.onPopupADPlayEvent -= hub.PlayADVideoEvent;
        if (detail != null)
        {
            detail.requestADEvent -= hub.ADRequestEvent;
            detail.requestADResponseEvent -= hub.ADRequestResultEvent;
            detail.showADVideoEvent -= hub.PlayADVideoEvent;
        }
        signalBus.Unsubscribe<ShowADEnterEvent>(OnShowADEnter);
        if (payManager != null)
        {
            payManager.OnStartPurchaseEvent -= hub.StartPurchase;
            payManager.onBuyFinish -= OnBuyFinish;
            payManager.onPayResultEvent -= hub.PayResultEvent;
        }
        Runtime.Current.App.Quitting -= OnQuitting;
    }
}
