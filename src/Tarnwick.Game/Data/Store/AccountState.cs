/*
 * Login states passed to account listeners; LocalAccountMgr moves only between Logout and Login.
 */
namespace Tarnwick.Game.Data.Store;

public enum AccountState
{
    Logout = 0,
    WaitLogin = 1,
    Logging = 2,
    Login = 3,
}
