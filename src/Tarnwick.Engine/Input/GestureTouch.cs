using System.Numerics;

namespace Tarnwick.Engine.Input;

/// <summary>A finger the gesture system saw go down outside the UI, in design units.</summary>
public readonly record struct GestureTouch(int Id, Vector2 Position, Vector2 StartPosition);
