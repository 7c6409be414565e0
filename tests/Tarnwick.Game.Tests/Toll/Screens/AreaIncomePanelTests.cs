/*
 * Checks the plane that flies over the station when another region is open, and the panel a tap on
 * it brings up. Seed writes an unlocked second region with a waiting pot into the store and
 * restarts the game, so the managers load it as an earlier session's state. The tests then wait
 * for the plane, tap it while it is well in view, collect, and compare purse and pots. The second
 * test repeats this to see that one plane object is reused.
 */
using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Map;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.OtherMapIncome;

namespace Tarnwick.Game.Tests.Toll.Screens;

public class AreaIncomePanelTests
{
    /// <summary>A second region opened and money waiting there, as an earlier session left them; the game then starts again.</summary>
    static string Seed(GameRun run, double pot)
    {
        var maps = run.Station.Resolve<IMapManage>();
        var current = maps.currentMap;
        // Takes the first configured region that isn't the current one, since the current map's
        // own pot is not among those collected.
        string? other = null;
        foreach (var id in run.Station.Resolve<Tarnwick.Game.Data.Config.Map.MapConfig>().mapDict.Keys)
        {
            if (id == current) continue;
            other = id;
            break;
        }
        var records = AccountLocalStore.GetList(MapManage.MapManageStore.MapStoreKey, new List<MapData>());
        var found = false;
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].mapID != other) continue;
            records[i] = records[i] with { unlockMap = true };
            found = true;
        }
        // A region may have no record yet, in which case the loop changed nothing and an unlocked
        // one is added.
        if (!found) records.Add(new MapData { mapID = other!, unlockMap = true });
        AccountLocalStore.SetList(MapManage.MapManageStore.MapStoreKey, records);
        // Replaces the whole stored list, so after the restart this region's pot is the only one
        // with money.
        AccountLocalStore.SetList(OtherAreaIncomeManager.OtherAreaIncomeKey, new List<OtherAreaIncome> { new() { mapID = other!, moneyAmount = pot } });
        // Must come after both writes, as the managers read the store when the game starts again.
        run.Station.Resolve<IGameWorld>().RestartGame();
        run.StepUntil(() => run.InLogin);
        run.EnterStation(accept: false);
        return other!;
    }

    /// <summary>
    /// True only when the point is in front of the camera (Z above 0) and inside an inner part of
    /// the design area, which keeps taps away from its edges. The position is written in either
    /// case, so use it only after a true result.
    /// </summary>
    static bool OnScreen(Vector3 world, out Vector2 design)
    {
        var camera = Camera.Main!;
        var p = camera.WorldToScreenPoint(world);
        design = new Vector2(p.X, p.Y) / camera.ScreenSize * UiSystem.DesignSize;
        return p.Z > 0 && design.X is > 120 and < 960 && design.Y is > 300 and < 1600;
    }

    [Fact]
    public void The_plane_comes_over_a_station_with_another_region_open_and_its_panel_pays_every_pot_at_once()
    {
        using var run = new GameRun(GameRun.NewDataFolder("area-income-panel"));
        run.EnterStation();
        Seed(run, 12345);
        // Resolved after Seed, because Seed restarts the game and enters the station anew.
        var manager = (OtherAreaIncomeManager)run.Station.Resolve<IOtherAreaIncomeManager>();
        Assert.Equal(2, run.Station.Resolve<IMapManage>().GetUnlockMapIDList().Count);

        run.StepUntil(() => manager.Plane != null, manager.PlanePeriod + 2);
        var spot = Vector2.Zero;
        // The condition also stores the tap position in spot. The tap follows with no step
        // between, so the plane is still where it was measured.
        run.StepUntil(() => OnScreen(manager.Plane!.Transform.Position, out spot), 40);
        run.Host.Tap(spot);
        run.StepUntil(() => BoostPlay.Ui.currentForceUI == UINameEnum.AreaIncome, 2);
        run.Host.Step(30);
        // Every region but this one is listed, locked ones too.
        Assert.Equal(run.Station.Resolve<Tarnwick.Game.Data.Config.Map.MapConfig>().mapList.Count - 1, Tarnwick.Engine.Scenes.SceneObject.Find("AreaIncomeList")!.Transform.ChildCount);

        var before = BoostPlay.Money(run);
        // Summed right before collecting because pots keep growing while the game runs. The
        // current map is left out, as collecting doesn't pay it.
        var pot = manager.GetOtherAreaIncomeInfo().Where(p => p.Key != run.Station.Resolve<IMapManage>().currentMap).Sum(p => p.Value);
        Assert.True(pot >= 12345, "the pot has grown since, never shrunk");
        run.Tap("AreaIncomeCollectButton");
        run.StepUntil(() => BoostPlay.Ui.currentForceUI == UINameEnum.MainUI);
        // Allows a difference below one coin between the amount expected and the purse.
        Assert.True(Math.Abs(before + pot - BoostPlay.Money(run)) < 1, $"{before} + {pot} = {BoostPlay.Money(run)}");
        Assert.False(manager.HaveMoneyToCollect());
        Assert.True(manager.Plane!.GetComponent<AreaIncomePlane>()!.IsGetReward, "paid: the plane speeds off");
    }

    /// <summary>
    /// Inactive objects are counted as well, so planes resting in the pool show up and a leaked one
    /// can't hide.
    /// </summary>
    static int PlaneObjects()
    {
        var count = 0;
        foreach (var scene in Tarnwick.Engine.Runtime.Current.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                count += root.GetComponentsInChildren<AreaIncomePlane>(includeInactive: true).Count;
        return count;
    }

    [Fact]
    public void Every_collected_plane_goes_back_to_its_pool_so_the_sky_keeps_one_plane_however_often_the_player_collects()
    {
        using var run = new GameRun(GameRun.NewDataFolder("area-income-planes"));
        run.EnterStation();
        // The returned region id is needed to open a booth there, without which the pot would stay
        // empty after the first collection.
        var other = Seed(run, 100);
        // The other region has a booth open, so its pot fills again between collections.
        run.Station.Resolve<Tarnwick.Game.Data.Services.Gates.IGateDataService>().UnlockGate(other, 1);
        var manager = (OtherAreaIncomeManager)run.Station.Resolve<IOtherAreaIncomeManager>();

        SceneObject? first = null;
        const int Collections = 4;
        for (var i = 0; i < Collections; i++)
        {
            // Waits for both the plane and fresh money, since the previous round emptied the pot.
            // The 6 s on top of the period leave room for a late start.
            run.StepUntil(() => manager.Plane != null && manager.HaveMoneyToCollect(), manager.PlanePeriod + 6);
            var plane = manager.Plane!;
            first ??= plane;
            // Checks identity, not equality: each round must bring back the very object seen in
            // the first one.
            Assert.Same(first, plane);
            var spot = Vector2.Zero;
            run.StepUntil(() => OnScreen(plane.Transform.Position, out spot), 40);
            run.Host.Tap(spot);
            run.StepUntil(() => BoostPlay.Ui.currentForceUI == UINameEnum.AreaIncome, 2);
            run.Tap("AreaIncomeCollectButton");
            run.StepUntil(() => BoostPlay.Ui.currentForceUI == UINameEnum.MainUI);
            Assert.False(manager.HaveMoneyToCollect());
            // Paid, it speeds off and lands in its pool at the next turn.
            run.StepUntil(() => manager.Plane == null, 10);
            Assert.False(plane.ActiveInHierarchy);
            Assert.Equal(1, PlaneObjects());
        }
    }
}
