using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// A global post-processing volume: while it is enabled it lays its shared profile's tilt-shift and film
/// grain over every live camera that draws picture effects. Edge smoothing is the camera's own switch.
/// </summary>
public sealed class PostVolume : Component, ILateUpdate
{
    /// <summary>The profile of the run, from the whole-app scope.</summary>
    public PostProfile? sharedProfile { get; private set; }

    void InitDP(PostProfile profile) => sharedProfile = profile;

    public void LateUpdate()
    {
        if (sharedProfile == null) return;
        var cameras = EngineCamera.Live;
        for (var i = 0; i < cameras.Count; i++)
        {
            var effects = cameras[i].GetComponent<PostEffects>();
            if (effects != null) Apply(effects);
        }
    }

    void Apply(PostEffects effects)
    {
        var tilt = sharedProfile!.tiltShift;
        effects.TiltShift.Active = tilt is { Active: true };
        if (tilt != null)
        {
            effects.TiltShift.FocusCenter = tilt.FocusCenter;
            effects.TiltShift.FocusHalfHeight = tilt.FocusHalfHeight;
            effects.TiltShift.Falloff = tilt.Falloff;
            effects.TiltShift.BlurRadius = tilt.BlurRadius;
        }
        var grain = sharedProfile.filmGrain;
        effects.FilmGrain.Active = grain is { Active: true };
        if (grain != null)
        {
            effects.FilmGrain.Intensity = grain.Intensity;
            effects.FilmGrain.Response = grain.Response;
        }
    }
}
