using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Map.Graph;

public sealed partial class MapCityConnectionGraph
{
    /// <summary>One city of the graph with its neighbours, in the order their roads were taken.</summary>
    public sealed class Node
    {
        static readonly Stack<Node> spareNodes = new();

        readonly List<Node> linkList = new();
        readonly List<RoadInfo> roadList = new();

        public string cityID = "";
        /// <summary>The city is used.</summary>
        public bool enable;
        /// <summary>Road steps from the start city.</summary>
        public int layout;

        public IReadOnlyList<Node> links => linkList;
        /// <summary>The road to each neighbour, parallel to <see cref="links"/>.</summary>
        public IReadOnlyList<RoadInfo> linkRoadInfoList => roadList;

        public static Node Pull() => spareNodes.TryPop(out var node) ? node : new Node();

        public static void Push(Node node)
        {
            node.linkList.Clear();
            node.roadList.Clear();
            spareNodes.Push(node);
        }

        /// <summary>A city without a stored record is taken as not used.</summary>
        public void Init(CityInfo cityInfo, CityData? cityData)
        {
            cityID = cityInfo.cityID;
            enable = cityData?.pass ?? false;
            layout = 0;
            linkList.Clear();
            roadList.Clear();
        }

        public void AddLinkNode(Node node, RoadInfo road)
        {
            linkList.Add(node);
            roadList.Add(road);
        }
    }
}
