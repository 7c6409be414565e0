/*
 * Checks how the user data service counts login days and play time against a clock the test
 * drives. Each test builds a Rig, logs in through the account manager, moves time with Rt and
 * reads the totals back from the service. Nothing tells the service about a login directly, so the
 * tests also cover its link to the account manager.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Data.Store;

public class UserDataServiceTests
{
    static readonly DateTimeOffset Evening = new(2026, 6, 1, 22, 0, 0, TimeSpan.FromHours(8));

    sealed class Rig : IDisposable
    {
        /// <summary>
        /// A field initializer, so the runtime and its clock exist before the constructor body
        /// builds the container.
        /// </summary>
        public readonly GameTestRuntime Rt = new(now: Evening, zone: GameTestRuntime.China);
        public readonly DiContainer Container;
        public readonly LocalAccountMgr Accounts;
        public readonly IUserDataService Users;

        public Rig()
        {
            Container = new DiContainer(new Engine.Scenes.SceneObject("app"));
            Container.Bind(typeof(TimerMgr), typeof(ITickable), typeof(ITimerMgr)).FromInstance(new TimerMgr());
            Container.Bind<IAccountMgr>().To<LocalAccountMgr>().AsSingle();
            // NonLazy creates the service during Build, before any test logs in.
            Container.Bind<IUserDataService>().To<UserDataService>().AsSingle().NonLazy().FromNewComponentOnNewObject();
            Container.Build();
            Accounts = (LocalAccountMgr)Container.Resolve<IAccountMgr>();
            Users = Container.Resolve<IUserDataService>();
            Rt.Step();
        }

        public void Relogin()
        {
            Accounts.Logout();
            Accounts.Login("p");
        }

        public void Dispose()
        {
            // The container goes first, while the runtime its objects were built on still exists.
            Container.Dispose();
            Rt.Dispose();
        }
    }

    [Fact]
    public void Login_days_count_calendar_days_not_elapsed_time()
    {
        using var rig = new Rig();
        rig.Accounts.Login("p");
        Assert.Equal(1, rig.Users.GetLoginDays());
        rig.Rt.Run(60 * 60, 30);
        rig.Relogin();
        Assert.Equal(1, rig.Users.GetLoginDays());
        rig.Rt.Run(60 * 60 + 60, 30); // just past midnight, minutes after the last login
        rig.Relogin();
        Assert.Equal(2, rig.Users.GetLoginDays());
        // 00:01 on that day read as UTC is 1780358460; the expected value adds the zone's 28800
        // seconds to it.
        Assert.Equal(1780387260, rig.Users.GetLoginTime()); // 2026-06-02 00:01 local, with the zone's 1970 offset
    }

    [Fact]
    public void Play_time_counts_real_seconds_while_playing_never_while_paused_and_never_twice()
    {
        using var rig = new Rig();
        rig.Accounts.Login("p");
        rig.Rt.Run(100, 1);
        Assert.Equal(100, rig.Users.GetGameTime());

        Runtime.Current.App.SetPaused(true);
        // Pausing alone has already written the total to the store, without a logout.
        Assert.Equal(100, AccountLocalStore.GetLong("GameTime", 0));
        rig.Rt.Run(1000, 10);
        Assert.Equal(100, rig.Users.GetGameTime());
        Runtime.Current.App.SetPaused(false);
        rig.Rt.Run(50, 1);
        Assert.Equal(150, rig.Users.GetGameTime());

        rig.Accounts.Logout();
        // The long is stored as text, and 100 + 50 leaves out the 1000 paused seconds.
        Assert.Equal("150", rig.Rt.Prefs.GetString("XX-p_GameTime"));
        rig.Accounts.Login("p");
        rig.Rt.Run(10, 1);
        Assert.Equal(160, rig.Users.GetGameTime());
    }
}
