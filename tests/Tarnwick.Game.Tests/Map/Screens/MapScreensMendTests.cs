/*
 * Tests the map screens at their edges: pages of a region the player is not in, a speed-up that
 * comes after its build has ended, a requirement of zero, unknown navigation targets and extreme
 * zoom. The region on the page (currentMapID) and the region the player is in (Here) are separate
 * states, and OpenOnNext sets them apart by turning the page without travelling. The tests then
 * compare what the panel shows with what the managers hold.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Services.Roads;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Map.RoadEvents;
using Tarnwick.Game.Map.Screens;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Map.Screens;

/// <summary>What the map screens do on a region that is not the one the player is in, and the edges that used to fail.</summary>
public class MapScreensMendTests
{
    const string Next = "HuaDong";

    /// <summary>
    /// Turning the page to a locked region raises its unlock card, which has to be dismissed before
    /// the markers and towns beneath can be tapped.
    /// </summary>
    static MapUICtl OpenOnNext(MapScreensRun game)
    {
        var panel = game.OpenMap();
        game.Tap("RightMapButton");
        Assert.Equal(Next, panel.currentMapID);
        // Put the unlock card away to reach the page.
        game.Tap("Button 稍后");
        return panel;
    }

    [Fact]
    public void Another_regions_road_event_is_shown_but_its_tap_leaves_the_current_regions_event_alone()
    {
        using var game = new MapScreensRun("map-mend-event");
        var here = game.Here;
        var events = game.Run.Station.Resolve<IMapAreaEventManager>();
        events.AddMapAreaEvent("RoadRace");
        Assert.Single(events.GetMapAreaEventInfo(here));
        // AddMapAreaEvent takes no region, so the data service is used to put the same event ID on
        // the other region as well. Equal IDs are the point: a tap handled by ID alone would spend
        // the wrong event.
        Assert.True(game.Run.Station.Resolve<IMapAreaEventDataService>().AddAreaEventData(Next, "RoadRace", game.Config.mapDict[Next].roadArr[0]));

        var panel = OpenOnNext(game);
        Assert.True(panel.mapBuilder.TryGetAreaEventNode("RoadRace", out var node));
        // The marker does accept the press; what must not happen is any change to either region's
        // events.
        Assert.True(node.areaBtn.Press());
        game.Run.Host.Step(10);
        Assert.Single(events.GetMapAreaEventInfo(here));
        Assert.Single(events.GetMapAreaEventInfo(Next));

        // On the region the player is in, the tap spends the event.
        game.Tap("LeftMapButton");
        // The page has been rebuilt for another region, so the marker is looked up again instead
        // of reusing the earlier node.
        Assert.True(panel.mapBuilder.TryGetAreaEventNode("RoadRace", out node));
        Assert.True(node.areaBtn.Press());
        game.Run.Host.Step(10);
        Assert.Empty(events.GetMapAreaEventInfo(here));
        Assert.False(panel.mapBuilder.TryGetAreaEventNode("RoadRace", out _));
    }

    [Fact]
    public void The_news_factor_multiplies_only_the_current_regions_income_factor()
    {
        using var game = new MapScreensRun("map-mend-factor");
        var here = game.Here;
        Assert.True(game.Map.UseCity(here, "Foshan"));
        var news = game.Run.Station.Resolve<IEventManager>();
        Assert.True(news.AddCityEvent("Foshan", 1));
        var boost = news.GetMapIncreaseEventPercent();
        // With a boost of exactly 1 the multiplied and the plain factor would read the same, and
        // the test would prove nothing.
        Assert.True(boost > 1, $"the town's news raises income ({boost})");

        var panel = game.OpenMap();
        var expected = game.Map.GetSumIncomePercentInMap(here) * boost;
        // The panel shows two decimals: a region factor of 1.2 with a boost of 1.5 would read "x
        // 1.80".
        Assert.Equal("x " + expected.ToString("F2", CultureInfo.InvariantCulture), panel.incomePercentText.Value);
        OpenOnNext(game);
        // The news is still running here, yet the other region's text must be its bare factor.
        Assert.Equal("x " + game.Map.GetSumIncomePercentInMap(Next).ToString("F2", CultureInfo.InvariantCulture), panel.incomePercentText.Value);
    }

    [Fact]
    public void Another_regions_town_offers_neither_a_news_ad_nor_a_build_and_an_ad_reward_files_nothing()
    {
        using var game = new MapScreensRun("map-mend-city");
        OpenOnNext(game);
        game.Tap("Suzhou");
        var city = game.City;
        Assert.Equal(Next, city.mapID);
        Assert.False(city.eventADBtn.SceneObject.ActiveInHierarchy);
        Assert.False(city.upgradeBtn.IsInteractable());
        Assert.Null(city.cityUpgradeData);

        var news = game.Run.Station.Resolve<IEventManager>();
        var count = news.GetAllEventInfo().Count;
        // The ad button is hidden, so the closing message is handed to the panel directly, as if
        // an ad had ended while this town was open.
        city.ADFinishedEvent(new ADCloseMsg(ADPlacementEnum.MapEvent, true, false, true));
        Assert.Equal(count, news.GetAllEventInfo().Count);
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }

    [Fact]
    public void The_diamond_speed_up_charges_nothing_once_its_build_has_finished()
    {
        using var game = new MapScreensRun("map-mend-diamond");
        var here = game.Here;
        Assert.True(game.Map.UseCity(here, "Foshan"));
        // The purse can afford the speed-up, so an unchanged balance is not just a lack of
        // diamonds.
        game.Currency.changeDiamond(40, "Test");
        game.OpenMap();
        game.Tap("Foshan");
        game.Tap("UpgradeCityButton");
        var city = game.City;
        Assert.True(city.upgradeDiamondButton.SceneObject.ActiveInHierarchy);

        // The build ends in the same frame as the tap arrives.
        game.Map.ReduceCityUpgradeTime("Foshan", 100000);
        var diamonds = game.Currency.getDiamond();
        // Invoking the handler directly leaves no frame between the end of the build and the
        // click, so the panel has had no step in which to hide the button.
        city.upgradeDiamondButton.OnClick.Invoke();
        Assert.Equal(diamonds, game.Currency.getDiamond());
        // Level 1 comes from the build that ended; the late click must not add another.
        Assert.Equal(1, game.Map.GetMapData(here).cityDict["Foshan"].level);
    }

    [Fact]
    public void A_requirement_of_nothing_shows_a_full_bar_and_odd_views_and_navigations_fail_safe()
    {
        using var game = new MapScreensRun("map-mend-edges");
        var here = game.Here;
        // An unknown region falls back to the one the player is in, and the unknown town opens no
        // panel.
        var panel = game.OpenMap(new MapUICtl.OpenMapNav("Atlantis", "Nowhere"));
        Assert.Equal(here, panel.currentMapID);
        Assert.False(GameRun.IsShown("CityDetail"));

        var stars = panel.unlockMapDetail.startCondition;
        // Dividing 0 by 0 would give NaN; a requirement of nothing has to count as met, hence the
        // full bar.
        stars.SetInfo("0", 0, 0, "");
        Assert.Equal(1f, stars.progressBar.Value);
        Assert.Equal("0/0", stars.progressText.Value);
        stars.SetInfo("30", 0, 30, "");
        Assert.Equal(0f, stars.progressBar.Value);
        Assert.Equal("0/30", stars.progressText.Value);

        // Past the largest scale the page only creeps on, and lets go to it.
        var range = panel.scaleRange.Y - panel.scaleRange.X;
        panel.SetMapScale(panel.scaleRange.Y + range);
        // The request overshoots the limit by one whole range, and only 1 - 1/1.2, about a sixth
        // of it, is granted. With a range of 1.2 the page would stop 0.2 above the limit.
        Assert.Equal(panel.scaleRange.Y + range * (1 - 1 / 1.2f), panel.curMapScale, 3);
        // Zoomed right out, the page is smaller than the view: centring may not fail.
        panel.SetMapScale(panel.scaleRange.X);
        panel.TrackMapViewPos(new Vector2(5000, -5000));
        game.Run.Host.Step(30);
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");

        // A navigation to a known town opens it over the map.
        game.Tap("MapCloseButton");
        game.Run.Host.Step(60);
        game.OpenMap(new MapUICtl.OpenMapNav(here, "Foshan"));
        game.Run.StepUntil(() => GameRun.IsShown("CityDetail"));
        Assert.Equal("Foshan", game.City.cityID);
        Assert.True(GameRun.IsShown("MapPanel"), "the town panel lies over the map");
    }
}
