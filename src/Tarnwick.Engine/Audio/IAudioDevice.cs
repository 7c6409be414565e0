namespace Tarnwick.Engine.Audio;

/// <summary>The seam a host plugs its sound output into.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True for a device that plays nothing; the game then skips making and mixing sound.</summary>
    bool IsSilent { get; }

    /// <summary>Begins pulling from <paramref name="source"/>, at the source's sample rate, on the device's thread.</summary>
    void Start(IAudioSource source);
}
