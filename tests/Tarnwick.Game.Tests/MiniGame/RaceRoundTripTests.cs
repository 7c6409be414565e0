/*
 * Plays one whole trip in a full GameRun: from the ticket into the race, through a pause to the
 * last life, and back to the station. Balances, unlocked gates and the station's services are
 * taken before the entry, so that the end can be compared with them. RaceEntry leads in and
 * resolves the race's own parts, and RaceDriver steers until the run is left to crash.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.MiniGame.Race;
using Tarnwick.Game.Scenes.Race;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.Tests.MiniGame;

public class RaceRoundTripTests
{
    [Fact]
    public void A_race_entered_from_a_ticket_pays_its_takings_once_back_at_a_station_left_as_it_was()
    {
        using var run = new GameRun(GameRun.NewDataFolder("race-trip"));
        run.EnterStation();
        var station = run.Station;
        var currency = station.Resolve<ICurrencyManager>();
        var gates = station.Resolve<GateManager>();
        var money = currency.getSumMoney();
        var diamonds = currency.getDiamond();
        var unlocked = gates.GetUnlockedGates().Count;
        var manager = station.Resolve<IMiniGameManager>();
        var played = new List<MiniGameType>();
        manager.onPlayMiniGame += played.Add;

        RaceEntry.Enter(run);
        // Entering uses up the offer, and its input can be read from the race scene's container as
        // well.
        Assert.Equal(MiniGameType.None, manager.GetCurMiniGame());
        Assert.IsType<MGFormulaOneData>(RaceEntry.Resolve<IMiniGameDataService>(run).GetMiniGameData());

        var screen = RaceEntry.Resolve<MGFormulaOneUI>(run);
        var control = RaceEntry.Resolve<MGFormulaOneControl>(run);
        var crashes = 0;
        // Counted from before the start, so the total can be matched with the number logged at the
        // exit.
        control.onCollideCar += _ => crashes++;
        run.Tap("RaceStartButton");
        run.StepUntil(() => screen.curState == MGFormulaOneState.Playing);
        // Drive well for a while, pause and drive on, then let go of the wheel until the lives run out.
        run.StepUntil(() =>
        {
            // The condition also steers: the driver sets the car's target at each check, and the
            // drive ends at the second diamond.
            RaceDriver.Attentive(control);
            return screen.diamondQuantity >= 2;
        }, 40);
        run.Host.Key(Key.Escape);
        run.Host.Step(2);
        Assert.Equal(MGFormulaOneState.Suspend, screen.curState);
        Assert.False(control.isPlay);
        // The hidden station does not hear the key: no first press of its leave-the-game prompt.
        var stationBackKey = station.Resolve<IUIControl>().rootObject.GetComponentInChildren<InputControl>(includeInactive: true)!;
        Assert.False(stationBackKey.isEscape);
        run.Tap("RaceContinueButton");
        run.StepUntil(() => screen.curState == MGFormulaOneState.Playing, 5);
        // Nothing steers from here, so the car keeps its last target until traffic has taken the
        // remaining lives.
        run.StepUntil(() => screen.curState == MGFormulaOneState.Over, 60);
        run.Host.Run(1);
        // Read while the race is still loaded, because leaving unloads its scene.
        var won = screen.diamondQuantity;
        run.Tap("RaceOverExitButton");
        run.StepUntil(() => RaceEntry.Scene(run) == null && GameRun.IsShown("SettingButton"));
        run.Host.Run(3);

        Assert.Equal(diamonds + won, currency.getDiamond());
        Assert.True(currency.getSumMoney() >= money, "the race's coins are worth the idle income, never less than nothing");
        Assert.Equal(unlocked, gates.GetUnlockedGates().Count);
        // The way back is announced too, as None, after the entry.
        Assert.Equal([MiniGameType.FormulaOne, MiniGameType.None], played);
        // The race's analytics: one entry, and at the exit the cars hit in the run.
        Assert.Single(run.Logs.Lines, l => l.Message.StartsWith("UserBehaviorUpload.OnEnterMGFOGameEvent", StringComparison.Ordinal));
        // The logged text must match whole, so the count is formatted without regard to the
        // machine's culture.
        Assert.Single(run.Logs.Lines, l => l.Message == "UserBehaviorUpload.MinigameMGFOGameEndEvent: " + crashes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(crashes >= 3, $"{crashes} crashes end a run of three lives");
        // More time at the station must not pay the same result again.
        run.Host.Run(5);
        Assert.Equal(diamonds + won, currency.getDiamond());
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }
}
