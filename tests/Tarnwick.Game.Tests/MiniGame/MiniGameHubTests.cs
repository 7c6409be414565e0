/*
 * Follows a mini game between the station and its own scene in a full GameRun: the offer on the
 * main page, the invitation panel, the entry and the payout. The offer is IMiniGameManager's
 * current game, while the input and the result travel through IMiniGameDataService. Each test
 * enters the station first, on a data folder of its own, then steps the host, because scenes and
 * panels open over several frames.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.MiniGame;

public class MiniGameHubTests
{
    [Fact]
    public void A_game_without_a_scene_leaves_the_station_out_of_game_mode_and_keeps_the_offer()
    {
        // The missing scene is reported in the log, so this run has to tolerate errors.
        using var run = new GameRun(GameRun.NewDataFolder("hub-missing"), allowErrors: true);
        run.EnterStation();
        var manager = run.Station.Resolve<IMiniGameManager>();
        var data = run.Station.Resolve<IMiniGameDataService>();
        var played = new List<MiniGameType>();
        manager.onPlayMiniGame += played.Add;
        manager.SetCurMiniGame(MiniGameType.FormulaOne);

        manager.PlayMiniGame(MiniGameType.IllegalShot, new object());
        run.Host.Step(30);

        Assert.Contains(run.Logs.Lines, l => l.Message.Contains("The game scene: IllegalShot, does not exist", StringComparison.Ordinal));
        Assert.Null(data.GetMiniGameData());
        // The failed entry is still announced, but as None, and the input handed over is dropped.
        Assert.Equal([MiniGameType.None], played);
        Assert.Equal(MiniGameType.FormulaOne, manager.GetCurMiniGame());
        Assert.True(GameRun.IsShown("MiniGameBtn"), "the main page still offers the race");
    }

    [Fact]
    public void A_second_entry_while_the_race_opens_is_dropped_and_the_race_keeps_its_input()
    {
        using var run = new GameRun(GameRun.NewDataFolder("hub-twice"));
        run.EnterStation();
        var manager = run.Station.Resolve<IMiniGameManager>();
        var data = run.Station.Resolve<IMiniGameDataService>();
        var played = new List<MiniGameType>();
        manager.onPlayMiniGame += played.Add;
        var input = new MGFormulaOneData { incomeBySecond = 12 };

        manager.PlayMiniGame(MiniGameType.FormulaOne, input);
        // No frame passes between the two calls, so this one arrives while the first is still
        // opening.
        manager.PlayMiniGame(MiniGameType.FormulaOne, new MGFormulaOneData());
        run.StepUntil(() => GameRun.IsShown("RaceStartButton"));

        // Compared by reference: the second call's data must not have replaced the first, and only
        // one entry was announced.
        Assert.Same(input, data.GetMiniGameData());
        Assert.Equal([MiniGameType.FormulaOne], played);
    }

    [Fact]
    public void The_invitation_takes_a_road_events_game_over_the_offer_and_closing_it_keeps_the_offer()
    {
        using var run = new GameRun(GameRun.NewDataFolder("hub-panel"));
        run.EnterStation();
        var manager = run.Station.Resolve<IMiniGameManager>();
        var ui = run.Station.Resolve<IUIControl>();
        manager.SetCurMiniGame(MiniGameType.FormulaOne);

        // The game named here differs from the offer, so the panel shows which of the two it
        // takes.
        ui.OpenMiniGameUI(MiniGameType.IllegalShot);
        run.StepUntil(() => GameRun.IsShown("MiniGameEnterButton"));
        var panel = GameRun.Find<MiniGameUI>("MiniGamePanel")!;
        Assert.Equal(MiniGameType.IllegalShot, panel.curGameType);

        run.Tap("MiniGameCloseButton");
        run.StepUntil(() => !GameRun.IsShown("MiniGameEnterButton"));
        Assert.Equal(MiniGameType.FormulaOne, manager.GetCurMiniGame());
        Assert.True(GameRun.IsShown("MiniGameBtn"));

        // Opened from the main page, it shows the game on offer.
        run.Tap("MiniGameBtn");
        run.StepUntil(() => GameRun.IsShown("MiniGameEnterButton"));
        // The same panel object is read again: its game has to be set anew at each opening, or it
        // would still say IllegalShot.
        Assert.Equal(MiniGameType.FormulaOne, panel.curGameType);
    }

    [Fact]
    public void Winnings_are_paid_a_second_after_the_station_is_back_with_a_tip_for_each()
    {
        using var run = new GameRun(GameRun.NewDataFolder("hub-payout"));
        run.EnterStation();
        var station = run.Station;
        var currency = station.Resolve<ICurrencyManager>();
        var diamonds = currency.getDiamond();
        var money = currency.getSumMoney();
        var manager = station.Resolve<IMiniGameManager>();
        manager.PlayMiniGame(MiniGameType.FormulaOne, new MGFormulaOneData());
        run.StepUntil(() => GameRun.IsShown("RaceStartButton"));

        // The result is written straight into the service, so no race has to be driven; leaving by
        // the start panel then brings the station back with it waiting.
        station.Resolve<IMiniGameDataService>().RecordMiniGameResult(MiniGameType.FormulaOne, 3, 1500);
        run.Tap("RaceStartExitButton");
        run.StepUntil(() => GameRun.IsShown("SettingButton") && !GameRun.IsShown("RaceStartButton"));
        // The two runs bracket the one-second wait: unpaid at 0.8 s, paid by 1.2 s. Both are
        // counted from the frame in which the station's button shows again.
        run.Host.Run(0.8);
        Assert.Equal(diamonds, currency.getDiamond());
        run.Host.Run(0.4);
        Assert.Equal(diamonds + 3, currency.getDiamond());
        Assert.Equal(money + 1500, currency.getSumMoney(), 3);
        Assert.False(manager.GetIsInitialGame());
    }
}
