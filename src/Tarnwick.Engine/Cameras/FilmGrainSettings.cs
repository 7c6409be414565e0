namespace Tarnwick.Engine.Cameras;

/// <summary>Fine moving noise over the picture, stronger in the dark parts, like film.</summary>
public sealed class FilmGrainSettings
{
    public bool Active { get; set; }

    /// <summary>Strength of the noise, 0..1.</summary>
    public float Intensity { get; set; } = 0.12f;

    /// <summary>How much bright parts are spared, 0 (grain everywhere) to 1 (grain only in the dark).</summary>
    public float Response { get; set; } = 0.8f;
}
