using System.Numerics;

namespace Tarnwick.Engine.Input;

/// <summary>One finger as seen this frame, in design units (y up, origin bottom-left).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, Vector2 StartPosition);
