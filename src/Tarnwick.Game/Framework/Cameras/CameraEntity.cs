using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Cameras;

/// <summary>
/// One virtual camera of a scene under its type. It registers with the scene's camera control when
/// injected and switches its camera off when it wakes, so only the camera a screen chose is live.
/// </summary>
public sealed class CameraEntity : Component
{
    VirtualCamera? _virtualCamera;
    CameraControl? cameraControl;

    public CameraType cameraType { get; init; }

    /// <summary>What the output camera draws while this camera is live.</summary>
    public int layerMask { get; init; } = Layers.Everything;

    /// <summary>The virtual camera on this object (or the one the scene names).</summary>
    public VirtualCamera virtualCamera
    {
        get => _virtualCamera ??= GetComponent<VirtualCamera>()
            ?? throw new InvalidOperationException("CameraEntity on " + Name + " has no virtual camera");
        init => _virtualCamera = value;
    }

    void InitDP(CameraControl cameraControl)
    {
        this.cameraControl = cameraControl;
        cameraControl.RegisterCamera(this);
    }

    protected override void Awake()
    {
        if (_virtualCamera == null && GetComponent<VirtualCamera>() == null)
        {
            Log.Error("CameraEntity on " + Name + " has no virtual camera");
            return;
        }
        // A screen may already have chosen this camera during injection.
        if (cameraControl?.curCam != this) virtualCamera.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (cameraControl is { IsDestroyed: false }) cameraControl.UnregisterCamera(this);
    }
}
