using Tarnwick.Engine;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Sound;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Framework.Sound;

/// <summary>
/// The game's sound facade. Every sound is an event of <see cref="EVENTS"/> posted on a scene object;
/// the player's sound and music switches live in the device store; a rewarded ad mutes everything
/// for as long as it plays; a scene hidden behind a mini game is kept quiet; and the music follows
/// one of three moods of <see cref="STATES.GAMEMODE"/>.
/// </summary>
public static class AudioMgr
{
    static readonly HashSet<Scene> muteSceneSet = new();

    /// <summary>True while a rewarded ad plays; both switches then read as off.</summary>
    public static bool muteSwitch { get; private set; }

    /// <summary>True once the music has been started in this run; it never goes back.</summary>
    public static bool hasPlayingBGM { get; private set; }

    /// <summary>Scenes whose events are dropped.</summary>
    public static IReadOnlyCollection<Scene> mutedScenes => muteSceneSet;

    /// <summary>The running game's sound engine, holding the game's bank.</summary>
    public static AudioSystem middleware
    {
        get
        {
            var audio = Runtime.Current.System<AudioSystem>();
            if (!ReferenceEquals(audio.Bank, GameSoundBank.Shared)) audio.Load(GameSoundBank.Shared);
            return audio;
        }
    }

    /// <summary>Forgets everything; called when a host starts.</summary>
    public static void Reset()
    {
        muteSwitch = false;
        hasPlayingBGM = false;
        muteSceneSet.Clear();
    }

    /// <summary>A first start turns both switches on; afterwards the stored choices are applied.</summary>
    public static void Initialize()
    {
        if (!LocalStore.HasKey(ConstValue.SOUND_PLAYER)) LocalStore.SetInt(ConstValue.SOUND_PLAYER, 1);
        if (!LocalStore.HasKey(ConstValue.MUSIC_PLAYER)) LocalStore.SetInt(ConstValue.MUSIC_PLAYER, 1);
        if (!musicSwitch) middleware.Post(EVENTS.MUTE_BGM);
        if (!soundSwitch) middleware.Post(EVENTS.MUTE_EFFECT);
    }

    /// <summary>Sound effects on or off, as the player chose (and not during an ad).</summary>
    public static bool soundSwitch
    {
        get => !muteSwitch && LocalStore.GetInt(ConstValue.SOUND_PLAYER, 0) != 0;
        set
        {
            if (value == soundSwitch) return;
            LocalStore.SetInt(ConstValue.SOUND_PLAYER, value ? 1 : 0);
            middleware.Post(value ? EVENTS.UNMUTE_EFFECT : EVENTS.MUTE_EFFECT);
        }
    }

    /// <summary>Music on or off, as the player chose (and not during an ad).</summary>
    public static bool musicSwitch
    {
        get => !muteSwitch && LocalStore.GetInt(ConstValue.MUSIC_PLAYER, 0) != 0;
        set
        {
            if (value == musicSwitch) return;
            LocalStore.SetInt(ConstValue.MUSIC_PLAYER, value ? 1 : 0);
            middleware.Post(value ? EVENTS.UNMUTE_BGM : EVENTS.MUTE_BGM);
        }
    }

    /// <summary>Posts an event on <paramref name="target"/>, or globally without one; nothing when the target's scene is muted.</summary>
    public static void PostEvent(uint eventID, SceneObject? target = null)
    {
        if (IsMuted(target)) return;
        middleware.Post(eventID);
    }

    /// <summary>The same, with the event given by its name (the mascot's feelings name theirs).</summary>
    public static void PostEvent(string eventName, SceneObject? target = null)
    {
        if (IsMuted(target)) return;
        middleware.Post(eventName);
    }

    public static void PlayClickBtnCommonAudio(SceneObject? target) => PostEvent(EVENTS.PLAY_COMMON_CLICK, target);

    /// <summary>Every panel's close button plays this before it closes its panel.</summary>
    public static void PlayCloseUICommonAudio(SceneObject? target) => PostEvent(EVENTS.PLAY_CLOSE_UI, target);

    /// <summary>
    /// Changes the music mood to <paramref name="state"/> of <see cref="STATES.GAMEMODE"/>, starting the
    /// music first if this run has none yet. Not filtered by muted scenes: the music belongs to no scene.
    /// </summary>
    public static void SwitchBGM(SceneObject? target, uint state)
    {
        var audio = middleware;
        if (!hasPlayingBGM)
        {
            audio.Post(EVENTS.PLAY_BGM);
            hasPlayingBGM = true;
        }
        audio.SetState(STATES.GAMEMODE.GROUP, state);
    }

    /// <summary>Mutes music and effects while an ad plays, whatever the switches say.</summary>
    public static void MuteByTemp()
    {
        muteSwitch = true;
        middleware.Post(EVENTS.MUTE_BGM);
        middleware.Post(EVENTS.MUTE_EFFECT);
    }

    /// <summary>Gives back only what the player's switches allow.</summary>
    public static void UnmuteByTemp()
    {
        muteSwitch = false;
        if (musicSwitch) middleware.Post(EVENTS.UNMUTE_BGM);
        if (soundSwitch) middleware.Post(EVENTS.UNMUTE_EFFECT);
    }

    /// <summary>Drops the events of a scene hidden behind a mini game.</summary>
    public static void MuteScene(Scene scene) => muteSceneSet.Add(scene);

    public static void UnmuteScene(Scene scene) => muteSceneSet.Remove(scene);

    static bool IsMuted(SceneObject? target) => target?.Scene is { } scene && muteSceneSet.Contains(scene);
}
