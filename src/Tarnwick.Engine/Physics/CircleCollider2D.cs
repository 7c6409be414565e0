using System.Numerics;

namespace Tarnwick.Engine.Physics;

/// <summary>A disc in the x-y plane whose radius grows with the larger of its object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; MarkShapeChanged(); }
    }

    private protected override bool IsCircle => true;
    private protected override Vector2 LocalHalfExtents => Vector2.Zero;
    private protected override float LocalRadius => MathF.Abs(radius);
}
