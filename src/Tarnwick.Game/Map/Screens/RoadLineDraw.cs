using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Map.Screens;

/// <summary>
/// Draws every road of a map page as one mesh: each road a strip of constant width through its bend
/// points, with rounded joins fanned in 10-degree steps, coloured by whether both its towns are linked.
/// The mesh is rebuilt only when marked dirty, in the frame's late step.
/// </summary>
public sealed class RoadLineDraw : Component, ILateUpdate
{
    /// <summary>One road: its two town markers and its colour.</summary>
    public sealed class LineInfo
    {
        public readonly List<Transform> lineNodeList = new();
        public SKColor lineColor;
    }

    static readonly SKColor Red = new(255, 0, 0, 255);
    static readonly SKColor Green = new(0, 255, 0, 255);

    readonly List<Vector2> vertexList = new();
    readonly List<Vector2> pointList = new();
    readonly List<Image> nodeList = new();
    bool dirty = true;
    int vertexCount;
    int lineNodeCount;
    bool isEdit;
    RoadInfo? curRoadInfo;

    public required MeshGraphic graphic { get; init; }

    /// <summary>Half the drawn width of a road.</summary>
    public float lineWidth { get; set; } = 10;

    /// <summary>A road whose two towns are both linked.</summary>
    public SKColor activeColor { get; init; } = SKColors.White;

    /// <summary>Every other road.</summary>
    public SKColor deactiveColor { get; init; } = SKColors.Black;

    public Dictionary<RoadInfo, LineInfo> lineInfoDic { get; private set; } = new();

    /// <summary>The picture of the bend-point handles of edit mode; without it no handles are made.</summary>
    public Sprite? lineNodeSprite { get; init; }

    /// <summary>Handles made so far, for laying out a map's roads.</summary>
    public IReadOnlyList<Image> LineNodes => nodeList;

    public void SetVerticesDirty()
    {
        dirty = true;
        graphic.SetVerticesDirty();
    }

    public void LateUpdate()
    {
        if (!dirty) return;
        dirty = false;
        OnPopulateMesh(graphic.Mesh);
        graphic.SetVerticesDirty();
    }

    public void InitRoadLineInfo(float width)
    {
        if (width > 0) lineWidth = width;
        lineInfoDic = new Dictionary<RoadInfo, LineInfo>();
        lineNodeCount = 0;
        isEdit = false;
    }

    /// <summary>Adds a road between two town markers; in edit mode its bend points get handles between them.</summary>
    public void AddRoadLineInfo(RoadInfo roadInfo, Transform startNode, Transform endNode, bool edit = false)
    {
        if (lineInfoDic.ContainsKey(roadInfo)) return;
        isEdit = edit;
        var info = new LineInfo { lineColor = deactiveColor };
        info.lineNodeList.Add(startNode);
        if (edit) SetLineNode(info.lineNodeList, lineWidth, roadInfo.middleNodeList, deactiveColor);
        info.lineNodeList.Add(endNode);
        lineInfoDic[roadInfo] = info;
    }

    public void ClearRoadLineInfo()
    {
        ClearLineNode();
        lineInfoDic.Clear();
        SetVerticesDirty();
    }

    /// <summary>Colours a road; its handles (edit mode only) show exactly while it is highlighted red.</summary>
    public static void SetRoadLineState(LineInfo info, SKColor color)
    {
        info.lineColor = color;
        for (var i = 1; i < info.lineNodeList.Count - 1; i++)
        {
            var handle = info.lineNodeList[i].SceneObject;
            if (handle.GetComponent<Image>() is { } image) image.Color = color;
            handle.SetActive(SameColor(color, Red));
        }
    }

    static bool SameColor(SKColor a, SKColor b)
    {
        float dr = (a.Red - b.Red) / 255f, dg = (a.Green - b.Green) / 255f, db = (a.Blue - b.Blue) / 255f, da = (a.Alpha - b.Alpha) / 255f;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    // ---- edit mode: handles on the bend points ---------------------------------------------------

    public void InitLineNode(int count)
    {
        if (lineNodeSprite == null) return;
        while (nodeList.Count < count)
        {
            var node = new Engine.Scenes.SceneObject("LineNode", Transform, rectTransform: true);
            var rt = (RectTransform)node.Transform;
            rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(lineWidth));
            var image = node.AddComponent<Image>();
            image.Sprite = lineNodeSprite;
            node.SetActive(false);
            nodeList.Add(image);
        }
    }

    public void SetLineNode(List<Transform> nodeTranList, float width, List<Vector2> posList, SKColor lineColor)
    {
        if (!isEdit || lineNodeSprite == null) return;
        InitLineNode(lineNodeCount + posList.Count);
        for (var i = 0; i < posList.Count; i++)
        {
            var image = nodeList[lineNodeCount + i];
            image.RectTransform.AnchoredPosition = posList[i];
            image.RectTransform.SizeDelta = new Vector2(width);
            image.Color = lineColor;
            nodeTranList.Add(image.Transform);
        }
        lineNodeCount += posList.Count;
    }

    public void ClearLineNode()
    {
        foreach (var node in nodeList) Engine.Scenes.SceneObject.Destroy(node.SceneObject);
        nodeList.Clear();
        lineNodeCount = 0;
    }

    /// <summary>Highlights the road being edited: its handles red, its line green; the last one goes back.</summary>
    public void SetAssignRoadLine(RoadInfo? roadInfo)
    {
        if (curRoadInfo != null && lineInfoDic.TryGetValue(curRoadInfo, out var last)) SetRoadLineState(last, deactiveColor);
        curRoadInfo = roadInfo;
        if (roadInfo != null && lineInfoDic.TryGetValue(roadInfo, out var info))
        {
            SetRoadLineState(info, Red);
            info.lineColor = Green;
        }
        graphic.Enabled = false;
        graphic.Enabled = true;
        SetVerticesDirty();
    }

    /// <summary>The road as edited: its ends, and its bend points where the handles now are.</summary>
    public RoadInfo? GetNewRoadLineInfo(RoadInfo oldInfo)
    {
        if (!lineInfoDic.TryGetValue(oldInfo, out var info)) return null;
        var road = new RoadInfo { startCityID = oldInfo.startCityID, endCityID = oldInfo.endCityID };
        for (var i = 1; i < info.lineNodeList.Count - 1; i++) road.middleNodeList.Add(Local(info.lineNodeList[i]));
        return road;
    }

    public void AddLineNode(RoadInfo roadInfo)
    {
        if (!lineInfoDic.TryGetValue(roadInfo, out var info) || info.lineNodeList.Count < 2 || lineNodeSprite == null) return;
        var n = info.lineNodeList.Count;
        var at = (Local(info.lineNodeList[n - 2]) + Local(info.lineNodeList[n - 1])) * 0.5f;
        InitLineNode(lineNodeCount + 1);
        var image = nodeList[lineNodeCount++];
        image.RectTransform.AnchoredPosition = at;
        image.RectTransform.SizeDelta = new Vector2(lineWidth);
        image.Color = Red;
        image.SceneObject.SetActive(true);
        info.lineNodeList.Insert(n - 1, image.Transform);
        SetVerticesDirty();
    }

    public void RemoveLineNode(RoadInfo roadInfo)
    {
        if (!lineInfoDic.TryGetValue(roadInfo, out var info) || info.lineNodeList.Count < 3) return;
        var handle = info.lineNodeList[^2];
        info.lineNodeList.RemoveAt(info.lineNodeList.Count - 2);
        DropHandle(handle);
        SetVerticesDirty();
    }

    public void DeleteRoadLine(RoadInfo roadInfo)
    {
        if (!lineInfoDic.Remove(roadInfo, out var info)) return;
        for (var i = 1; i < info.lineNodeList.Count - 1; i++) DropHandle(info.lineNodeList[i]);
        SetVerticesDirty();
    }

    void DropHandle(Transform handle)
    {
        for (var i = 0; i < nodeList.Count; i++)
            if (nodeList[i].Transform == handle) { nodeList.RemoveAt(i); lineNodeCount = Math.Min(lineNodeCount, nodeList.Count); break; }
        Engine.Scenes.SceneObject.Destroy(handle.SceneObject);
    }

    /// <summary>Recolours the roads from the town markers' states.</summary>
    public void UpdateRoadLineState(Dictionary<string, CityNode> cityNodeDict)
    {
        foreach (var (road, info) in lineInfoDic)
        {
            if (!cityNodeDict.TryGetValue(road.startCityID, out var from) || !cityNodeDict.TryGetValue(road.endCityID, out var to)) continue;
            var both = from.cityData is { cityState: CityData.CityState.Enable } && to.cityData is { cityState: CityData.CityState.Enable };
            SetRoadLineState(info, both ? activeColor : deactiveColor);
        }
        SetVerticesDirty();
    }

    /// <summary>Fills the mesh with every road: its start town, its bend points, its end town.</summary>
    public void OnPopulateMesh(UiMesh mesh)
    {
        mesh.Clear();
        vertexCount = 0;
        foreach (var (road, info) in lineInfoDic)
        {
            if (info.lineNodeList.Count < 2) continue;
            pointList.Clear();
            if (isEdit)
            {
                // Edit mode draws through the handles, wherever they have been dragged.
                foreach (var t in info.lineNodeList) pointList.Add(Local(t));
            }
            else
            {
                pointList.Add(Local(info.lineNodeList[0]));
                for (var i = 0; i < road.middleNodeList.Count; i++) pointList.Add(road.middleNodeList[i]);
                pointList.Add(Local(info.lineNodeList[^1]));
            }
            DrawLineMesh(mesh, pointList, info.lineColor);
        }
    }

    static Vector2 Local(Transform t) => t is RectTransform rt ? rt.AnchoredPosition : new Vector2(t.LocalPosition.X, t.LocalPosition.Y);

    /// <summary>One road's strip and joins, with u running along the road in units of the strip's width.</summary>
    public void DrawLineMesh(UiMesh mesh, List<Vector2> posList, SKColor lineColor)
    {
        vertexList.Clear();
        var n = posList.Count;
        for (var i = 0; i < n; i++)
        {
            if (i == 0) GraphicUtil.ComputeEdgeVertex(vertexList, posList[0], posList[1], true, lineWidth);
            else if (i < n - 1) GraphicUtil.ComputeInsideShortVertex(vertexList, posList[i - 1], posList[i], posList[i + 1], lineWidth);
            else GraphicUtil.ComputeEdgeVertex(vertexList, posList[n - 2], posList[n - 1], false, lineWidth);
        }
        if (vertexList.Count < 4) return;
        var color = lineColor;
        var u = 0f;
        var segments = vertexList.Count / 4;
        for (var k = 0; k < segments; k++)
        {
            var v0 = vertexList[4 * k];
            var v1 = vertexList[4 * k + 1];
            var v2 = vertexList[4 * k + 2];
            var v3 = vertexList[4 * k + 3];
            var b = vertexCount;
            mesh.AddVertex(v0, color, new Vector2(u, 1));
            mesh.AddVertex(v1, color, new Vector2(u, 0));
            var len = Vector2.Distance(v0, v2) / (2 * lineWidth);
            mesh.AddVertex(v2, color, new Vector2(u + len, 1));
            mesh.AddVertex(v3, color, new Vector2(u + len, 0));
            mesh.AddTriangle(b, b + 1, b + 2);
            mesh.AddTriangle(b + 2, b + 1, b + 3);
            vertexCount += 4;
            u += len;
            if (k + 1 < segments) u = Join(mesh, color, u, v2, v3, vertexList[4 * k + 4], vertexList[4 * k + 5]);
        }
    }

    // Fills the outer side of a turn with a fan around the inner corner, one triangle per 10 degrees.
    float Join(UiMesh mesh, SKColor color, float u, Vector2 v2, Vector2 v3, Vector2 v4, Vector2 v5)
    {
        var a = v2 - v3;
        var b = v4 - v5;
        var signed = GraphicUtil.Angle(a, b);
        if (GraphicUtil.Cross(a, b) < 0) signed = -signed;
        Vector2 pivot, outer, nextOuter, nextInner;
        if (signed >= 0) { pivot = v2; outer = v3; nextOuter = v5; nextInner = v4; }
        else { pivot = v3; outer = v2; nextOuter = v4; nextInner = v5; }
        var f = GraphicUtil.Angle(outer - pivot, nextOuter - nextInner) / 10f;
        var l = (int)f;
        var dir = GraphicUtil.NormaliseOrZero(outer - pivot);
        var theta = GraphicUtil.Angle(dir, Vector2.UnitX);
        if (dir.Y < 0) theta = -theta;
        var vOuter = signed < 0 ? 1f : 0f;
        var vPivot = 1 - vOuter;
        var b2 = vertexCount;
        mesh.AddVertex(outer, color, new Vector2(u, vOuter));
        mesh.AddVertex(pivot, color, new Vector2(u, vPivot));
        for (var j = 1; j <= l; j++)
        {
            var t = (theta + (signed >= 0 ? 10 * j : -10 * j)) * MathF.PI / 180f;
            var fan = pivot + 2 * lineWidth * new Vector2(MathF.Cos(t), MathF.Sin(t));
            mesh.AddVertex(fan, color, new Vector2(u + 0.1f * j, vOuter));
            mesh.AddTriangle(b2 + 2 * j - 2, b2 + 2 * j - 1, b2 + 2 * j);
            mesh.AddVertex(pivot, color, new Vector2(u + 0.1f * j, vPivot));
        }
        u += f * 0.1f;
        mesh.AddVertex(nextOuter, color, new Vector2(u, vOuter));
        mesh.AddTriangle(b2 + 2 * l, b2 + 2 * l + 1, b2 + 2 * l + 2);
        vertexCount += 2 * l + 3;
        return u;
    }
}
