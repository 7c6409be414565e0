namespace Tarnwick.Game.Data.Store;

/// <summary>Who is logged in. Login binds the account store before listeners hear of it; logout tells them first.</summary>
public interface IAccountMgr
{
    string? userID { get; }
    string channel { get; }
    AccountState state { get; }
    bool useCommonUserAndPassword { get; }

    /// <summary>
    /// The callback hears <see cref="AccountState.Login"/> on the timer service's next tick when an account
    /// is logged in then, and every change after that.
    /// </summary>
    void RegisterAccountEvent(Action<AccountState> callback);

    void UnregisterAccountEvent(Action<AccountState> callback);
    void Login(string userName, string password);
    void Login();
    void Logout();
}
