using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Art.Sound;

/// <summary>
/// The instruments and keys every sound of the game is played with, so the effects and the music
/// sound like one toy box. The effects keep to C major pentatonic, which lies inside all three
/// themes' keys, so a coin never clashes with whatever music is on.
/// </summary>
public static class Voices
{
    public static readonly MusicalScale Low = MusicalScale.Pentatonic("C4");
    public static readonly MusicalScale Mid = MusicalScale.Pentatonic("C5");
    public static readonly MusicalScale High = MusicalScale.Pentatonic("C6");

    // ---- struck and plucked --------------------------------------------------------------------

    /// <summary>A pure ringing tone: coins, stars, the top of a fanfare.</summary>
    public static readonly Instrument Bell = new(Waveform.Sine, new Envelope(0.002f, 0.5f, 0f, 0.3f));

    /// <summary>A short glassy tick with a little edge.</summary>
    public static readonly Instrument Tinkle = new(Waveform.Triangle, new Envelope(0.001f, 0.16f, 0f, 0.1f)) { LowPass = 7000f };

    /// <summary>A wooden mallet: melodies of the map theme, rising upgrades.</summary>
    public static readonly Instrument Marimba = new(Waveform.Triangle, new Envelope(0.003f, 0.3f, 0f, 0.12f)) { LowPass = 2600f };

    /// <summary>A soft electric piano for off-beat chords.</summary>
    public static readonly Instrument Keys = new(Waveform.Square, new Envelope(0.004f, 0.16f, 0.15f, 0.1f)) { LowPass = 1300f, Gain = 0.55f };

    /// <summary>A bright chip-like pluck for fast arpeggios.</summary>
    public static readonly Instrument Arp = new(Waveform.Square, new Envelope(0.002f, 0.09f, 0f, 0.05f)) { LowPass = 2400f, Gain = 0.45f };

    // ---- held --------------------------------------------------------------------------------

    /// <summary>A breathy whistle: the map theme's tune.</summary>
    public static readonly Instrument Flute = new(Waveform.Triangle, new Envelope(0.03f, 0.2f, 0.7f, 0.16f)) { LowPass = 3200f };

    /// <summary>A round square lead for the ETC theme.</summary>
    public static readonly Instrument Chip = new(Waveform.Square, new Envelope(0.01f, 0.12f, 0.55f, 0.1f)) { LowPass = 2600f, Gain = 0.5f };

    /// <summary>A soft saw lead for the race.</summary>
    public static readonly Instrument Lead = new(Waveform.Saw, new Envelope(0.01f, 0.15f, 0.6f, 0.12f)) { LowPass = 2200f, Gain = 0.5f };

    /// <summary>Mellow brass for fanfares.</summary>
    public static readonly Instrument Brass = new(Waveform.Saw, new Envelope(0.025f, 0.2f, 0.65f, 0.2f)) { LowPass = 1500f, Gain = 0.55f };

    /// <summary>Slow chords under the music.</summary>
    public static readonly Instrument Pad = new(Waveform.Saw, Envelope.Pad) { LowPass = 900f, Gain = 0.4f };

    // ---- low end -----------------------------------------------------------------------------

    public static readonly Instrument Bass = new(Waveform.Triangle, new Envelope(0.004f, 0.25f, 0.5f, 0.06f)) { LowPass = 650f };
    public static readonly Instrument SynthBass = new(Waveform.Square, new Envelope(0.003f, 0.14f, 0.45f, 0.05f)) { LowPass = 520f, Gain = 0.6f };

    /// <summary>A sine thump that drops in pitch: kicks, soft booms, thuds.</summary>
    public static readonly Instrument Thump = new(Waveform.Sine, new Envelope(0.001f, 0.22f, 0f, 0.06f));

    // ---- noise -------------------------------------------------------------------------------

    public static readonly Instrument Snare = new(Waveform.Noise, new Envelope(0.001f, 0.11f, 0f, 0.05f)) { LowPass = 5500f, Gain = 0.5f };
    public static readonly Instrument Hat = new(Waveform.Noise, new Envelope(0.001f, 0.03f, 0f, 0.02f)) { LowPass = 10000f, Gain = 0.22f };
    public static readonly Instrument OpenHat = new(Waveform.Noise, new Envelope(0.002f, 0.14f, 0.1f, 0.08f)) { LowPass = 9000f, Gain = 0.16f };

    /// <summary>Air rushing past: swishes, whooshes, the rise under an upgrade.</summary>
    public static readonly Instrument Whoosh = new(Waveform.Noise, new Envelope(0.12f, 0.2f, 0.5f, 0.18f)) { LowPass = 2400f, Gain = 0.35f };

    /// <summary>A low rumble of loose parts: engines, crashes, a box's lid.</summary>
    public static readonly Instrument Rumble = new(Waveform.Noise, new Envelope(0.01f, 0.2f, 0.4f, 0.12f)) { LowPass = 500f, Gain = 0.6f };

    // ---- cars and the mascot -----------------------------------------------------------------

    /// <summary>The purr of a small engine.</summary>
    public static readonly Instrument Engine = new(Waveform.Saw, new Envelope(0.18f, 0.2f, 0.75f, 0.3f)) { LowPass = 280f, Gain = 0.8f };

    /// <summary>A friendly toy horn.</summary>
    public static readonly Instrument Horn = new(Waveform.Square, new Envelope(0.008f, 0.05f, 0.8f, 0.05f)) { LowPass = 1400f, Gain = 0.45f };

    /// <summary>The mascot's voice: a rounded tone with a breath of brightness.</summary>
    public static readonly Instrument Voice = new(Waveform.Triangle, new Envelope(0.012f, 0.08f, 0.75f, 0.07f)) { LowPass = 3000f };
    public static readonly Instrument VoiceAir = new(Waveform.Sine, new Envelope(0.012f, 0.08f, 0.6f, 0.07f)) { Gain = 0.3f };
}
