using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Data.Store;

public class SaveImportInPlayTests
{
    static double Money(GameRun run) => run.Station.Resolve<ICurrencyManager>().getSumMoney();
    static int Diamonds(GameRun run) => run.Station.Resolve<ICurrencyManager>().getDiamond();

    /// <summary>Waits for a served car's toll over booth 1 and taps it into the purse; the money it brought.</summary>
    static double CollectAToll(GameRun run)
    {
        var before = Money(run);
        run.StepUntil(() => GameRun.IsShown("CoinBubble"), 120);
        run.Tap("CoinBubble");
        run.StepUntil(() => Money(run) > before, 2);
        return Money(run) - before;
    }

    /// <summary>
    /// The start of play after a restart: the money the save holds, read before the player takes what
    /// the booths earned meanwhile and closes the day's sign-in.
    /// </summary>
    static double EnterAgain(GameRun run)
    {
        run.StepUntil(() => !run.InLogin && GameRun.IsShown("SettingButton"));
        run.Host.Step(15);
        var held = Money(run);
        if (GameRun.IsShown("OfflineTakeButton")) run.Tap("OfflineTakeButton");
        run.StepUntil(() => GameRun.IsShown(GameRun.SignInClose) || GameRun.Find<UIControl>("UIRoot")?.currentForceUI == UINameEnum.MainUI);
        if (GameRun.IsShown(GameRun.SignInClose)) run.Tap(GameRun.SignInClose);
        run.StepUntil(() => GameRun.Find<UIControl>("UIRoot")?.currentForceUI == UINameEnum.MainUI);
        return held;
    }

    [Fact]
    public void A_save_imported_at_once_in_a_running_game_is_what_the_game_then_plays_and_keeps_across_a_restart()
    {
        var folder = GameRun.NewDataFolder("import-in-play");
        double exported, playedOn;
        int exportedDiamonds;
        using (var run = new GameRun(folder))
        {
            run.EnterStation();
            run.StaffFirstBooth();
            CollectAToll(run);
            exported = Money(run);
            exportedDiamonds = Diamonds(run);
            var export = AccountLocalStore.GetUserSaveStr()!;

            // Playing on after the export: a fortune the import must take away again.
            run.Station.Resolve<ICurrencyManager>().changeMoney(1e9, "Test");
            run.Station.Resolve<ICurrencyManager>().changeDiamond(700, "Test");
            CollectAToll(run);

            Assert.True(AccountLocalStore.LoadAccountDate(export, out var error), error);
            run.StepUntil(() => run.InLogin, 2);
            Assert.Equal(exported, EnterAgain(run));
            Assert.Equal(exportedDiamonds, Diamonds(run));

            // The game plays on from the import.
            CollectAToll(run);
            playedOn = Money(run);
        }

        using (var run = new GameRun(folder))
        {
            Assert.Equal(playedOn, EnterAgain(run));
            Assert.Equal(exportedDiamonds, Diamonds(run));
        }
    }
}
