using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Map.Screens;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Tests.Map.Screens;

/// <summary>A whole game in its first region with money to spend and the first booth open, and the map screens at hand.</summary>
sealed class MapScreensRun : IDisposable
{
    readonly bool owned = true;

    public MapScreensRun(string name, double money = 1e7)
    {
        Run = new GameRun(GameRun.NewDataFolder(name));
        Run.EnterStation();
        Currency.changeMoney(money, "Test");
        if (Gates.GetUnlockedGates().Count == 0) Gates.Unlock(1);
    }

    MapScreensRun(GameRun run)
    {
        Run = run;
        owned = false;
    }

    /// <summary>The helpers over a game another test started (a next start on the same folder).</summary>
    public static MapScreensRun Over(GameRun run) => new(run);

    public GameRun Run { get; }
    public IMapManage Map => Run.Station.Resolve<IMapManage>();
    public ICurrencyManager Currency => Run.Station.Resolve<ICurrencyManager>();
    public GateManager Gates => Run.Station.Resolve<GateManager>();
    public MapConfig Config => Run.Station.Resolve<MapConfig>();
    public string Here => Map.currentMap;

    public MapUICtl Panel => GameRun.Find<MapUICtl>("MapPanel") ?? throw new InvalidOperationException("the map is not open");
    public CityDetialUI City => GameRun.Find<CityDetialUI>("CityDetail") ?? throw new InvalidOperationException("no town panel is open");

    public MapUICtl OpenMap(object? nav = null)
    {
        Run.Station.Resolve<IUIControl>().OpenUI(UINameEnum.Map, nav, SwitchUIStyleEnum.Loading);
        Run.StepUntil(() => GameRun.IsShown("MapPanel"));
        // The loading cover lifts before the page takes taps.
        Run.Host.Step(60);
        return Panel;
    }

    public void Tap(string name)
    {
        Run.Tap(name);
        Run.Host.Step(20);
    }

    /// <summary>Raises the region's towns straight to a level, as finished builds would.</summary>
    public void BuildUp(string mapID, int level)
    {
        foreach (var city in Config.mapDict[mapID].cityArr)
            while (!city.isStartCity && Map.GetMapData(mapID).cityDict[city.cityID].level < level) Map.UpgradeCity(mapID, city.cityID);
    }

    public static bool Active(Button button) => button.SceneObject.ActiveInHierarchy;

    public void Dispose()
    {
        if (owned) Run.Dispose();
    }
}
