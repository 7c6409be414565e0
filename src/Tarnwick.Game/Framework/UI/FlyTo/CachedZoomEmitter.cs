using System.Numerics;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>An emitter that follows the pinch as it happens instead of reading the camera at each burst.</summary>
public abstract class CachedZoomEmitter : FlyEmitter
{
    bool listening;

    /// <summary>The zoom factor of the last pinch step; -1 before the first.</summary>
    public float cameraScale { get; private set; } = -1;

    protected override float ZoomFactor() => cameraScale > 0 ? cameraScale : 1f;

    /// <summary>A burst that always homes on the counter.</summary>
    public void OnEmit() => Emit(isMove: true, checkNode: false);

    protected override void OnCreated() => Listen();

    // Listening again on every enabling: a panel hidden and shown again still follows the pinch.
    protected override void OnEnable()
    {
        if (hasCreated) Listen();
    }

    void Listen()
    {
        if (!isFlowerCameraScale || listening) return;
        cameraScaleCtl.onScaleChangeEvent += OnScaleChangeCB;
        listening = true;
        var size = cameraScaleCtl.scale;
        if (size > 0) cameraScale = cameraScaleCtl.scaleRange.X / size;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        cameraScaleCtl.onScaleChangeEvent -= OnScaleChangeCB;
        listening = false;
    }

    void OnScaleChangeCB(Vector2 range, float size)
    {
        if (size > 0) cameraScale = range.X / size;
    }
}
