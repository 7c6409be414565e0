using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Keeps its rectangle's pivot on the screen position of a world point (a booth's bubble, a car's
/// coin), through the UI system's world-to-design projection. Off camera, its children are hidden.
/// </summary>
public sealed class WorldAnchor : Component
{
    /// <summary>Followed when set; otherwise <see cref="WorldPoint"/> is.</summary>
    public Transform? Target { get; set; }
    public Vector3 WorldPoint { get; set; }

    /// <summary>Added to the target's position in world units (above a head, say).</summary>
    public Vector3 WorldOffset { get; set; }

    /// <summary>Added on screen, in design units, y up.</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>Whether the point was in front of the camera at the last update.</summary>
    public bool IsOnScreen { get; private set; } = true;

    protected override void OnEnable() => UiSystem.Current.AddAnchor(this);

    protected override void OnDisable()
    {
        if (Runtime.CurrentOrNull?.FindSystem<UiSystem>() is { } ui) ui.RemoveAnchor(this);
    }

    internal void Follow(Func<Vector3, Vector2?>? project)
    {
        if (project == null || Transform is not RectTransform rt) return;
        var world = (Target is { } t && !t.SceneObject.IsDestroyed ? t.Position : WorldPoint) + WorldOffset;
        var screen = project(world);
        var visible = screen.HasValue;
        if (visible != IsOnScreen)
        {
            IsOnScreen = visible;
            for (var i = 0; i < rt.ChildCount; i++) rt.GetChild(i).SceneObject.SetActive(visible);
        }
        if (!visible) return;
        var target = screen!.Value + ScreenOffset;
        // A still camera must leave the UI still: no sub-pixel nudges that would repaint every frame.
        if (Vector2.DistanceSquared(rt.CanvasPosition, target) > 1e-4f) rt.CanvasPosition = target;
    }
}
