/*
 * Drives AudioSystem through posted events and state changes, and checks the mute flags, music
 * choice, voices and device lifetime that result. The two runtime tests load the bank made by Bank
 * into the runtime's system: one stays without a device, the other plugs in a ManualDevice part
 * way through. Samples are pulled from that device only when a test calls Pull, so voices and
 * music can be read at a known moment. The refusal test calls Load on a bare AudioSystem, with no
 * runtime.
 */
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Engine.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>A device the test pulls samples from by hand.</summary>
    sealed class ManualDevice : IAudioDevice
    {
        public IAudioSource? Source { get; private set; }
        public bool Disposed { get; private set; }
        public bool IsSilent => false;
        public void Start(IAudioSource source) => Source = source;
        public void Dispose() => Disposed = true;

        public float[] Pull(float seconds)
        {
            // The cast comes before the doubling, so the length is a whole number of stereo
            // frames: 0.5 s at 48000 Hz gives 24000 frames, or 48000 floats. Source is null until
            // Start has run, so a device must be in use before it is pulled.
            var output = new float[(int)(seconds * Source!.SampleRate) * 2];
            Source.Render(output);
            return output;
        }
    }

    static SoundRecipe Blip(float pitch) => new()
    {
        Notes = [new SynthNote(0f, 0.05f, pitch, new Instrument(Waveform.Triangle, Envelope.Blip))],
    };

    /// <summary>
    /// LoopSeconds is what lets a recipe serve as music: the refusal test below maps one without it
    /// and is told that it is not a loop.
    /// </summary>
    static SoundRecipe Loop(float root) => new()
    {
        LoopSeconds = 1f,
        Notes = MusicalScale.Pentatonic("C4").Arpeggio([0, 1, 2, 3], 0f, 0.25f, new Instrument(Waveform.Sine, Envelope.Pluck)),
    };

    static SoundBank Bank() => new SoundBank()
        .AddSound("click", Blip(72))
        .AddSound("music.map", Loop(60))
        .AddSound("music.etc", Loop(67))
        .AddEvent("PLAY_COMMON_CLICK", new PlaySound("click"))
        .AddEvent("PLAY_BGM", new StartMusic())
        .AddEvent("MUTE_BGM", new SetBusMuted(AudioBusKind.Music, true))
        .AddEvent("UNMUTE_BGM", new SetBusMuted(AudioBusKind.Music, false))
        .AddEvent("SET_STATE_ETC", new SetState("GAMEMODE", "ETC"))
        .AddMusic("GAMEMODE", "MAP", "music.map")
        .AddMusic("GAMEMODE", "ETC", "music.etc")
        .AddMusic("GAMEMODE", "NONE", null);

    /// <summary>
    /// Both spellings of PLAY_BGM must give one id, because the hash is taken over the lower-case
    /// name. The last row covers a name with characters outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("MUTE_BGM", 0x4EAF83C9u)]
    [InlineData("PLAY_BGM", 0xBA5EA5ECu)]
    [InlineData("GAMEMODE", 0x0F8FE776u)]
    [InlineData("play_bgm", 0xBA5EA5ECu)]
    [InlineData("收费站 Gate", 0xD4090898u)]
    public void Sound_ids_are_the_lower_case_fnv1_hash_of_the_name(string name, uint id) =>
        Assert.Equal(id, SoundId.Of(name));

    [Fact]
    public void Without_a_device_events_and_states_are_kept_and_nothing_is_made_or_fails()
    {
        using var rt = new TestRuntime();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var audio = rt.Runtime.System<AudioSystem>();
        audio.Load(Bank());

        audio.Post("PLAY_BGM");
        audio.SetState("GAMEMODE", "MAP");
        audio.Post(SoundId.Of("MUTE_BGM"));
        for (var i = 0; i < 10; i++) audio.Post("PLAY_COMMON_CLICK");
        // Posted twice, yet the Single check below accepts just one warning that names it.
        audio.Post("PLAY_SOMETHING_UNMADE");
        audio.Post("PLAY_SOMETHING_UNMADE");
        rt.Step(3);

        Assert.True(audio.IsSilent);
        Assert.True(audio.IsMusicStarted);
        Assert.True(audio.Music.Muted);
        Assert.Equal(SoundId.Of("MAP"), audio.GetState(SoundId.Of("GAMEMODE")));
        // Ten clicks were posted, but without a device they leave no voice waiting in the mixer.
        Assert.Equal(0, audio.Mixer.PlayingVoices);
        Assert.Null(audio.Mixer.CurrentMusic);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("PLAY_SOMETHING_UNMADE", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_by_name_or_id_drive_the_buses_and_the_music_state()
    {
        using var rt = new TestRuntime();
        var audio = rt.Runtime.System<AudioSystem>();
        audio.Load(Bank());
        audio.Post("PLAY_BGM");
        audio.SetState("GAMEMODE", "MAP");

        // The music started while silent comes in once a device is plugged in.
        var device = new ManualDevice();
        audio.UseDevice(device);
        Assert.Same(audio.Clip("music.map"), audio.Mixer.CurrentMusic);
        Assert.Contains(device.Pull(0.5f), s => s != 0f);

        audio.Post(SoundId.Of("SET_STATE_ETC"));
        // No step runs in between, so a posted state change must switch the music at once.
        Assert.Same(audio.Clip("music.etc"), audio.Mixer.CurrentMusic);
        audio.SetState("GAMEMODE", "NONE");
        Assert.Null(audio.Mixer.CurrentMusic);

        audio.Post("mute_bgm");
        Assert.True(audio.Music.Muted);
        audio.Post(SoundId.Of("UNMUTE_BGM"));
        Assert.False(audio.Music.Muted);

        audio.Post(SoundId.Of("PLAY_COMMON_CLICK"));
        audio.Post("PLAY_COMMON_CLICK");
        // The id and the name reach the same event, and each post starts its own voice. No samples
        // are pulled in between, so the first 0.05 s blip cannot have run out.
        Assert.Equal(2, audio.Mixer.PlayingVoices);
        Assert.Same(audio.Clip("click"), audio.Clip("click"));

        rt.Runtime.Dispose();
        Assert.True(device.Disposed);
    }

    [Fact]
    public void A_bank_that_names_a_missing_sound_is_refused_with_the_name()
    {
        var bank = new SoundBank()
            .AddSound("click", Blip(72))
            .AddEvent("PLAY_OPEN_BOX", new PlaySound("box.open"))
            .AddMusic("GAMEMODE", "MAP", "click");
        // One exception must report both faults: the event's missing sound, and music mapped to a
        // clip that does not loop.
        var refused = Assert.Throws<ArgumentException>(() => new AudioSystem().Load(bank));
        Assert.Contains("box.open", refused.Message, StringComparison.Ordinal);
        Assert.Contains("\"click\" is not a loop", refused.Message, StringComparison.Ordinal);
    }
}
