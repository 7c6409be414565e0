/*
 * Checks the mixer by rendering sound into arrays and reading the samples, with no audio device
 * involved. Most clips come from Level and hold one constant value, so a sample shows directly
 * which gains were applied. Render pulls the output in small blocks, and state such as fades
 * carries on from one call to the next. LargestStep finds sudden jumps, which would be heard as
 * clicks. Samples are interleaved in pairs, left then right, so a time in seconds becomes an index
 * through Rate times 2.
 */
using Tarnwick.Engine.Audio;

namespace Tarnwick.Engine.Tests.Audio;

public class AudioMixerTests
{
    const int Rate = 48000;

    /// <summary>A clip holding one level throughout, so what the mixer does to it reads off directly.</summary>
    static SoundClip Level(float value, float seconds = 10f, bool loops = false) =>
        new($"level {value}", Enumerable.Repeat(value, (int)(seconds * Rate) * 2).ToArray(), Rate, loops);

    /// <summary>
    /// A block is counted in frames, 480 being 10 ms, and each frame takes two samples. The last
    /// block is cut to what is left of the array.
    /// </summary>
    static float[] Render(AudioMixer mixer, float seconds, int block = 480)
    {
        var output = new float[(int)(seconds * Rate) * 2];
        for (var at = 0; at < output.Length; at += block * 2)
            mixer.Render(output.AsSpan(at, Math.Min(block * 2, output.Length - at)));
        return output;
    }

    /// <summary>
    /// Compares each sample with the one two places back, which is the previous one of the same
    /// channel. Comparing neighbours would measure the difference between left and right.
    /// </summary>
    static float LargestStep(float[] samples)
    {
        var largest = 0f;
        for (var i = 2; i < samples.Length; i++) largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 2]));
        return largest;
    }

    /// <summary>
    /// The expected level is 0.2 * music + 0.1 * effects, with a muted bus counting as 0. In the
    /// fourth row that is 0.2 + 0.1 * 0.25 = 0.225.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, false, 1f, 0.3f)]
    [InlineData(true, 1f, false, 1f, 0.1f)]
    [InlineData(false, 0.5f, true, 1f, 0.1f)]
    [InlineData(false, 1f, false, 0.25f, 0.225f)]
    [InlineData(false, 0.5f, false, 0.5f, 0.15f)]
    [InlineData(true, 1f, true, 1f, 0f)]
    public void Each_bus_has_its_own_mute_and_volume_and_changes_glide(bool musicMuted, float musicVolume, bool effectsMuted, float effectsVolume, float expected)
    {
        var mixer = new AudioMixer(Rate);
        mixer.SwitchMusic(Level(0.2f, 1f, loops: true), fadeSeconds: 0f);
        mixer.Play(Level(0.1f), pitch: 1f);
        // Lets both sounds settle first, so the glide measured below comes from the bus changes
        // alone.
        Render(mixer, 0.05f);

        mixer.Music.Muted = musicMuted;
        mixer.Music.Volume = musicVolume;
        mixer.Effects.Muted = effectsMuted;
        mixer.Effects.Volume = effectsVolume;
        var output = Render(mixer, 0.2f);

        Assert.Equal(expected, output[^2], 4);
        Assert.Equal(expected, output[^1], 4);
        Assert.True(LargestStep(output) < 0.005f, "a bus change jumped instead of gliding, which clicks");
    }

    [Fact]
    public void No_sample_leaves_full_scale_however_many_sounds_pile_up()
    {
        var chord = Synthesizer.Render("chord", new SoundRecipe
        {
            Volume = 1f,
            Notes = MusicalScale.Major("C3").Chord(0, 0f, 0.6f, new Instrument(Waveform.Saw, Envelope.Organ), size: 4),
        }, Rate);
        var mixer = new AudioMixer(Rate);
        mixer.SwitchMusic(Level(0.9f, 1f, loops: true), fadeSeconds: 0f);

        // One second in stereo is 96000 samples, which the loop fills exactly with 100 blocks of
        // 960, starting one more chord before each.
        var output = new float[Rate * 2];
        for (var i = 0; i < 100; i++)
        {
            // The slightly different pitches keep the copies from being identical, and the pan
            // goes through -1, 0 and 1 in turn so that both channels get loaded.
            mixer.Play(chord, volume: 1f, pitch: 1f + i * 0.003f, pan: i % 3 - 1);
            mixer.Render(output.AsSpan(i * 960, 960));
        }
        Assert.Equal(mixer.MaxVoices, mixer.PlayingVoices);

        var peak = output.Max(MathF.Abs);
        Assert.True(peak <= 0.9001f, $"a sample reached {peak}; the limiter should hold everything at 0.9");
        Assert.True(peak > 0.7f, "the limiter should turn a pile-up down, not silence it");
    }

    [Fact]
    public void A_loud_arrival_is_turned_down_smoothly_rather_than_clipped()
    {
        var mixer = new AudioMixer(Rate);
        mixer.SwitchMusic(Level(0.3f, 1f, loops: true), fadeSeconds: 0f);
        var before = Render(mixer, 0.1f);
        // The samples are changed in place to a ramp, and this has to happen before Play. Together
        // with the music the clip would reach 1.3, well above the limiter's 0.9.
        var loud = Level(1f, 0.5f);
        for (var i = 0; i < 96; i++) loud.Samples[2 * i] = loud.Samples[2 * i + 1] = i / 96f; // a 2 ms attack
        mixer.Play(loud);
        var during = Render(mixer, 0.3f);

        Assert.Equal(0.3f, before[^1], 4);
        Assert.InRange(during.Max(), 0.85f, 0.9f); // held at the limiter's threshold, never bent by the clip
        // The ramp alone rises by 1/96, about 0.0104 a frame, so the bound leaves little room for
        // the limiter. The last frame from before is put in front so that the join is checked as
        // well.
        Assert.True(LargestStep([before[^2], before[^1], .. during]) < 0.015f, "the limiter jumped, which clicks");
    }

    [Fact]
    public void A_sound_may_ring_only_so_many_times_at_once()
    {
        var mixer = new AudioMixer(Rate);
        var coin = Level(0.01f);
        for (var i = 0; i < 12; i++) mixer.Play(coin, maxInstances: 4);
        Render(mixer, 0.02f); // the copies that gave way fade out quickly
        Assert.Equal(4, mixer.PlayingVoices);

        // This is a new clip with the same name and level, yet it is not held back by the four
        // already ringing. The limit counts voices of one clip object.
        mixer.Play(Level(0.01f), maxInstances: 4);
        Assert.Equal(5, mixer.PlayingVoices);
    }

    [Fact]
    public void Switching_music_cross_fades_and_the_same_loop_does_not_restart()
    {
        var mixer = new AudioMixer(Rate);
        var map = Level(0.2f, 1f, loops: true);
        var rush = Level(-0.2f, 1f, loops: true);
        mixer.SwitchMusic(map, fadeSeconds: 0f);
        Render(mixer, 0.1f);

        mixer.SwitchMusic(rush, fadeSeconds: 0.5f);
        var fade = Render(mixer, 1f);
        // The two levels are opposite, so half way through the 0.5 s fade they cancel to 0.
        // Multiplying the frame by 2 after the cast keeps the index on a left sample.
        Assert.Equal(0f, fade[(int)(0.25f * Rate) * 2], 2);
        Assert.Equal(-0.2f, fade[^1], 4);
        Assert.True(LargestStep(fade) < 0.001f);
        Assert.Same(rush, mixer.CurrentMusic);

        mixer.SwitchMusic(rush, fadeSeconds: 0.5f);
        // The very first sample is still at full level, so asking for the music already playing
        // starts no new fade.
        Assert.Equal(-0.2f, Render(mixer, 0.01f)[0], 4);

        // Null means no music: the current loop fades out, and after 0.2 s the output is exactly
        // zero.
        mixer.SwitchMusic(null, fadeSeconds: 0.2f);
        Assert.Equal(0f, Render(mixer, 0.3f)[^1]);
    }
}
