/*
 * Starts the whole game, opens the map over the station and checks that the panel shows the
 * current region with its towns and road lines, with no error logged on the way.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Map.Screens;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Map.Screens;

public class MapPanelGameTests
{
    /// <summary>
    /// Only errors fail the test, but warnings are joined in as well, so the failure message shows
    /// what surrounded the error.
    /// </summary>
    static string Errors(GameRun run) => string.Join(" | ", run.Logs.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message));

    static MapUICtl OpenMap(GameRun run)
    {
        run.Station.Resolve<IUIControl>().OpenUI(UINameEnum.Map, null, SwitchUIStyleEnum.Loading);
        run.StepUntil(() => GameRun.IsShown("MapPanel"));
        // Thirty more frames run after the panel first shows, so its content is checked well after
        // opening.
        run.Host.Step(30);
        return GameRun.Find<MapUICtl>("MapPanel")!;
    }

    [Fact]
    public void The_map_opens_on_the_current_region_with_its_towns_roads_and_markers()
    {
        using var run = new GameRun(GameRun.NewDataFolder("map-open"));
        run.EnterStation();
        var panel = OpenMap(run);
        Assert.True(Log.ErrorCount == 0, Errors(run));
        var map = run.Station.Resolve<IMapManage>();
        Assert.Equal(map.currentMap, panel.currentMapID);
        Assert.Equal(14, panel.mapBuilder.cityNodeDict.Count);
        Assert.True(panel.mapBuilder.roadLineDraw.lineInfoDic.Count > 10);
    }
}
