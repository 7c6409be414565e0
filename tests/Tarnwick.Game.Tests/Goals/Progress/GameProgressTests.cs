/*
 * Checks how game functions are unlocked step by step, with the control switch on and off. The
 * progress manager holds the open functions and the stored steps, while the station's listener
 * turns entering the game or finishing a tutorial into unlocks. Building a Game initializes the
 * manager only; a test then initializes the listener itself, so it can tell what each of them
 * opens. Every open or close is recorded as text, and the raw store is read to see what would
 * outlive a restart.
 */
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Tutorial;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Goals.Progress;
using Tarnwick.Game.Tests.Data.Services;
using Tarnwick.Game.Tutorial.Store;
using UnlockType = Tarnwick.Game.Data.Config.Goals.GameProgressStepInfo.UnlockCondition.UnlockType;

namespace Tarnwick.Game.Tests.Goals.Progress;

public class GameProgressTests
{
    /// <summary>
    /// With no tutorial scripts, nothing finishes a guide by itself; the tests complete guides by
    /// name.
    /// </summary>
    sealed class NoScripts : ITutorialSetting
    {
        public TutorialInfo? GetTutorialConfig(string name) => null;
        public IEnumerable<TutorialInfo> AllConfig() => [];
    }

    /// <summary>The main scene's progress manager and tutorial store, and one station's listener.</summary>
    sealed class Game
    {
        public Game(GameProgressSetting setting, bool control)
        {
            Tutorials = new TutorialMgr(new NoScripts(), new GameSetting { enableTutorial = true });
            Tutorials.Initialize();
            Mgr = new GameProgressMgr(setting, new GameSetting { enableGameProgressControl = control });
            // Attached before Initialize, which already announces functions that are stored as
            // open or open because control is off.
            Mgr.onUnlcokFunctionEvent += (f, open) => Heard.Add($"{f} {open}");
            Mgr.Initialize();
            // Left uninitialized on purpose: entry steps open when the test initializes it, which
            // is how the tests separate its work from the manager's.
            Station = new GameProgressListenExecuter(Mgr, setting, Tutorials);
        }

        public TutorialMgr Tutorials { get; }
        public GameProgressMgr Mgr { get; }
        public GameProgressListenExecuter Station { get; }
        public List<string> Heard { get; } = new();
        /// <summary>
        /// A set has no order to rely on, so the result is sorted by enum value: Shop is 1 and
        /// SignIn is 2.
        /// </summary>
        public GameProgressFunctionEnum[] Open => [.. Mgr.unlockFunctionSet.Order()];
    }

    /// <summary>Two steps that open on entering the game, the way a table without tutorial gates works.</summary>
    static GameProgressSetting Shipped() => new()
    {
        setpArr =
        [
            Step("EnterGame_SignIn", UnlockType.EnterGame, "", GameProgressFunctionEnum.SignIn),
            Step("EnterGame_Shop", UnlockType.EnterGame, "", GameProgressFunctionEnum.Shop),
        ],
    };

    static GameProgressStepInfo Step(string id, UnlockType way, string tutorial, params GameProgressFunctionEnum[] functions) =>
        new() { id = id, condition = new() { unlockWay = way, tutorial = tutorial }, target = new() { unlockFunction = [.. functions] } };

    /// <summary>
    /// Clears static state but keeps the device store, then names the user again so the same
    /// account is read. Build a new Game afterwards, as the old one still holds its earlier state.
    /// </summary>
    static void Relaunch(ServiceRig rig)
    {
        GameStatics.Reset(rig.Rt.Prefs);
        AccountLocalStore.SetUserId(ServiceRig.User);
    }

    [Fact]
    public void With_control_on_the_entry_steps_open_at_the_first_station_and_are_open_from_the_start_after_a_restart()
    {
        using var rig = new ServiceRig();
        var game = new Game(Shipped(), control: true);
        // With control on, the manager alone opens nothing on a new account; it only writes its
        // version.
        Assert.Empty(game.Open);
        Assert.Equal(1, AccountLocalStore.GetInt(GameProgressMgr.Store.VersionKey, 0));
        game.Station.Initialize();
        Assert.Equal(["SignIn True", "Shop True"], game.Heard);
        Assert.Equal("[\"EnterGame_SignIn\",\"EnterGame_Shop\"]", rig.StoredList(GameProgressMgr.Store.UnlockStepsKey).ToJsonString());
        // Functions are stored as enum numbers in the order they opened, SignIn and then Shop,
        // unlike the sorted Open list.
        Assert.Equal("[2,1]", rig.StoredList(GameProgressMgr.Store.UnlockFunctionKey).ToJsonString());
        game.Station.Dispose();

        Relaunch(rig);
        var again = new Game(Shipped(), control: true);
        // Heard before the station is initialized, so these come from the stored unlocks.
        Assert.Equal(["SignIn True", "Shop True"], again.Heard);
        again.Station.Initialize();
        Assert.Equal([GameProgressFunctionEnum.Shop, GameProgressFunctionEnum.SignIn], again.Open);
        // Entering the game again must not store the same steps twice.
        Assert.Equal(2, rig.StoredList(GameProgressMgr.Store.UnlockStepsKey).Count);
    }

    [Fact]
    public void With_control_off_everything_is_open_and_no_temporary_unlock_closes_it()
    {
        using var rig = new ServiceRig();
        var game = new Game(Shipped(), control: false);
        Assert.Equal(["SignIn True", "Shop True"], game.Heard);
        game.Station.Initialize();
        // The step's function is already open, so no temporary mark is kept that could close it on
        // removal.
        game.Mgr.AddTemporaryUnlockSetp("EnterGame_Shop");
        Assert.Empty(game.Mgr.temporaryUnlockSet);
        // A step the table does not know is marked temporary but must not close what is open.
        game.Mgr.AddTemporaryUnlockSetp("Unknown");
        game.Mgr.RemoveTemporaryUnlockSetp("Unknown");
        Assert.Equal([GameProgressFunctionEnum.Shop, GameProgressFunctionEnum.SignIn], game.Open);
        Assert.Equal(2, game.Heard.Count);
        // Functions open only because control is off are not saved as unlocks.
        Assert.Null(rig.Raw(GameProgressMgr.Store.UnlockStepsKey));
        Assert.Null(rig.Raw(GameProgressMgr.Store.UnlockFunctionKey));
    }

    [Fact]
    public void Temporary_unlocks_open_and_close_functions_and_a_finished_tutorial_unlocks_its_steps_in_order()
    {
        using var rig = new ServiceRig();
        var setting = new GameProgressSetting
        {
            setpArr =
            [
                Step("A", UnlockType.PassTutorial, "Intro", GameProgressFunctionEnum.Shop),
                Step("B", UnlockType.PassTutorial, "Intro", GameProgressFunctionEnum.SignIn),
                Step("C", UnlockType.PassTutorial, "Later", GameProgressFunctionEnum.Shop),
            ],
        };
        var game = new Game(setting, control: true);
        game.Station.Initialize();
        Assert.Empty(game.Heard);

        game.Station.TemporayUnlockProgress("A");
        // C is marked as temporary, but Shop is already open, so nothing more is heard. The blank
        // and unknown ids after it are ignored.
        game.Station.TemporayUnlockProgress("C");
        game.Station.TemporayUnlockProgress(" ");
        game.Station.TemporayUnlockProgress("Missing");
        Assert.Equal(["Shop True"], game.Heard);
        Assert.Equal(["A", "C"], game.Mgr.temporaryUnlockSet.Order());
        game.Mgr.AddTemporaryUnlockSetp("A");
        Assert.True(rig.Rt.Logs.Contains("GameProgressMgr.AddTemporaryUnlockSetp: Already Add Step(A)"));
        // Shop stays open because C still holds it. Only removing the last holder closes it, and a
        // second removal of C just logs.
        game.Mgr.RemoveTemporaryUnlockSetp("A");
        Assert.Equal([GameProgressFunctionEnum.Shop], game.Open);
        game.Mgr.RemoveTemporaryUnlockSetp("C");
        game.Mgr.RemoveTemporaryUnlockSetp("C");
        Assert.True(rig.Rt.Logs.Contains("GameProgressMgr.RemoveTemporaryUnlockSetp: Unadd Step(C)"));
        Assert.Equal(["Shop True", "Shop False"], game.Heard);
        Assert.Null(rig.Raw(GameProgressMgr.Store.UnlockStepsKey));

        // One finished tutorial unlocks both of its steps in table order and, unlike the temporary
        // marks, stores them.
        game.Tutorials.CompleteGuide("Intro");
        Assert.Equal(["Shop True", "Shop False", "Shop True", "SignIn True"], game.Heard);
        Assert.Equal("[\"A\",\"B\"]", rig.StoredList(GameProgressMgr.Store.UnlockStepsKey).ToJsonString());
        // Disposing detaches the listener, so finishing Later no longer reaches step C.
        game.Station.Dispose();
        game.Tutorials.CompleteGuide("Later");
        Assert.False(game.Mgr.unlockStepSet.Contains("C"));
    }
}
