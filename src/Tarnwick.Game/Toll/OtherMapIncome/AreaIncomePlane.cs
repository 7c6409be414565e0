using System.Numerics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Framework.World.Pools;

namespace Tarnwick.Game.Toll.OtherMapIncome;

/// <summary>
/// The plane that crosses the station's sky. It shuttles between the turn-around triggers until the pots
/// are collected, then speeds off and goes back to its pool at the next trigger.
/// </summary>
public sealed class AreaIncomePlane : Component, IFixedUpdate, ITriggerEnter, IReusePoolable
{
    public const float walkSpeed = 2f;
    public const float walkSpeedRewarded = 20f;

    IOtherAreaIncomeManager? manager;

    /// <summary>The pots were collected while this plane was out.</summary>
    public bool IsGetReward { get; private set; }

    /// <summary>Called when the plane is taken out: it listens for the collection until it is put back.</summary>
    public void Launch(IOtherAreaIncomeManager owner)
    {
        Land();
        manager = owner;
        IsGetReward = false;
        manager.OnCollectOtherAreaMoney += OnCollectOtherAreaMoneyCB;
        SceneObject.SetActive(true);
    }

    void OnCollectOtherAreaMoneyCB() => IsGetReward = true;

    public void FixedUpdate()
    {
        var t = SceneObject.Transform;
        t.Position -= t.Right * ((IsGetReward ? walkSpeedRewarded : walkSpeed) * Time.DeltaTime);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponent<PlaneTurnAroundTrigger>() == null) return;
        if (!IsGetReward)
        {
            SceneObject.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            return;
        }
        var owner = manager;
        Land();
        // Back to the pool, so the next plane is this one again rather than one more copy.
        RecycleUtl.Recycle(SceneObject);
        owner?.DestroyPlaneGO();
    }

    public void OnSpawned() { }

    public void OnDespawned() => Land();

    public void UnInject() => Land();

    void Land()
    {
        if (manager != null) manager.OnCollectOtherAreaMoney -= OnCollectOtherAreaMoneyCB;
        manager = null;
    }

    protected override void OnDestroy() => Land();
}
