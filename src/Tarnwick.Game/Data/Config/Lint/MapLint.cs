/*
 * Tests each map asset against the rules for cities, roads, service areas and progress, then the
 * two tables all maps share. Check walks the assets and hands each to Detail, Cities, Roads,
 * ServiceAreas and Progress, which report through the LintContext and carry on after a failure.
 * City ids must be unique over all maps, so cityOwner is created once in Check and passed into
 * Cities, while Roads, ServiceAreas and Progress start fresh sets for each map. After the loop
 * ServiceKinds and AreaEvents check the service and road event tables once.
 */
using System.Numerics;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Data.Config.Lint;

/// <summary>Maps, their road graphs, service areas and road events.</summary>
static class MapLint
{
    // Segments turning back by more than this are drawn as a needle by the road line builder.
    const float UTurnCos = -0.9f;

    public static void Check(LintContext ctx)
    {
        var cityOwner = new Dictionary<string, string>(StringComparer.Ordinal);
        var mapIds = new HashSet<string>(StringComparer.Ordinal);
        foreach (var asset in ctx.Config.mapConfig.mapArr ?? [])
        {
            var map = asset.mapConfig;
            var file = asset.fileName;
            ctx.Check(mapIds.Add(map.mapID), MapConfig.FileName, map.mapID, "map id is listed twice");
            Detail(ctx, file, map);
            Cities(ctx, file, map, cityOwner);
            Roads(ctx, file, map);
            ServiceAreas(ctx, file, map);
            Progress(ctx, file, map);
        }
        // A null FirstMap does not match the pattern, so an empty map list is reported here too.
        ctx.Check(ctx.FirstMap is { detail.unlockInfo.autoUnlock: true }, MapConfig.FileName, "mapArr[0]", "the first map is where a player starts and must unlock by itself");
        ServiceKinds(ctx);
        AreaEvents(ctx);
    }

    static void Detail(LintContext ctx, string file, MapInfo map)
    {
        var u = map.detail.unlockInfo;
        ctx.MapOrEmpty(u.frontMapID, file, "detail.unlockInfo", "frontMapID");
        ctx.Check(u.frontMapProgressRate is >= 0 and <= 100, file, "detail.unlockInfo", "frontMapProgressRate is a per cent");
        ctx.Check(map.detail.sceneName.Length > 0, file, "detail", "sceneName is empty");
        for (var i = 0; i < map.detail.unlockItemList.Count; i++)
            ctx.Card(map.detail.unlockItemList[i].itemID, file, $"detail.unlockItemList[{i}]", "itemID");
    }

    static void Cities(LintContext ctx, string file, MapInfo map, Dictionary<string, string> owner)
    {
        var starts = 0;
        var points = new Dictionary<Vector2, string>();
        for (var i = 0; i < map.cityArr.Count; i++)
        {
            var c = map.cityArr[i];
            var row = $"cityArr[{i}] {c.cityID}";
            // TryAdd keeps the first owner, so a second use, on this map or another, is reported
            // with the map that had the id first.
            if (!owner.TryAdd(c.cityID, map.mapID)) ctx.Report(file, row, $"city id is also used on {owner[c.cityID]}; city ids are unique across maps");
            // One income value per level but one cost and one time per step up: levels 0 to 5 are
            // 6 values and 5 steps, 0 to 1 through 4 to 5.
            ctx.Check(c.cityIncomeIncreaseArr.Length == 6, file, row, "a city has 6 income increases (levels 0 to 5)");
            ctx.Check(c.cityLevelUpgradeCostArr.Length == 5, file, row, "a city has 5 build costs (levels 0 to 4)");
            ctx.Check(c.cityUpgradeTimestamp.Length == 5, file, row, "a city has 5 build times (levels 0 to 4)");
            foreach (var cost in c.cityLevelUpgradeCostArr) ctx.Check(cost > 0, file, row, "a build cost must be above 0");
            if (!points.TryAdd(c.position, c.cityID)) ctx.Report(file, row, $"stands on the same point as {points[c.position]}");
            if (!c.isStartCity) continue;
            starts++;
            ctx.Check(c.cityIncomeIncreaseArr.Length > 0 && c.cityIncomeIncreaseArr[0] == 0f, file, row, "the start city adds nothing at level 0");
        }
        ctx.Check(starts == 1, file, "cityArr", $"a map has one start city, not {starts}");
    }

    static void Roads(LintContext ctx, string file, MapInfo map)
    {
        var pairs = new HashSet<(string, string)>();
        var links = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        for (var i = 0; i < map.roadArr.Count; i++)
        {
            var r = map.roadArr[i];
            var row = $"roadArr[{i}] {r.startCityID}-{r.endCityID}";
            var hasStart = map.cityDict.TryGetValue(r.startCityID, out var a);
            var hasEnd = map.cityDict.TryGetValue(r.endCityID, out var b);
            ctx.Check(hasStart, file, row, $"startCityID \"{r.startCityID}\" names no city of this map");
            ctx.Check(hasEnd, file, row, $"endCityID \"{r.endCityID}\" names no city of this map");
            ctx.Check(r.startCityID != r.endCityID, file, row, "a road joins two different cities");
            // Puts the smaller id first by ordinal order, so a road b to a gets the key (a, b) and
            // collides with a road a to b.
            var key = string.CompareOrdinal(r.startCityID, r.endCityID) < 0 ? (r.startCityID, r.endCityID) : (r.endCityID, r.startCityID);
            ctx.Check(pairs.Add(key), file, row, "these two cities are joined twice");
            Link(links, r.startCityID, r.endCityID);
            Link(links, r.endCityID, r.startCityID);
            // Without both cities the line has no end points; the missing one is already reported.
            if (a == null || b == null) continue;
            // The full path: start city, the middle points in list order, end city. No middle
            // points gives one segment and no corner.
            var line = new List<Vector2> { a.position };
            line.AddRange(r.middleNodeList);
            line.Add(b.position);
            for (var k = 1; k < line.Count; k++)
            {
                ctx.Check(line[k] != line[k - 1], file, row, $"points {k - 1} and {k} of the road coincide");
                // A corner needs two segments, so the turn test starts at the third point.
                if (k < 2) continue;
                var d1 = line[k - 1] - line[k - 2];
                var d2 = line[k] - line[k - 1];
                // Normalizing a zero vector yields NaN, which would fail the test below and report
                // a turn; the coinciding points are already reported.
                if (d1 == Vector2.Zero || d2 == Vector2.Zero) continue;
                // The dot product of unit vectors is the cosine of the turn: straight on is 1, a
                // right angle 0, straight back -1. At -0.9 a road may turn by up to about 154
                // degrees, and the corner is point k - 1.
                ctx.Check(Vector2.Dot(Vector2.Normalize(d1), Vector2.Normalize(d2)) > UTurnCos, file, row, $"the road turns back on itself at point {k - 1}");
            }
        }
        // Every city must be reachable from the start city.
        if (map.startCityID.Length == 0) return;
        // Breadth-first search over the links. reached doubles as the visited mark: Add is false
        // for a city seen before, so loops in the road graph end. With roads A-B and B-C and a
        // start at A, a city D is not reached and is reported.
        var reached = new HashSet<string>(StringComparer.Ordinal) { map.startCityID };
        var queue = new Queue<string>();
        queue.Enqueue(map.startCityID);
        while (queue.Count > 0)
            foreach (var next in links.GetValueOrDefault(queue.Dequeue()) ?? [])
                if (reached.Add(next)) queue.Enqueue(next);
        foreach (var c in map.cityArr) ctx.Check(reached.Contains(c.cityID), file, $"cityArr {c.cityID}", "no road leads here from the start city");
    }

    /// <summary>
    /// Adds one direction; Roads calls it twice per road, so the search can follow a road from
    /// either end.
    /// </summary>
    static void Link(Dictionary<string, List<string>> links, string from, string to)
    {
        if (!links.TryGetValue(from, out var list)) links[from] = list = new List<string>();
        list.Add(to);
    }

    static void ServiceAreas(LintContext ctx, string file, MapInfo map)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        // Holds road objects, so two areas on one road count as one road in the last check.
        var onRoads = new HashSet<RoadInfo>();
        for (var i = 0; i < map.serviceAreaArr.Count; i++)
        {
            var s = map.serviceAreaArr[i];
            var row = $"serviceAreaArr[{i}] {s.serviceAreaID}";
            ctx.Check(ids.Add(s.serviceAreaID), file, row, "serviceAreaID is listed twice");
            // An area may name its road's ends in either order.
            var road = map.roadArr.Find(r => (r.startCityID == s.startCityID && r.endCityID == s.endCityID) || (r.startCityID == s.endCityID && r.endCityID == s.startCityID));
            ctx.Check(road != null, file, row, $"no road joins {s.startCityID} and {s.endCityID}");
            if (road != null) onRoads.Add(road);
            var kinds = new HashSet<ServiceAreaType>();
            for (var k = 0; k < s.placeArr.Length; k++)
            {
                var p = s.placeArr[k];
                var where = $"{row} placeArr[{k}]";
                ctx.Check(p.serviceType != ServiceAreaType.None, file, where, "a service place needs a kind");
                ctx.Check(kinds.Add(p.serviceType), file, where, $"{p.serviceType} appears twice in one area");
                ctx.Check(ctx.Config.mapServiceSetting.GetMapServiceConfig(p.serviceType) != null, file, where, $"{p.serviceType} is not a configured service kind");
                ctx.Check(p.incomeIncreaseArr.Length == 4, file, where, "a service place has 4 fee factors (levels 1 to 4)");
                ctx.Check(p.levelBuildCostArr.Length == 4, file, where, "a service place has 4 build costs (levels 0 to 3)");
            }
        }
        // Needs strictly more roads than occupied ones: 5 roads with 5 occupied are reported, 5
        // with 4 pass, and a map without roads fails as 0 > 0.
        ctx.Check(map.roadArr.Count > onRoads.Count, file, "serviceAreaArr", "every road holds a service area; road events need a free road");
    }

    static void Progress(LintContext ctx, string file, MapInfo map)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        // Starts below 0 so that a first step at 0 per cent passes; after that each value must
        // exceed the one before, so 0, 50, 100 pass and a second 50 fails.
        var last = -1;
        for (var i = 0; i < map.mapProgressArr.Count; i++)
        {
            var p = map.mapProgressArr[i];
            var row = $"mapProgressArr[{i}] {p.mapProgressID}";
            ctx.Check(ids.Add(p.mapProgressID), file, row, "mapProgressID is listed twice");
            ctx.Check(p.progressValue > last && p.progressValue <= 100, file, row, "progress steps rise in per cent up to 100");
            last = p.progressValue;
            foreach (var reward in p.mapRewards)
            {
                if (reward.rewardType == MapRewardType.heroCard) ctx.Hero(reward.rewardCardID, file, row, "rewardCardID");
                if (reward.rewardType == MapRewardType.ceilCard) ctx.Ceil(reward.rewardCardID, file, row, "rewardCardID");
                ctx.Check(reward.rewardCount > 0, file, row, "a reward pays more than 0");
            }
        }
    }

    static void ServiceKinds(LintContext ctx)
    {
        var kinds = ctx.Config.mapServiceSetting.mapServiceConfigArr;
        for (var i = 0; i < kinds.Length; i++)
        {
            var k = kinds[i];
            var row = $"mapServiceConfigArr[{i}] {k.serviceType}";
            ctx.Check(k.serviceType != ServiceAreaType.None, MapServiceSetting.FileName, row, "None is no service kind");
            // Equal ends fail: 5 to 5 is reported, 5 to 6 passes.
            ctx.Check(k.duration.X >= 1 && k.duration.Y > k.duration.X, MapServiceSetting.FileName, row, "duration runs from x to a larger y, in whole seconds from 1");
        }
    }

    static void AreaEvents(LintContext ctx)
    {
        var events = ctx.Config.mapAreaEventSetting.mapAreaEventConfigArr;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            var row = $"mapAreaEventConfigArr[{i}] {e.areaEventID}";
            ctx.MapOrEmpty(e.unlockMapID, MapAreaEventSetting.FileName, row, "unlockMapID");
            ctx.Check(e.duration > 0, MapAreaEventSetting.FileName, row, "a road event lasts more than 0 s");
            // Reads as: if the event is a mini game, it must name one; other event types pass
            // whatever miniGameType holds.
            ctx.Check(e.areaEventType != AreaEventType.MiniGame || e.miniGameType != MiniGameType.None, MapAreaEventSetting.FileName, row, "a mini-game event names no mini game");
        }
    }
}
