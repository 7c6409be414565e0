using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Framework.Cameras;

/// <summary>
/// Drags the browse camera inside a box. Beyond the box it stretches like a rubber band while
/// dragging and eases back after release; a fling keeps gliding and slows down; once everything has
/// settled the camera is held still until the next touch.
/// </summary>
public sealed class MoveCameraComponent : Component, ILateUpdate
{
    const float RubberStiffness = 0.55f;
    const float ReturnEpsilon = 0.01f;
    const float StopSpeed = 1f;
    const float ZeroSquared = 1e-10f;

    Vector3 startPosition;
    Vector3 prevPosition;
    Vector3 velocity;

    /// <summary>Corners of the allowed box.</summary>
    public Vector3 minPos { get; set; }
    public Vector3 maxPos { get; set; }

    /// <summary>Which axes (x, y, z) the drag moves and the box limits.</summary>
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public bool cameraZoom { get; set; }

    /// <summary>Stretch beyond the box while dragging.</summary>
    public bool elastic { get; set; } = true;

    /// <summary>Smooth time in seconds of the return into the box.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Share of the glide speed left after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    public bool dragging { get; private set; }
    public bool keeping { get; private set; }

    /// <summary>Units per second of the glide.</summary>
    public Vector3 Velocity => velocity;

    public Bounds bounds => new(Vector3.Min(minPos, maxPos), Vector3.Max(minPos, maxPos));

    public void BeginDrag()
    {
        dragging = true;
        startPosition = prevPosition = Transform.Position;
    }

    public void OnDrag(Vector3 targetPos)
    {
        var position = startPosition;
        if (horizontal) position.X = targetPos.X;
        if (vertical) position.Y = targetPos.Y;
        if (cameraZoom) position.Z = targetPos.Z;
        var offset = InternalCalculateOffset(position);
        position += offset;
        if (elastic && offset.LengthSquared() >= ZeroSquared)
        {
            var size = bounds.Size;
            if (horizontal) position.X += RubberDelta(offset.X, size.X);
            if (vertical) position.Y += RubberDelta(offset.Y, size.Y);
            if (cameraZoom) position.Z += RubberDelta(offset.Z, size.Z);
        }
        Transform.Position = position;
    }

    public void EndDrag() => dragging = false;

    /// <summary>Holds the camera still (a finger rests on the screen); inside the box it also drops the glide.</summary>
    public void Keep()
    {
        keeping = true;
        if (InternalCalculateOffset(Transform.Position) == Vector3.Zero) velocity = Vector3.Zero;
    }

    public void Unkeep() => keeping = false;

    /// <summary>How far <paramref name="value"/> must move to lie inside [min, max].</summary>
    public static float InternalCalculateOffset(float min, float max, float value) =>
        MathF.Min(MathF.Max(value, min), max) - value;

    /// <summary>The move that brings <paramref name="position"/> into the box, on the enabled axes only.</summary>
    public Vector3 InternalCalculateOffset(Vector3 position)
    {
        var b = bounds;
        return new Vector3(
            horizontal ? InternalCalculateOffset(b.Min.X, b.Max.X, position.X) : 0f,
            vertical ? InternalCalculateOffset(b.Min.Y, b.Max.Y, position.Y) : 0f,
            cameraZoom ? InternalCalculateOffset(b.Min.Z, b.Max.Z, position.Z) : 0f);
    }

    /// <summary>
    /// How far past the bound the camera shows when dragged <paramref name="overStretching"/> (clamped
    /// minus raw) beyond it: a compressed amount that never reaches <paramref name="range"/>. A box with
    /// no size on the axis does not stretch.
    /// </summary>
    public static float RubberDelta(float overStretching, float range)
    {
        if (range <= 0f) return 0f;
        var sign = overStretching <= 0f ? 1f : -1f;
        return sign * (1f - 1f / (MathF.Abs(overStretching) * RubberStiffness / range + 1f)) * range;
    }

    public void LateUpdate()
    {
        var dt = Time.DeltaTime;
        var position = Transform.Position;
        if (dragging)
        {
            if (!inertia) return;
            // A frame of no time (a paused game) says nothing about speed; keep the last one.
            if (dt > 0f) velocity = Vector3.Lerp(velocity, (position - prevPosition) / dt, Math.Clamp(dt * 10f, 0f, 1f));
            prevPosition = position;
            return;
        }
        if (keeping) return;

        var offset = InternalCalculateOffset(position);
        var outside = false;
        for (var axis = 0; axis < 3; axis++)
        {
            var off = Axis(offset, axis);
            var coordinate = Axis(position, axis);
            var speed = Axis(velocity, axis);
            if (MathF.Abs(off) > ReturnEpsilon)
            {
                outside = true;
                coordinate = MathUtil.SmoothDamp(coordinate, coordinate + off, ref speed, elasticity, dt);
                if (MathF.Abs(speed) < StopSpeed) speed = 0f;
            }
            else if (velocity.LengthSquared() >= ZeroSquared)
            {
                speed *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(speed) < StopSpeed) speed = 0f;
                coordinate += speed * dt;
            }
            SetAxis(ref position, axis, coordinate);
            SetAxis(ref velocity, axis, speed);
        }
        // Held only once no axis is still outside the box: a still release past one bound must come back.
        if (!outside && velocity.LengthSquared() < ZeroSquared) keeping = true;
        if (position != Transform.Position) Transform.Position = position;
    }

    static float Axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    static void SetAxis(ref Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            default: v.Z = value; break;
        }
    }
}
