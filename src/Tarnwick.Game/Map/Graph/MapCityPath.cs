using System.Numerics;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Map.Graph;

/// <summary>
/// The road from the start city to one used city, as a polyline that map cars drive along. Paths
/// are pooled and counted: the graph holds one while the path is its city's, and every car that
/// <see cref="Catch"/>es it holds one more, so a car can finish a path the graph has already dropped.
/// </summary>
public sealed class MapCityPath
{
    static readonly Queue<MapCityPath> freePathQueue = new();
    static readonly List<Vector2> posList = new();

    /// <summary>Holders of this path.</summary>
    public int count;
    /// <summary>The points, start city first and the target city last.</summary>
    public readonly List<CityRoadInfo> pathNodeList = new();
    /// <summary>Every city the path passes, both ends included.</summary>
    public readonly HashSet<string> cityNodeSet = new();
    bool spare;

    public float sumDistance { get; set; }

    /// <summary>A spare path, or a new one when none is spare.</summary>
    public static MapCityPath FetchPath()
    {
        if (!freePathQueue.TryDequeue(out var path)) return new MapCityPath();
        path.spare = false;
        return path;
    }

    public void Catch() => count++;

    /// <summary>Lets go of the path; the last holder returns it to the spare queue, emptied.</summary>
    public void Free()
    {
        count--;
        // A path is queued once however often it is let go, so no two holders are ever handed the same one.
        if (count > 0 || spare) return;
        pathNodeList.Clear();
        cityNodeSet.Clear();
        sumDistance = 0;
        spare = true;
        freePathQueue.Enqueue(this);
    }

    /// <summary>The start city's own path: a single point.</summary>
    public void SetRootPath(CityInfo cityInfo)
    {
        pathNodeList.Clear();
        pathNodeList.Add(new CityRoadInfo(cityInfo.position, true, 0));
        sumDistance = 0;
        cityNodeSet.Clear();
        cityNodeSet.Add(cityInfo.cityID);
    }

    /// <summary>
    /// This path becomes <paramref name="previousNode"/> extended over one road to the city. The road's
    /// bends are stored from its start city toward its end city; a road entered at its end city is
    /// driven the other way, so its bends are taken in reverse.
    /// </summary>
    public void SetPathData(MapCityPath previousNode, CityInfo cityInfo, RoadInfo roadInfo)
    {
        pathNodeList.Clear();
        pathNodeList.AddRange(previousNode.pathNodeList);
        sumDistance = previousNode.sumDistance;

        posList.Clear();
        var bends = roadInfo.middleNodeList;
        var enteredAtEnd = roadInfo.startCityID == cityInfo.cityID && roadInfo.endCityID != cityInfo.cityID;
        if (enteredAtEnd)
            for (var i = bends.Count - 1; i >= 0; i--) posList.Add(bends[i]);
        else
            posList.AddRange(bends);
        posList.Add(cityInfo.position);

        foreach (var point in posList)
        {
            var last = pathNodeList[^1];
            var dx = point.X - last.pos.X;
            var dy = point.Y - last.pos.Y;
            var distance = MathF.Sqrt(dx * dx + dy * dy);
            sumDistance += distance;
            // A near-vertical segment keeps the facing of the one before it.
            var right = MathF.Abs(dx) < 0.1f ? last.isRightDirection : dx > 0;
            pathNodeList.Add(new CityRoadInfo(point, right, distance));
        }
        posList.Clear();

        cityNodeSet.Clear();
        cityNodeSet.UnionWith(previousNode.cityNodeSet);
        cityNodeSet.Add(cityInfo.cityID);
    }

    /// <summary>Where a car is after driving <paramref name="distance"/> along the path, and which way it faces.</summary>
    public void CalculatePathState(float distance, ref Vector2 pos, ref bool isRightDirection)
    {
        var points = pathNodeList;
        if (points.Count == 0) return;
        if (points.Count == 1)
        {
            pos = points[0].pos;
            isRightDirection = points[0].isRightDirection;
            return;
        }
        var a = MathF.Min(sumDistance, distance);
        var sum = 0f;
        var at = points.Count - 1;
        for (var i = 1; i < points.Count; i++)
        {
            sum += points[i].distance;
            if (sum > a)
            {
                at = i;
                break;
            }
        }
        var end = points[at];
        isRightDirection = end.isRightDirection;
        // A zero-length last segment (a bend on the city itself) has nothing to interpolate.
        var t = end.distance > 0 ? Math.Clamp((a - sum + end.distance) / end.distance, 0f, 1f) : 1f;
        var from = points[at - 1].pos;
        pos = from + t * (end.pos - from);
    }

    /// <summary>One point of a path: the segment ending here, its facing and its length.</summary>
    public struct CityRoadInfo
    {
        public Vector2 pos;
        /// <summary>The segment ending here runs toward positive x.</summary>
        public bool isRightDirection;
        /// <summary>Length of the segment ending here; 0 for the first point.</summary>
        public float distance;

        public CityRoadInfo(Vector2 pos, bool isRightDirection, float distance)
        {
            this.pos = pos;
            this.isRightDirection = isRightDirection;
            this.distance = distance;
        }
    }
}
