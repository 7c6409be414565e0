/*
 * Renders a recipe offline into one interleaved stereo buffer. Render checks the notes and sizes
 * the buffer for the last release and the echo's tail, then RenderNote adds each note on top of
 * what is there. ApplyEcho then runs over the whole mix, a loop's overhang is folded onto its
 * start, and the level is set last, because echo and folding can both raise the peak. Oscillator
 * phase and filter state belong to one note, while the noise generator is shared by a recipe's
 * notes, so their order affects the noise they get.
 */
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Audio;

/// <summary>
/// Turns a recipe into samples: band-limited oscillators, an envelope, pitch glides and a low-pass
/// per note, then the echo, then a level check. Rendering is slow next to mixing, so each recipe is
/// rendered once and the clip kept.
/// </summary>
public static class Synthesizer
{
    /// <summary>No rendered sound peaks above this, so the mixer has room before its limiter.</summary>
    public const float MaxPeak = 0.9f;

    const float MaxEchoTailSeconds = 3f;
    const float EchoFloor = 0.001f;

    // Noise is part of a recipe, so its random values are fixed: the same recipe sounds the same.
    const int NoiseSeed = 0x5eed;

    public static SoundClip Render(string name, SoundRecipe recipe, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);

        var end = 0f;
        foreach (var note in recipe.Notes)
        {
            // The comparisons are negated so that NaN, which fails every comparison, is rejected
            // too.
            if (!(note.At >= 0f) || !(note.Length >= 0f) || !float.IsFinite(note.Pitch) || !float.IsFinite(note.At + note.Length))
                throw new ArgumentException($"sound \"{name}\": a note needs a start, length and pitch that are finite and not negative");
            end = MathF.Max(end, note.At + note.Length + MathF.Max(0f, note.Instrument.Envelope.Release));
        }
        // If delay, feedback or mix is not above zero the echo is dropped entirely, including its
        // first repeat.
        var echo = recipe.Echo is { Delay: > 0f, Feedback: > 0f, Mix: > 0f } e ? e : null;
        var tail = echo == null ? 0f : EchoTail(echo);

        var loopFrames = recipe.LoopSeconds is { } loop ? (int)MathF.Round(loop * sampleRate) : 0;
        if (recipe.LoopSeconds != null && loopFrames <= 0)
            throw new ArgumentException($"sound \"{name}\": a loop needs a length above zero");
        // The spare frame absorbs rounding, and an empty recipe still yields one frame of silence.
        var frames = Math.Max(1, (int)MathF.Ceiling((end + tail) * sampleRate) + 1);
        frames = Math.Max(frames, loopFrames);

        var buffer = new float[frames * 2];
        var noise = new GameRandom(NoiseSeed);
        foreach (var note in recipe.Notes) RenderNote(note, buffer, sampleRate, noise);
        if (echo != null) ApplyEcho(buffer, echo, sampleRate);

        var samples = buffer;
        if (loopFrames > 0)
        {
            // The tail past the loop's end wraps round onto its start, as it would on every repeat.
            samples = new float[loopFrames * 2];
            // Both lengths are even, so the remainder keeps left samples on left slots. A tail
            // longer than the loop wraps more than once.
            for (var i = 0; i < buffer.Length; i++) samples[i % samples.Length] += buffer[i];
        }

        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        var gain = Math.Clamp(recipe.Volume, 0f, 1f);
        // With a peak of 1.5 and volume 0.7 the result would reach 1.05, so the gain drops to 0.9
        // / 1.5 = 0.6.
        if (peak * gain > MaxPeak) gain = MaxPeak / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;

        return new SoundClip(name, samples, sampleRate, loopFrames > 0);
    }

    static float EchoTail(Echo echo)
    {
        var feedback = Math.Clamp(echo.Feedback, 0f, 0.95f);
        // Counts repeats until mix * feedback^n falls to the floor, plus one. Mix 0.5 and feedback
        // 0.5 give 9 + 1 = 10 repeats, or 2.5 seconds at a 0.25 second delay. The feedback clamp
        // matches ApplyEcho's, so the length fits what is rendered.
        var repeats = feedback <= 0f ? 1f : MathF.Ceiling(MathF.Log(EchoFloor / Math.Clamp(echo.Mix, EchoFloor, 1f)) / MathF.Log(feedback)) + 1f;
        return MathF.Min(MaxEchoTailSeconds, repeats * echo.Delay);
    }

    static void RenderNote(SynthNote note, float[] buffer, int sampleRate, GameRandom noise)
    {
        var instrument = note.Instrument;
        var envelope = instrument.Envelope;
        var amp = note.Volume * instrument.Gain;
        if (!(amp > 0f)) return;

        var start = (int)MathF.Round(note.At * sampleRate);
        var frames = Math.Min((int)MathF.Ceiling((note.Length + MathF.Max(0f, envelope.Release)) * sampleRate), buffer.Length / 2 - start);
        var pan = Math.Clamp(note.Pan, -1f, 1f);
        // Panning only turns down the far side: centre leaves both at full level, and 0.5 gives
        // left 0.5 and right 1.
        var left = amp * MathF.Min(1f, 1f - pan);
        var right = amp * MathF.Min(1f, 1f + pan);

        var fromPitch = note.Pitch;
        var toPitch = note.GlideTo ?? note.Pitch;
        var glideSeconds = note.GlideSeconds ?? note.Length;
        var gliding = toPitch != fromPitch;
        var dt = MusicalPitch.Frequency(fromPitch) / sampleRate;

        var filter = LowPass.For(instrument.LowPass, sampleRate);
        double phase = 0;
        var held = 0f;

        for (var k = 0; k < frames; k++)
        {
            var t = (float)k / sampleRate;
            if (gliding)
            {
                // The glide is linear in note numbers, so equal times cover equal musical
                // intervals; zero seconds starts at the target.
                var g = glideSeconds > 0f ? MathF.Min(1f, t / glideSeconds) : 1f;
                dt = MusicalPitch.Frequency(fromPitch + (toPitch - fromPitch) * g) / sampleRate;
            }
            // Half a cycle per sample is the highest pitch the rate can hold. The cap also lets a
            // single subtraction wrap the phase and keeps Blep's two ranges from overlapping.
            dt = Math.Min(dt, 0.5);

            float s;
            switch (instrument.Wave)
            {
                case Waveform.Sine:
                    s = (float)Math.Sin(2 * Math.PI * phase);
                    break;
                case Waveform.Triangle:
                    // The quarter-cycle shift makes the wave start at 0 and rise, as the sine
                    // does, which avoids a click at the onset.
                    s = 1f - 4f * MathF.Abs((float)((phase + 0.25) % 1.0) - 0.5f);
                    break;
                case Waveform.Square:
                    // The square jumps up at phase 0 and down at 0.5, so the second correction is
                    // shifted half a cycle and subtracted.
                    s = (float)((phase < 0.5 ? 1 : -1) + Blep(phase, dt) - Blep((phase + 0.5) % 1.0, dt));
                    break;
                case Waveform.Saw:
                    s = (float)(2 * phase - 1 - Blep(phase, dt));
                    break;
                default:
                    if (k == 0) held = noise.Range(-1f, 1f);
                    s = held;
                    break;
            }

            var next = phase + dt;
            // Draws a new value whenever the phase passes 0.5 or wraps.
            if (instrument.Wave == Waveform.Noise && (next >= 1.0 || (phase < 0.5 && next >= 0.5))) held = noise.Range(-1f, 1f);
            phase = next >= 1.0 ? next - 1.0 : next;

            s = filter.Process(s) * envelope.LevelAt(t, note.Length);
            var at = 2 * (start + k);
            buffer[at] += s * left;
            buffer[at + 1] += s * right;
        }
    }

    /// <summary>Rounds off the jump of a saw or square within one sample of it, which keeps high notes from aliasing.</summary>
    static double Blep(double t, double dt)
    {
        // Just after the jump the correction runs from -1 to 0, and just before it from 0 to 1. At
        // phase 0 the saw's -1 therefore becomes 0, the middle of its jump.
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>Echoes alternate between left and right, each the feedback times the last.</summary>
    static void ApplyEcho(float[] buffer, Echo echo, int sampleRate)
    {
        var frames = buffer.Length / 2;
        var delay = Math.Max(1, (int)MathF.Round(echo.Delay * sampleRate));
        var feedback = Math.Clamp(echo.Feedback, 0f, 0.95f);
        var mix = Math.Clamp(echo.Mix, 0f, 1f);
        var line = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            var readL = i >= delay ? line[2 * (i - delay)] : 0f;
            var readR = i >= delay ? line[2 * (i - delay) + 1] : 0f;
            var inL = buffer[2 * i];
            var inR = buffer[2 * i + 1];
            // Only the left line takes input, mixed to mono, and each side feeds the other. A
            // click is heard left at mix after one delay, then right at mix * feedback after two.
            line[2 * i] = 0.5f * (inL + inR) + feedback * readR;
            line[2 * i + 1] = feedback * readL;
            buffer[2 * i] = inL + mix * readL;
            buffer[2 * i + 1] = inR + mix * readR;
        }
    }

    /// <summary>A two-pole low-pass with no resonance peak.</summary>
    struct LowPass
    {
        float b0, b1, b2, a1, a2, x1, x2, y1, y2;
        bool on;

        public static LowPass For(float cutoff, int sampleRate)
        {
            // A cutoff of zero, NaN or close to half the sample rate returns the default struct,
            // whose unset flag makes Process pass samples through.
            if (!(cutoff > 0f) || cutoff >= 0.45f * sampleRate) return default;
            var w0 = 2 * Math.PI * cutoff / sampleRate;
            var cos = Math.Cos(w0);
            // The square root of 0.5 is the filter's Q, giving the flattest passband. The
            // coefficients leave a steady signal at its own level.
            var alpha = Math.Sin(w0) / (2 * Math.Sqrt(0.5));
            var a0 = 1 + alpha;
            return new LowPass
            {
                on = true,
                b0 = (float)((1 - cos) / 2 / a0),
                b1 = (float)((1 - cos) / a0),
                b2 = (float)((1 - cos) / 2 / a0),
                a1 = (float)(-2 * cos / a0),
                a2 = (float)((1 - alpha) / a0),
            };
        }

        public float Process(float x)
        {
            if (!on) return x;
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            // The older sample must be shifted before the newer one overwrites it. The history
            // lives in the struct, so calling this on a copy would lose it.
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
