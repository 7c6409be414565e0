/*
 * Checks the device identity and the login state that sits on top of the account store.
 * LocalAccountMgr binds the store on login and unbinds it on logout, and tells listeners about
 * both. A listener that registers while logged in first hears of it through the timer manager, so
 * tests must step the runtime and then tick the timers before that call arrives.
 */
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Data.Store;

public class LocalAccountMgrTests
{
    [Fact]
    public void The_device_id_and_first_run_time_are_made_once_and_kept()
    {
        using var rt = new GameTestRuntime();
        var id = ClientInfo.userId;
        // The pattern is that of a random version 4 UUID in lower case: a 4 opens the third group,
        // and 8, 9, a or b opens the fourth.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", id);
        Assert.Equal(id, ClientInfo.userId);
        Assert.Equal(id, rt.Prefs.GetString("UserID"));

        var first = ClientInfo.createdTimestamp;
        Assert.Equal(DateUtil.GetCurSecZoneTimestamp(), first);
        // Moves time on, so a timestamp worked out again on each read would no longer match the
        // first.
        rt.Run(5);
        Assert.Equal(first, ClientInfo.createdTimestamp);
    }

    [Fact]
    public void Listeners_registered_while_logged_in_hear_login_on_the_next_tick_in_order_then_every_change()
    {
        using var rt = new GameTestRuntime();
        var timers = new TimerMgr();
        var accounts = new LocalAccountMgr(timers);
        accounts.Login();
        Assert.Equal((AccountState.Login, ClientInfo.userId), (accounts.state, accounts.userID));
        Assert.Equal(ClientInfo.userId, AccountLocalStore.UserID);

        var heard = new List<string>();
        Action<AccountState> first = s => heard.Add("first " + s), second = s => heard.Add("second " + s), dropped = s => heard.Add("dropped " + s);
        accounts.RegisterAccountEvent(first);
        accounts.RegisterAccountEvent(second);
        accounts.RegisterAccountEvent(dropped);
        accounts.UnregisterAccountEvent(dropped);
        // Registration itself calls nobody, which leaves time for a listener to withdraw; dropped
        // does so and never hears the login.
        Assert.Empty(heard);
        rt.Step();
        timers.Tick();
        Assert.Equal(["first Login", "second Login"], heard);

        accounts.Logout();
        // The second logout changes no state, so listeners hear Logout once each.
        accounts.Logout();
        Assert.Equal(["first Login", "second Login", "first Logout", "second Logout"], heard);
        Assert.False(AccountLocalStore.IsBound);
    }

    [Fact]
    public void Logging_in_twice_does_nothing_the_second_time_and_name_and_password_are_not_supported()
    {
        using var rt = new GameTestRuntime();
        var accounts = new LocalAccountMgr(new TimerMgr());
        var changes = 0;
        accounts.onAccountStateChangeEvent += _ => changes++;
        accounts.Login("a");
        accounts.Login("b");
        // The second login is ignored, not treated as a switch: one change is counted and the user
        // stays a.
        Assert.Equal((1, "a"), (changes, accounts.userID));
        Assert.Throws<NotSupportedException>(() => accounts.Login("name", "password"));
    }

    /// <summary>
    /// Guards the order inside Logout: listeners first, then unbinding. The other way round, the
    /// write in the listener would have no account to go to.
    /// </summary>
    [Fact]
    public void Logout_listeners_can_still_write_the_account_before_the_store_unbinds()
    {
        using var rt = new GameTestRuntime();
        var timers = new TimerMgr();
        var accounts = new LocalAccountMgr(timers);
        accounts.RegisterAccountEvent(s => { if (s == AccountState.Logout) AccountLocalStore.SetInt("LastWords", 1); });
        // Lets the tick for a deferred first call go by before login, so the listener then hears
        // the login and logout directly.
        rt.Step();
        timers.Tick();
        accounts.Login("a");
        accounts.Logout();
        Assert.Equal(1, rt.Prefs.GetInt("XX-a_LastWords"));
    }
}
