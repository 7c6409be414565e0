using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Tests.Framework.Sound;

/// <summary>An output the test pulls samples from by hand, so that sounds are really made and mixed.</summary>
sealed class ManualAudioDevice : IAudioDevice
{
    public IAudioSource? Source { get; private set; }
    public bool IsSilent => false;
    public void Start(IAudioSource source) => Source = source;
    public void Dispose() { }

    public float[] Pull(float seconds)
    {
        var output = new float[(int)(seconds * Source!.SampleRate) * 2];
        for (var at = 0; at < output.Length; at += 960)
            Source.Render(output.AsSpan(at, Math.Min(960, output.Length - at)));
        return output;
    }
}
