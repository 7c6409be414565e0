/*
 * Tests the graph that decides which cities of a map are used, usable or locked, and the driving
 * path from the start city to each used one. Maps are built in code from cities and roads, and the
 * helpers turn nodes, paths and change sets into plain ids for comparison. The Check methods only
 * fill a change set and ChangeCityState applies it, while EnableCity and DisableCity do both.
 * Order is compared in many places because the graph's walk order decides links, layers and ties
 * between paths.
 */
using System.Numerics;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Map.Graph;
using Tarnwick.Game.Tests.Framework;
using CityState = Tarnwick.Game.Data.Config.Map.CityData.CityState;

namespace Tarnwick.Game.Tests.Map.Graph;

public class MapCityConnectionGraphTests
{
    /// <summary>
    /// The record made from the map tells the graph which cities are in use; the start city counts
    /// as used even when it is not named, as the calls with no names show.
    /// </summary>
    static MapCityConnectionGraph Graph(MapInfo map, params string[] used)
    {
        var graph = new MapCityConnectionGraph();
        graph.ResetGraph(map, MapBuilder.Record(map, used));
        return graph;
    }

    static string[] Ids(IReadOnlyList<MapCityConnectionGraph.Node> nodes) => nodes.Select(n => n.cityID).ToArray();

    /// <summary>
    /// Each path point is matched to a city by exact position. A bend belongs to no city and comes
    /// out as its coordinates, such as "&lt;10, 5&gt;", so bends can be checked in the same list.
    /// </summary>
    static string[] PathOf(MapCityConnectionGraph graph, MapInfo map, string cityID) =>
        graph.cityPathDict[cityID].pathNodeList.Select(p => map.cityArr.Find(c => c.position == p.pos)?.cityID ?? p.pos.ToString()).ToArray();

    /// <summary>
    /// Keeps the order in which the changes were entered, so a comparison also covers the order of
    /// the walk.
    /// </summary>
    static (string, CityState)[] Changes(OrderedDictionary<string, CityState> set) => set.Select(e => (e.Key, e.Value)).ToArray();

    /// <summary>
    /// C can be reached through A or B over two roads each. Roads are read from the last one back,
    /// so S links to B before A, and C to B through roadArr[3]; the walk meets B first and the tie
    /// goes to S, B, C. The start city has a path but no layer, so the layers begin at 1.
    /// </summary>
    [Fact]
    public void Roads_are_taken_last_to_first_which_orders_links_layers_and_path_ties()
    {
        var map = new MapBuilder("M").City("S").City("A", 10, 10).City("B", 10, -10).City("C", 20)
            .Road("S", "A").Road("S", "B").Road("A", "C").Road("B", "C").Build();
        var graph = Graph(map, "A", "B", "C");

        Assert.Equal(["B", "A"], Ids(graph.root!.links));
        Assert.Equal(["B", "A"], graph.cityLayoutDict[1]);
        Assert.Equal(["C"], graph.cityLayoutDict[2]);
        Assert.False(graph.cityLayoutDict.ContainsKey(0));
        Assert.Equal(["B", "A"], Ids(graph.nodeDict["C"].links));
        Assert.Same(map.roadArr[3], graph.nodeDict["C"].linkRoadInfoList[0]);
        Assert.Equal(["S", "B", "C"], PathOf(graph, map, "C"));
        Assert.Equal(["S"], PathOf(graph, map, "S"));
        Assert.Equal(["A", "B", "C", "S"], graph.enableCitySet.Order());
        Assert.Empty(graph.canEnableCitySet);
    }

    [Fact]
    public void Unusing_a_city_on_a_ring_reroutes_through_the_used_side_and_locks_what_is_cut_off()
    {
        // S - A - B - C - D - S, a ring of five; the walk meets the cities as S, D, A, C, B.
        var map = new MapBuilder("M").City("S").City("A", 10).City("B", 20, 10).City("C", 10, 20).City("D", 0, 10)
            .Road("S", "A").Road("A", "B").Road("B", "C").Road("C", "D").Road("D", "S").Build();
        var changes = new OrderedDictionary<string, CityState>();

        var all = Graph(map, "A", "B", "C", "D");
        Assert.Equal(["S", "A", "B"], PathOf(all, map, "B"));
        Assert.Equal(["S", "D", "C"], PathOf(all, map, "C"));
        // The path is caught before A is dropped, as a car driving on it would do. The graph then
        // gives B a new path object, and the old one keeps its three points S, A, B until Free
        // empties it.
        var heldByCar = all.cityPathDict["B"];
        heldByCar.Catch();
        all.DisableCity("A", changes);
        // A still touches the used city S, so it becomes usable rather than locked. B stays in use
        // and only its route changes, so it is not in the change set.
        Assert.Equal([("A", CityState.Disable)], Changes(changes));
        Assert.Equal(["S", "D", "C", "B"], PathOf(all, map, "B"));
        Assert.False(all.cityPathDict.ContainsKey("A"));
        // The car keeps its old path intact until it lets go.
        Assert.Equal(3, heldByCar.pathNodeList.Count);
        heldByCar.Free();
        Assert.Empty(heldByCar.pathNodeList);

        var oneSide = Graph(map, "A", "B");
        oneSide.CheckDiableCity("A", changes);
        // With C and D unused, B hangs on A alone. Dropping A cuts B off and locks it, and C,
        // which was usable only through B, is locked too; C comes before B because the walk meets
        // it first. D keeps its link to S and is not listed.
        Assert.Equal([("A", CityState.Disable), ("C", CityState.Lock), ("B", CityState.Lock)], Changes(changes));
        oneSide.ChangeCityState(changes);
        Assert.Equal(["S"], oneSide.enableCitySet);
        Assert.Equal(["A", "D"], oneSide.canEnableCitySet.Order());
        Assert.Equal(["S"], oneSide.cityPathDict.Keys);
    }

    [Fact]
    public void Change_sets_hold_exactly_the_cities_whose_state_changes()
    {
        // S - A, A - L1, A - L2, L1 - X: A's roads to L2 and L1 are taken last to first.
        var map = new MapBuilder("M").City("S").City("A", 10).City("L1", 20, 10).City("L2", 20, -10).City("X", 30, 10)
            .Road("S", "A").Road("A", "L1").Road("A", "L2").Road("L1", "X").Build();
        var changes = new OrderedDictionary<string, CityState>();

        var fresh = Graph(map);
        // L1 is still locked behind the unused A, so asking to use it gives an empty set rather
        // than an error.
        fresh.CheckEnableCity("L1", changes);
        Assert.Empty(changes);
        fresh.CheckEnableCity("A", changes);
        // CityState.Disable here means not used but available: using A opens up both of its unused
        // neighbours.
        Assert.Equal([("A", CityState.Enable), ("L2", CityState.Disable), ("L1", CityState.Disable)], Changes(changes));
        fresh.ChangeCityState(changes);
        Assert.Equal(["S", "A"], PathOf(fresh, map, "A"));
        // The set still holds the three entries from before, so an empty result shows that old
        // contents are cleared even when nothing changes.
        fresh.CheckEnableCity("A", changes);
        Assert.Empty(changes);

        // X lies beyond L1, which is not used: it stays locked until L1 is.
        Assert.DoesNotContain("X", fresh.canEnableCitySet);
        fresh.EnableCity("L1", changes);
        Assert.Equal([("L1", CityState.Enable), ("X", CityState.Disable)], Changes(changes));

        // Unusing the leaf L1 locks X, which no other used city touches; L1 itself may be used again.
        fresh.CheckDiableCity("L1", changes);
        Assert.Equal([("L1", CityState.Disable), ("X", CityState.Lock)], Changes(changes));

        // The start city is always used: unusing it, or a city not in use, changes nothing.
        fresh.CheckDiableCity("S", changes);
        Assert.Empty(changes);
        fresh.CheckDiableCity("L2", changes);
        Assert.Empty(changes);
    }

    [Fact]
    public void Clearing_leaves_the_start_city_used_with_its_neighbours_usable_and_one_path()
    {
        var map = new MapBuilder("M").City("S").City("A", 10).City("B", 20).City("C", -10)
            .Road("S", "A").Road("A", "B").Road("S", "C").Build();
        var graph = Graph(map, "A", "B");
        graph.ClearEnableCity();
        Assert.Equal(["S"], graph.enableCitySet);
        Assert.Equal(["A", "C"], graph.canEnableCitySet.Order());
        Assert.Equal(["S"], graph.cityPathDict.Keys);
        Assert.All(graph.nodeDict.Values, n => Assert.Equal(n.cityID == "S", n.enable));
        // Layers follow the roads from the start city and not the use of cities: A and C are both
        // unused after the clearing and still form layer 1, in last-to-first road order.
        Assert.Equal(["C", "A"], graph.cityLayoutDict[1]);
    }

    [Fact]
    public void A_used_city_cut_off_from_the_start_city_gets_no_path_and_is_named()
    {
        // The graph reports the missing path by logging an error and goes on without throwing, so
        // the runtime has to allow errors for the test to inspect them.
        using var rt = new GameTestRuntime(allowErrors: true);
        var map = new MapBuilder("M").City("S").City("A", 10).City("B", 20).City("C", 30)
            .Road("S", "A").Road("A", "B").Road("B", "C").Build();
        var graph = Graph(map, "B");
        Assert.Equal(["MapCityConnectionGraph.ChangeCityState: city(B) not find path"], rt.Logs.Errors);
        Assert.False(graph.cityPathDict.ContainsKey("B"));

        // Once A joins it up, the next walk that passes B gives it its path on the way.
        var changes = new OrderedDictionary<string, CityState>();
        graph.EnableCity("A", changes);
        graph.EnableCity("C", changes);
        Assert.Equal(["S", "A", "B"], PathOf(graph, map, "B"));
        Assert.Equal(["S", "A", "B", "C"], PathOf(graph, map, "C"));
        // The one error is from the first build; joining B up again must not add another.
        Assert.Single(rt.Logs.Errors);
    }

    [Fact]
    public void A_map_without_a_start_city_cannot_be_built()
    {
        var map = new MapBuilder("M").City("S").City("A", 10).Road("S", "A").Build();
        // The start flag is taken off after the build, leaving a map with cities and roads but
        // nowhere to begin the walk.
        map.cityArr[0].isStartCity = false;
        var error = Assert.Throws<ArgumentException>(() => new MapCityConnectionGraph().ResetGraph(map, MapBuilder.Record(map)));
        Assert.Equal("Not Find start city in map info", error.Message);
    }

    [Fact]
    public void A_road_entered_at_its_end_city_is_driven_through_its_bends_in_reverse()
    {
        // The bends of T - S are listed from T toward S; S - U runs the way it is listed.
        var map = new MapBuilder("M").City("S").City("T", 30).City("U", 0, 30)
            .Road("T", "S", new Vector2(20, 5), new Vector2(10, 5))
            .Road("S", "U", new Vector2(5, 10), new Vector2(5, 20)).Build();
        var graph = Graph(map, "T", "U");

        Assert.Equal(["S", "<10, 5>", "<20, 5>", "T"], PathOf(graph, map, "T"));
        Assert.Equal(["S", "<5, 10>", "<5, 20>", "U"], PathOf(graph, map, "U"));
        var toT = graph.cityPathDict["T"];
        // The legs are (0,0) to (10,5), (10,5) to (20,5) and (20,5) to (30,0), which is √125 + 10
        // + √125, about 32.36. Bends taken in the listed order would double back and make the path
        // longer.
        Assert.Equal(MathF.Sqrt(125) * 2 + 10, toT.sumDistance, 4);
        // x grows on each leg from S to T, so the facing must follow the direction of travel and
        // not the direction in which the road is listed.
        Assert.All(toT.pathNodeList, p => Assert.True(p.isRightDirection));
    }

    [Fact]
    public void Positions_along_a_path_follow_its_segments_and_facings()
    {
        var map = new MapBuilder("M").City("S").City("E", 30).City("N", 0, 10).City("W", -10, 10).City("Up", -10.05f, 20)
            .Road("S", "E", new Vector2(10, 0), new Vector2(20, 0))
            .Road("S", "N").Road("N", "W").Road("W", "Up").Build();
        var graph = Graph(map, "E", "N", "W", "Up");

        var east = graph.cityPathDict["E"];
        Assert.Equal(30, east.sumDistance);
        // Distances outside the path are held to its ends: -5 gives the start at x = 0 and 99
        // gives the end at x = 30.
        foreach (var (distance, x) in new[] { (-5f, 0f), (0f, 0f), (25f, 25f), (30f, 30f), (99f, 30f) })
        {
            // Starting from NaN and false makes sure that both values are really written by the
            // call, even at distance 0.
            var pos = new Vector2(float.NaN);
            var right = false;
            east.CalculatePathState(distance, ref pos, ref right);
            Assert.Equal(new Vector2(x, 0), pos);
            Assert.True(right);
        }

        // A vertical road leaving the start city faces right; a near-vertical one keeps the facing before it.
        Assert.Equal([true, true, false, false], graph.cityPathDict["Up"].pathNodeList.Select(p => p.isRightDirection));
        var at = Vector2.Zero;
        var facing = true;
        // The first two segments are 10 long each, so 25 lies 5 into the last one, which runs from
        // (-10, 10) to (-10.05, 20). Halfway along it is (-10.025, 15), still facing left as on
        // the segment before.
        graph.cityPathDict["Up"].CalculatePathState(25, ref at, ref facing);
        Assert.False(facing);
        Assert.Equal(-10.025f, at.X, 3);
        Assert.Equal(15f, at.Y, 3);
    }

    /// <summary>
    /// Freed paths are handed out again by FetchPath. If the second Free put the same path back
    /// once more, two later fetches could return one object and two users would overwrite each
    /// other's points.
    /// </summary>
    [Fact]
    public void A_path_let_go_twice_is_still_handed_out_once()
    {
        var path = MapCityPath.FetchPath();
        path.Catch();
        path.Free();
        path.Free();
        var first = MapCityPath.FetchPath();
        var second = MapCityPath.FetchPath();
        Assert.NotSame(first, second);
        Assert.Contains(path, new[] { first, second });
    }
}
