using System.Numerics;

namespace Tarnwick.Engine.Cameras;

/// <summary>One clear circle in a darkened picture, in the camera's screen space.</summary>
public readonly record struct DarkeningHole(Vector2 Center, float Radius);
