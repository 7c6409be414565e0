/*
 * Drives the boost panels through a running game, using screen taps and simulated ads. The first
 * test follows the ETC panel: a free first boost, later ones by ad, a bonus for a failed ad, and
 * diamonds after five counted ads. The second waits for the double-income car and then the money
 * car, taps each in the scene and uses its panel. State is read from the managers and compared
 * with what the buttons and texts show, so the steps of each test build on one another and their
 * order matters.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.MoneyCar;

namespace Tarnwick.Game.Tests.Toll.Screens;

public class BoostPanelTests
{
    /// <summary>
    /// Returns the first text found below the named object. A missing object or text throws, which
    /// fails the test on the spot.
    /// </summary>
    static Text TextUnder(string name) => SceneObject.Find(name)!.GetComponentInChildren<Text>()!;

    /// <summary>
    /// A progress step counts as lit when the image on its Lit child is enabled, whatever the state
    /// of the step object itself.
    /// </summary>
    static bool Lit(string step) => SceneObject.Find(step)!.Transform.Find("Lit")!.SceneObject.GetComponent<Image>()!.Enabled;

    [Fact]
    public void The_ETC_panel_opens_the_lane_free_the_first_time_then_by_ad_a_failed_ad_adds_half_a_minute_and_five_ads_pay_diamonds()
    {
        using var run = new GameRun(GameRun.NewDataFolder("etc-panel"));
        run.EnterStation();
        var etc = run.Station.Resolve<IEtcManager>();
        BoostPlay.Open(run, UINameEnum.ETCAD);
        // Read before the first boost. Later checks count down from it, as the free boost uses up
        // one of the day's openings just as an ad does.
        var adsLeft = etc.GetEtcADLeftCount();
        Assert.False(GameRun.IsShown("ETCTimeLeft"));

        run.Tap("EtcConfirmButton");
        run.Host.Step(70);
        Assert.True(etc.GetLeftEtcDuration() > 0, "the first boost needs no ad");
        Assert.Equal(adsLeft - 1, etc.GetEtcADLeftCount());
        Assert.True(Lit("EtcStep1") && !Lit("EtcStep2"), "one step of the five-ad progress is lit");
        // The cast drops the fraction of a second, and the same formatter is used as the expected
        // value, so the panel must show whole seconds rounded down.
        Assert.Equal(DateUtil.ConvertSecondToTimeFormat_MinSec((long)etc.GetLeftEtcDuration()), TextUnder("EtcLeftTime").Value);
        Assert.True(GameRun.IsShown("ETCTimeLeft"), "the main page shows the time left");
        Assert.False(GameRun.Find<Button>("EtcConfirmButton")!.Interactable, "no second boost while one runs");

        var stamp = etc.GetEtcTimestamp();
        BoostPlay.FailAd(run);
        // The bonus works by moving the boost's timestamp later, which lengthens the time left by
        // the same number of seconds.
        Assert.Equal(stamp + EtcManager.OtherAdBonusSeconds, etc.GetEtcTimestamp());

        // Once the boost has run down, the next one is an ad.
        etc.SetEtcTimestamp(DateUtil.GetCurSecZoneTimestamp() - 1000);
        run.Host.Step(5);
        // A stamp 1000 s in the past is well beyond the boost's length, and the time left must
        // stop at 0 rather than go negative.
        Assert.Equal(0f, etc.GetLeftEtcDuration());
        BoostPlay.PressAd(run, "EtcConfirmButton");
        Assert.True(etc.GetLeftEtcDuration() > 0, "a watched ad opens the lane");
        Assert.Equal(adsLeft - 2, etc.GetEtcADLeftCount());
        Assert.True(Lit("EtcStep2"));

        run.Tap("EtcCloseButton");
        run.StepUntil(() => BoostPlay.Ui.currentForceUI == UINameEnum.MainUI);

        // Five ads counted: the next time the panel opens, the diamonds wait behind a red point.
        var progress = run.Station.Resolve<IADProcessForDiamondService>();
        // The count is set while the panel is closed, so the reward state has to be picked up when
        // it opens.
        progress.SetADProgressCount(5);
        BoostPlay.Open(run, UINameEnum.ETCAD);
        Assert.True(SceneObject.Find("EtcDiamondButton")!.Transform.Find("RedPoint")!.SceneObject.ActiveSelf);
        var diamonds = run.Station.Resolve<ICurrencyManager>().getDiamond();
        run.Tap("EtcDiamondButton");
        run.Host.Step(5);
        // Claiming pays 80 diamonds and puts the count back to 0. That in turn disables the button
        // and darkens the steps, so a second claim needs five new ads.
        Assert.Equal(diamonds + 80, run.Station.Resolve<ICurrencyManager>().getDiamond());
        Assert.Equal(0, progress.GetADProgressCount());
        Assert.False(GameRun.Find<Button>("EtcDiamondButton")!.Interactable);
        Assert.False(Lit("EtcStep1"));
    }

    [Fact]
    public void Tapping_the_ad_cars_opens_their_panels_the_double_income_is_free_once_and_the_money_car_pays_its_sum_by_ad()
    {
        using var run = new GameRun(GameRun.NewDataFolder("ad-car-panels"));
        run.EnterStation();
        BoostPlay.MakeRich(run);
        var doubleIncome = (DoubleIncomeADManager)run.Station.Resolve<IDoubleIncomeADManager>();
        var money = (MoneyADManager)run.Station.Resolve<IMoneyADManager>();
        var progress = run.Station.Resolve<IADProcessForDiamondService>();

        // The double-income car comes first, 80 s in; a tap on it opens its panel.
        run.StepUntil(() => doubleIncome.CurrentCar != null, 100);
        // The car keeps driving, so the test first steps until the dock at the bottom no longer
        // covers it; a tap made earlier could land on the dock.
        BoostPlay.StepUntilAboveDock(run, doubleIncome.CurrentCar!.adCar);
        BoostPlay.TapInScene(run, doubleIncome.CurrentCar!.adCar);
        run.StepUntil(() => BoostPlay.Ui.currentForceUI == UINameEnum.DoubleIncomeAD, 2);
        run.Host.Step(30);
        // The button text says that the first time is free of ads, so the tap below must start the
        // boost without one.
        Assert.Equal("首次免广告", TextUnder("DoubleIncomeConfirmButton").Value);
        run.Tap("DoubleIncomeConfirmButton");
        run.Host.Step(5);
        Assert.True(doubleIncome.GetLeftDoubleIncomeSecond() > 0, "the first double income needs no ad");
        Assert.False(GameRun.Find<Button>("DoubleIncomeConfirmButton")!.Interactable, "the panel stays up, done");
        // Taken before the failed ad, which must move the begin time later by the bonus and so
        // prolong the running boost.
        var begin = doubleIncome.GetDoubleIncomeCarBeginTime();
        BoostPlay.FailAd(run);
        Assert.Equal(begin + DoubleIncomeADManager.OtherAdBonusSeconds, doubleIncome.GetDoubleIncomeCarBeginTime());
        run.Tap("DoubleIncomeCloseButton");
        run.StepUntil(() => BoostPlay.Ui.currentForceUI == UINameEnum.MainUI);
        // The car leaves once its panel is closed after use, which clears the way for the money
        // car awaited next.
        Assert.Null(doubleIncome.CurrentCar);

        // The money car: its panel shows the sum of the moment and a watched ad pays it.
        run.StepUntil(() => money.CurrentCar != null, 120);
        BoostPlay.StepUntilAboveDock(run, money.CurrentCar!.adCar);
        BoostPlay.TapInScene(run, money.CurrentCar!.adCar);
        run.StepUntil(() => BoostPlay.Ui.currentForceUI == UINameEnum.MoneyAD, 2);
        run.Host.Step(30);
        var sum = money.GetMoneyAmount();
        Assert.True(sum > 0);
        // Formatted the way the panel does it, with 2 as the second argument, so the text has to
        // match the manager's amount at this moment.
        Assert.Equal(NumberFormat.changeNumberToString(sum, 2), TextUnder("MoneyCarAmount").Value);
        // Count and purse are read just before the ad, so that income earned while the panel was
        // opening doesn't blur the comparison.
        var count = progress.GetADProgressCount();
        var before = BoostPlay.Money(run);
        BoostPlay.PressAd(run, "MoneyCarConfirmButton");
        // Asks the manager for the amount again after the payment instead of reusing sum, and
        // accepts a gap below one coin.
        Assert.True(Math.Abs(before + money.GetMoneyAmount() - BoostPlay.Money(run)) < 1, $"{before} + {sum} = {BoostPlay.Money(run)}");
        // A watched money-car ad also counts towards the five that earn diamonds in the ETC panel.
        Assert.Equal(count + 1, progress.GetADProgressCount());
        Assert.False(GameRun.Find<Button>("MoneyCarConfirmButton")!.Interactable, "paid once");
        run.Tap("MoneyCarCloseButton");
        run.StepUntil(() => BoostPlay.Ui.currentForceUI == UINameEnum.MainUI);
        Assert.Null(money.CurrentCar);
        // Comes last so that it covers the whole run: an error that was only logged, without
        // breaking any check above, still fails the test.
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }
}
