using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Particles;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>
/// The little animator on the race's pickups and cars, driven by two triggers: "IdleTrigger" (spin,
/// bob or rolling wheels) and "PlayBoom" (the picked item pops and bursts, and its collider goes off
/// so it is not picked twice). Taking the item out of its pool again restores it.
/// </summary>
public sealed class MGItemAnimator : Component, IUpdate
{
    public const string IdleTrigger = "IdleTrigger";
    public const string PlayBoom = "PlayBoom";

    /// <summary>Seconds the pop lasts.</summary>
    const float BoomTime = 0.25f;

    float time;
    float boomLeft;
    bool idle;

    /// <summary>The part that moves: spun, bobbed or hidden when picked.</summary>
    public required Transform visual { get; init; }

    /// <summary>Degrees a second about the vertical axis while idle.</summary>
    public float spinSpeed { get; init; }

    /// <summary>Height of the idle bob.</summary>
    public float bobHeight { get; init; }

    /// <summary>Wheels that roll while idle.</summary>
    public Transform[] wheels { get; init; } = [];

    public Collider? itemCollider { get; init; }
    public ParticleSystem? burst { get; init; }

    public bool isBoomed { get; private set; }

    Vector3 restPosition;

    protected override void Awake() => restPosition = visual.LocalPosition;

    protected override void OnEnable()
    {
        isBoomed = false;
        boomLeft = 0;
        visual.LocalScale = Vector3.One;
        visual.LocalPosition = restPosition;
        visual.SceneObject.SetActive(true);
        if (itemCollider != null) itemCollider.Enabled = true;
    }

    public void SetTrigger(string trigger)
    {
        switch (trigger)
        {
            case IdleTrigger:
                idle = true;
                break;
            case PlayBoom when !isBoomed:
                isBoomed = true;
                boomLeft = BoomTime;
                if (itemCollider != null) itemCollider.Enabled = false;
                burst?.Play();
                break;
        }
    }

    public void Update()
    {
        var dt = Time.DeltaTime;
        time += dt;
        if (isBoomed)
        {
            if (boomLeft <= 0) return;
            boomLeft -= dt;
            var k = Math.Clamp(boomLeft / BoomTime, 0f, 1f);
            // Swells a little, then shrinks away as it bursts.
            var s = k > 0.6f ? 1f + (1f - k) * 1.2f : k / 0.6f * 1.5f;
            visual.LocalScale = new Vector3(s);
            if (boomLeft <= 0) visual.SceneObject.SetActive(false);
            return;
        }
        if (!idle) return;
        if (spinSpeed != 0) visual.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, time * spinSpeed * MathF.PI / 180f);
        if (bobHeight != 0) visual.LocalPosition = restPosition + new Vector3(0, MathF.Sin(time * 4f) * bobHeight, 0);
        for (var i = 0; i < wheels.Length; i++)
            wheels[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, time * 25f);
    }
}
