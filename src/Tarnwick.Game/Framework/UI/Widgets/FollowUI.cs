using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.UI.Widgets;

/// <summary>Places a world object at the screen point of a UI element, at the depth it already had.</summary>
public sealed class FollowUI : Component
{
    public RectTransform? uiNode { get; init; }
    public Camera? mainCamera { get; init; }

    protected override void OnEnable()
    {
        if (uiNode == null || mainCamera == null) return;
        var depth = mainCamera.WorldToScreenPoint(Transform.Position).Z;
        var screen = DesignToScreen(uiNode.CanvasPosition, mainCamera);
        Transform.Position = mainCamera.ScreenToWorldPoint(new Vector3(screen, depth));
    }

    // The canvas is laid out in design units; the camera's screen may be any size.
    static Vector2 DesignToScreen(Vector2 design, Camera camera) => design / UiSystem.DesignSize * camera.ScreenSize;
}
