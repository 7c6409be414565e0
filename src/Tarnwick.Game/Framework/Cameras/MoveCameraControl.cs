using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Cameras;

/// <summary>
/// Pans the browse camera with the finger: the world point under the finger stays under it. A finger
/// that rests without moving holds a gliding camera still until it moves or lifts.
/// </summary>
public sealed class MoveCameraControl : Component
{
    /// <summary>Any movement starts a pan, so a slow drag moves the camera from its first unit.</summary>
    const float PanThresholdUnits = 0.01f;

    PanGestureRecognizer? panGesture;
    MoveCameraComponent? moveComp;
    Vector3 startPosition;
    GestureState lastState = GestureState.Ended;
    bool hasKeep;

    /// <summary>The browse virtual camera, carrying the <see cref="MoveCameraComponent"/>.</summary>
    public required VirtualCamera vCamera { get; init; }

    public PanGestureRecognizer? PanGesture => panGesture;

    protected override void Awake()
    {
        moveComp = vCamera.GetComponent<MoveCameraComponent>();
        panGesture = new PanGestureRecognizer { ThresholdUnits = PanThresholdUnits };
        panGesture.StateUpdated += PanGestureCallback;
    }

    protected override void OnEnable()
    {
        if (panGesture != null) GestureSystem.Current.Add(panGesture);
    }

    protected override void OnDisable()
    {
        if (panGesture != null) GestureSystem.Current.Remove(panGesture);
    }

    public void PanGestureCallback(GestureRecognizer gesture)
    {
        if (moveComp == null) return;
        var state = gesture.State;
        if (lastState == GestureState.Possible && state == GestureState.Possible)
        {
            if (!hasKeep)
            {
                moveComp.Keep();
                hasKeep = true;
            }
        }
        else
        {
            // Also when no hold was taken: a finger that went down and moved within one frame must
            // still free a camera that had settled, or the release would neither glide nor return.
            moveComp.Unkeep();
            hasKeep = false;
        }
        lastState = state;
        switch (state)
        {
            case GestureState.Began: OnBeginDrag(gesture); break;
            case GestureState.Executing: OnDrag(gesture); break;
            case GestureState.Ended:
            case GestureState.Failed: OnEndDrag(gesture); break;
        }
    }

    public void OnBeginDrag(GestureRecognizer gesture)
    {
        startPosition = vCamera.Transform.Position;
        moveComp?.BeginDrag();
    }

    public void OnDrag(GestureRecognizer gesture)
    {
        var p = vCamera.Transform.Position;
        var a = GetWorldPosition(gesture.StartFocusX, gesture.StartFocusY, p);
        var b = GetWorldPosition(gesture.FocusX, gesture.FocusY, p);
        moveComp?.OnDrag(a - b + startPosition);
    }

    public void OnEndDrag(GestureRecognizer gesture) => moveComp?.EndDrag();

    /// <summary>The world point under a screen point, on the plane at the camera's depth; the camera's position without a main camera.</summary>
    public Vector3 GetWorldPosition(float screenX, float screenY, Vector3 cameraPos) =>
        Camera.Main is { } main ? main.ScreenToWorldPoint(new Vector3(screenX, screenY, -cameraPos.Z)) : cameraPos;
}
