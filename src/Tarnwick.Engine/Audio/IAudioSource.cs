namespace Tarnwick.Engine.Audio;

/// <summary>What a device pulls samples from; the mixer is one.</summary>
public interface IAudioSource
{
    int SampleRate { get; }

    /// <summary>Fills <paramref name="stereo"/> (interleaved left, right). Called on the device's own thread.</summary>
    void Render(Span<float> stereo);
}
