using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Cameras;

/// <summary>
/// The picture effects of the camera on the same object, each switchable on its own: edge
/// smoothing, tilt-shift blur, darkening with holes and film grain. A switched-off effect costs nothing.
/// </summary>
public sealed class PostEffects : Component
{
    public AntiAliasingMode AntiAliasing { get; set; } = AntiAliasingMode.None;
    public TiltShiftSettings TiltShift { get; } = new();
    public FilmGrainSettings FilmGrain { get; } = new();
    public DarkeningSettings Darkening { get; } = new();

    public bool AnyActive => IsActiveAndEnabled
        && (AntiAliasing != AntiAliasingMode.None || TiltShift.Active || FilmGrain.Active || Darkening.Active);
}
