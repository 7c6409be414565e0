using System.Text;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Map;
using CityState = Tarnwick.Game.Data.Config.Map.CityData.CityState;

namespace Tarnwick.Game.Map.Graph;

/// <summary>
/// One map's cities and roads as an undirected graph, built once from the configuration and the
/// stored city records. It keeps the used cities, the unused ones next to them that may be used
/// next, each city's road distance from the start city, and for every used city its path from the
/// start city through used cities with the fewest roads. Using or unusing a city is worked out as a
/// change set first and then applied; applying rebuilds only the paths the change broke.
/// Main thread only: the spare nodes and paths and the unuse work queue are shared by every graph.
/// </summary>
public sealed partial class MapCityConnectionGraph
{
    static readonly Queue<Node> enableCityQueue = new(10);

    public Node? root;
    public MapInfo? mapInfo;
    /// <summary>Every city a road reaches from the start city.</summary>
    public readonly Dictionary<string, Node> nodeDict = new();
    /// <summary>The used cities; the start city is always one.</summary>
    public readonly HashSet<string> enableCitySet = new();
    /// <summary>Unused cities next to a used city.</summary>
    public readonly HashSet<string> canEnableCitySet = new();
    /// <summary>Layer (road steps from the start city, from 1) to its cities in discovery order.</summary>
    public readonly Dictionary<int, List<string>> cityLayoutDict = new();
    /// <summary>The path of every used city that has one, the start city's included.</summary>
    public readonly Dictionary<string, MapCityPath> cityPathDict = new();

    // Scratch collections, reused so that a change allocates nothing but new paths.
    readonly List<RoadInfo> roads = new();
    readonly Queue<Node> walkQueue = new(10);
    readonly HashSet<string> visited = new();
    readonly HashSet<string> removedCities = new();
    readonly HashSet<string> needPath = new();
    readonly List<string> enabledScratch = new();

    /// <summary>Builds the graph; a map without a start city cannot be played and stops here.</summary>
    public void ResetGraph(MapInfo mapInfo, MapData mapData)
    {
        this.mapInfo = mapInfo;
        roads.Clear();
        roads.AddRange(mapInfo.roadArr);
        cityLayoutDict.Clear();
        foreach (var node in nodeDict.Values) Node.Push(node);
        nodeDict.Clear();
        enableCitySet.Clear();
        canEnableCitySet.Clear();
        root = null;

        CityInfo? start = null;
        foreach (var city in mapInfo.cityDict.Values)
        {
            if (!city.isStartCity) continue;
            start = city;
            break;
        }
        if (start == null) throw new ArgumentException("Not Find start city in map info");

        root = NewNode(start, mapData);
        root.enable = true;
        enableCitySet.Add(root.cityID);
        nodeDict[root.cityID] = root;
        CleanPath();

        walkQueue.Clear();
        walkQueue.Enqueue(root);
        while (walkQueue.TryDequeue(out var node))
        {
            // Last to first: the order roads are taken in decides link order, layers and so path ties.
            for (var i = roads.Count - 1; i >= 0; i--)
            {
                var road = roads[i];
                if (road.startCityID != node.cityID && road.endCityID != node.cityID) continue;
                var otherID = road.startCityID == node.cityID ? road.endCityID : road.startCityID;
                roads.RemoveAt(i);
                if (!nodeDict.TryGetValue(otherID, out var other))
                {
                    other = NewNode(mapInfo.cityDict[otherID], mapData);
                    other.layout = node.layout + 1;
                    nodeDict[otherID] = other;
                    walkQueue.Enqueue(other);
                    if (!cityLayoutDict.TryGetValue(other.layout, out var layer))
                        cityLayoutDict[other.layout] = layer = new List<string>();
                    layer.Add(otherID);
                }
                node.AddLinkNode(other, road);
                other.AddLinkNode(node, road);
                if (other.enable)
                {
                    enableCitySet.Add(otherID);
                    if (!node.enable) canEnableCitySet.Add(node.cityID);
                }
                else if (node.enable)
                {
                    canEnableCitySet.Add(otherID);
                }
            }
        }

        needPath.Clear();
        needPath.UnionWith(enableCitySet);
        needPath.Remove(root.cityID);
        BuildPathByList(needPath);
    }

    static Node NewNode(CityInfo city, MapData mapData)
    {
        var node = Node.Pull();
        node.Init(city, mapData.cityDict.GetValueOrDefault(city.cityID));
        return node;
    }

    /// <summary>Fills the change set of using a city; empty unless the city may be used.</summary>
    public void CheckEnableCity(string cityID, OrderedDictionary<string, CityState> changeDict)
    {
        changeDict.Clear();
        if (!canEnableCitySet.Contains(cityID)) return;
        changeDict.Add(cityID, CityState.Enable);
        var links = nodeDict[cityID].links;
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            if (!link.enable && !canEnableCitySet.Contains(link.cityID)) changeDict.TryAdd(link.cityID, CityState.Disable);
        }
    }

    /// <summary>
    /// Fills the change set of unusing a city: the used cities still reached from the start city stay,
    /// their unused neighbours may be used, everything else locks. The start city is always used, so
    /// unusing it changes nothing.
    /// </summary>
    public void CheckDiableCity(string cityID, OrderedDictionary<string, CityState> changeDict)
    {
        changeDict.Clear();
        if (root == null || cityID == root.cityID || !enableCitySet.Contains(cityID)) return;
        changeDict.Add(cityID, CityState.Disable);

        enableCityQueue.Clear();
        enableCityQueue.Enqueue(root);
        while (enableCityQueue.TryDequeue(out var node))
        {
            // A ring of roads can queue a city twice.
            if (changeDict.ContainsKey(node.cityID)) continue;
            changeDict.Add(node.cityID, CityState.Enable);
            var links = node.links;
            for (var i = 0; i < links.Count; i++)
                if (links[i].enable && !changeDict.ContainsKey(links[i].cityID)) enableCityQueue.Enqueue(links[i]);
        }

        enabledScratch.Clear();
        for (var i = 0; i < changeDict.Count; i++)
        {
            var (id, state) = changeDict.GetAt(i);
            if (state == CityState.Enable) enabledScratch.Add(id);
        }
        foreach (var id in enabledScratch)
        {
            var links = nodeDict[id].links;
            for (var i = 0; i < links.Count; i++) changeDict.TryAdd(links[i].cityID, CityState.Disable);
        }
        enabledScratch.Clear();

        // Keep only real changes, and lock whatever the walk no longer reaches.
        foreach (var node in nodeDict.Values)
        {
            var current = node.enable ? CityState.Enable : canEnableCitySet.Contains(node.cityID) ? CityState.Disable : CityState.Lock;
            if (changeDict.TryGetValue(node.cityID, out var next))
            {
                if (next == current) changeDict.Remove(node.cityID);
            }
            else if (current != CityState.Lock)
            {
                changeDict.Add(node.cityID, CityState.Lock);
            }
        }
    }

    /// <summary>Applies a change set to the sets, the nodes and the paths.</summary>
    public void ChangeCityState(OrderedDictionary<string, CityState> changeDict)
    {
        removedCities.Clear();
        needPath.Clear();
        for (var i = 0; i < changeDict.Count; i++)
        {
            var (id, state) = changeDict.GetAt(i);
            var node = nodeDict[id];
            switch (state)
            {
                case CityState.Enable:
                    enableCitySet.Add(id);
                    canEnableCitySet.Remove(id);
                    node.enable = true;
                    if (!cityPathDict.ContainsKey(id)) needPath.Add(id);
                    continue;
                case CityState.Disable:
                    enableCitySet.Remove(id);
                    canEnableCitySet.Add(id);
                    node.enable = false;
                    break;
                default:
                    enableCitySet.Remove(id);
                    canEnableCitySet.Remove(id);
                    node.enable = false;
                    break;
            }
            if (cityPathDict.Remove(id, out var path))
            {
                removedCities.Add(id);
                path.Free();
            }
        }
        if (removedCities.Count > 0)
        {
            foreach (var (id, path) in cityPathDict)
                if (path.cityNodeSet.Overlaps(removedCities)) needPath.Add(id);
        }
        BuildPathByList(needPath);
    }

    public void EnableCity(string cityID, OrderedDictionary<string, CityState> changeDict)
    {
        CheckEnableCity(cityID, changeDict);
        ChangeCityState(changeDict);
    }

    public void DisableCity(string cityID, OrderedDictionary<string, CityState> changeDict)
    {
        CheckDiableCity(cityID, changeDict);
        ChangeCityState(changeDict);
    }

    /// <summary>Leaves only the start city used; its neighbours may be used again. Links and layers stay.</summary>
    public void ClearEnableCity()
    {
        if (root == null) return;
        foreach (var id in enableCitySet) nodeDict[id].enable = false;
        enableCitySet.Clear();
        canEnableCitySet.Clear();
        root.enable = true;
        enableCitySet.Add(root.cityID);
        var links = root.links;
        for (var i = 0; i < links.Count; i++) canEnableCitySet.Add(links[i].cityID);
        CleanPath();
    }

    /// <summary>Drops every path and gives the start city its one-point path.</summary>
    public void CleanPath()
    {
        foreach (var path in cityPathDict.Values) path.Free();
        cityPathDict.Clear();
        if (root == null || mapInfo == null) return;
        var rootPath = MapCityPath.FetchPath();
        rootPath.Catch();
        rootPath.SetRootPath(mapInfo.cityDict[root.cityID]);
        cityPathDict[root.cityID] = rootPath;
    }

    /// <summary>
    /// Gives each city of <paramref name="needBuildPathCitySet"/> its path with the fewest roads through used
    /// cities, the first found in link order on a tie. Other paths are kept as they are. The set is emptied
    /// of the cities served; those left have no such route.
    /// </summary>
    public void BuildPathByList(HashSet<string> needBuildPathCitySet)
    {
        if (root == null || mapInfo == null) return;
        var need = needBuildPathCitySet;
        walkQueue.Clear();
        walkQueue.Enqueue(root);
        visited.Clear();
        visited.Add(root.cityID);
        while (need.Count > 0 && walkQueue.TryDequeue(out var node))
        {
            var previous = cityPathDict[node.cityID];
            var links = node.links;
            for (var i = 0; i < links.Count; i++)
            {
                var link = links[i];
                if (!visited.Add(link.cityID) || !link.enable) continue;
                walkQueue.Enqueue(link);
                // A used city met without a path (one that was cut off) gets its path on the way too,
                // since the walk reads the path of every city it passes.
                if (!need.Remove(link.cityID) && cityPathDict.ContainsKey(link.cityID)) continue;
                var path = MapCityPath.FetchPath();
                path.Catch();
                path.SetPathData(previous, mapInfo.cityDict[link.cityID], node.linkRoadInfoList[i]);
                if (cityPathDict.Remove(link.cityID, out var old)) old.Free();
                cityPathDict[link.cityID] = path;
            }
        }
        walkQueue.Clear();
        if (need.Count == 0) return;
        var names = new StringBuilder();
        foreach (var id in need) names.Append(id);
        Log.Error("MapCityConnectionGraph.ChangeCityState: city(" + names + ") not find path");
    }
}
