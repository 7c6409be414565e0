using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World;

namespace Tarnwick.Game.Platform.Compliance;

/// <summary>
/// Runs the real-name and play-time checks each time a station starts: the form for an account
/// without a record, the notice for a minor outside permitted time, and the alarm at the end of a
/// minor's hour. Both panels go before every other start-of-play panel.
/// </summary>
public sealed class AntiAddictionControl : SceneComponentBase
{
    public const int Priority = -100;

    ILoginAutoOpenControl? autoOpenCtl;
    IAntiAddictionServer? antiAddictionServer;
    IRealNameVerifyServer? realNameVerfityServer;
    IAccountMgr? accountMgr;
    IUIControl? uiCtl;
    GameWorld? gameWorld;
    bool listeningHide;
    bool listeningLimit;
    bool noticeWaiting;

    string UserID => accountMgr?.userID ?? "";

    void InitDP(ILoginAutoOpenControl autoOpenCtl, IAntiAddictionServer antiAddictionServer, IRealNameVerifyServer realNameVerfityServer,
        IAccountMgr accountMgr, IUIControl uiCtl, GameWorld gameWorld)
    {
        this.autoOpenCtl = autoOpenCtl;
        this.antiAddictionServer = antiAddictionServer;
        this.realNameVerfityServer = realNameVerfityServer;
        this.accountMgr = accountMgr;
        this.uiCtl = uiCtl;
        this.gameWorld = gameWorld;
    }

    protected override void OnCreated()
    {
        if (antiAddictionServer is not { enableServer: true }) return;
        if (realNameVerfityServer!.IsRealName(UserID))
        {
            CheckPlayTime();
            return;
        }
        uiCtl!.OnHideUIEvent += OnHideUI;
        listeningHide = true;
        autoOpenCtl!.AddUI(UINameEnum.RealNameInputUI, null, Priority);
    }

    void OnHideUI(UINameEnum uiName)
    {
        if (uiName != UINameEnum.RealNameInputUI || !realNameVerfityServer!.IsRealName(UserID)) return;
        StopListeningHide();
        CheckPlayTime();
    }

    void CheckPlayTime()
    {
        if (antiAddictionServer!.CanLogin(UserID)) StartPlayTime();
        else autoOpenCtl!.AddUI(UINameEnum.AntiAddictionNotifyUI, null, Priority);
    }

    void StartPlayTime()
    {
        if (!realNameVerfityServer!.IsChild(UserID)) return;
        antiAddictionServer!.Start(UserID);
        if (listeningLimit) return;
        antiAddictionServer.onTimelimitEvent += OnTimeLimit;
        gameWorld!.onEnterSceneEvent += OnEnterScene;
        listeningLimit = true;
    }

    // While the race is in front this station's panels are out of sight, so the notice waits for
    // the station to come back rather than being lost.
    void OnTimeLimit()
    {
        if (gameWorld!.curSceneName == SceneObject.Scene?.Name) OpenNotice();
        else noticeWaiting = true;
    }

    void OnEnterScene(QMSceneInfo info)
    {
        if (noticeWaiting && info.sceneName == SceneObject.Scene?.Name) OpenNotice();
    }

    void OpenNotice()
    {
        noticeWaiting = false;
        uiCtl!.OpenUI(UINameEnum.AntiAddictionNotifyUI, null, SwitchUIStyleEnum.Synchro);
    }

    void StopListeningHide()
    {
        if (!listeningHide) return;
        uiCtl!.OnHideUIEvent -= OnHideUI;
        listeningHide = false;
    }

    protected override void OnDisable()
    {
        StopListeningHide();
        if (!listeningLimit) return;
        antiAddictionServer!.onTimelimitEvent -= OnTimeLimit;
        gameWorld!.onEnterSceneEvent -= OnEnterScene;
        listeningLimit = false;
    }
}
