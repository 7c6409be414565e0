/*
 * Registers the game's effects and music loops in a SoundBank, tying event names to what they do.
 * Build creates a bank and passes each effect recipe through Effect, which stores the sound and
 * the event that plays it. It then adds the three loops, the mute events and the state events that
 * choose between loops. Shared holds one bank, built on first use, while a direct call to Build
 * makes a separate one.
 */
using System.Globalization;
using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Art.Sound;

/// <summary>
/// The game's whole sound bank: a recipe for every effect event, the mute and state events, and the
/// three music loops of the <c>GAMEMODE</c> group (map, ETC boost, car race).
/// </summary>
public static class GameSoundBank
{
    /// <summary>
    /// State events and music entries both use this group name, so they refer to the same group.
    /// </summary>
    public const string MusicGroup = "GAMEMODE";
    /// <summary>
    /// Each loop id is used twice in Build, once to store the recipe and once to link it to a
    /// state, so the constants keep both uses equal.
    /// </summary>
    public const string MapLoop = "music.map";
    public const string EtcLoop = "music.etc";
    public const string RaceLoop = "music.race";

    /// <summary>
    /// Lazy puts off building all the recipes until Shared is first read, and runs Build once even
    /// if several threads ask together. If Build throws, Lazy keeps the exception and throws it
    /// again on later reads.
    /// </summary>
    static readonly Lazy<SoundBank> shared = new(Build);

    /// <summary>The bank every run of the game loads; made once, since recipes never change.</summary>
    public static SoundBank Shared => shared.Value;

    public static SoundBank Build()
    {
        var bank = new SoundBank();

        // Buttons and panels: in tune with the music, so not detuned.
        Effect(bank, "PLAY_COMMON_CLICK", "ui.click", UiSounds.Click(), volume: 0.9f, detune: 0f, copies: 3);
        Effect(bank, "PLAY_CLOSE_UI", "ui.close", UiSounds.Close(), volume: 0.9f, detune: 0f, copies: 2);
        Effect(bank, "PLAY_COMMON_GETREWARD", "ui.reward", UiSounds.GetReward(), detune: 0f, copies: 2);
        Effect(bank, "PLAY_CHANGE_HERO", "ui.change_hero", UiSounds.ChangeHero(), detune: 0f, copies: 2);

        // Money comes in showers: quieter, and only a few copies at once.
        Effect(bank, "PLAY_COIN_ARRIVE", "money.coin", MoneySounds.CoinArrive(), volume: 0.7f, detune: 0f, copies: 4);
        Effect(bank, "PLAY_PASS_CREATE_MONEY", "money.toll", MoneySounds.PassCreateMoney(), volume: 0.75f, detune: 0f, copies: 3);
        Effect(bank, "PLAY_CLICK_PASSCAR", "money.hurry", MoneySounds.ClickPassCar(), volume: 0.8f, detune: 0f, copies: 3);
        Effect(bank, "PLAY_DIAMOND_ARRIVE", "money.diamond", MoneySounds.DiamondArrive(), volume: 0.8f, detune: 0f, copies: 3);
        Effect(bank, "PLAY_STAR_COLLECT", "money.star", MoneySounds.StarCollect(), volume: 0.8f, detune: 0f, copies: 2);
        Effect(bank, "PLAY_REWARD_STAR", "money.reward_star", MoneySounds.RewardStar(), detune: 0f, copies: 3);
        Effect(bank, "PLAY_REWARD_DIAMOND", "money.reward_diamond", MoneySounds.RewardDiamond(), detune: 0f, copies: 2);

        // Upgrades play at the default volume of 1, so their loudness is set in the recipes. The
        // skin and new map sounds are limited to one instance, the others to two.
        Effect(bank, "PLAY_TOLLGATE_UPGRADE", "upgrade.gate", UpgradeSounds.TollgateUpgrade(), detune: 0f, copies: 2);
        Effect(bank, "PLAY_TOLLGATE_SKIN_UPGRADE", "upgrade.skin", UpgradeSounds.TollgateSkinUpgrade(), detune: 0f, copies: 1);
        Effect(bank, "PLAY_UPGRADE_HERO", "upgrade.hero", UpgradeSounds.UpgradeHero(), detune: 0f, copies: 2);
        Effect(bank, "PLAY_UNLOCK_NEWMAP", "upgrade.new_map", UpgradeSounds.UnlockNewMap(), detune: 0f, copies: 1);

        // Only the wooden knock is detuned in this group; the boom, chime and reveals carry tuned
        // notes and keep their pitch.
        Effect(bank, "PLAY_OPEN_BOX", "box.open", BoxSounds.OpenBox(), detune: 0.4f, copies: 2);
        Effect(bank, "PLAY_BOX_BOOM", "box.boom", BoxSounds.BoxBoom(), detune: 0f, copies: 1);
        Effect(bank, "PLAY_HERO_COMEOUT", "box.card", BoxSounds.HeroComeOut(), detune: 0f, copies: 2);
        // The event names do not show the card colour: the plain name is blue, 2 is purple and 3
        // is orange.
        Effect(bank, "PLAY_GET_LEGEND_HERO", "box.reveal_blue", BoxSounds.RevealBlue(), detune: 0f, copies: 1);
        Effect(bank, "PLAY_GET_LEGEND_HERO2", "box.reveal_purple", BoxSounds.RevealPurple(), detune: 0f, copies: 1);
        Effect(bank, "PLAY_GET_LEGEND_HERO3", "box.reveal_orange", BoxSounds.RevealOrange(), detune: 0f, copies: 1);

        // Engines may wander in pitch; each car sounds a little different every time.
        for (var i = 0; i < CarSounds.Cars.Count; i++)
        {
            // Names count from 1 while the list counts from 0, so Cars[0] becomes PLAY_SPWANCAR1
            // and car.spawn1. Reordering the list therefore changes which car each event sounds
            // like.
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            Effect(bank, "PLAY_SPWANCAR" + n, "car.spawn" + n, CarSounds.Spawn(CarSounds.Cars[i]), volume: 0.6f, detune: 0.3f, copies: 2);
        }
        Effect(bank, "PLAY_CAR_NOISE", "car.noise", CarSounds.Noise(), volume: 0.7f, detune: 0.5f, copies: 2);
        Effect(bank, "PLAY_CAR_SPEED_UP", "car.speed_up", CarSounds.SpeedUp(), detune: 0.3f, copies: 2);
        Effect(bank, "PLAY_CAR_CRASH", "car.crash", CarSounds.Crash(), detune: 0.5f, copies: 2);

        // One instance for each mascot line, with no detune, so its sung phrases keep their
        // written pitch.
        Effect(bank, "PLAY_TEACH_EXCITED", "mascot.excited", MascotVoice.Excited(), detune: 0f, copies: 1);
        Effect(bank, "PLAY_TEACH_IDLE", "mascot.idle", MascotVoice.Idle(), detune: 0f, copies: 1);
        Effect(bank, "PLAY_TEACH_INTRODUCE", "mascot.introduce", MascotVoice.Introduce(), detune: 0f, copies: 1);
        Effect(bank, "PLAY_TEACH_LAUGH", "mascot.laugh", MascotVoice.Laugh(), detune: 0f, copies: 1);
        Effect(bank, "PLAY_TEACH_SURPRISE", "mascot.surprise", MascotVoice.Surprise(), detune: 0f, copies: 1);

        // State names must match between the SetState events and the AddMusic entries:
        // SET_STATE_ETC sets "ETC", which is linked to EtcLoop. Rename a state in both places.
        // "NONE" is linked to null instead of a loop.
        bank.AddSound(MapLoop, MapTheme.Build())
            .AddSound(EtcLoop, EtcTheme.Build())
            .AddSound(RaceLoop, RaceTheme.Build())
            // Starting the music twice keeps one copy: the engine starts it once and then only follows the state.
            .AddEvent("PLAY_BGM", new StartMusic())
            .AddEvent("MUTE_BGM", new SetBusMuted(AudioBusKind.Music, true))
            .AddEvent("UNMUTE_BGM", new SetBusMuted(AudioBusKind.Music, false))
            .AddEvent("MUTE_EFFECT", new SetBusMuted(AudioBusKind.Effects, true))
            .AddEvent("UNMUTE_EFFECT", new SetBusMuted(AudioBusKind.Effects, false))
            .AddEvent("SET_STATE_MAP", new SetState(MusicGroup, "MAP"))
            .AddEvent("SET_STATE_ETC", new SetState(MusicGroup, "ETC"))
            .AddEvent("SET_STATE_CARRACE", new SetState(MusicGroup, "CARRACE"))
            .AddMusic(MusicGroup, "MAP", MapLoop)
            .AddMusic(MusicGroup, "ETC", EtcLoop)
            .AddMusic(MusicGroup, "CARRACE", RaceLoop)
            .AddMusic(MusicGroup, "NONE", null);
        return bank;
    }

    /// <summary>
    /// The volume given here goes on the play action and leaves the recipe's own Volume as it was:
    /// the toll recipe holds 0.4 while its event holds 0.75.
    /// </summary>
    static void Effect(SoundBank bank, string eventName, string sound, SoundRecipe recipe, float volume = 1f, float detune = 0f, int copies = 2)
    {
        // The sound id links the two entries: the event stores only this name, not the recipe, so
        // both calls must receive the same string.
        bank.AddSound(sound, recipe);
        bank.AddEvent(eventName, new PlaySound(sound) { Volume = volume, PitchVariation = detune, MaxInstances = copies });
    }
}
