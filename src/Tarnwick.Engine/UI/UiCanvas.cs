using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree: a 1080×1920 design rectangle with its origin bottom-left.
/// Canvases paint in sort order (ties keep the order they were made in) and the top one takes taps first.
/// </summary>
public sealed class UiCanvas : Component
{
    int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (IsActiveAndEnabled) UiSystem.Current.SortCanvasesLater();
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Makes a root object with a canvas covering the design area.</summary>
    public static UiCanvas Create(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name, null, rectTransform: true);
        var canvas = new UiCanvas { sortOrder = sortOrder };
        obj.AddComponent(canvas);
        return canvas;
    }

    protected override void Awake()
    {
        if (Transform is not RectTransform rt)
            throw new InvalidOperationException($"UiCanvas on {Name} needs an object made with a rectangle transform");
        if (rt.Parent as RectTransform == null)
            rt.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, UiSystem.DesignSize);
    }

    protected override void OnEnable() => UiSystem.Current.AddCanvas(this);

    protected override void OnDisable()
    {
        if (Runtime.CurrentOrNull?.FindSystem<UiSystem>() is { } ui) ui.RemoveCanvas(this);
    }
}
