using Tarnwick.Engine.Cameras;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// The picture effects every scene's volume shares: one tilt-shift and one film-grain setting for the
/// whole run, so what the start-up render test or the settings panel switches holds in every scene.
/// An effect the profile leaves out is never drawn and its switch reads off.
/// </summary>
public sealed class PostProfile
{
    public TiltShiftSettings? tiltShift { get; init; }
    public FilmGrainSettings? filmGrain { get; init; }

    /// <summary>The station's look as authored: a soft tilt-shift over the diorama, no grain.</summary>
    public static PostProfile Station() => new()
    {
        tiltShift = new TiltShiftSettings { Active = true, FocusCenter = 0.42f, FocusHalfHeight = 0.14f, Falloff = 0.32f, BlurRadius = 10f },
        filmGrain = new FilmGrainSettings { Active = false, Intensity = 0.14f, Response = 0.75f },
    };
}
