/*
 * Plays a real game run to find where the two boost countdowns sit on the main page. The test
 * starts both boosts through their managers, waits until both countdowns show, and then compares
 * their canvas rectangles with the money, diamond and settings controls, the two side columns and
 * each other. The boosts must be running before anything is measured, as the double-income
 * countdown stays hidden until then.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI.MainPage;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.Gate.Screens;

namespace Tarnwick.Game.Tests.Toll.Screens;

public class EtcTimePlacementTests
{
    static Rect Bounds(string name) => ((RectTransform)SceneObject.Find(name)!.Transform).CanvasBounds;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: if one
    /// ends at x = 10 and the other starts there, 10 &lt; 10 is false.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void The_etc_and_double_income_times_left_sit_clear_of_each_other_and_of_the_main_pages_top_row_and_side_columns()
    {
        using var run = new GameRun(GameRun.NewDataFolder("etc-time-placement"));
        run.EnterStation();
        var doubleIncome = GameRun.Find<IncomeTimesUI>(BoostScreens.DoubleIncomeTime)!;
        Assert.False(doubleIncome.bg.SceneObject.ActiveInHierarchy);
        run.Station.Resolve<IEtcManager>().RewardEtc();
        var boost = run.Station.Resolve<IDoubleIncomeADManager>();
        boost.RewardDoubleIncomeCar();
        // Confirms the boost only if the reward left no time running, so that the wait below has a
        // countdown to find.
        if (boost.GetLeftDoubleIncomeSecond() <= 0) boost.ConfirmDoubleIncome();
        run.StepUntil(() => GameRun.IsShown("ETCTimeLeft") && doubleIncome.bg.SceneObject.ActiveInHierarchy, 3);
        run.Host.Step(30);
        // Checks the text against the widget's own shownSeconds, not the manager's time left, so
        // this covers the formatting and not the countdown.
        Assert.Equal(DateUtil.ConvertSecondToTimeFormat_MinSec(doubleIncome.shownSeconds), doubleIncome.leftTime.Value);

        var money = ((RectTransform)GameRun.Find<Tarnwick.Game.Framework.UI.UIControl>("UIRoot")!.rootObject.GetComponentInChildren<MoneyUI>(includeInactive: true)!.Transform).CanvasBounds;
        foreach (var pillName in new[] { "ETCTime", BoostScreens.DoubleIncomeTime })
        {
            var pill = Bounds(pillName);
            foreach (var (name, rect) in new[]
            {
                ("money", money),
                ("diamonds", Bounds(MainPageLayout.DiamondButton)),
                ("settings", Bounds(MainPageLayout.SettingButton)),
                ("left column", Bounds("LeftButtons")),
                ("right column", Bounds("RightButtons")),
            })
                Assert.False(Overlap(pill, rect), $"the {pillName} {pill} covers the {name} {rect}");
        }
        Assert.False(Overlap(Bounds("ETCTime"), Bounds(BoostScreens.DoubleIncomeTime)), "the two times left overlap");
    }
}
