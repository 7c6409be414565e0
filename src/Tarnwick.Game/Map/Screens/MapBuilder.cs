/*
 * Lays out the map page and reads an edited layout back from it. BuildMap wipes the page through
 * CleanMap, places the markers, records them by ID and then draws the roads between the recorded
 * towns. The later updates for upgrade marks, town pictures and road states look towns up in
 * cityNodeDict, so they need BuildMap to have run first. Markers are destroyed and made anew with
 * each map, whereas marks, pictures and event flags are hidden and reused. The authoring methods
 * change roadArr and the road drawing, and RebuildMapConfig gathers the result into a new MapInfo
 * that ReBuildMap feeds back to BuildMap.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Map;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Map.RoadEvents;

namespace Tarnwick.Game.Map.Screens;

/// <summary>
/// Turns one map's configuration into the map page: its painted land, page size and start position,
/// a marker per town, per service area and per running road event, the road lines, and the overlays
/// for towns being built (a crane) and built towns (the town picture for its level).
/// </summary>
public sealed class MapBuilder : Component
{
    /// <summary>
    /// This list and cityBuildIcons grow to the largest count asked for and never shrink; spare
    /// entries stay hidden until needed.
    /// </summary>
    readonly List<SceneObject> cityUpgradeMarks = new();
    readonly List<Image> cityBuildIcons = new();
    /// <summary>
    /// Filled by RecycleAreaEventNode and drained by SpawnAreaEventNode, which calls the prefab
    /// only when this is empty.
    /// </summary>
    readonly Queue<AreaEventNode> areaEventQueue = new();
    string storedMapID = "";

    /// <summary>The page rectangle, sized to the map; its lower-left corner is the map's origin.</summary>
    public required RectTransform mapContent { get; init; }
    public required Image backgroundColorImage { get; init; }
    public required Image backgroundTextureImage { get; init; }

    /// <summary>The road lines; a second, wider drawing of the same roads gives them their kerb.</summary>
    public required RoadLineDraw roadLineDraw { get; init; }
    public RoadLineDraw? roadEdgeDraw { get; init; }

    public required Func<Transform, CityNode> cityPrefab { get; init; }
    public required Func<Transform, ServiceAreaNode> serviceAreaPrefab { get; init; }
    public required Func<Transform, AreaEventNode> areaEventPrefab { get; init; }
    public required Func<Transform, SceneObject> cityUpgradeMark { get; init; }
    public required Func<Transform, Image> cityBuildIcon { get; init; }

    public required RectTransform cityLayer { get; init; }
    public required RectTransform serviceAreaLayer { get; init; }
    public required RectTransform roadLayer { get; init; }
    public required RectTransform areaEventLayer { get; init; }
    public required RectTransform carLayer { get; init; }
    public required RectTransform upgradeMarkTran { get; init; }
    public required RectTransform buildIconTran { get; init; }

    /// <summary>The town picture for levels 1 to 5, at index level - 1.</summary>
    public required Sprite[] cityBuildSprites { get; init; }

    /// <summary>Where the page's lower-left corner sits, relative to the viewport's lower-left, at its start.</summary>
    public Vector2 viewportOrigin { get; set; }

    public string mapID => storedMapID;
    public string mapName => detail.mapName;
    public MapInfo? mapConfig { get; private set; }
    public MapInfo.Detail detail { get; private set; } = new();
    public List<MapProgressInfo> mapProgressArr { get; private set; } = new();
    /// <summary>
    /// Holds a copy of the configuration's road list, so adding, deleting or reordering roads here
    /// leaves that list as it was. The RoadInfo objects themselves are shared.
    /// </summary>
    public List<RoadInfo> roadArr { get; } = new();
    public Dictionary<string, CityNode> cityNodeDict { get; } = new();
    public Dictionary<string, ServiceAreaNode> serviceNodeDict { get; } = new();
    public Dictionary<string, AreaEventNode> areaEventNodeDict { get; } = new();

    public IReadOnlyList<SceneObject> CityUpgradeMarks => cityUpgradeMarks;
    public IReadOnlyList<Image> CityBuildIcons => cityBuildIcons;

    RectTransform Page => (RectTransform)Transform;

    /// <summary>
    /// The road picked for editing. CleanMap resets it, so a rebuild drops the selection.
    /// </summary>
    RoadInfo? assignRoad;

    /// <summary>Builds the page from a map's configuration; edit mode gives the roads movable bend-point handles.</summary>
    public void BuildMap(MapInfo targetConfig, bool isEdit = false)
    {
        CleanMap();
        mapConfig = targetConfig;
        storedMapID = targetConfig.mapID;
        detail = targetConfig.detail;
        mapProgressArr = targetConfig.mapProgressArr;

        var c = detail.backgroundColor;
        // The channels are fractions from 0 to 1, and the cast cuts off the remainder: 0.5 gives
        // 127.5 and so 127. Alpha is fixed at 255, whatever the configuration holds.
        backgroundColorImage.Color = new SkiaSharp.SKColor((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), 255);
        backgroundTextureImage.Sprite = MapLandscapes.Background(targetConfig);
        backgroundTextureImage.Color = SkiaSharp.SKColors.White;
        mapContent.SizeDelta = detail.contentSize;
        Page.SizeDelta = detail.contentSize;
        Page.AnchoredPosition = detail.startAnchorsPosition + viewportOrigin;

        cityNodeDict.Clear();
        serviceNodeDict.Clear();
        foreach (var city in targetConfig.cityArr)
        {
            var node = cityPrefab(cityLayer);
            node.SetCityInfo(city);
            ((RectTransform)node.Transform).AnchoredPosition = city.position;
            cityNodeDict[city.cityID] = node;
        }
        // CleanMap leaves the marks and town pictures alone, so they are hidden here; otherwise
        // they would stay where the previous map's towns stood.
        UpdateCityUpgradeMark(null);
        UpdateCityBuildIcon(null);
        foreach (var area in targetConfig.serviceAreaArr)
        {
            var node = serviceAreaPrefab(serviceAreaLayer);
            node.SetAreaInfo(area);
            ((RectTransform)node.Transform).AnchoredPosition = area.position;
            serviceNodeDict[area.serviceAreaID] = node;
        }
        roadLineDraw.InitRoadLineInfo(0);
        roadEdgeDraw?.InitRoadLineInfo(0);
        roadArr.Clear();
        roadArr.AddRange(targetConfig.roadArr);
        foreach (var road in roadArr)
        {
            // A road needs both its towns on the page to be drawn. One that lacks a town is
            // skipped here but remains in roadArr, so it is still carried along when the
            // configuration is rebuilt without line edits.
            if (!cityNodeDict.TryGetValue(road.startCityID, out var from) || !cityNodeDict.TryGetValue(road.endCityID, out var to)) continue;
            roadLineDraw.AddRoadLineInfo(road, from.Transform, to.Transform, isEdit);
            roadEdgeDraw?.AddRoadLineInfo(road, from.Transform, to.Transform);
        }
        // Asked for once after the loop, when all the roads have been added, instead of once per
        // road.
        roadLineDraw.SetVerticesDirty();
        roadEdgeDraw?.SetVerticesDirty();
    }

    /// <summary>
    /// Returns the page to an empty state. Event flags are not touched here; UpdateMapAreaEvent
    /// retires them when their road is no longer among the events it is given.
    /// </summary>
    public void CleanMap()
    {
        DestroyChildren(cityLayer);
        DestroyChildren(roadLayer);
        DestroyChildren(serviceAreaLayer);
        roadLineDraw.ClearRoadLineInfo();
        roadEdgeDraw?.ClearRoadLineInfo();
        roadArr.Clear();
        mapConfig = null;
        assignRoad = null;
        detail = new MapInfo.Detail();
        storedMapID = "";
        // A new list is assigned because the old one belongs to the configuration too; clearing it
        // would empty the progress data there, including that of a configuration just made by
        // RebuildMapConfig.
        mapProgressArr = new List<MapProgressInfo>();
        backgroundColorImage.Color = SkiaSharp.SKColors.White;
        backgroundTextureImage.Sprite = null;
        mapContent.SizeDelta = Vector2.Zero;
        cityNodeDict.Clear();
        serviceNodeDict.Clear();
    }

    static void DestroyChildren(Transform layer)
    {
        // Counts down so that removing a child does not shift the indices still to be visited.
        for (var i = layer.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(layer.GetChild(i).SceneObject);
    }

    /// <summary>
    /// Mark i serves entry i of the list. With three marks made earlier and one town now listed,
    /// the first is placed and the other two are hidden. Null hides them all, and an ID without a
    /// marker on the page hides the mark for that entry.
    /// </summary>
    public void UpdateCityUpgradeMark(List<string>? upgradeCitys)
    {
        var count = upgradeCitys?.Count ?? 0;
        while (cityUpgradeMarks.Count < count)
        {
            var mark = cityUpgradeMark(upgradeMarkTran);
            mark.SetActive(false);
            cityUpgradeMarks.Add(mark);
        }
        for (var i = 0; i < cityUpgradeMarks.Count; i++)
        {
            var mark = cityUpgradeMarks[i];
            if (upgradeCitys != null && i < count && cityNodeDict.TryGetValue(upgradeCitys[i], out var node))
            {
                ((RectTransform)mark.Transform).AnchoredPosition = ((RectTransform)node.Transform).AnchoredPosition;
                mark.SetActive(true);
            }
            else mark.SetActive(false);
        }
    }

    /// <summary>
    /// Each entry uses up one icon, even when its town is unknown or its level has no picture, in
    /// which case that icon is hidden. Null or an empty dictionary hides them all.
    /// </summary>
    public void UpdateCityBuildIcon(Dictionary<string, int>? cityLevelDic)
    {
        var count = cityLevelDic?.Count ?? 0;
        while (cityBuildIcons.Count < count)
        {
            var icon = cityBuildIcon(buildIconTran);
            icon.SceneObject.SetActive(false);
            cityBuildIcons.Add(icon);
        }
        var i = 0;
        if (cityLevelDic != null)
            foreach (var (cityID, level) in cityLevelDic)
            {
                if (i >= cityBuildIcons.Count) break;
                var icon = cityBuildIcons[i];
                if (cityNodeDict.TryGetValue(cityID, out var node) && level >= 1 && level <= cityBuildSprites.Length)
                {
                    icon.RectTransform.AnchoredPosition = ((RectTransform)node.Transform).AnchoredPosition;
                    // Level 3 takes the sprite at index 2. The sprite is set before SetNativeSize
                    // because the size is taken from it.
                    icon.Sprite = cityBuildSprites[level - 1];
                    icon.SetNativeSize();
                    icon.SceneObject.SetActive(true);
                }
                else icon.SceneObject.SetActive(false);
                i++;
            }
        // Carries on from where the loop above stopped, hiding icons left over from a longer
        // earlier list.
        for (; i < cityBuildIcons.Count; i++) cityBuildIcons[i].SceneObject.SetActive(false);
    }

    public void UpdateLoadLineState()
    {
        // Both drawings get the same markers, so that the road and its kerb are updated together.
        roadLineDraw.UpdateRoadLineState(cityNodeDict);
        roadEdgeDraw?.UpdateRoadLineState(cityNodeDict);
    }

    readonly List<string> recycleScratch = new();

    /// <summary>Reconciles the road-event flags with the events of the shown map.</summary>
    public void UpdateMapAreaEvent(List<AreaEventInfo> areaEvents, bool isReset, Action<string>? callback)
    {
        // The IDs to retire are gathered first, so that areaEventNodeDict is not changed while it
        // is being walked.
        recycleScratch.Clear();
        foreach (var (id, node) in areaEventNodeDict)
        {
            var kept = false;
            // The ID alone is not enough: a flag is kept only if its event still refers to the
            // very same RoadInfo object. An event that moved to another road loses its flag here
            // and gets a freshly placed one below.
            foreach (var e in areaEvents)
                if (e.config.areaEventID == id && ReferenceEquals(e.roadInfo, node.Road)) { kept = true; break; }
            if (!kept) recycleScratch.Add(id);
        }
        foreach (var id in recycleScratch) RecycleAreaEventNode(id);

        foreach (var e in areaEvents)
        {
            // Flags that were kept are left as they are, with their place and callback. This also
            // means that if an ID occurs twice in the list, only the first event gets a flag.
            if (areaEventNodeDict.ContainsKey(e.config.areaEventID)) continue;
            var node = SpawnAreaEventNode();
            node.SetAreaInfo(e, callback);
            areaEventNodeDict[e.config.areaEventID] = node;
            ((RectTransform)node.Transform).AnchoredPosition = EventPosition(e.roadInfo);
            // A reset puts the flags up without the appearing effect.
            if (!isReset) node.ShowAreaAppear();
        }
    }

    /// <summary>
    /// Prefers the road's first bend point and otherwise takes the midpoint between its towns:
    /// towns at (100, 200) and (300, 400) give (200, 300). Without a configuration or without both
    /// town markers the result is the page origin.
    /// </summary>
    Vector2 EventPosition(RoadInfo road)
    {
        if (road.middleNodeList.Count > 0) return road.middleNodeList[0];
        if (mapConfig == null || !cityNodeDict.ContainsKey(road.startCityID) || !cityNodeDict.ContainsKey(road.endCityID)) return Vector2.Zero;
        return (mapConfig.cityDict[road.startCityID].position + mapConfig.cityDict[road.endCityID].position) * 0.5f;
    }

    public bool TryGetAreaEventNode(string areaEventID, out AreaEventNode node) => areaEventNodeDict.TryGetValue(areaEventID, out node!);

    /// <summary>
    /// Hands out an active flag but does not register it. The caller must enter it in
    /// areaEventNodeDict, since RecycleAreaEventNode finds flags only there.
    /// </summary>
    public AreaEventNode SpawnAreaEventNode()
    {
        var node = areaEventQueue.Count > 0 ? areaEventQueue.Dequeue() : areaEventPrefab(areaEventLayer);
        node.SceneObject.SetActive(true);
        return node;
    }

    public void RecycleAreaEventNode(string eventID)
    {
        // Removal from the dictionary decides whether to go on, so a second call with the same ID
        // does nothing and cannot queue the flag twice.
        if (!areaEventNodeDict.Remove(eventID, out var node)) return;
        areaEventQueue.Enqueue(node);
        node.SceneObject.SetActive(false);
    }

    // ---- authoring: laying out a map's roads ----------------------------------------------------

    public RoadInfo? AssignedRoad => assignRoad;

    public void ReBuildMap()
    {
        // RebuildMapConfig runs as the argument, so the marker positions are read before BuildMap
        // destroys the markers.
        if (string.IsNullOrEmpty(detail.mapName)) CleanMap();
        else BuildMap(RebuildMapConfig(false), true);
    }

    /// <summary>The map as laid out on the page: markers where they stand, roads as edited when asked.</summary>
    public MapInfo RebuildMapConfig(bool setLine)
    {
        var d = detail;
        d.contentSize = Page.SizeDelta;
        var info = new MapInfo { mapID = storedMapID, detail = d, mapProgressArr = mapProgressArr };
        for (var i = 0; i < cityLayer.ChildCount; i++)
            if (cityLayer.GetChild(i).SceneObject.GetComponent<CityNode>() is { cityInfo: { } city } node)
            {
                // Writes into the marker's own CityInfo, which the loaded configuration shares, so
                // the new position shows up there as well.
                city.position = ((RectTransform)node.Transform).AnchoredPosition;
                info.cityArr.Add(city);
            }
        for (var i = 0; i < serviceAreaLayer.ChildCount; i++)
            if (serviceAreaLayer.GetChild(i).SceneObject.GetComponent<ServiceAreaNode>() is { areaInfo: { } area } node)
            {
                area.position = ((RectTransform)node.Transform).AnchoredPosition;
                info.serviceAreaArr.Add(area);
            }
        foreach (var road in roadArr)
        {
            if (!setLine) { info.roadArr.Add(road); continue; }
            // With setLine on, a road for which the drawing returns null is left out of the
            // result.
            if (roadLineDraw.GetNewRoadLineInfo(road) is { } edited) info.roadArr.Add(edited);
        }
        info.OnDeserialized();
        return info;
    }

    /// <summary>
    /// Refills the caller's list, creating it if null, and sets curRoad to a position counted from
    /// 1. The third road gives 3, and a picked road no longer in the list gives 0, as IndexOf
    /// returns -1. Without a map or a picked road, curRoad keeps its value.
    /// </summary>
    public void ResetRoadLineInfo(ref List<RoadInfo>? roadInfos, ref int curRoad)
    {
        roadInfos ??= new List<RoadInfo>();
        roadInfos.Clear();
        if (mapConfig == null) return;
        roadInfos.AddRange(roadArr);
        if (assignRoad != null) curRoad = roadInfos.IndexOf(assignRoad) + 1;
    }

    public void AssignRoadLine(RoadInfo info)
    {
        assignRoad = info;
        roadLineDraw.SetAssignRoadLine(info);
    }

    public void SwitchCurRoad(RoadInfo info, int next)
    {
        var k = roadArr.IndexOf(info);
        if (k < 0) return;
        // The signed offset is held within the list: of four roads, index 1 moved by 5 ends at 3.
        // After RemoveAt three remain, so inserting at 3 is still valid and appends.
        var to = Math.Clamp(k + next, 0, roadArr.Count - 1);
        if (to == k) return;
        roadArr.RemoveAt(k);
        roadArr.Insert(to, info);
    }

    /// <summary>
    /// Returns null and adds nothing unless both towns have markers. The road enters roadArr and
    /// gets edit handles, but mapConfig does not list it until the map is rebuilt.
    /// </summary>
    public RoadInfo? BuildNewRoad(string startNode, string endNode)
    {
        if (!cityNodeDict.TryGetValue(startNode, out var from) || !cityNodeDict.TryGetValue(endNode, out var to)) return null;
        var road = new RoadInfo { startCityID = startNode, endCityID = endNode };
        roadArr.Add(road);
        roadLineDraw.AddRoadLineInfo(road, from.Transform, to.Transform, true);
        roadLineDraw.SetVerticesDirty();
        return road;
    }

    public void DeleteRoadLine(RoadInfo? info)
    {
        if (info == null) return;
        roadArr.Remove(info);
        roadLineDraw.DeleteRoadLine(info);
    }

    public void AddRoadLineNode(RoadInfo? info)
    {
        if (info != null) roadLineDraw.AddLineNode(info);
    }

    public void RemoveRoadLineNode(RoadInfo? info)
    {
        if (info != null) roadLineDraw.RemoveLineNode(info);
    }

    /// <summary>Idle road-event flags waiting for reuse.</summary>
    public int IdleAreaEventNodes => areaEventQueue.Count;
}
