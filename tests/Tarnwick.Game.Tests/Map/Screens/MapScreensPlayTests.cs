/*
 * Plays three courses through the map's own buttons: linking and building a town up to a progress
 * reward, cars on the roads, and a service area from building to collecting. After a tap the tests
 * read the managers, and often the panel as well, so a screen that does not follow the data is
 * caught. The steps build on each other: a town is linked before it is built, and a service place
 * is built before it is staffed and earns.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Services.Roads;
using Tarnwick.Game.Map.RoadEvents;
using Tarnwick.Game.Map.Screens;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Map.Screens;

/// <summary>The map screens played through their buttons in the whole game.</summary>
public class MapScreensPlayTests
{
    [Fact]
    public void A_town_is_linked_built_sped_up_and_a_progress_reward_claimed_through_the_screens()
    {
        using var game = new MapScreensRun("map-play");
        var here = game.Here;
        var panel = game.OpenMap();
        Assert.Equal(here, panel.currentMapID);
        Assert.Equal(game.Config.mapDict[here].cityArr.Count, panel.mapBuilder.cityNodeDict.Count);

        // Link the town next to the start with the booth's city point.
        game.Tap("Foshan");
        Assert.Equal("Foshan", game.City.cityID);
        game.Tap("EnableCityButton");
        Assert.Equal(CityData.CityState.Enable, game.Map.GetMapData(here).cityDict["Foshan"].cityState);
        // The page's own node is checked as well as the stored data, so the marker must have
        // followed the change.
        Assert.Equal(CityData.CityState.Enable, panel.mapBuilder.cityNodeDict["Foshan"].cityData!.cityState);

        // Build level 1 and finish it with the one free finish.
        var money = game.Currency.getSumMoney();
        game.Tap("UpgradeCityButton");
        Assert.True(game.Currency.getSumMoney() < money, "the build was paid");
        Assert.True(game.City.hasUpgrade);
        Assert.Contains("Foshan", game.Map.GetAllCityUpgradeData(here));
        game.Tap("SpeedUpFreeButton");
        Assert.Equal(1, game.Map.GetMapData(here).cityDict["Foshan"].level);
        // This flag turns true once the free finish is used, which is why the free button is gone
        // for the next build.
        Assert.True(game.Map.GetIsFirstUpgrade());

        // Level 2 takes 225 s: four started minutes in diamonds finish it.
        game.Currency.changeDiamond(50, "Test");
        var diamonds = game.Currency.getDiamond();
        game.Tap("UpgradeCityButton");
        Assert.False(MapScreensRun.Active(game.City.upgradeFreeButton));
        Assert.Equal("4", game.City.upgradeDiamondText.Value);
        game.Tap("SpeedUpDiamondButton");
        // 225 s is 3.75 minutes, and the started minute counts in full, so the price is 4.
        Assert.Equal(diamonds - 4, game.Currency.getDiamond());
        Assert.Equal(2, game.Map.GetMapData(here).cityDict["Foshan"].level);
        Assert.Equal(1, panel.mapBuilder.CityBuildIcons.Count(i => i.SceneObject.ActiveSelf));
        game.Tap("Icon button close");

        // Enough levels for the first step, then claim it from the reward list.
        game.Map.UpgradeCity(here, "Foshan");
        // These calls raise levels directly, without the panel's payment or waiting: three for
        // Foshan on top of its level 2, and one for Dongguan.
        game.Map.UpgradeCity(here, "Foshan");
        game.Map.UpgradeCity(here, "Foshan");
        game.Map.UpgradeCity(here, "Dongguan");
        Assert.True(game.Map.CanReceiveMapProgressReward(here));
        Assert.True(panel.mapProgressRedPoint.ActiveSelf);
        game.Tap("ProgressRewardButton");
        // Read again because the speed-up has spent diamonds since the last reading; the
        // difference is now the reward alone.
        diamonds = game.Currency.getDiamond();
        game.Tap("ReceiveButton");
        var first = game.Config.mapDict[here].mapProgressArr[0];
        Assert.Contains(first.mapProgressID, game.Map.GetMapData(here).unlockProgress!);
        Assert.Equal(diamonds + first.mapRewards[0].rewardCount, game.Currency.getDiamond());
        // A claimed step moves to the end of the reward list.
        Assert.Equal(first.mapProgressID, panel.mapUnlockProgressDetail.progressInfos[^1].mapProgressID);
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }

    [Fact]
    public void Cars_run_from_the_start_town_to_the_linked_towns_only_while_the_map_shows()
    {
        using var game = new MapScreensRun("map-cars");
        var here = game.Here;
        // Linking a town uses a city point that comes with a booth. The first booth is already
        // open, so booths 2 and 3 are opened to link three towns.
        for (var no = 2; no <= 3; no++) if (game.Gates.CanUnlock(no)) game.Gates.Unlock(no);
        foreach (var id in new[] { "Foshan", "Dongguan", "Zhongshan" }) Assert.True(game.Map.UseCity(here, id), id);
        // Taken before the map opens, to show later that the car manager does not alter the game's
        // own set when it drops the start town.
        var start = game.Map.FetchAllPassCity(here)!.Count;

        var panel = game.OpenMap();
        var cars = panel.carMgr;
        Assert.Equal(4, cars.carMaxLimiter);
        Assert.Equal(1.7f, cars.nowCarInterval, 3);
        // Three linked towns make three destinations; the start town, where the cars set out, is
        // not among them.
        Assert.Equal(3, cars.PassCityIDs.Count);
        // The manager's own used-city set keeps the start town.
        Assert.Equal(start, game.Map.FetchAllPassCity(here)!.Count);
        var most = 0;
        // Steps one frame at a time and keeps the peak, since a single reading at the end could
        // fall between two cars.
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            game.Run.Host.Step();
            most = Math.Max(most, cars.RunningCars);
        }
        Assert.InRange(most, 1, 4);

        game.Tap("MapCloseButton");
        game.Run.Host.Step(60);
        Assert.False(cars.hasShowCar);
        Assert.Equal(0, cars.RunningCars);
        // Five seconds is more than two of the 1.7 s intervals, so a spawn timer still running
        // behind the closed map would show up here.
        game.Run.Host.Run(5);
        Assert.Equal(0, cars.RunningCars);
    }

    [Fact]
    public void A_service_area_is_built_staffed_and_its_fees_collected_through_its_view()
    {
        using var game = new MapScreensRun("map-service", money: 1e9);
        var staff = game.Run.Station.Resolve<Tarnwick.Game.Staff.IHeroManager>();
        var hero = staff.GetAllHeroInfo()[0].heroConfig;
        // The cards have to be there before the upgrade, which asks for the number in the second
        // level entry.
        staff.AddCardCount(hero.heroID, hero.levelInfos[1].upgradeNeedCards);
        staff.upgrade(hero.heroID);
        var services = game.Run.Station.Resolve<Tarnwick.Game.Map.ServiceAreas.IMapServiceManager>();
        var area = game.Config.mapDict[game.Here].serviceAreaArr[0];
        var place = area.placeArr[0].serviceType.ToString();

        game.OpenMap();
        game.Tap(area.serviceAreaID);
        var view = game.Panel.mapServiceAreaDetail;
        Assert.Equal(area.serviceAreaID, view.areaID);
        // Nothing has been earned yet, so collect-all must be disabled.
        Assert.False(view.receivedAllBtn.IsInteractable());
        game.Tap("BuildPlaceButton");
        Assert.Equal(1, services.GetMapServiceInfoList(area.serviceAreaID)[0].level);

        game.Tap("HeroSlot");
        game.Tap("Hero " + hero.heroID);
        game.Tap("Button 确定");
        Assert.Equal(hero.heroID, services.GetHeroOnMapServices().First().Key);

        // Sends a car in directly instead of waiting for traffic to bring one.
        services.AddServiceAreaCar(area.serviceAreaID, place);
        game.Run.Host.Step(10);
        // Only cars with a timer are counted, and the view must draw exactly that many.
        var parked = services.GetMapServiceInfoList(area.serviceAreaID)[0].parkCars.Count(c => c.HasTimer);
        Assert.Equal(parked, view.Cards[0].Cars.Count);
        game.Run.Host.Run(70);
        Assert.True(services.GetAreaAllServiceIncome(area.serviceAreaID) > 0);
        // The view is refreshed by hand so its button reflects the fees earned meanwhile. Money
        // and fees are read after that, just before the tap, so both belong to the same moment.
        view.ResetData(false);
        var money = game.Currency.getSumMoney();
        var fees = services.GetAreaAllServiceIncome(area.serviceAreaID);
        Assert.True(view.receivedAllBtn.IsInteractable(), "collect-all is offered");
        game.Tap("CollectAllButton");
        // Money is kept in whole units: a fresh save's fee of a fraction rounds away, so check the slots.
        Assert.True(game.Currency.getSumMoney() >= money + Math.Floor(fees));
        Assert.Equal(0, services.GetAreaAllServiceIncome(area.serviceAreaID));
    }
}
