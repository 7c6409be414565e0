/*
 * Renders short recipes to clips and checks the samples themselves for pitch, brightness, peak
 * level and length, with no audio device involved. The pitch, glide and filter tests build a
 * single long note with Held and time its zero crossings with MeasuredHz. The last test looks at
 * the notes a scale hands out, before any rendering.
 */
using Tarnwick.Engine.Audio;

namespace Tarnwick.Engine.Tests.Audio;

public class SynthesizerTests
{
    const int Rate = 48000;

    /// <summary>
    /// The note lasts 1.5 s, so measuring windows must end before that. GlideSeconds is set on
    /// every note, though with a null glideTo there is no pitch to glide to.
    /// </summary>
    static SoundClip Held(Waveform wave, float pitch, float? glideTo = null, float lowPass = 0f) =>
        Synthesizer.Render("held", new SoundRecipe
        {
            Notes = [new SynthNote(0f, 1.5f, pitch, new Instrument(wave, Envelope.Organ) { LowPass = lowPass }) { GlideTo = glideTo, GlideSeconds = 0.2f }],
        }, Rate);

    /// <summary>Frequency from the sign changes of the left channel between two times.</summary>
    static double MeasuredHz(SoundClip clip, double from, double to)
    {
        var crossings = 0;
        var a = (int)(from * Rate);
        var b = (int)(to * Rate);
        for (var i = a + 1; i < b; i++)
        {
            // Samples are interleaved left and right, so even indices are the left channel.
            // Starting at a + 1 keeps 2 * i - 2 from going below zero when from is 0.
            if ((clip.Samples[2 * i - 2] < 0f) != (clip.Samples[2 * i] < 0f)) crossings++;
        }
        // A cycle crosses zero twice: 880 crossings in one second are 440 Hz.
        return crossings / 2.0 / (to - from);
    }

    [Theory]
    [InlineData(Waveform.Sine, "A4", 440.0)]
    [InlineData(Waveform.Sine, "A3", 220.0)]
    [InlineData(Waveform.Triangle, "C5", 523.25)]
    [InlineData(Waveform.Square, "E4", 329.63)]
    [InlineData(Waveform.Saw, "G2", 98.0)]
    public void Notes_play_in_tune(Waveform wave, string note, double hz)
    {
        var measured = MeasuredHz(Held(wave, MusicalPitch.Parse(note)), 0.2, 1.2);
        Assert.InRange(measured, hz - 1.0, hz + 1.0);
    }

    [Fact]
    public void A_glide_arrives_at_its_pitch()
    {
        var clip = Held(Waveform.Sine, MusicalPitch.A4, glideTo: MusicalPitch.A4 + 12);
        // The window lies inside the 0.2 s glide, so the pitch has left 440 Hz but is far from
        // 880. Over 0.04 s one crossing is worth 12.5 Hz, hence the wide range.
        Assert.InRange(MeasuredHz(clip, 0.01, 0.05), 440.0, 560.0);
        Assert.InRange(MeasuredHz(clip, 0.3, 1.3), 879.0, 881.0);
    }

    [Fact]
    public void The_low_pass_softens_a_bright_tone()
    {
        // Energy of the sample-to-sample change, which weighs each overtone by its frequency squared.
        static double Roughness(SoundClip clip)
        {
            double sum = 0;
            for (var i = 2; i < clip.Samples.Length; i += 2) sum += Math.Pow(clip.Samples[i] - clip.Samples[i - 2], 2);
            return sum;
        }

        var open = Held(Waveform.Saw, MusicalPitch.Parse("A3"));
        var soft = Held(Waveform.Saw, MusicalPitch.Parse("A3"), lowPass: 400f);
        Assert.True(Roughness(soft) < Roughness(open) * 0.2, "the filtered saw should lose its edge");
        // The 400 Hz cutoff lies above the 220 Hz fundamental, so the filtered note must keep its
        // pitch.
        Assert.InRange(MeasuredHz(soft, 0.2, 1.2), 219.0, 221.0);
    }

    [Fact]
    public void Loud_recipes_are_turned_down_and_loops_keep_their_length()
    {
        var lead = new Instrument(Waveform.Square, Envelope.Pluck) { Gain = 3f };
        var scale = MusicalScale.Minor("A3");
        var recipe = new SoundRecipe
        {
            Volume = 1f,
            Echo = new Echo(0.2f, 0.6f, 0.8f),
            LoopSeconds = 2f,
            Notes = [.. scale.Chord(0, 0f, 1.9f, lead, size: 4), .. scale.Arpeggio([0, 2, 4, 7, 4, 2], 0f, 0.3f, lead)],
        };

        var clip = Synthesizer.Render("loud loop", recipe, Rate);

        Assert.True(clip.Loops);
        Assert.Equal(2 * Rate, clip.Frames);
        // The lower bound shows that the clip was scaled to near the limit, not merely made quiet.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.85f, Synthesizer.MaxPeak + 1e-6f);
    }

    /// <summary>
    /// Pitches are semitone numbers with C4 at 60. Degrees count from the root and may be negative:
    /// two steps below A3 in A minor is F, 53, and stacking thirds on it adds A 57 and C 60.
    /// </summary>
    [Theory]
    [InlineData("C4", 0, new float[] { 60, 64, 67 })]
    [InlineData("C4", 4, new float[] { 67, 71, 74 })]
    [InlineData("A3", -2, new float[] { 53, 57, 60 })]
    public void Chords_stack_thirds_in_key(string root, int degree, float[] pitches)
    {
        var scale = root == "A3" ? MusicalScale.Minor(root) : MusicalScale.Major(root);
        var chord = scale.Chord(degree, 0f, 1f, new Instrument(Waveform.Sine, Envelope.Pad));
        Assert.Equal(pitches, chord.Select(n => n.Pitch));
    }
}
