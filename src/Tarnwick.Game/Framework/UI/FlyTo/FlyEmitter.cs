using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Sound;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;
using Log = Tarnwick.Engine.Diagnostics.Log;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>
/// Starts a burst that flies from where the emitter is (a booth in the scene, a button on a panel)
/// into its counter on the screen, and plays the arrival sound when it gets there.
/// </summary>
public abstract class FlyEmitter : SceneComponentBase
{
    protected readonly List<ParMove> createdParmoves = new();
    readonly Action<ParMove> arrived;
    readonly Action<ParMove> finished;

    protected FlyEmitter()
    {
        arrived = OnParticleArrivedCB;
        finished = OnEffectFinishedCB;
    }

    /// <summary>Where the particles fly: the counter's icon, carrying a flat box the particles enter.</summary>
    public required RectTransform target { get; init; }

    public required FlyEffectTemplate effectPrefab { get; init; }

    /// <summary>The screen-space parent of the bursts.</summary>
    public required RectTransform effectNode { get; init; }

    /// <summary>Shrink the particles as the camera zooms out.</summary>
    public bool isFlowerCameraScale { get; init; }

    protected IFlyEffectPool entityPool { get; private set; } = null!;
    protected ICameraZoomSource cameraScaleCtl { get; private set; } = null!;

    public IReadOnlyList<ParMove> Flying => createdParmoves;

    public void InitDP(IFlyEffectPool pool, ICameraZoomSource zoom)
    {
        entityPool = pool;
        cameraScaleCtl = zoom;
    }

    protected abstract uint ArriveSound { get; }

    /// <summary>The zoom factor the particles are scaled by: 1 fully zoomed in, smaller zoomed out.</summary>
    protected abstract float ZoomFactor();

    /// <summary>One burst; with <paramref name="isMove"/> false it keeps the system's own motion and never homes.</summary>
    protected void Emit(bool isMove, bool checkNode)
    {
        if (checkNode && !effectNode.SceneObject.ActiveInHierarchy) return;
        var screen = ScreenPoint();
        if (screen is not { } point || !effectNode.TryCanvasToLocal(point, out var local))
        {
            Log.Warning("Emit Currency Fail");
            return;
        }
        var effect = entityPool.Spawn(effectPrefab, effectNode);
        effect.pool = entityPool;
        effect.Transform.SetParent(effectNode);
        effect.Transform.LocalPosition = Vector3.Zero;
        // A pooled effect must not keep the target or the size of its last flight.
        effect.SetTarget(isMove ? target : null);
        effect.ChangeScaleValue(isFlowerCameraScale ? ZoomFactor() : 1f);
        effect.Transform.LocalPosition = new Vector3(local, 0);
        effect.onParticleRecycle = arrived;
        effect.onRecyleEvent = finished;
        createdParmoves.Add(effect);
    }

    Vector2? ScreenPoint()
    {
        if (Transform is RectTransform rect) return rect.CanvasPosition;
        var camera = EngineCamera.Main;
        if (camera == null) return null;
        var p = camera.WorldToScreenPoint(Transform.Position);
        return p.Z > 0 ? new Vector2(p.X, p.Y) / camera.ScreenSize * UiSystem.DesignSize : null;
    }

    /// <summary>Takes every burst still flying back at once; panels call it when they hide.</summary>
    public void RemoveAllParmoves()
    {
        foreach (var effect in createdParmoves)
        {
            if (effect.IsDestroyed) continue;
            effect.onParticleRecycle = null;
            effect.onRecyleEvent = null;
            effect.particle.Clear();
            entityPool.Recycle(effect);
        }
        createdParmoves.Clear();
    }

    void OnParticleArrivedCB(ParMove effect)
    {
        if (ReferenceEquals(effect.target, target)) AudioMgr.PostEvent(ArriveSound, SceneObject);
    }

    void OnEffectFinishedCB(ParMove effect)
    {
        createdParmoves.Remove(effect);
        effect.onParticleRecycle = null;
        effect.onRecyleEvent = null;
    }

    /// <summary>The scale control's smallest size over the main camera's size now.</summary>
    protected float ZoomNow()
    {
        var size = EngineCamera.Main is { Orthographic: true } main ? main.OrthographicSize : cameraScaleCtl.scale;
        return size > 0 ? cameraScaleCtl.scaleRange.X / size : 1f;
    }
}
