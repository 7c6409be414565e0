/*
 * Drives a full game run into the station and compares the star label's text with the currency
 * manager's total, before and after a change. It then compares canvas rectangles to check where
 * the counter sits.
 */
using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI.MainPage;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Framework.UI.MainPage;

public class StarCounterTests
{
    static Rect Bounds(string name) => ((RectTransform)SceneObject.Find(name)!.Transform).CanvasBounds;

    [Fact]
    public void The_main_page_shows_the_star_total_under_the_money_and_counts_to_each_change()
    {
        using var run = new GameRun(GameRun.NewDataFolder("star-counter"));
        run.EnterStation();
        var currency = run.Station.Resolve<ICurrencyManager>();
        var counter = GameRun.Find<StarUI>(MainPageLayout.StarCounter)!;
        Assert.True(counter.SceneObject.ActiveInHierarchy);
        Assert.Equal(currency.getStar().ToString(CultureInfo.InvariantCulture), counter.numStr.Value);

        // The label is compared only after 1.5 seconds have run, which gives the counter time to
        // reach the new total.
        currency.changeStar(12, "Test");
        run.Host.Run(1.5);
        Assert.Equal(currency.getStar().ToString(CultureInfo.InvariantCulture), counter.numStr.Value);

        // On screen under the money counter, over the side buttons, clear of both.
        var stars = ((RectTransform)counter.Transform).CanvasBounds;
        var money = ((RectTransform)GameRun.Find<MainPageUI>("MainPage")!.SceneObject.GetComponentInChildren<MoneyUI>()!.Transform).CanvasBounds;
        var log = Bounds("LogEventBtn");
        Assert.Equal(money.X, stars.X);
        // Canvas Y grows upwards, so the top of the stars must not pass the bottom of the money,
        // and their bottom must not drop below the top of the log button. Touching edges pass.
        Assert.True(stars.YMax <= money.Y && stars.Y >= log.YMax, $"stars {stars} between the money {money} and the log {log}");
    }
}
