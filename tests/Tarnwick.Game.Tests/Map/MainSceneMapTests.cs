/*
 * Builds the project container and a main scene child container over the content folder's tables,
 * then drives one map through play. The scene's services are checked for shared instances and
 * starting state, after which money, a rewarded ad and a city build are each followed into the
 * task records. The steps depend on each other: the 5000 earned early pays for the later build,
 * and the balance check subtracts from that figure.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Map;

public class MainSceneMapTests
{
    [Fact]
    public void The_main_scene_runs_the_map_model_tasks_and_currencies_together_over_the_shipped_tables()
    {
        using var rt = new GameTestRuntime(now: new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.FromHours(8)), zone: GameTestRuntime.China);
        var settings = new GameSettingsInstaller(ContentFolder.Locate());
        var app = ProjectContext.Start(new ProjectContextInstaller { InstallSettings = settings.Install });
        AccountLocalStore.SetUserId("p");
        var main = app.CreateChild(c =>
        {
            MainSceneBindings.Install(c);
            new SystemServiceInstaller().InstallBindings(c);
        }, new SceneObject("MainScope"));
        // Steps the runtime once before the scene's services are resolved and their starting state
        // is read.
        rt.Step();

        var map = main.Resolve<IMapManage>();
        var tasks = main.Resolve<ITaskManager>();
        // The map interfaces and the concrete class must resolve to one object; a second instance
        // would hold its own records and miss changes made through the other.
        Assert.Same(map, main.Resolve<ICurrentMapSource>());
        Assert.Same(map, main.Resolve<MapManage>());
        Assert.Same(tasks, main.Resolve<ITaskRecordSink>());
        var config = settings.configInstaller!.mapConfig;
        Assert.Equal("HuaNan", map.currentMap);
        Assert.Equal(["HuaNan"], map.GetUnlockMapIDList());
        foreach (var info in config.mapList)
        {
            // Holds for locked maps too: each start city is in use from the beginning and is
            // number 1 in the order of use.
            var start = map.GetMapData(info.mapID).cityDict[info.startCityID];
            Assert.Equal((true, 1), (start.pass, start.passIndex));
        }

        // Money earned counts on the task ladder (its first rung stops at 1000), and a rewarded ad of the
        // default ad service counts as watched.
        main.Resolve<ICurrencyManager>().changeMoney(5000, "CollectGateCoin");
        Assert.Equal(1000, tasks.GetRecordByType(TaskType.SumMoney));
        Assert.Equal(5000, tasks.GetAllTaskInfo().First(t => t.config.id == "SumMoney_2").record);
        app.Resolve<IADServer>().PlayAD(ADPlacementEnum.ETC);
        // The ad's result is not checked straight after the call; half a second of game time
        // passes first.
        rt.Run(0.5f);
        Assert.Equal(1, tasks.GetRecordByType(TaskType.AdCount));

        // A city build runs on the one timer service and reaches the task ladder.
        var foshan = config.mapDict["HuaNan"].cityDict["Foshan"];
        Assert.True(map.UpgradeReserveCity("HuaNan", "Foshan", foshan.GetCityUpgradeTimestamp(0)));
        Assert.Equal(5000 - foshan.GetCityLevelUpgradeCost(0), main.Resolve<ICurrencyDataService>().GetMoneyAmount("HuaNan"));
        // One second past the build time, so the check does not sit on the exact frame the timer
        // ends.
        rt.Run(foshan.GetCityUpgradeTimestamp(0) + 1);
        Assert.Equal(1, map.GetMapData("HuaNan").cityDict["Foshan"].level);
        Assert.Equal(1, tasks.GetRecordByType(TaskType.UpgradeCityCount));
        main.Dispose();
    }
}
