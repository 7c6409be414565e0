namespace Tarnwick.Engine.Audio;

public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>Band-limited, so high notes stay clean.</summary>
    Square,

    /// <summary>Band-limited, so high notes stay clean.</summary>
    Saw,

    /// <summary>Random values held for half a period of the note's pitch: a low note rumbles, a high one hisses.</summary>
    Noise,
}
