namespace Tarnwick.Engine.Audio;

/// <summary>No output at all: headless runs, tests, and machines without a sound device.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsSilent => true;
    public void Start(IAudioSource source) { }
    public void Dispose() { }
}
