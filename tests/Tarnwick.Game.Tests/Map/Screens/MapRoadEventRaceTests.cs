/*
 * Follows two paths that start at the map's buttons: a road race from its marker to the payment of
 * its takings, and a locked region's unlock card being called back. The race runs in a scene of
 * its own, so its screen and control are resolved through RaceEntry once that scene is up. Waits
 * are tied to states and visible buttons, with time limits on the long ones.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map.RoadEvents;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.MiniGame.Race;
using Tarnwick.Game.Tests.MiniGame;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Map.Screens;

/// <summary>The way from the map's buttons into what they offer, tapped as a player taps them.</summary>
public class MapRoadEventRaceTests
{
    [Fact]
    public void A_road_race_tapped_on_the_map_opens_its_invitation_runs_the_race_and_pays_its_takings_back_at_the_station()
    {
        using var game = new MapScreensRun("map-road-race");
        game.Run.StaffFirstBooth();
        game.Run.Host.Run(5);
        var currency = game.Run.Station.Resolve<ICurrencyManager>();
        var events = game.Run.Station.Resolve<IMapAreaEventManager>();
        events.AddMapAreaEvent("RoadRace");
        Assert.Single(events.GetMapAreaEventInfo(game.Here));

        game.Tap("MapBtn");
        game.Run.StepUntil(() => GameRun.IsShown("MapPanel"));
        game.Run.Host.Step(60);
        // The shortcut centres the page on the event; the event itself is what the player taps.
        game.Tap("AreaEventButton");
        game.Run.Host.Step(30);
        game.Tap("RoadRace");
        game.Run.StepUntil(() => GameRun.IsShown("MiniGameEnterButton"));
        Assert.Equal(MiniGameType.FormulaOne, GameRun.Find<MiniGameUI>("MiniGamePanel")!.curGameType);
        // The event is spent as soon as the invitation opens, before the race itself is entered.
        Assert.Empty(events.GetMapAreaEventInfo(game.Here));

        game.Tap("MiniGameEnterButton");
        // The scene must exist before anything can be resolved from it, and the start button must
        // show before it can be tapped.
        game.Run.StepUntil(() => RaceEntry.Scene(game.Run) != null && GameRun.IsShown("RaceStartButton"));
        var screen = RaceEntry.Resolve<MGFormulaOneUI>(game.Run);
        var control = RaceEntry.Resolve<MGFormulaOneControl>(game.Run);
        game.Run.Tap("RaceStartButton");
        game.Run.StepUntil(() => screen.curState == MGFormulaOneState.Playing);
        // Steers until at least one coin and one diamond are held, so that the payment checked
        // later is not zero. After that nobody steers, and the race runs on to its end.
        game.Run.StepUntil(() =>
        {
            RaceDriver.Attentive(control);
            return screen.coinQuantity >= 1 && screen.diamondQuantity >= 1;
        }, 60);
        game.Run.StepUntil(() => screen.curState == MGFormulaOneState.Over, 90);
        game.Run.Host.Run(1);
        // Takings and purse are both read before the exit tap, because the payment comes with
        // leaving the race.
        var coins = screen.coinQuantity;
        var diamonds = screen.diamondQuantity;
        var money = currency.getSumMoney();
        var held = currency.getDiamond();
        game.Run.Tap("RaceOverExitButton");
        // Back where the player left: the map page, over the station.
        game.Run.StepUntil(() => RaceEntry.Scene(game.Run) == null && GameRun.IsShown("MapPanel"));
        game.Run.Host.Run(3);

        // Diamonds must match exactly. Money has only a lower bound, since the staffed booth can
        // earn during the wait: with 12.7 coins, a rise of 12 or more passes.
        Assert.Equal(held + diamonds, currency.getDiamond());
        // The purse keeps whole coins.
        Assert.True(currency.getSumMoney() >= money + Math.Floor(coins), $"the race's {coins} coins are paid");
    }

    [Fact]
    public void The_go_to_region_button_of_a_locked_region_brings_back_its_unlock_card()
    {
        using var game = new MapScreensRun("map-locked-go");
        var panel = game.OpenMap();
        game.Tap("RightMapButton");
        Assert.Equal("HuaDong", panel.currentMapID);
        Assert.True(panel.unlockMapDetail.SceneObject.ActiveSelf);
        game.Tap("Button 稍后");
        game.Run.StepUntil(() => GameRun.IsShown("SelectMapButton"));

        game.Tap("SelectMapButton");
        game.Run.Host.Step(30);
        // The same button travels when a region is unlocked; here it may only bring the card back,
        // so the current region stays HuaNan.
        Assert.True(panel.unlockMapDetail.SceneObject.ActiveSelf, "the tap shows what the region still needs");
        Assert.False(panel.unactiveMapModule.ActiveSelf);
        Assert.Equal("HuaNan", game.Map.currentMap);
        var stars = game.Config.mapDict["HuaDong"].detail.unlockInfo.startCount;
        // The text reads as held/needed, so only the part after the slash is compared with the
        // config.
        Assert.EndsWith("/" + stars, panel.unlockMapDetail.startCondition.progressText.Value, StringComparison.Ordinal);
    }
}
