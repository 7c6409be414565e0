using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// Logs the account in through whatever account manager the build bound (a store channel's or the
/// device's own), and completes once it hears that the account is logged in.
/// </summary>
public sealed class LoginAccountLoadHandle : CommonLoadHandle
{
    readonly Action<AccountState> accountEvent;
    IAccountMgr? accountMgr;
    bool listening;

    public LoginAccountLoadHandle() => accountEvent = OnAccountEventCB;

    void InitDP(IAccountMgr accountMgr) => this.accountMgr = accountMgr;

    protected override void OnStartLoading()
    {
        var mgr = accountMgr ?? throw new InvalidOperationException("LoginAccountLoadHandle: no account manager was injected");
        if (mgr.state == AccountState.Login)
        {
            Complete();
            return;
        }
        listening = true;
        mgr.RegisterAccountEvent(accountEvent);
        mgr.Login();
    }

    void OnAccountEventCB(AccountState accountState)
    {
        if (accountState != AccountState.Login) return;
        StopListening();
        Complete();
    }

    void StopListening()
    {
        if (!listening) return;
        listening = false;
        accountMgr?.UnregisterAccountEvent(accountEvent);
    }

    protected override void OnDestroy() => StopListening();
}
