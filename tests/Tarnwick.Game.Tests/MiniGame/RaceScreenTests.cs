/*
 * Exercises the racing mini-game through a running game: each test builds a GameRun on its own
 * data folder, enters the station and starts the race through RaceEntry. Items are touched
 * directly instead of being driven into, so each gain can be compared with an exact figure, while
 * RaceDriver steers where a test needs the race to go on. Time moves only through the run's
 * stepping calls, so a pick and the assertion after it see the same moment. The screen holds the
 * takings and the control holds the road, the lives and the items.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.MiniGame.Race;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.MiniGame;

public class RaceScreenTests
{
    /// <summary>
    /// Takes the first item in list order that has not been boomed yet, because picked items can
    /// still be in the list. It throws when none is left, so callers first wait until the list
    /// holds enough.
    /// </summary>
    static SceneObject Next(List<SceneObject> items)
    {
        foreach (var item in items)
            if (item.GetComponent<MGItemAnimator>() is { isBoomed: false }) return item;
        throw new InvalidOperationException("nothing left to pick");
    }

    [Fact]
    public void Pickups_count_double_while_boosting_and_half_again_with_power_left_and_the_boosted_ones_pop_up()
    {
        using var run = new GameRun(GameRun.NewDataFolder("race-pickups"));
        run.EnterStation();
        var (screen, control) = RaceEntry.Start(run);
        // One plain coin is worth the setting's multiple of the income per second, so the expected
        // amounts follow the configuration and the save.
        var coin = RaceEntry.Resolve<MGFormulaOneSetting>(run).CoinMultiple * ((MGFormulaOneData)RaceEntry.Resolve<IMiniGameDataService>(run).GetMiniGameData()!).incomeBySecond;
        // Waits for all the items at once, since stepping between picks would let the race change
        // the totals. The unboosted picks below use one diamond, two coins and one pad.
        run.StepUntil(() => control.coinList.Count >= 4 && control.diamondList.Count >= 2 && control.accRegionList.Count >= 1, 30);

        // Picked straight after one another, in the same frame as nothing else.
        Assert.False(control.GetIsAccTime() || control.GetCurAccPower() > 0, "no boost power yet");
        var diamonds = screen.diamondQuantity;
        var coins = screen.coinQuantity;
        RaceEntry.Touch(control, Next(control.diamondList));
        Assert.Equal(diamonds + 1, screen.diamondQuantity);
        Assert.False(GameRun.IsShown("AcquireItem"), "no pop-up without boost");
        RaceEntry.Touch(control, Next(control.coinList));
        Assert.Equal(coins + coin, screen.coinQuantity, 6);

        // One pad leaves some power: coins are worth half again.
        RaceEntry.Touch(control, Next(control.accRegionList));
        RaceEntry.Touch(control, Next(control.coinList));
        // The first coin paid 1 and this one 1.5, so the sum since the start is 2.5 coins.
        Assert.Equal(coins + coin * 2.5, screen.coinQuantity, 6);

        // Boosting: diamonds count two and coins double, each with its pop-up over the car.
        run.StepUntil(() =>
        {
            RaceDriver.Attentive(control);
            // Touches each fresh pad on every step until the power collected so far turns into
            // boost time.
            foreach (var pad in control.accRegionList)
                if (!pad.GetComponent<MGItemAnimator>()!.isBoomed) RaceEntry.Touch(control, pad);
            return control.GetIsAccTime();
        }, 40);
        // Driving may have used up the items seen earlier, and Next would throw on a list with
        // only boomed ones.
        run.StepUntil(() => control.coinList.Exists(c => !c.GetComponent<MGItemAnimator>()!.isBoomed) && control.diamondList.Exists(d => !d.GetComponent<MGItemAnimator>()!.isBoomed), 10);
        // Read again after the drive, because the car may have picked up things on the way.
        var before = (screen.diamondQuantity, screen.coinQuantity);
        RaceEntry.Touch(control, Next(control.diamondList));
        Assert.Equal(before.diamondQuantity + 2, screen.diamondQuantity);
        RaceEntry.Touch(control, Next(control.coinList));
        Assert.Equal(before.coinQuantity + coin * 2, screen.coinQuantity, 6);
        Assert.True(GameRun.IsShown("AcquireItem"));
        run.Host.Run(1);
        Assert.False(GameRun.IsShown("AcquireItem"), "the pop-ups go back to their pool");
    }

    [Fact]
    public void Dragging_across_the_screen_steers_the_car_over_a_lane_and_no_further_than_the_road()
    {
        using var run = new GameRun(GameRun.NewDataFolder("race-drag"));
        run.EnterStation();
        var (_, control) = RaceEntry.Start(run);
        var lane = control.setting.RoadWidth;

        run.Host.Drag(new System.Numerics.Vector2(400, 700), new System.Numerics.Vector2(700, 700), 12);
        run.Host.Step(30);
        // A drag of 300 pixels to the right moves the target by at least half a lane, but not past
        // one.
        Assert.InRange(control.targetPosX, lane * 0.5f, lane);
        Assert.True(control.curPlayerCar!.Transform.LocalPosition.X > lane * 0.4f, "the car follows the target");

        run.Host.Drag(new System.Numerics.Vector2(900, 700), new System.Numerics.Vector2(100, 700), 12);
        run.Host.Step(2);
        // The 800 pixels to the left would carry the target well beyond the road, so it must stop
        // at exactly one lane left of the middle.
        Assert.Equal(-lane, control.targetPosX);
    }

    [Fact]
    public void What_is_picked_after_the_last_life_is_paid_a_revive_runs_on_and_the_double_ad_doubles_once()
    {
        using var run = new GameRun(GameRun.NewDataFolder("race-over"));
        run.EnterStation();
        var currency = run.Station.Resolve<ICurrencyManager>();
        // The balance before the race, against which the payout is checked at the very end.
        var diamonds = currency.getDiamond();
        var (screen, control) = RaceEntry.Start(run);
        var ads = RaceEntry.Resolve<IADServer>(run);

        // Nobody steers here, so the car runs out of lives by itself.
        run.StepUntil(() => screen.curState == MGFormulaOneState.Over, 60);
        // The road rolls on for a moment: a diamond touched now is counted and shown, so it is paid.
        var shown = screen.diamondQuantity;
        run.StepUntil(() => control.diamondList.Count > 0, 1);
        RaceEntry.Touch(control, Next(control.diamondList));
        Assert.Equal(shown + 1, screen.diamondQuantity);
        run.Host.Run(0.5);
        Assert.False(control.isPlay);

        // The revive: lives back, the countdown, and the race runs on with its takings.
        ads.PlayAD(ADPlacementEnum.FOneRecover);
        run.StepUntil(() => screen.curState == MGFormulaOneState.Ready, 5);
        Assert.Equal(control.setting.MaxLife, control.curLife);
        run.Host.Key(Key.Escape);
        run.Host.Step(2);
        // Escape during the countdown must leave the state at Ready.
        Assert.Equal(MGFormulaOneState.Ready, screen.curState);
        run.StepUntil(() => screen.curState == MGFormulaOneState.Playing, 5);
        Assert.True(control.isPlay);
        Assert.Equal(shown + 1, screen.diamondQuantity);

        // Drive it home.
        run.StepUntil(() =>
        {
            RaceDriver.Attentive(control);
            // Called below two lives so that the drive reaches the finish instead of ending in
            // Over again.
            if (control.curLife < 2) control.ResetMiniGame();
            return screen.curState == MGFormulaOneState.Finish;
        }, 90);
        // Read only at the finish, so it includes whatever was picked up on the way.
        var won = screen.diamondQuantity;
        ads.PlayAD(ADPlacementEnum.FOneDoubleReward);
        // The button going dead shows that the first reward has arrived. The second ad is played
        // only then: with 7 won, the total must stay at 14 and not become 28.
        run.StepUntil(() => !screen.winDoubleBtn.Interactable, 5);
        ads.PlayAD(ADPlacementEnum.FOneDoubleReward);
        run.Host.Run(1);
        Assert.Equal(won * 2, screen.diamondQuantity);

        run.Tap("RaceWinExitButton");
        run.StepUntil(() => RaceEntry.Scene(run) == null && GameRun.IsShown("SettingButton"));
        run.Host.Run(2);
        // The account grows by the doubled takings once, which also shows that reaching Over
        // before the revive did not pay them separately.
        Assert.Equal(diamonds + won * 2, currency.getDiamond());
    }
}
