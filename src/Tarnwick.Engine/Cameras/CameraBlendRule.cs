namespace Tarnwick.Engine.Cameras;

/// <summary>
/// One row of a brain's blend table: the blend used from the virtual camera named <see cref="From"/>
/// to the one named <see cref="To"/>. Either name may be <see cref="CameraBrain.AnyCamera"/>.
/// </summary>
public sealed record CameraBlendRule(string From, string To, CameraBlend Blend);
