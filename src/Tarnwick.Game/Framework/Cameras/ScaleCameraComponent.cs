using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Cameras;

/// <summary>
/// Pinch zoom of the browse camera's lens (its orthographic size; larger is further out). Past the
/// range the lens stretches like a rubber band while pinching, and eases back into the range after.
/// </summary>
public sealed class ScaleCameraComponent : Component, ILateUpdate
{
    const float RubberStiffness = 0.55f;
    const float SnapEpsilon = 0.01f;

    VirtualCamera? vCamera;

    /// <summary>Share of the remaining gap closed each frame on the way back into the range.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool dragging { get; private set; }
    public bool keeping { get; private set; }

    /// <summary>Smallest and largest orthographic size.</summary>
    public Vector2 scaleRange { get; private set; }

    /// <summary>The size being applied.</summary>
    public float cameraScale { get; private set; }

    /// <summary>How far the pinch has gone past the range.</summary>
    public float curScale { get; private set; }

    VirtualCamera Lens => vCamera ??= GetComponent<VirtualCamera>()
        ?? throw new InvalidOperationException("ScaleCameraComponent on " + Name + " has no virtual camera");

    protected override void Start()
    {
        cameraScale = Lens.OrthographicSize;
        dragging = false;
        keeping = true;
    }

    public void SetscaleRange(Vector2 range) => scaleRange = range;

    public void BeginDrag()
    {
        curScale = 0f;
        dragging = true;
    }

    public void OnDrag(float targetScale)
    {
        var size = Lens.OrthographicSize;
        if (targetScale < scaleRange.X)
        {
            curScale += targetScale - size;
            targetScale = scaleRange.X + curScale;
        }
        else if (targetScale > scaleRange.Y)
        {
            curScale += targetScale - size;
            targetScale = scaleRange.Y + curScale;
        }
        else
        {
            curScale = 0f;
        }
        cameraScale = targetScale;
        SetCameraScale(targetScale);
    }

    public void SetCameraScale(float targetScale)
    {
        var size = Clamp(targetScale);
        var over = size - targetScale;
        var range = scaleRange.Y - scaleRange.X;
        if (over != 0f && range > 0f)
        {
            var sign = over <= 0f ? 1f : -1f;
            size += sign * (1f - 1f / (MathF.Abs(over) * RubberStiffness / range + 1f)) * range;
        }
        cameraScale = size;
        Lens.OrthographicSize = size;
    }

    public void EndDrag()
    {
        if (!dragging) return;
        RestoreCameraScale();
        dragging = false;
    }

    /// <summary>Starts the way back into the range when the lens is outside it.</summary>
    public void RestoreCameraScale()
    {
        if (Clamp(cameraScale) == cameraScale) return;
        keeping = false;
        Lens.OrthographicSize = Clamp(cameraScale);
    }

    public void LateUpdate()
    {
        if (dragging || keeping) return;
        var target = Clamp(cameraScale);
        if (MathF.Abs(target - cameraScale) > SnapEpsilon)
        {
            cameraScale += (target - cameraScale) * Math.Clamp(elasticity, 0f, 1f);
        }
        else
        {
            cameraScale = target;
            keeping = true;
        }
        Lens.OrthographicSize = cameraScale;
    }

    float Clamp(float size) => MathF.Min(MathF.Max(size, scaleRange.X), scaleRange.Y);
}
