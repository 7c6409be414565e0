/*
 * Walks one game through the app container, login, main, the home map, the race and every other
 * map, and gathers the optional dependencies that each container left unbound. Note records a
 * scene as visited and adds its gaps, prefixed with the scene's name, to one set. At the end that
 * set must equal the Lacking list exactly, so a new gap fails the test and so does an entry that
 * has since been bound. Unlock buys each further map before the walk moves on to it.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Map;
using Tarnwick.Game.Scenes.Login;
using Tarnwick.Game.Scenes.Main;
using Tarnwick.Game.Tests.MiniGame;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Scenes;

public class SeamWiringTests
{
    /// <summary>The optional seams a real scene leaves empty on purpose, each with the reason in its code.</summary>
    static readonly string[] Lacking =
    [
        // The race's panel root has tips but no staff; it never shows a hero or item card.
        "race: TipsControl.InitDP(ITipsCardInfo)",
    ];

    [Fact]
    public void Every_real_scene_binds_each_optional_seam_but_those_it_truly_lacks()
    {
        using var run = new GameRun(GameRun.NewDataFolder("seam-wiring"));
        // The set drops repeats and keeps ordinal order, and the final comparison goes item by
        // item, so entries in Lacking must be in ordinal order as well.
        var left = new SortedSet<string>(StringComparer.Ordinal);
        var seen = new List<string>();
        void Note(string scene, DiContainer? scope)
        {
            // A missing scope fails by name here; otherwise the scene would add no gaps and look
            // fully bound.
            Assert.True(scope != null, $"the {scene} scene has no scope");
            seen.Add(scene);
            foreach (var seam in scope!.UnboundOptionals) left.Add(scene + ": " + seam);
        }

        run.StepUntil(() => Scope(run, LoginSceneBuilder.SceneName) != null);
        run.Host.Step(10);
        Note("app", ProjectContext.Container);
        Note("login", Scope(run, LoginSceneBuilder.SceneName));
        run.EnterStation();
        run.StaffFirstBooth();
        // A staffed booth and some running time let play get going before the main scene's gaps
        // are read.
        run.Host.Run(20);
        Note("main", Scope(run, MainSceneBuilder.SceneName));

        var maps = run.Station.Resolve<MapConfig>();
        // The home map is read before any switch, because currentMap changes as the loop below
        // moves on.
        var home = run.Station.Resolve<IMapManage>().currentMap;
        Note(home, run.Station);
        RaceEntry.Enter(run);
        run.Host.Run(2);
        Note("race", SceneContext.Of(RaceEntry.Scene(run)!)!.Container);

        foreach (var mapID in maps.mapDict.Keys)
        {
            if (mapID == home) continue;
            Unlock(run, mapID);
            run.Station.Resolve<GameWorld>().SelectMap(mapID);
            // The map name alone is not enough: the switch lock must be released and the station's
            // button shown before the new map is played.
            run.StepUntil(() => run.Station.Resolve<IMapManage>().currentMap == mapID
                && !run.Station.Resolve<GameWorld>().switchMapLock && GameRun.IsShown("SettingButton"), 60);
            run.StaffFirstBooth();
            run.Host.Run(20);
            Note(mapID, run.Station);
        }

        // Checks the walk itself, in order, so a scene that was skipped cannot pass as one without
        // gaps.
        Assert.Equal(["app", "login", "main", home, "race", .. maps.mapDict.Keys.Where(m => m != home)], seen);
        Assert.Equal(Lacking, left);
    }

    /// <summary>Raises the towns of the region in front until the next one may be bought, and buys it.</summary>
    static void Unlock(GameRun run, string mapID)
    {
        var maps = run.Station.Resolve<IMapManage>();
        var currency = run.Station.Resolve<ICurrencyManager>();
        var here = maps.currentMap;
        currency.changeMoney(1e15, "Test");
        // Stops as soon as the map can be bought and gives up after 40 rounds; if it gives up, the
        // assertion at the end reports the map.
        for (var round = 0; round < 40 && !maps.CanUnlockMap(mapID); round++)
        {
            // The keys are copied to a list first, so an upgrade that changes the dictionary
            // cannot break the enumeration.
            foreach (var city in maps.GetMapData(here).cityDict.Keys.ToList()) maps.UpgradeCity(here, city);
            currency.changeStar(100, "Test");
        }
        maps.UnlockMap(mapID);
        Assert.True(maps.GetMapData(mapID).unlockMap, mapID + " opens");
    }

    /// <summary>
    /// Gives null while the scene is not loaded or has no context, which lets StepUntil poll it
    /// during start-up.
    /// </summary>
    static DiContainer? Scope(GameRun run, string name) =>
        run.Host.Runtime.Scenes.GetByName(name) is { } scene ? SceneContext.Of(scene)?.Container : null;
}
