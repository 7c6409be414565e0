using System.Numerics;
using Tarnwick.Engine.Particles;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>
/// Pulls the particles of a burst into their target over the last part of their lives, shows a small
/// flash where they arrive, and goes back to its pool when the burst is over.
/// </summary>
public sealed class ParMove : SceneComponentBase, IUpdate
{
    // Shared scratch of every effect: the emit overrides of the arrival flash.
    static EmitParams emitParams;

    Particle[] arrPar = [];
    int arrCount;
    FloatRange originalSize;

    public required ParticleSystem particle { get; init; }

    /// <summary>The small burst shown at the target on arrival.</summary>
    public ParticleSystem? recycleEffect { get; init; }

    /// <summary>The target is a UI element; otherwise a scene object, and the particles ride its space.</summary>
    public bool isUI { get; init; } = true;

    /// <summary>Largest fraction of the remaining way a particle covers in a frame.</summary>
    public float speed { get; init; } = 0.1f;

    /// <summary>Seconds of life left at which a particle starts homing.</summary>
    public float recycleRate { get; init; } = 0.5f;

    public Transform? target { get; private set; }

    /// <summary>Raised when particles reach the target; the emitter sets it on every spawn.</summary>
    public Action<ParMove>? onParticleRecycle { get; set; }

    /// <summary>Raised once the burst has ended and the effect is back in its pool.</summary>
    public Action<ParMove>? onRecyleEvent { get; set; }

    /// <summary>Where the effect goes back to; without one it is destroyed.</summary>
    public IFlyEffectPool? pool { get; set; }

    protected override void Awake()
    {
        arrPar = new Particle[particle.MaxParticles];
        originalSize = particle.StartSize;
        particle.TriggerEntered += OnTriggerEnteredCB;
        particle.Stopped += OnStoppedCB;
    }

    protected override void OnCreated()
    {
        if (target != null) SetTarget(target);
    }

    public void SetTarget(Transform? value)
    {
        var space = isUI || value == null ? SimulationSpace.World : SimulationSpace.Custom;
        particle.SimulationSpace = space;
        particle.CustomSimulationSpace = isUI ? null : value;
        particle.TriggerVolumes.Clear();
        if (GetCollider(value) is { } collider) particle.TriggerVolumes.Add(collider);
        target = value;
        if (recycleEffect == null) return;
        recycleEffect.SimulationSpace = space;
        recycleEffect.CustomSimulationSpace = particle.CustomSimulationSpace;
    }

    /// <summary>The target's flat box when it is a UI element, else its collider; nothing without a target.</summary>
    public IPointVolume? GetCollider(Transform? value)
    {
        if (value == null) return null;
        return isUI ? value.SceneObject.GetComponent<Collider2D>() : value.SceneObject.GetComponent<Collider>();
    }

    /// <summary>Particles keep their designed size at 1 and shrink with the zoom below it.</summary>
    public void ChangeScaleValue(float scale) => particle.StartSize = originalSize.Scaled(scale);

    Vector3 HomingPoint => isUI ? target!.Position : Vector3.Zero;

    public void Update()
    {
        if (target == null || particle.ParticleCount == 0) return;
        var home = HomingPoint;
        arrCount = particle.GetParticles(arrPar);
        for (var i = 0; i < arrCount; i++)
        {
            ref var p = ref arrPar[i];
            if (p.RemainingLifetime >= recycleRate) continue;
            p.Velocity = Vector3.Zero;
            var t = Math.Clamp((recycleRate - p.RemainingLifetime) / recycleRate * speed, 0f, 1f);
            p.Position = Vector3.Lerp(p.Position, home, t);
        }
        particle.SetParticles(arrPar, arrCount);
    }

    void OnTriggerEnteredCB(ParticleSystem _)
    {
        if (target == null) return;
        if (recycleEffect != null)
        {
            emitParams.Position = HomingPoint;
            recycleEffect.Emit(in emitParams, 1);
        }
        onParticleRecycle?.Invoke(this);
    }

    void OnStoppedCB(ParticleSystem _)
    {
        if (pool != null) pool.Recycle(this);
        else SceneObject.Destroy(SceneObject);
        onRecyleEvent?.Invoke(this);
    }
}
