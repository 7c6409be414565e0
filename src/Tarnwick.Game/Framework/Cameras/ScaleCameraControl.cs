using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;

namespace Tarnwick.Game.Framework.Cameras;

/// <summary>
/// Zooms the browse camera with two fingers or the wheel, only while the main page has the focus:
/// spreading the fingers zooms in. The coin, diamond and star bursts read the zoom from it.
/// </summary>
public sealed class ScaleCameraControl : Component, ICameraZoomSource
{
    PinchGestureRecognizer? scaleGesture;
    ScaleCameraComponent? scaleComp;
    IUIControl? uiCtl;

    /// <summary>Smallest and largest orthographic size.</summary>
    public Vector2 scaleRange { get; init; }

    /// <summary>The browse virtual camera, carrying the <see cref="ScaleCameraComponent"/>.</summary>
    public required VirtualCamera vCamera { get; init; }

    /// <summary>The camera's current orthographic size.</summary>
    public float scale => vCamera.OrthographicSize;

    /// <summary>After every pinch step, with the range and the requested size.</summary>
    public event Action<Vector2, float>? onScaleChangeEvent;

    public PinchGestureRecognizer? ScaleGesture => scaleGesture;

    void InitDP(IUIControl uiCtl) => this.uiCtl = uiCtl;

    protected override void Awake()
    {
        scaleGesture = new PinchGestureRecognizer();
        scaleGesture.StateUpdated += ScaleGestureCallback;
        if (uiCtl != null) uiCtl.OnChangeForceEvent += OnChangeForceEventCB;
        scaleComp = vCamera.GetComponent<ScaleCameraComponent>();
        scaleComp?.SetscaleRange(scaleRange);
    }

    protected override void OnEnable()
    {
        if (scaleGesture != null) GestureSystem.Current.Add(scaleGesture);
    }

    protected override void OnDisable()
    {
        if (scaleGesture != null) GestureSystem.Current.Remove(scaleGesture);
    }

    protected override void OnDestroy()
    {
        if (uiCtl != null) uiCtl.OnChangeForceEvent -= OnChangeForceEventCB;
    }

    /// <summary>Pinching works on the main page only: any other focus panel takes the recogniser away.</summary>
    public void OnChangeForceEventCB(UINameEnum uiName)
    {
        if (scaleGesture == null) return;
        if (uiName == UINameEnum.MainUI && IsActiveAndEnabled) GestureSystem.Current.Add(scaleGesture);
        else GestureSystem.Current.Remove(scaleGesture);
    }

    public void ScaleGestureCallback(GestureRecognizer gesture)
    {
        switch (gesture.State)
        {
            case GestureState.Began: OnBeginDrag(); break;
            case GestureState.Executing: OnDrag((PinchGestureRecognizer)gesture); break;
            case GestureState.Ended: OnEndDrag(); break;
        }
    }

    public void OnBeginDrag() => scaleComp?.BeginDrag();

    public void OnDrag(PinchGestureRecognizer gesture)
    {
        var requested = vCamera.OrthographicSize / gesture.ScaleMultiplier;
        scaleComp?.OnDrag(requested);
        onScaleChangeEvent?.Invoke(scaleRange, requested);
    }

    public void OnEndDrag() => scaleComp?.EndDrag();
}
