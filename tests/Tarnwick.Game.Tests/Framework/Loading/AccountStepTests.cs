/*
 * Checks the loading steps that wait for something outside them: a save import, an account login
 * and the first opened map. Rig joins the import and login steps as a loading screen would, with
 * the import's completion starting the login, and both share one StoreAccount. Tests move the
 * account by hand through StoreSignIn and then run frames, so they can look at the state between
 * the steps. Completed keeps the order in which the steps finish and would show a repeated
 * completion.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Scenes.Login;
using Tarnwick.Game.Tests.Framework.UI;

namespace Tarnwick.Game.Tests.Framework.Loading;

public class AccountStepTests
{
    /// <summary>
    /// A store channel's account: the store signs the player in by itself, after which the device's own
    /// account logs in; before the store's answer a login does nothing.
    /// </summary>
    sealed class StoreAccount(ITimerMgr timers) : IAccountMgr
    {
        readonly LocalAccountMgr local = new(timers);
        bool signedIn;

        /// <summary>
        /// Counts logins that came through the interface after the store had answered. StoreSignIn
        /// logs in on the local account directly and is not counted.
        /// </summary>
        public int Logins;
        public string? userID => local.userID;
        public string channel => "Store";
        public AccountState state => local.state;
        public bool useCommonUserAndPassword => false;
        public void RegisterAccountEvent(Action<AccountState> callback) => local.RegisterAccountEvent(callback);
        public void UnregisterAccountEvent(Action<AccountState> callback) => local.UnregisterAccountEvent(callback);
        public void Login(string userName, string password) { }
        public void Logout() => local.Logout();

        public void Login()
        {
            // Before the store's answer the call is dropped without an error, so a caller has to
            // learn of the login from the account event.
            if (!signedIn) return;
            Logins++;
            local.Login();
        }

        public void StoreSignIn()
        {
            signedIn = true;
            local.Login();
        }
    }

    /// <summary>
    /// Owns the UI scope. Account must be created before the child scope binds it, and both steps
    /// sit under one holder so that a single InjectHierarchy call reaches them.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly UiScope Ui = new();
        public readonly StoreAccount Account;
        public readonly LoadUserSaveLoadHandle Import;
        public readonly LoginAccountLoadHandle Login;
        public readonly List<string> Completed = new();

        public Rig()
        {
            Account = new StoreAccount(Ui.Timers);
            var popup = LoginDialogsLayout.Popup(Ui.Canvas.Transform);
            var holder = new SceneObject("Steps");
            Import = holder.AddComponent(new LoadUserSaveLoadHandle { info = "import" });
            Login = holder.AddComponent(new LoginAccountLoadHandle { info = "login" });
            var scope = Ui.App.CreateChild(c =>
            {
                c.BindInstance<IAccountMgr>(Account);
                c.BindInstance(popup);
            });
            scope.InjectHierarchy(holder);
            // Starts the login inside the import's completion, so "import" is recorded before
            // "login" can be.
            Import.OnCompleteEvent += _ => { Completed.Add("import"); Login.StartLoading(); };
            Login.OnCompleteEvent += _ => Completed.Add("login");
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void An_import_logs_out_and_the_login_after_it_ends_logged_in_under_the_channel_with_the_imported_save()
    {
        using var rig = new Rig();
        rig.Account.StoreSignIn();
        // The export captures 42 and the live value is then changed to 7, so reading 42 at the end
        // proves that the import replaced the save.
        AccountLocalStore.SetInt("Diamond", 42);
        var export = AccountLocalStore.GetUserSaveStr()!;
        AccountLocalStore.SetInt("Diamond", 7);
        Assert.True(AccountLocalStore.SetNeedBackUserSaveByStr(export, out _));
        var player = rig.Account.userID;

        rig.Import.StartLoading();
        // Halfway through, the import has logged the account out but has not completed. The next
        // 1.5 seconds bring both completions.
        rig.Ui.Run(1.5f);
        Assert.Equal(AccountState.Logout, rig.Account.state);
        Assert.Empty(rig.Completed);
        rig.Ui.Run(1.5f);

        Assert.Equal(["import", "login"], rig.Completed);
        Assert.Equal(AccountState.Login, rig.Account.state);
        Assert.Equal(player, rig.Account.userID);
        // The first sign-in bypassed the counter, so this single login is the one made by the
        // login step after the import.
        Assert.Equal(1, rig.Account.Logins);
        Assert.Equal(42, AccountLocalStore.GetInt("Diamond", 0));

        // The channel logging the account out and in again later does not complete the step again.
        rig.Account.Logout();
        rig.Account.Login();
        rig.Ui.Run(0.5f);
        Assert.Equal(["import", "login"], rig.Completed);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_login_step_completes_at_once_for_a_logged_in_account_and_else_when_the_store_answers(bool loggedIn, int waitingFrames)
    {
        using var rig = new Rig();
        if (loggedIn) rig.Account.StoreSignIn();

        rig.Login.StartLoading();
        // Zero frames for a logged-in account means the step must complete inside StartLoading. In
        // the other case a frame passes and the step is still waiting.
        rig.Ui.Step(waitingFrames);
        Assert.Equal(loggedIn ? ["login"] : [], rig.Completed);

        // For the waiting case this is the store's answer. For the completed case it is a second
        // sign-in, which must not add another "login".
        rig.Account.StoreSignIn();
        rig.Ui.Step(2);
        Assert.Equal(["login"], rig.Completed);
    }

    [Fact]
    public void The_map_wait_completes_on_the_first_opened_map_only()
    {
        using var ui = new UiScope();
        // The signal has to be declared in this scope before it is fired, because the map step
        // listens for it there.
        ui.App.Signals.DeclareSignal<GameWorld.OpenMapSignle>();
        var wait = new SceneObject("Wait").AddComponent(new WaitLoadMapSceneHandle());
        ui.App.Inject(wait);
        var completions = 0;
        wait.OnCompleteEvent += _ => completions++;

        wait.StartLoading();
        ui.App.Signals.Fire<GameWorld.OpenMapSignle>();
        // A later map opening must not complete the step again, or whatever follows it would start
        // twice.
        ui.App.Signals.Fire<GameWorld.OpenMapSignle>();

        Assert.Equal(1, completions);
    }
}
