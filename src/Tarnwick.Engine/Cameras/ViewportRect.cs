namespace Tarnwick.Engine.Cameras;

/// <summary>The part of its target a camera draws into, as fractions of the target (origin bottom-left).</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0, 0, 1, 1);

    public bool IsEmpty => Width <= 0 || Height <= 0;
}
