namespace Tarnwick.Engine.Audio;

/// <summary>Rendered samples, interleaved stereo (left, right), ready for the mixer.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] stereoSamples, int sampleRate, bool loops)
    {
        ArgumentNullException.ThrowIfNull(stereoSamples);
        if (stereoSamples.Length % 2 != 0) throw new ArgumentException("stereo samples come in pairs", nameof(stereoSamples));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = stereoSamples;
        SampleRate = sampleRate;
        Loops = loops;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>A loop repeats without a seam until it is faded out.</summary>
    public bool Loops { get; }

    public int Frames => Samples.Length / 2;
    public double Seconds => (double)Frames / SampleRate;
}
