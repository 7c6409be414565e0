namespace Tarnwick.Engine.Audio;

/// <summary>
/// Mixes one-shots and the music loop into float stereo. The game thread starts sounds; the device
/// thread renders; one short lock keeps the two apart. Every voice slot is made up front, so starting
/// a sound allocates nothing. A peak limiter and a soft clip on the master keep every sample inside
/// [-1, 1] however many sounds pile up.
/// </summary>
public sealed class AudioMixer : IAudioSource
{
    public const int DefaultSampleRate = 48000;
    public const int DefaultMaxVoices = 32;
    const int MusicSlots = 3;

    // How long a bus takes to reach a new level, and how quickly a stolen voice is faded out.
    const float BusGlideSeconds = 0.03f;
    const float StealFadeSeconds = 0.008f;

    // The limiter keeps the master under its threshold; the soft clip after it is the last guard.
    const float LimiterThreshold = 0.9f;
    const float LimiterLookaheadSeconds = 0.002f;
    const float LimiterReleaseSeconds = 0.25f;
    const float ClipKnee = 0.92f;

    struct Voice
    {
        public SoundClip? Clip;
        public AudioBusKind Bus;
        public double Position;
        public double Step;
        public float Left;
        public float Right;
        public float Fade;
        public float FadeTarget;
        public float FadeStep;
        public long Serial;
        public bool Active => Clip != null;
    }

    readonly object gate = new();
    readonly Voice[] effects;
    readonly Voice[] music = new Voice[MusicSlots];
    readonly float[] busGain = new float[2];
    readonly PeakLimiter limiter;
    long serial;
    float masterVolume = 1f;

    public AudioMixer(int sampleRate = DefaultSampleRate, int maxVoices = DefaultMaxVoices)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxVoices);
        SampleRate = sampleRate;
        effects = new Voice[maxVoices];
        busGain[0] = Music.Target;
        busGain[1] = Effects.Target;
        limiter = new PeakLimiter(sampleRate, LimiterThreshold, LimiterLookaheadSeconds, LimiterReleaseSeconds);
    }

    public int SampleRate { get; }
    public int MaxVoices => effects.Length;
    public AudioBus Music { get; } = new(AudioBusKind.Music);
    public AudioBus Effects { get; } = new(AudioBusKind.Effects);
    public AudioBus Bus(AudioBusKind kind) => kind == AudioBusKind.Music ? Music : Effects;

    public float MasterVolume
    {
        get => Volatile.Read(ref masterVolume);
        set => Volatile.Write(ref masterVolume, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>One-shots sounding now, fading ones included.</summary>
    public int PlayingVoices
    {
        get
        {
            lock (gate) return Count(effects, null);
        }
    }

    /// <summary>The loop the music is on (or heading to), or null for none.</summary>
    public SoundClip? CurrentMusic { get; private set; }

    /// <summary>
    /// Starts a one-shot. <paramref name="pitch"/> is a playback-rate ratio; <paramref name="maxInstances"/>
    /// (0 for no limit) fades out the oldest copy of the same clip first. When every slot is busy the
    /// oldest sound gives way.
    /// </summary>
    public void Play(SoundClip clip, float volume = 1f, float pitch = 1f, float pan = 0f,
        AudioBusKind bus = AudioBusKind.Effects, int maxInstances = 0)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!(volume > 0f) || !(pitch > 0f)) return;
        lock (gate)
        {
            if (maxInstances > 0 && Count(effects, clip) >= maxInstances) FadeOutOldest(clip);
            var slot = FreeSlot(effects);
            if (slot < 0) slot = Oldest(effects, null);
            Start(ref effects[slot], clip, bus, volume, pitch, pan, fadeIn: 0f);
        }
    }

    /// <summary>Cross-fades the music to <paramref name="loop"/> (null fades to silence); the same loop again changes nothing.</summary>
    public void SwitchMusic(SoundClip? loop, float fadeSeconds = 1.5f)
    {
        lock (gate)
        {
            if (loop == CurrentMusic) return;
            CurrentMusic = loop;
            var fadeStep = fadeSeconds > 0f ? 1f / (fadeSeconds * SampleRate) : 1f;
            for (var i = 0; i < music.Length; i++)
            {
                if (!music[i].Active) continue;
                music[i].FadeTarget = 0f;
                music[i].FadeStep = fadeStep;
            }
            if (loop == null) return;
            var slot = FreeSlot(music);
            if (slot < 0) slot = Quietest(music);
            Start(ref music[slot], loop, AudioBusKind.Music, 1f, 1f, 0f, fadeIn: fadeStep);
        }
    }

    public void StopAll()
    {
        lock (gate)
        {
            Array.Clear(effects);
            Array.Clear(music);
            CurrentMusic = null;
        }
    }

    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        if (frames == 0) return;
        lock (gate)
        {
            // Each bus glides towards its level at a fixed rate, linearly across this block.
            var glide = frames / (BusGlideSeconds * SampleRate);
            Span<float> start = stackalloc float[2];
            Span<float> slope = stackalloc float[2];
            for (var b = 0; b < 2; b++)
            {
                var target = Bus((AudioBusKind)b).Target;
                var from = busGain[b];
                var to = from + Math.Clamp(target - from, -glide, glide);
                start[b] = from;
                slope[b] = (to - from) / frames;
                busGain[b] = to;
            }
            for (var i = 0; i < music.Length; i++)
            {
                if (music[i].Active) MixVoice(ref music[i], stereo, frames, start[(int)music[i].Bus], slope[(int)music[i].Bus]);
            }
            for (var i = 0; i < effects.Length; i++)
            {
                if (effects[i].Active) MixVoice(ref effects[i], stereo, frames, start[(int)effects[i].Bus], slope[(int)effects[i].Bus]);
            }
            Limit(stereo, frames);
        }
    }

    static void MixVoice(ref Voice v, Span<float> output, int frames, float bus0, float busSlope)
    {
        var samples = v.Clip!.Samples;
        var length = v.Clip.Frames;
        var loops = v.Clip.Loops;
        for (var f = 0; f < frames; f++)
        {
            if (v.Position >= length)
            {
                if (!loops || length == 0)
                {
                    v.Clip = null;
                    return;
                }
                v.Position -= length;
            }
            var i = (int)v.Position;
            var frac = (float)(v.Position - i);
            var j = i + 1;
            float l1, r1;
            if (j < length)
            {
                l1 = samples[2 * j];
                r1 = samples[2 * j + 1];
            }
            else if (loops)
            {
                l1 = samples[0];
                r1 = samples[1];
            }
            else
            {
                l1 = r1 = 0f;
            }
            var l0 = samples[2 * i];
            var r0 = samples[2 * i + 1];
            var gain = v.Fade * (bus0 + busSlope * f);
            output[2 * f] += (l0 + (l1 - l0) * frac) * gain * v.Left;
            output[2 * f + 1] += (r0 + (r1 - r0) * frac) * gain * v.Right;

            if (v.Fade != v.FadeTarget)
            {
                v.Fade = v.Fade < v.FadeTarget ? MathF.Min(v.FadeTarget, v.Fade + v.FadeStep) : MathF.Max(v.FadeTarget, v.Fade - v.FadeStep);
                if (v.Fade <= 0f && v.FadeTarget <= 0f)
                {
                    v.Clip = null;
                    return;
                }
            }
            v.Position += v.Step;
        }
    }

    void Limit(Span<float> stereo, int frames)
    {
        var master = MasterVolume;
        for (var f = 0; f < frames; f++)
        {
            var l = stereo[2 * f] * master;
            var r = stereo[2 * f + 1] * master;
            limiter.Process(ref l, ref r);
            stereo[2 * f] = SoftClip(l);
            stereo[2 * f + 1] = SoftClip(r);
        }
    }

    /// <summary>Leaves quiet samples alone and bends anything past the knee smoothly below full scale.</summary>
    static float SoftClip(float x)
    {
        if (float.IsNaN(x)) return 0f;
        var a = MathF.Abs(x);
        if (a <= ClipKnee) return x;
        var bent = ClipKnee + (1f - ClipKnee) * MathF.Tanh((a - ClipKnee) / (1f - ClipKnee));
        return MathF.CopySign(MathF.Min(bent, 0.9999f), x);
    }

    void Start(ref Voice v, SoundClip clip, AudioBusKind bus, float volume, float pitch, float pan, float fadeIn)
    {
        pan = Math.Clamp(pan, -1f, 1f);
        v.Clip = clip;
        v.Bus = bus;
        v.Position = 0;
        v.Step = pitch * clip.SampleRate / (double)SampleRate;
        // Centre keeps full level on both sides; panning turns the far side down.
        v.Left = volume * MathF.Min(1f, 1f - pan);
        v.Right = volume * MathF.Min(1f, 1f + pan);
        v.Fade = fadeIn > 0f && fadeIn < 1f ? 0f : 1f;
        v.FadeTarget = 1f;
        v.FadeStep = fadeIn;
        v.Serial = ++serial;
    }

    void FadeOutOldest(SoundClip clip)
    {
        var oldest = Oldest(effects, clip);
        if (oldest < 0) return;
        effects[oldest].FadeTarget = 0f;
        effects[oldest].FadeStep = 1f / (StealFadeSeconds * SampleRate);
    }

    /// <summary>Copies of <paramref name="clip"/> still at full level (all voices when null).</summary>
    static int Count(Voice[] voices, SoundClip? clip)
    {
        var n = 0;
        for (var i = 0; i < voices.Length; i++)
        {
            if (voices[i].Active && (clip == null || (voices[i].Clip == clip && voices[i].FadeTarget > 0f))) n++;
        }
        return n;
    }

    static int FreeSlot(Voice[] voices)
    {
        for (var i = 0; i < voices.Length; i++) if (!voices[i].Active) return i;
        return -1;
    }

    static int Oldest(Voice[] voices, SoundClip? clip)
    {
        var best = -1;
        for (var i = 0; i < voices.Length; i++)
        {
            if (!voices[i].Active || (clip != null && (voices[i].Clip != clip || voices[i].FadeTarget <= 0f))) continue;
            if (best < 0 || voices[i].Serial < voices[best].Serial) best = i;
        }
        return best;
    }

    static int Quietest(Voice[] voices)
    {
        var best = 0;
        for (var i = 1; i < voices.Length; i++) if (voices[i].Fade < voices[best].Fade) best = i;
        return best;
    }
}
