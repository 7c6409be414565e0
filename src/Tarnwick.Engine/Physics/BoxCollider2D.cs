using System.Numerics;

namespace Tarnwick.Engine.Physics;

/// <summary>A rectangle in the x-y plane, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { size = value; MarkShapeChanged(); }
    }

    private protected override bool IsCircle => false;
    private protected override Vector2 LocalHalfExtents => Vector2.Abs(size) * 0.5f;
    private protected override float LocalRadius => 0;
}
