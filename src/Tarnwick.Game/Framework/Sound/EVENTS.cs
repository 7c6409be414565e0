/*
 * Turns the names of the bank's sound events into uint ids through SoundId.Of, once, when the
 * class is initialised. Callers hand an id to AudioMgr.PostEvent, which drops it if the target's
 * scene is muted and otherwise posts it to the sound engine. Mute, unmute and music-start events
 * are posted by AudioMgr itself, past that scene filter. The ids are plain uints like those of
 * STATES, so the compiler cannot catch one passed in place of the other.
 */
using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Framework.Sound;

/// <summary>Every sound event of the game's bank, by id. Buttons, booths, boxes and the music post these.</summary>
public static class EVENTS
{
    /// <summary>
    /// Posted when the music switch goes off, at initialisation if it is stored as off, and at the
    /// start of an ad whatever the switch says.
    /// </summary>
    public static readonly uint MUTE_BGM = SoundId.Of("MUTE_BGM");
    public static readonly uint MUTE_EFFECT = SoundId.Of("MUTE_EFFECT");
    /// <summary>
    /// SwitchBGM posts this before it sets the mood, and only while hasPlayingBGM is false, so a
    /// later mood change does not start the music again.
    /// </summary>
    public static readonly uint PLAY_BGM = SoundId.Of("PLAY_BGM");
    public static readonly uint PLAY_BOX_BOOM = SoundId.Of("PLAY_BOX_BOOM");
    public static readonly uint PLAY_CAR_CRASH = SoundId.Of("PLAY_CAR_CRASH");
    public static readonly uint PLAY_CAR_NOISE = SoundId.Of("PLAY_CAR_NOISE");
    public static readonly uint PLAY_CAR_SPEED_UP = SoundId.Of("PLAY_CAR_SPEED_UP");
    public static readonly uint PLAY_CHANGE_HERO = SoundId.Of("PLAY_CHANGE_HERO");
    public static readonly uint PLAY_CLICK_PASSCAR = SoundId.Of("PLAY_CLICK_PASSCAR");
    public static readonly uint PLAY_CLOSE_UI = SoundId.Of("PLAY_CLOSE_UI");
    public static readonly uint PLAY_COIN_ARRIVE = SoundId.Of("PLAY_COIN_ARRIVE");
    /// <summary>
    /// PlayClickBtnCommonAudio sends this through PostEvent, so a click on an object in a muted
    /// scene stays silent, while a null target is still heard.
    /// </summary>
    public static readonly uint PLAY_COMMON_CLICK = SoundId.Of("PLAY_COMMON_CLICK");
    public static readonly uint PLAY_COMMON_GETREWARD = SoundId.Of("PLAY_COMMON_GETREWARD");
    public static readonly uint PLAY_DIAMOND_ARRIVE = SoundId.Of("PLAY_DIAMOND_ARRIVE");
    public static readonly uint PLAY_GET_LEGEND_HERO = SoundId.Of("PLAY_GET_LEGEND_HERO");
    public static readonly uint PLAY_GET_LEGEND_HERO2 = SoundId.Of("PLAY_GET_LEGEND_HERO2");
    public static readonly uint PLAY_GET_LEGEND_HERO3 = SoundId.Of("PLAY_GET_LEGEND_HERO3");
    public static readonly uint PLAY_HERO_COMEOUT = SoundId.Of("PLAY_HERO_COMEOUT");
    public static readonly uint PLAY_OPEN_BOX = SoundId.Of("PLAY_OPEN_BOX");
    public static readonly uint PLAY_PASS_CREATE_MONEY = SoundId.Of("PLAY_PASS_CREATE_MONEY");
    public static readonly uint PLAY_REWARD_DIAMOND = SoundId.Of("PLAY_REWARD_DIAMOND");
    public static readonly uint PLAY_REWARD_STAR = SoundId.Of("PLAY_REWARD_STAR");
    /// <summary>
    /// The string, not the field name, yields the id, so its spelling must stay as it is even if
    /// the field is renamed.
    /// </summary>
    public static readonly uint PLAY_SPWANCAR1 = SoundId.Of("PLAY_SPWANCAR1");
    public static readonly uint PLAY_SPWANCAR2 = SoundId.Of("PLAY_SPWANCAR2");
    public static readonly uint PLAY_SPWANCAR3 = SoundId.Of("PLAY_SPWANCAR3");
    public static readonly uint PLAY_SPWANCAR4 = SoundId.Of("PLAY_SPWANCAR4");
    public static readonly uint PLAY_SPWANCAR5 = SoundId.Of("PLAY_SPWANCAR5");
    public static readonly uint PLAY_SPWANCAR6 = SoundId.Of("PLAY_SPWANCAR6");
    public static readonly uint PLAY_SPWANCAR7 = SoundId.Of("PLAY_SPWANCAR7");
    public static readonly uint PLAY_SPWANCAR8 = SoundId.Of("PLAY_SPWANCAR8");
    public static readonly uint PLAY_STAR_COLLECT = SoundId.Of("PLAY_STAR_COLLECT");
    public static readonly uint PLAY_TEACH_EXCITED = SoundId.Of("PLAY_TEACH_EXCITED");
    public static readonly uint PLAY_TEACH_IDLE = SoundId.Of("PLAY_TEACH_IDLE");
    public static readonly uint PLAY_TEACH_INTRODUCE = SoundId.Of("PLAY_TEACH_INTRODUCE");
    public static readonly uint PLAY_TEACH_LAUGH = SoundId.Of("PLAY_TEACH_LAUGH");
    public static readonly uint PLAY_TEACH_SURPRISE = SoundId.Of("PLAY_TEACH_SURPRISE");
    public static readonly uint PLAY_TOLLGATE_SKIN_UPGRADE = SoundId.Of("PLAY_TOLLGATE_SKIN_UPGRADE");
    public static readonly uint PLAY_TOLLGATE_UPGRADE = SoundId.Of("PLAY_TOLLGATE_UPGRADE");
    public static readonly uint PLAY_UNLOCK_NEWMAP = SoundId.Of("PLAY_UNLOCK_NEWMAP");
    public static readonly uint PLAY_UPGRADE_HERO = SoundId.Of("PLAY_UPGRADE_HERO");
    /// <summary>
    /// SwitchBGM changes the mood with SetState and the STATES.GAMEMODE ids, not with these events;
    /// "SET_STATE_MAP" and "MAP" are different names and not interchangeable.
    /// </summary>
    public static readonly uint SET_STATE_CARRACE = SoundId.Of("SET_STATE_CARRACE");
    public static readonly uint SET_STATE_ETC = SoundId.Of("SET_STATE_ETC");
    public static readonly uint SET_STATE_MAP = SoundId.Of("SET_STATE_MAP");
    /// <summary>
    /// After an ad this is posted only if the stored switch allows it: with music 1 and sound 0,
    /// UnmuteByTemp posts UNMUTE_BGM alone.
    /// </summary>
    public static readonly uint UNMUTE_BGM = SoundId.Of("UNMUTE_BGM");
    public static readonly uint UNMUTE_EFFECT = SoundId.Of("UNMUTE_EFFECT");
}
