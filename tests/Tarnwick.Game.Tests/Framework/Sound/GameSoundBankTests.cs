/*
 * Holds the shared sound bank against the EVENTS and STATES id tables, and renders its recipes
 * through Synthesizer so that length, loudness and seams are measured on real samples. The first
 * test reaches events through reflection on the id table, so a newly added id is checked without
 * touching the test; the effect test goes the other way, from the bank's own events to their
 * recipes. The bank is one static instance that the tests only read, so they can run in any order.
 */
using System.Reflection;
using Tarnwick.Engine.Audio;
using Tarnwick.Game.Art.Sound;
using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Tests.Framework.Sound;

public class GameSoundBankTests
{
    const int Rate = AudioMixer.DefaultSampleRate;
    static readonly SoundBank Bank = GameSoundBank.Shared;
    /// <summary>
    /// These are pitch classes, counted in semitones from C, so a note in any octave is compared
    /// after reduction modulo 12.
    /// </summary>
    static readonly int[] EffectKey = [0, 2, 4, 7, 9]; // C major pentatonic

    [Fact]
    public void Every_event_of_the_table_is_in_the_bank_and_every_effect_has_a_sound_of_its_own()
    {
        Assert.Empty(Bank.Problems());
        var sounds = new HashSet<string>();
        foreach (var field in typeof(EVENTS).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            Assert.True(Bank.TryGetEvent((uint)field.GetValue(null)!, out var e), field.Name);
            // Events that start no effect need only exist; the music event is exempt too, since
            // what follows demands exactly one PlaySound action on the effects bus.
            if (!field.Name.StartsWith("PLAY_", StringComparison.Ordinal) || field.Name == "PLAY_BGM") continue;
            var play = Assert.IsType<PlaySound>(Assert.Single(e.Actions));
            Assert.True(sounds.Add(play.Sound), $"{field.Name} shares {play.Sound}");
            Assert.Equal(AudioBusKind.Effects, play.Bus);
        }
        // Each name went in through an asserted Add, so this counts effects as well as distinct
        // sounds; adding a PLAY_ event means raising it.
        Assert.Equal(37, sounds.Count);
    }

    [Fact]
    public void Each_music_mood_has_its_own_loop_of_eight_to_sixteen_bars_that_repeats_without_a_seam()
    {
        var loops = new HashSet<string>();
        foreach (var state in new[] { STATES.GAMEMODE.STATE.MAP, STATES.GAMEMODE.STATE.ETC, STATES.GAMEMODE.STATE.CARRACE })
        {
            var name = Bank.MusicFor(state)!;
            Assert.True(loops.Add(name));
            var clip = Synthesizer.Render(name, Bank.Sounds[name], Rate);
            Assert.True(clip.Loops);
            Assert.InRange(clip.Seconds, 15, 45);

            // Across the seam the wave moves no more than it does anywhere inside the loop.
            var samples = clip.Samples;
            var largestStep = 0f;
            // Samples of the two channels alternate, so a step of two compares a channel with
            // itself; a step of one would measure the difference between left and right.
            for (var i = 2; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 2]));
            // The last frame is samples[^2] and samples[^1], and it is followed by samples[0] and
            // samples[1] when the loop starts over, hence the pairing by channel.
            Assert.True(MathF.Abs(samples[0] - samples[^2]) <= largestStep, name);
            Assert.True(MathF.Abs(samples[1] - samples[^1]) <= largestStep, name);

            // Quieter than the effects that play over it, but clearly there.
            var peak = samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.3f, 0.6f);
        }
        Assert.Null(Bank.MusicFor(STATES.GAMEMODE.STATE.NONE));
    }

    [Fact]
    public void Every_effect_is_short_audible_never_clipping_and_in_tune_with_every_theme()
    {
        foreach (var e in Bank.Events)
        {
            // Only events made of a single PlaySound have a recipe to judge; others, such as those
            // with no sound or several actions, are passed over.
            if (e.Actions is not [PlaySound play]) continue;
            var recipe = Bank.Sounds[play.Sound];
            var clip = Synthesizer.Render(play.Sound, recipe, Rate);
            Assert.InRange(clip.Seconds, 0.05, 3.5);
            Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, Synthesizer.MaxPeak);

            foreach (var note in recipe.Notes)
            {
                // Drums, engines and air have no key; a note that bends into its pitch is judged where it lands.
                if (note.Instrument.Wave == Waveform.Noise || note.Instrument == Voices.Thump || note.Instrument == Voices.Engine) continue;
                var landing = note.GlideTo ?? note.Pitch;
                // The pitch must be a whole semitone and in key. The second modulo handles
                // negative pitches: -3 % 12 is -3, plus 12 gives 9, which is allowed, while 61
                // gives 1 and fails.
                Assert.True(MathF.Abs(landing - MathF.Round(landing)) < 1e-4f && Array.IndexOf(EffectKey, ((int)MathF.Round(landing) % 12 + 12) % 12) >= 0,
                    $"{play.Sound}: {landing} at {note.At}s is out of key");
            }
        }
    }
}
