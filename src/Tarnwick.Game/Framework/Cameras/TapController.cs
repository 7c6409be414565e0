using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Cameras;

/// <summary>
/// Turns a finished tap on the scene into a click on the object under it. Taps the UI took never get
/// here; objects in shielded layers let the tap through to what is behind them.
/// </summary>
public sealed class TapController : Component
{
    const float MaxDistance = 1000f;

    TapGestureRecognizer? tapGesture;
    RaycastHit hit;

    /// <summary>A press of any length counts as a tap.</summary>
    public bool hasSupportLongTap { get; init; }

    /// <summary>Layers a tap ignores.</summary>
    public LayerMask shieldMask { get; set; } = LayerMask.Nothing;

    public TapGestureRecognizer? TapGesture => tapGesture;

    protected override void Awake()
    {
        tapGesture = new TapGestureRecognizer();
        if (hasSupportLongTap) tapGesture.ThresholdSeconds = float.MaxValue;
        tapGesture.StateUpdated += TapGestureCallback;
    }

    protected override void OnEnable()
    {
        if (tapGesture != null) GestureSystem.Current.Add(tapGesture);
    }

    protected override void OnDisable()
    {
        if (tapGesture != null) GestureSystem.Current.Remove(tapGesture);
    }

    public void TapGestureCallback(GestureRecognizer gesture)
    {
        if (gesture.State != GestureState.Ended || Camera.Main is not { } main) return;
        var ray = main.ScreenPointToRay(gesture.Focus);
        if (!PhysicsWorld.Current.Raycast(ray, out hit, MaxDistance, LayerMask.Everything.Except(shieldMask))) return;
        hit.SceneObject.GetComponent<IClickTrigger>()?.OnClick();
    }
}
