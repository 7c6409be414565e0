namespace Tarnwick.Engine.Audio;

/// <summary>
/// A light echo bouncing between left and right: repeats every <see cref="Delay"/> seconds, each
/// <see cref="Feedback"/> times the last, heard at <see cref="Mix"/> of the dry level.
/// </summary>
public sealed record Echo(float Delay = 0.16f, float Feedback = 0.3f, float Mix = 0.25f);
