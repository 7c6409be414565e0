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

    // Overlays that keep taps off the scene while they show.
    static readonly List<Component> shields = new();

    TapGestureRecognizer? tapGesture;
    RaycastHit hit;

    /// <summary>
    /// While the overlay shows, taps never reach the scene: a guide's spotlight on a button must not let
    /// a tap just beside the button open the booth under it.
    /// </summary>
    public static void AddShield(Component overlay)
    {
        if (!shields.Contains(overlay)) shields.Add(overlay);
    }

    public static void RemoveShield(Component overlay) => shields.Remove(overlay);

    /// <summary>Forgets every overlay; called when a host starts.</summary>
    public static void ResetShields() => shields.Clear();

    static bool Shielded()
    {
        for (var i = shields.Count - 1; i >= 0; i--)
        {
            if (shields[i].IsActiveAndEnabled) return true;
            if (shields[i].IsDestroyed) shields.RemoveAt(i);
        }
        return false;
    }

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
        if (gesture.State != GestureState.Ended || Camera.Main is not { } main || Shielded()) return;
        var ray = main.ScreenPointToRay(gesture.Focus);
        if (!PhysicsWorld.Current.Raycast(ray, out hit, MaxDistance, LayerMask.Everything.Except(shieldMask))) return;
        hit.SceneObject.GetComponent<IClickTrigger>()?.OnClick();
    }
}
