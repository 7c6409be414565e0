using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.Utils;

/// <summary>Finds what lies under a single finger, seen through the main camera.</summary>
public static class RayCastUtil
{
    // What a plain ray cast looks at: every layer but the one set aside for objects rays pass through.
    static readonly LayerMask DefaultRaycastLayers = LayerMask.Everything.Except(LayerMask.Of(Layers.IgnoreRaycast));

    /// <summary>
    /// The transform of the first collider under the one touch that is down and pressing or moving.
    /// Nothing for no touch, several touches, a touch held still or ending, no main camera, or, when
    /// <paramref name="isCheckHitUI"/> is set, a touch over the UI.
    /// </summary>
    public static Transform? Raycast(bool isCheckHitUI)
    {
        var touches = Touches.Current;
        if (touches.Count != 1) return null;
        var touch = touches[0];
        if (touch.Phase is not (TouchPhase.Began or TouchPhase.Moved)) return null;
        if (isCheckHitUI && UiSystem.Current.Events.IsPointerOverUi(touch.Position)) return null;
        var camera = Camera.Main;
        if (camera == null) return null;
        var ray = camera.ScreenPointToRay(touch.Position);
        return PhysicsWorld.Current.Raycast(ray, out var hit, float.PositiveInfinity, DefaultRaycastLayers) ? hit.Transform : null;
    }

    /// <summary>The world point at screen (x, y), in design units, and <paramref name="cameraZoom"/> in front of the main camera.</summary>
    public static Vector3 GetWorldPosition(float screenX, float screenY, float cameraZoom)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("no main camera to convert a screen point with");
        return camera.ScreenToWorldPoint(new Vector3(screenX, screenY, cameraZoom));
    }
}
