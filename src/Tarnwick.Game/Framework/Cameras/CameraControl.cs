using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Framework.Cameras;

/// <summary>
/// A scene's camera registry: every virtual camera registers under its type, and screens switch the
/// live one by type while the brain blends the output camera there. It also applies the player's
/// edge-smoothing switch to the output camera.
/// </summary>
public sealed class CameraControl : Component
{
    readonly Dictionary<CameraType, CameraEntity> cameraDict = new();

    /// <summary>The brain that blends the output camera between the virtual cameras.</summary>
    public required CameraBrain brain { get; init; }

    /// <summary>The camera live when the scene starts.</summary>
    public CameraEntity? defaultCam { get; init; }

    public CameraEntity? curCam { get; private set; }

    /// <summary>Half the visible height of the live camera in world units.</summary>
    public float halfScreenHeight { get; private set; }

    /// <summary>Half the visible width: the height scaled by the screen's aspect.</summary>
    public float halfScreenWidth { get; private set; }

    /// <summary>The output camera, beside the brain; set when the control first runs.</summary>
    public Camera? curCamera { get; private set; }

    public bool cameraAntialiasing
    {
        get => curCamera?.GetComponent<PostEffects>() is { } effects && effects.AntiAliasing != AntiAliasingMode.None;
        set
        {
            if (curCamera == null) return;
            ApplyAntialiasing(curCamera, value);
            LocalStore.SetInt(ConstValue.ANTIALIASING_SWITCH, value ? 1 : 0);
        }
    }

    protected override void Start()
    {
        if (curCam == null) ChangeCamera(defaultCam);
        curCamera = brain.OutputCamera;
        if (curCamera != null) ApplyAntialiasing(curCamera, LocalStore.GetInt(ConstValue.ANTIALIASING_SWITCH, 0) == 1);
    }

    public bool ChangeCamera(CameraEntity? camera)
    {
        if (camera == null) return false;
        if (camera == curCam) return true;
        if (curCam != null) curCam.virtualCamera.Enabled = false;
        if (brain.OutputCamera is { } output) output.CullingMask = camera.layerMask;
        camera.virtualCamera.Enabled = true;
        curCam = camera;
        halfScreenHeight = camera.virtualCamera.OrthographicSize;
        halfScreenWidth = halfScreenHeight * CameraSystem.DesignWidth / CameraSystem.DesignHeight;
        return true;
    }

    public bool ChangeCamera(CameraType camType)
    {
        if (cameraDict.TryGetValue(camType, out var entity)) return ChangeCamera(entity);
        Log.Warning("CameaControl.ChangeCamera: camera(" + camType + ") miss.");
        return false;
    }

    /// <summary>Switches and returns how long the brain's blend takes: 0 when already live, −1 when it cannot switch.</summary>
    public float ChangeCameraReturnBlendDuraction(CameraType camType)
    {
        if (cameraDict.TryGetValue(camType, out var entity)) return ChangeCameraReturnBlendDuraction(entity);
        Log.Warning("CameaControl.ChangeCameraReturnBlendDuraction: camera(" + camType + ") miss.");
        return -1;
    }

    public float ChangeCameraReturnBlendDuraction(CameraEntity? camera)
    {
        if (camera == null) return -1;
        if (camera == curCam) return 0;
        var previous = curCam;
        if (!ChangeCamera(camera)) return -1;
        return GetBlendDuraction(previous?.virtualCamera.Name, camera.virtualCamera.Name);
    }

    /// <summary>The blend time between two named cameras; the default blend when nothing was live.</summary>
    public float GetBlendDuraction(string? fromCameraName, string toCameraName) =>
        fromCameraName == null ? brain.DefaultBlend.Duration : brain.GetBlendDuration(fromCameraName, toCameraName);

    /// <summary>Switches to the follow camera and makes it follow <paramref name="tran"/> at its own offset.</summary>
    public bool ChangeFollowCamera(Transform? tran)
    {
        if (!cameraDict.TryGetValue(CameraType.FollowCamaera, out var entity))
        {
            Log.Warning("CameaControl.ChangeCamera: camera(" + CameraType.FollowCamaera + ") miss.");
            return false;
        }
        var follow = entity.virtualCamera;
        follow.SetFollow(tran, follow.FollowOffset);
        return ChangeCamera(entity);
    }

    public Transform? GetCameraTransform(CameraType camType) =>
        cameraDict.TryGetValue(camType, out var entity) ? entity.Transform : null;

    public void RegisterCamera(CameraEntity entity)
    {
        if (entity.cameraType == CameraType.None) return;
        if (cameraDict.TryGetValue(entity.cameraType, out var registered))
        {
            Log.Warning("CameraControl.RegisterCamera: camera repeat by (" + entity.cameraType + "): (" + entity.Name + ", " + registered.Name + ")");
            return;
        }
        cameraDict.Add(entity.cameraType, entity);
    }

    public void UnregisterCamera(CameraEntity entity)
    {
        if (!cameraDict.TryGetValue(entity.cameraType, out var registered)) return;
        if (registered == entity)
        {
            cameraDict.Remove(entity.cameraType);
            return;
        }
        Log.Warning("CameraControl.UnregisterCamera: camera mismatch by (" + entity.cameraType + "): (expect:" + entity.Name + ", result:" + registered.Name + ")");
    }

    static void ApplyAntialiasing(Camera camera, bool on)
    {
        var effects = camera.GetComponent<PostEffects>() ?? camera.SceneObject.AddComponent<PostEffects>();
        effects.AntiAliasing = on ? AntiAliasingMode.FastApproximate : AntiAliasingMode.None;
    }
}
