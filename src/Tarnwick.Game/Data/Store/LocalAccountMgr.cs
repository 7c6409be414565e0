using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Data.Store;

/// <summary>
/// The account of a build without store accounts: the device itself. A store channel's own manager
/// wraps one and logs it in from its sign-in callback.
/// </summary>
public sealed class LocalAccountMgr(ITimerMgr timerMgr) : IAccountMgr
{
    readonly List<Action<AccountState>> serverListenList = new();
    AccountState _state = AccountState.Logout;
    ITimer? updateTimer;

    public string? userID { get; private set; }
    public string channel => "LocalAccount";
    public bool useCommonUserAndPassword => false;

    /// <summary>Raised on every state change.</summary>
    public event Action<AccountState>? onAccountStateChangeEvent;

    event Action<AccountState>? onAccountServerEvent;

    public AccountState state
    {
        get => _state;
        private set
        {
            if (_state == value) return;
            _state = value;
            if (value != AccountState.Logout)
            {
                onAccountServerEvent?.Invoke(value);
                onAccountStateChangeEvent?.Invoke(value);
            }
            else
            {
                onAccountStateChangeEvent?.Invoke(value);
                onAccountServerEvent?.Invoke(value);
            }
        }
    }

    public void Login() => Login(ClientInfo.userId);

    /// <summary>Binds the account store to the id, then switches to logged in; nothing unless logged out.</summary>
    public void Login(string targetUserID)
    {
        if (_state != AccountState.Logout) return;
        userID = targetUserID;
        AccountLocalStore.SetUserId(targetUserID);
        state = AccountState.Login;
    }

    /// <summary>Listeners hear the logout while the account's data can still be written; then the store is unbound.</summary>
    public void Logout()
    {
        if (_state != AccountState.Login) return;
        userID = null;
        state = AccountState.Logout;
        AccountLocalStore.CleanUserId();
    }

    public void Login(string userName, string password) =>
        throw new NotSupportedException("LocalAccountMgr: the local account has no user name or password");

    public void OpenLoginUI() => throw new NotSupportedException("LocalAccountMgr: the local account has no login screen");

    public void RegisterAccountEvent(Action<AccountState> callback)
    {
        if (updateTimer == null || updateTimer.IsDone) updateTimer = timerMgr.Register(0, DeliverCB);
        serverListenList.Add(callback);
    }

    public void UnregisterAccountEvent(Action<AccountState> callback)
    {
        serverListenList.Remove(callback);
        onAccountServerEvent -= callback;
    }

    void DeliverCB()
    {
        var current = _state;
        updateTimer = null;
        var queued = serverListenList.ToArray();
        serverListenList.Clear();
        foreach (var callback in queued)
        {
            if (current == AccountState.Login)
            {
                try { callback(AccountState.Login); }
                catch (Exception e) { Log.Exception(e, "LocalAccountMgr account listener"); }
            }
            onAccountServerEvent += callback;
        }
    }
}
