using System.Numerics;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Cameras;

/// <summary>
/// A place to look from. The live virtual camera of highest <see cref="Priority"/> drives the real
/// camera of its scene's <see cref="CameraBrain"/>; the last one to go live wins a tie. With a
/// <see cref="Follow"/> target it keeps at <see cref="FollowOffset"/> (world axes) from it, with a
/// <see cref="LookAt"/> target it turns to face it; otherwise its own transform is the view.
/// </summary>
public sealed class VirtualCamera : Component
{
    static readonly List<VirtualCamera> live = new();
    static long activations;

    Vector3 followVelocity;
    Vector3 aimVelocity;
    Vector3 aimPoint;
    bool snapPending;

    public static IReadOnlyList<VirtualCamera> Live => live;

    public int Priority { get; set; } = 10;
    public Transform? Follow { get; set; }
    public Vector3 FollowOffset { get; set; }
    public Transform? LookAt { get; set; }

    /// <summary>Smooth time in seconds of the follow; 0 sticks to the target.</summary>
    public float FollowDamping { get; set; }

    /// <summary>Smooth time in seconds of the aim at <see cref="LookAt"/>; 0 turns at once.</summary>
    public float LookAtDamping { get; set; }

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Orders ties in priority: the later activation wins.</summary>
    internal long ActivationStamp { get; private set; }

    public CameraState State => new(Transform.Position, Transform.Rotation, FieldOfView, OrthographicSize);

    /// <summary>Follows a new target; the next step jumps to it instead of gliding there.</summary>
    public void SetFollow(Transform? target, Vector3 offset)
    {
        Follow = target;
        FollowOffset = offset;
        snapPending = true;
    }

    protected override void OnEnable()
    {
        ActivationStamp = ++activations;
        snapPending = true;
        live.Add(this);
        Runtime.CurrentOrNull?.System<CameraSystem>();
        // Take the target's place now, so a brain that blends to this camera aims at the right spot,
        // and once more in this frame's camera step, after the target has moved.
        Step(0f);
        snapPending = true;
    }

    protected override void OnDisable() => live.Remove(this);

    internal void Step(float dt)
    {
        var snap = snapPending;
        snapPending = false;
        var transform = Transform;
        var position = transform.Position;

        if (Follow is { } follow && !follow.SceneObject.IsDestroyed)
        {
            var desired = follow.Position + FollowOffset;
            if (snap || FollowDamping <= 0f)
            {
                position = desired;
                followVelocity = Vector3.Zero;
            }
            else
            {
                position = MathUtil.SmoothDamp(position, desired, ref followVelocity, FollowDamping, dt);
            }
            if (position != transform.Position) transform.Position = position;
        }

        if (LookAt is { } lookAt && !lookAt.SceneObject.IsDestroyed)
        {
            var desired = lookAt.Position;
            if (snap || LookAtDamping <= 0f)
            {
                aimPoint = desired;
                aimVelocity = Vector3.Zero;
            }
            else
            {
                aimPoint = MathUtil.SmoothDamp(aimPoint, desired, ref aimVelocity, LookAtDamping, dt);
            }
            var forward = aimPoint - position;
            if (forward.LengthSquared() > 1e-10f)
            {
                var rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
                if (rotation != transform.Rotation) transform.Rotation = rotation;
            }
        }
    }
}
