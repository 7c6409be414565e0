using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>
/// Arrows over a shop's goods and its TV: one goods arrow at a time, moving on every second, so the
/// eye is led along the shelf. Timeline or button events call the four methods.
/// </summary>
/// <remarks>
/// No scene of this game holds one: there is no shop scene with shelves of goods and a TV, and no
/// timeline or lesson calls these methods. It waits for a scene that has them.
/// </remarks>
public sealed class GrandmaShopTipControl : Component
{
    public IReadOnlyList<Transform> goods { get; init; } = [];
    public Transform? tv { get; init; }
    public required TutorialTemplate noteArrowPrefab { get; init; }
    public float goodsArrowYOffset { get; init; }
    public float tvArrowYOffset { get; init; }

    readonly List<SceneObject> goodsArrow = new();
    SceneObject? tvArrow;
    ITimer? cycle;
    bool hasInit;

    public int goodsIdx { get; private set; } = -1;
    public IReadOnlyList<SceneObject> GoodsArrows => goodsArrow;
    public SceneObject? TVArrow => tvArrow;

    void SetUp()
    {
        if (hasInit) return;
        hasInit = true;
        if (goodsArrow.Count == 0)
            foreach (var item in goods) goodsArrow.Add(MakeArrow(item, goodsArrowYOffset));
        if (tv != null && tvArrow == null) tvArrow = MakeArrow(tv, tvArrowYOffset);
    }

    SceneObject MakeArrow(Transform under, float height)
    {
        var arrow = noteArrowPrefab.make(under);
        var p = arrow.Transform.LocalPosition;
        arrow.Transform.LocalPosition = p with { Y = height };
        arrow.SetActive(false);
        return arrow;
    }

    public void ShowGoodsTip()
    {
        SetUp();
        cycle?.Cancel();
        goodsIdx = -1;
        Step();
        cycle = TimerUtil.AttachTimer(this, 1f, Step, isLooped: true);
    }

    void Step()
    {
        if (goodsArrow.Count == 0) return;
        goodsArrow[goodsIdx < 0 ? goodsArrow.Count - 1 : goodsIdx].SetActive(false);
        goodsIdx = goodsIdx + 1 >= goodsArrow.Count ? 0 : goodsIdx + 1;
        goodsArrow[goodsIdx].SetActive(true);
    }

    public void HideGoodsTip()
    {
        cycle?.Cancel();
        cycle = null;
        if (goodsIdx >= 0 && goodsIdx < goodsArrow.Count) goodsArrow[goodsIdx].SetActive(false);
        goodsIdx = -1;
    }

    public void ShowTVTip()
    {
        SetUp();
        tvArrow?.SetActive(true);
    }

    public void HideTVTip() => tvArrow?.SetActive(false);
}
