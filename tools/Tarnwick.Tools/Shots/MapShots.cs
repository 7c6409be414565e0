/*
 * Sets up shots of the map panel and the screens reached from it. Each delegate starts with
 * Advance, which enters the station and plays the first region forward through the game's
 * managers, and then OpenMap, which returns the panel once it is shown. Rolling the panel or
 * tapping a named node leads on to the region or screen wanted. With unlockAll set, Advance also
 * builds up and opens the later regions.
 */
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Map.RoadEvents;
using Tarnwick.Game.Map.Screens;
using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Tools.Shots;

/// <summary>The map panel on each region, a locked region, the build rewards, a service area and a town's panel.</summary>
sealed class MapShots : ITourShots
{
    public int Order => 40;

    /// <summary>
    /// The position is also the number of rolls from the first region, so the order must match the
    /// panel's: "HuaBei" at 2 is reached by two rolls. The name itself only labels the shot.
    /// </summary>
    static readonly string[] Regions = ["HuaNan", "HuaDong", "HuaBei", "XiNan"];

    public IEnumerable<TourShot> Shots
    {
        get
        {
            for (var i = 0; i < Regions.Length; i++)
            {
                // A for loop has one variable for all its passes, so a delegate run after the loop
                // would see i at 4. The copy keeps each delegate's own number.
                var index = i;
                yield return new("Map-" + Regions[i], (host, launch) =>
                {
                    // The first region keeps its own mix of levels; the later ones need it built up to open.
                    Advance(host, launch, unlockAll: index > 0);
                    var panel = OpenMap(host);
                    for (var k = 0; k < index; k++) panel.RollMapHandle(true);
                }, Frames: 90);
            }
            yield return new("Map-Locked", static (host, launch) =>
            {
                Advance(host, launch, unlockAll: false);
                // Without unlockAll the second region stays closed, so a single roll lands on a
                // locked one.
                OpenMap(host).RollMapHandle(true);
            }, Frames: 30);
            yield return new("Map-Rewards", static (host, launch) =>
            {
                Advance(host, launch, unlockAll: false);
                OpenMap(host);
                TourDriver.Tap(host, "ProgressRewardButton");
            }, Frames: 40);
            yield return new("Map-ServiceArea", static (host, launch) =>
            {
                Advance(host, launch, unlockAll: false);
                OpenMap(host);
                TourDriver.Tap(host, "HuaNan_SA1");
            }, Frames: 60);
            // The hero chooser of a service place, over its service area.
            yield return new("Map-ServiceHero", static (host, launch) =>
            {
                Advance(host, launch, unlockAll: false);
                OpenMap(host);
                TourDriver.Tap(host, "HuaNan_SA1");
                // Gives the service area's panel time to come up before the slot on it is tapped.
                host.Step(30);
                TourDriver.Tap(host, "HeroSlot");
            }, Frames: 40);
            yield return new(nameof(UINameEnum.CityDetail), static (host, launch) =>
            {
                Advance(host, launch, unlockAll: false);
                OpenMap(host);
                TourDriver.Tap(host, "Foshan");
            }, Frames: 40);
        }
    }

    static DiContainer Station(HeadlessHost host)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        throw new InvalidOperationException("no station scene is up");
    }

    /// <summary>
    /// Waits for the panel and then 40 more steps, so callers can roll or tap at once. It needs a
    /// station scene that is already up.
    /// </summary>
    static MapUICtl OpenMap(HeadlessHost host)
    {
        Station(host).Resolve<IUIControl>().OpenUI(UINameEnum.Map, null, SwitchUIStyleEnum.Loading);
        TourDriver.StepUntil(host, "the map panel", () => TourDriver.IsShown("MapPanel"));
        host.Step(40);
        return TourDriver.Find("MapPanel")!.GetComponent<MapUICtl>()!;
    }

    /// <summary>A well-played first region: booths open, towns linked and built, a build running, a road event, a busy service stop.</summary>
    static void Advance(HeadlessHost host, LaunchOptions launch, bool unlockAll)
    {
        TourDriver.EnterStation(host, launch);
        var c = Station(host);
        var map = c.Resolve<IMapManage>();
        var money = c.Resolve<ICurrencyManager>();
        var gates = c.Resolve<GateManager>();
        var config = c.Resolve<MapConfig>();
        money.changeMoney(5e9, "Tour");
        money.changeDiamond(300, "Tour");
        money.changeStar(unlockAll ? 200 : 12, "Tour");
        // Goes upward and asks CanUnlock afresh for each booth, so one that opens only after the
        // booth before it is still reached.
        for (var no = 1; no <= 6; no++) if (gates.CanUnlock(no)) gates.Unlock(no);
        var staff = c.Resolve<IHeroManager>();
        foreach (var hero in staff.GetAllHeroInfo().Take(6))
        {
            staff.AddCardCount(hero.heroConfig.heroID, hero.heroConfig.levelInfos[1].upgradeNeedCards);
            staff.upgrade(hero.heroConfig.heroID);
        }

        // The region the save starts in. The fixed names "Foshan" and "HuaNan_SA1" below only fit
        // if that is HuaNan.
        var here = map.currentMap;
        var info = config.mapDict[here];
        // Linking comes before building, because the loop below skips towns whose pass is not set.
        LinkAll(map, info);
        int[] levels = [3, 2, 4, 1, 2, 5, 1, 2, 3];
        var k = 0;
        foreach (var city in info.cityArr)
        {
            if (city.isStartCity || !map.GetMapData(here).cityDict[city.cityID].pass) continue;
            // k counts only the towns built, so the levels are dealt out in turn and start over
            // after nine: the tenth town gets 3 again.
            for (var l = 0; l < levels[k % levels.Length]; l++) map.UpgradeCity(here, city.cityID);
            k++;
        }
        // Takes the rewards reached up to 25 and leaves later ones waiting. At progress 40, a step
        // at 25 is received and one at 30 stays to be claimed.
        foreach (var step in info.mapProgressArr)
            if (map.GetMapBuildProcessToInt(map.GetMapBuildProgress(here)) >= step.progressValue && step.progressValue <= 25) map.ReceiveMapProgressReward(here, step);
        // The building and rewards above may have raised the number of towns that can be linked;
        // if not, this does nothing.
        LinkAll(map, info);
        map.UpgradeReserveCity(here, "Foshan", 900);
        map.SetUpgradeCityFinishTip(false);
        // The progress made here was the tour's doing, not news for the player.
        int was = 0, now = 0;
        // The two values are not used; the call is made for its effect on the stored old progress.
        map.CheckMapOldProgressChange(ref was, ref now);

        c.Resolve<IMapAreaEventManager>().AddMapAreaEvent("RoadRace");
        var services = c.Resolve<IMapServiceManager>();
        foreach (var place in info.serviceAreaArr[0].placeArr)
        {
            services.UpgradeServiceArea("HuaNan_SA1", place.serviceType.ToString());
            services.UpgradeServiceArea("HuaNan_SA1", place.serviceType.ToString());
            for (var n = 0; n < 4; n++) services.AddServiceAreaCar("HuaNan_SA1", place.serviceType.ToString());
        }

        if (!unlockAll) return;
        // Each pass raises the towns of the region in front to level 4 and then opens region i, so
        // a region is open before the next pass builds in it. The last region is opened but not
        // built up.
        for (var i = 1; i < config.mapList.Count; i++)
        {
            var front = config.mapList[i - 1];
            foreach (var city in front.cityArr)
                while (!city.isStartCity && map.GetMapData(front.mapID).cityDict[city.cityID].level < 4) map.UpgradeCity(front.mapID, city.cityID);
            map.UnlockMap(config.mapList[i].mapID);
        }
        map.CheckMapOldProgressChange(ref was, ref now);
    }

    /// <summary>
    /// Links one town per pass and starts again from the first, since a new link can bring a town
    /// refused earlier into reach. It ends when no more links are allowed or a whole pass links
    /// nothing: with three allowed and two towns willing, the third pass leaves linked false.
    /// </summary>
    static void LinkAll(IMapManage map, MapInfo info)
    {
        var linked = true;
        while (linked && map.CanEnableCityNum(info.mapID) > 0)
        {
            linked = false;
            foreach (var city in info.cityArr)
                if (map.GetMapData(info.mapID).cityDict[city.cityID].cityState == CityData.CityState.Disable && map.UseCity(info.mapID, city.cityID)) { linked = true; break; }
        }
    }
}
