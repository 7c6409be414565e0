using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Audio;

/// <summary>
/// The game's sound: posts events of the loaded bank, keeps state groups and the music state, and
/// feeds the mixer to whatever device the host plugged in. Until a device is given it is silent: events
/// and states are still kept, nothing is rendered and nothing fails. Game thread only.
/// </summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);
    readonly Dictionary<uint, uint> states = new();
    readonly HashSet<uint> warnedUnknown = new();
    readonly GameRandom random;
    IAudioDevice device = new SilentAudioDevice();

    public AudioSystem()
    {
        // A stream of its own, so that whether sounds play never shifts the game's random draws.
        random = new GameRandom(Runtime.CurrentOrNull?.Random.Seed ?? 1);
    }

    public int Order => 900;

    public AudioMixer Mixer { get; } = new();
    public SoundBank Bank { get; private set; } = new();
    public IAudioDevice Device => device;
    public bool IsSilent => device.IsSilent;
    public AudioBus Music => Mixer.Music;
    public AudioBus Effects => Mixer.Effects;
    public AudioBus Bus(AudioBusKind kind) => Mixer.Bus(kind);

    /// <summary>Whether the music has been started; it then follows the music group's state.</summary>
    public bool IsMusicStarted { get; private set; }

    /// <summary>Seconds a change of music takes to cross-fade.</summary>
    public float MusicFadeSeconds { get; set; } = 1.5f;

    /// <summary>Hands output to <paramref name="output"/>, closing the device used before.</summary>
    public void UseDevice(IAudioDevice output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (output == device) return;
        var old = device;
        device = output;
        old.Dispose();
        Mixer.StopAll();
        if (device.IsSilent) return;
        device.Start(Mixer);
        ApplyMusic(0f);
    }

    /// <summary>Takes the game's sound content; a missing or mistaken reference fails here with its name.</summary>
    public void Load(SoundBank bank)
    {
        ArgumentNullException.ThrowIfNull(bank);
        var problems = bank.Problems();
        if (problems.Count > 0) throw new ArgumentException("the sound bank is not sound: " + string.Join("; ", problems));
        Mixer.StopAll();
        clips.Clear();
        warnedUnknown.Clear();
        Bank = bank;
        ApplyMusic(0f);
    }

    /// <summary>Renders every sound of the bank now, so that no first play has to wait for it.</summary>
    public void Preload()
    {
        if (IsSilent) return;
        foreach (var name in Bank.Sounds.Keys) Clip(name);
    }

    public void Post(uint eventId)
    {
        if (Bank.TryGetEvent(eventId, out var e)) Run(e);
        else WarnUnknown(eventId, $"0x{eventId:X8}");
    }

    public void Post(string eventName)
    {
        if (Bank.TryGetEvent(eventName, out var e)) Run(e);
        else WarnUnknown(SoundId.Of(eventName), eventName);
    }

    public void SetState(string group, string state) => SetState(SoundId.Of(group), SoundId.Of(state));

    public void SetState(uint group, uint state)
    {
        if (states.TryGetValue(group, out var current) && current == state) return;
        states[group] = state;
        if (group == Bank.MusicGroup) ApplyMusic(MusicFadeSeconds);
    }

    /// <summary>The state a group was last set to, if any.</summary>
    public uint? GetState(uint group) => states.TryGetValue(group, out var s) ? s : null;

    /// <summary>The rendered clip of a sound of the bank; rendered on first use and kept.</summary>
    public SoundClip Clip(string sound)
    {
        if (clips.TryGetValue(sound, out var clip)) return clip;
        if (!Bank.Sounds.TryGetValue(sound, out var recipe)) throw new KeyNotFoundException($"the sound \"{sound}\" is not in the bank");
        clip = Synthesizer.Render(sound, recipe, Mixer.SampleRate);
        clips.Add(sound, clip);
        return clip;
    }

    void Run(SoundEvent e)
    {
        var actions = e.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            switch (actions[i])
            {
                case PlaySound play:
                    Play(play);
                    break;
                case SetBusMuted mute:
                    Bus(mute.Bus).Muted = mute.Muted;
                    break;
                case StartMusic:
                    if (IsMusicStarted) break;
                    IsMusicStarted = true;
                    ApplyMusic(MusicFadeSeconds);
                    break;
                case SetState set:
                    SetState(set.Group, set.State);
                    break;
            }
        }
    }

    void Play(PlaySound play)
    {
        // Draw even when silent, so the stream stays the same with or without a device.
        var semitones = play.PitchVariation > 0f ? random.Range(-play.PitchVariation, play.PitchVariation) : 0f;
        if (IsSilent) return;
        var pitch = MathF.Pow(2f, semitones / 12f);
        Mixer.Play(Clip(play.Sound), play.Volume, pitch, play.Pan, play.Bus, play.MaxInstances);
    }

    void ApplyMusic(float fadeSeconds)
    {
        if (!IsMusicStarted || IsSilent || Bank.MusicGroup is not { } group) return;
        var loop = states.TryGetValue(group, out var state) ? Bank.MusicFor(state) : null;
        Mixer.SwitchMusic(loop == null ? null : Clip(loop), fadeSeconds);
    }

    void WarnUnknown(uint id, string what)
    {
        if (warnedUnknown.Add(id)) Log.Warning($"audio: no sound event {what} in the bank; it plays nothing");
    }

    public void Dispose()
    {
        device.Dispose();
        device = new SilentAudioDevice();
        Mixer.StopAll();
    }
}
