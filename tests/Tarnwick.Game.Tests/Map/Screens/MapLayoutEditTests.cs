/*
 * Builds a region's map in edit mode and checks that bend points and whole roads can be added,
 * moved and removed. Edits go through the builder, and RebuildMapConfig turns its present state
 * back into a config that the test can compare.
 */
namespace Tarnwick.Game.Tests.Map.Screens;

public class MapLayoutEditTests
{
    [Fact]
    public void In_edit_mode_a_roads_bend_points_are_handles_that_can_be_added_removed_and_read_back()
    {
        using var game = new MapScreensRun("map-edit");
        var panel = game.OpenMap();
        var builder = panel.mapBuilder;
        var info = game.Config.mapDict[game.Here];
        builder.BuildMap(info, isEdit: true);
        var bends = info.roadArr.Sum(r => r.middleNodeList.Count);
        Assert.Equal(bends, builder.roadLineDraw.LineNodes.Count);
        Assert.Equal(info.cityArr.Count, builder.cityNodeDict.Count);

        // A road with exactly one bend gives clear counts: two after the add, one after the
        // removal.
        var road = info.roadArr.First(r => r.middleNodeList.Count == 1);
        builder.AssignRoadLine(road);
        Assert.Same(road, builder.AssignedRoad);
        builder.AddRoadLineNode(road);
        var edited = builder.RebuildMapConfig(setLine: true).roadArr.First(r => r.startCityID == road.startCityID && r.endCityID == road.endCityID);
        Assert.Equal(2, edited.middleNodeList.Count);
        Assert.Equal(road.middleNodeList[0], edited.middleNodeList[0]);
        builder.RemoveRoadLineNode(road);
        Assert.Single(builder.RebuildMapConfig(setLine: true).roadArr.First(r => r.startCityID == road.startCityID && r.endCityID == road.endCityID).middleNodeList);

        var made = builder.BuildNewRoad("Shantou", "Sanya");
        Assert.NotNull(made);
        Assert.Null(builder.BuildNewRoad("Shantou", "Atlantis"));
        Assert.Equal(info.roadArr.Count + 1, builder.roadArr.Count);
        // A new road stands last; an offset of -1 moves it one place forward, to the last but one.
        builder.SwitchCurRoad(made!, -1);
        Assert.Same(made, builder.roadArr[^2]);
        builder.DeleteRoadLine(made);
        Assert.Equal(info.roadArr.Count, builder.roadArr.Count);
        // The drawn lines are counted too, so a deleted road may not leave its line behind.
        Assert.Equal(info.roadArr.Count, builder.roadLineDraw.lineInfoDic.Count);
    }
}
