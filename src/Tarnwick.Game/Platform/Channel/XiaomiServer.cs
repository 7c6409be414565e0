using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Platform.Analytics;
using Tarnwick.Game.Platform.Local;

namespace Tarnwick.Game.Platform.Channel;

/// <summary>
/// The store's account and exit. Once the player has decided on consent it starts the store's account
/// plugin, which signs the player in by itself and answers with <see cref="LoginCallBack"/>; the device's
/// own account is then logged in. The back key's exit goes through the plugin's exit flow.
/// </summary>
public sealed class XiaomiServer : Component, IInitializable, IAccountMgr, IExitServer
{
    public const string PluginClassName = "com.quillmoor.xiaomi.XiaomiContentPlugin";

    /// <summary>The store's ids for this game; read from the channel settings file.</summary>
    public sealed class Setting
    {
        public string appId = "";

        /// <summary>Kept with the id; no plugin call takes it.</summary>
        public string appKey = "";
    }

    readonly LocalAccountMgr localAccountMgr;
    IPluginObject? plugin;
    bool pluginStarted;
    bool storeLoggedIn;

    public XiaomiServer()
    {
        // Made by the whole-app scope, which installs the timer service before anything else.
        var timers = TimerUtil.timerMgr ?? throw new InvalidOperationException("XiaomiServer needs the timer service to be installed first");
        localAccountMgr = new LocalAccountMgr(timers);
    }

    public Setting setting { get; private set; } = new();

    void InitDP(Setting setting) => this.setting = setting;

    public void Initialize() => IOSIDFAMgr.CheckIDFA(_ => Init());

    /// <summary>Starts the account plugin, once; a platform without it leaves the server without a plugin.</summary>
    public void Init()
    {
        if (pluginStarted) return;
        pluginStarted = true;
        using var pluginClass = PluginBridge.Current.FindClass(PluginClassName);
        plugin = pluginClass.GetStatic("instance");
        plugin?.Call("Init");
    }

    public bool HasPlugin => plugin != null;

    /// <summary>The store's sign-in answer: an empty text means no store account, and the game cannot go on.</summary>
    [PluginCallback]
    public void LoginCallBack(string msg)
    {
        if (string.IsNullOrEmpty(msg))
        {
            Log.Warning("XiaomiServer.LoginCallBack: the store sign-in was refused; quitting");
            Runtime.Current.App.Quit();
            return;
        }
        storeLoggedIn = true;
        localAccountMgr.Login();
    }

    [PluginCallback]
    public void EnterGame()
    {
        storeLoggedIn = true;
        localAccountMgr.Login();
    }

    public void ExitGame() => plugin?.Call("Exit");

    // ---- account ---------------------------------------------------------------------------------

    public string? userID => localAccountMgr.userID;
    public string channel => "Xiaomi";
    public AccountState state => localAccountMgr.state;
    public bool useCommonUserAndPassword => localAccountMgr.useCommonUserAndPassword;

    public void RegisterAccountEvent(Action<AccountState> callback) => localAccountMgr.RegisterAccountEvent(callback);

    public void UnregisterAccountEvent(Action<AccountState> callback) => localAccountMgr.UnregisterAccountEvent(callback);

    /// <summary>
    /// The store signs the player in by itself, so before its answer this does nothing. After it (a save
    /// import logs out and then in again) the store's sign-in still holds and the account logs in at once.
    /// </summary>
    public void Login()
    {
        if (storeLoggedIn) localAccountMgr.Login();
    }

    /// <summary>The store has no user names or passwords.</summary>
    public void Login(string userName, string password) { }

    public void Logout() => localAccountMgr.Logout();
}
