/*
 * Drives back and forth between two regions and checks that the main scene does not collect
 * objects from stations already left. Every hero is recruited first so that walkers appear, and
 * UnlockNext opens the second region. Travel makes each switch and plays on for a while, after
 * which MainSceneObjects counts the whole object tree. The station is resolved again through the
 * run after each switch, because a trip replaces it.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Figures;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Scenes.Station;

public class RegionChangeMemoryTests
{
    const string Home = "HuaNan";
    const string Next = "HuaDong";

    [Fact]
    public void Driving_between_regions_leaves_nothing_of_the_old_station_behind()
    {
        using var run = new GameRun(GameRun.NewDataFolder("region-change-memory"));
        run.EnterStation();
        // Every hero recruited and none in a booth: they all come out as walkers in each station.
        var staff = run.Station.Resolve<IHeroManager>();
        foreach (var info in staff.GetAllHeroInfo())
        {
            // Adding the number of cards that level 1 asks for is what lets the upgrade on the
            // next line recruit the hero.
            staff.AddCardCount(info.heroConfig.heroID, info.heroConfig.levelInfos[1].upgradeNeedCards);
            staff.upgrade(info.heroConfig.heroID);
        }
        UnlockNext(run);

        // One full round trip comes before the baseline, so objects made once on a first visit are
        // not mistaken for leftovers.
        Travel(run, Next);
        Travel(run, Home);
        var settled = MainSceneObjects(run);
        for (var trip = 0; trip < 3; trip++)
        {
            Travel(run, Next);
            Travel(run, Home);
            // A single object left behind by each switch would already make this settled + 2 after
            // the first trip.
            Assert.Equal(settled, MainSceneObjects(run));
        }
        // Proves that walkers really came out; without them, finding no figures in the main scene
        // would mean nothing.
        Assert.NotEmpty(((HeroManager)run.Station.Resolve<IHeroManager>()).IdleHeros);
        Assert.Empty(FiguresIn(run.Host.Runtime.Scenes.GetByName("MainScene")!));
    }

    static void UnlockNext(GameRun run)
    {
        var maps = run.Station.Resolve<IMapManage>();
        var currency = run.Station.Resolve<ICurrencyManager>();
        currency.changeMoney(1e12, "Test");
        var cities = new List<string>(maps.GetMapData(Home).cityDict.Keys);
        // Stops as soon as the region can be unlocked. The limit of 20 rounds keeps unreachable
        // conditions from looping forever, and the assertion at the end then fails.
        for (var round = 0; round < 20 && !maps.CanUnlockMap(Next); round++)
        {
            foreach (var city in cities) maps.UpgradeCity(Home, city);
            currency.changeStar(100, "Test");
        }
        maps.UnlockMap(Next);
        Assert.True(maps.GetMapData(Next).unlockMap);
    }

    /// <summary>Drives to the region and plays long enough there for every walker to have come out.</summary>
    static void Travel(GameRun run, string mapID)
    {
        run.Station.Resolve<GameWorld>().SelectMap(mapID);
        // The trip is over only when one station is loaded, the map has changed, the switch lock
        // is released and the main page shows its button. Checking the map alone could let the
        // count run while two stations exist.
        run.StepUntil(() => StationsUp(run) == 1 && run.Station.Resolve<IMapManage>().currentMap == mapID
            && !run.Station.Resolve<GameWorld>().switchMapLock && GameRun.IsShown("SettingButton"), 60);
        run.Host.Run(HeroManager.WalkerInterval * 8);
    }

    static int StationsUp(GameRun run)
    {
        var count = 0;
        foreach (var scene in run.Host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal)) count++;
        return count;
    }

    static int MainSceneObjects(GameRun run)
    {
        var count = 0;
        foreach (var root in run.Host.Runtime.Scenes.GetByName("MainScene")!.Roots) count += Count(root);
        return count;
    }

    /// <summary>
    /// Counts the object itself plus its whole subtree, so a root with two childless children gives
    /// 3.
    /// </summary>
    static int Count(SceneObject o)
    {
        var n = 1;
        foreach (var child in o.Transform.Children) n += Count(child.SceneObject);
        return n;
    }

    static List<Hero> FiguresIn(Scene scene)
    {
        var found = new List<Hero>();
        // Inactive figures are included, since a hidden leftover is still a leftover.
        foreach (var root in scene.Roots) found.AddRange(root.GetComponentsInChildren<Hero>(includeInactive: true));
        return found;
    }
}
