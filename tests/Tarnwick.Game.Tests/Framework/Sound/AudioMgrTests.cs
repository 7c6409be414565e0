/*
 * Checks the game's sound front end: the stored sound and music switches, muting during ads,
 * muting by scene, and the starting of music. Each test creates its own runtime and looks at the
 * middleware's buses, mixer or samples to see what would be heard. The switches are read from the
 * preference store when AudioMgr is initialised, so a store has to be in place before that call. A
 * temporary mute lies on top of the switches and leaves their stored values alone.
 */
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Tests.Framework.Sound;

public class AudioMgrTests
{
    /// <summary>
    /// A property and not a field, so each use reads the current middleware and no reference is
    /// carried from one test into the next.
    /// </summary>
    static AudioSystem Audio => AudioMgr.Middleware;

    [Fact]
    public void A_first_start_turns_both_switches_on_and_the_player_s_choice_survives_a_restart()
    {
        // The random part gives each run a folder of its own, so no earlier preferences can turn
        // the first start into a second one.
        var folder = Path.Combine(TestTemp.Root, "tarnwick-sound-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var rt = new GameTestRuntime())
            using (var store = SqlitePreferences.Open(folder))
            {
                LocalStore.Init(store);
                AudioMgr.Initialize();
                // The new store holds neither key; initialising writes 1 for both, so the defaults
                // are stored and not just assumed.
                Assert.Equal((1, 1), (store.GetInt(ConstValue.SOUND_PLAYER), store.GetInt(ConstValue.MUSIC_PLAYER)));
                Assert.True(AudioMgr.soundSwitch && AudioMgr.musicSwitch);
                Assert.False(Audio.Effects.Muted || Audio.Music.Muted);

                // Each switch mutes its own bus: effects go silent and music plays on.
                AudioMgr.soundSwitch = false;
                Assert.True(Audio.Effects.Muted);
                Assert.False(Audio.Music.Muted);
                // Written out before the store closes, because the second block opens the same
                // folder with a new store and must find sound off.
                store.Save();
            }

            using (var rt = new GameTestRuntime())
            using (var store = SqlitePreferences.Open(folder))
            {
                LocalStore.Init(store);
                AudioMgr.Initialize();
                Assert.False(AudioMgr.soundSwitch);
                Assert.True(AudioMgr.musicSwitch);
                Assert.True(Audio.Effects.Muted);
                Assert.False(Audio.Music.Muted);

                AudioMgr.soundSwitch = true;
                AudioMgr.musicSwitch = false;
                Assert.Equal((1, 0), (store.GetInt(ConstValue.SOUND_PLAYER), store.GetInt(ConstValue.MUSIC_PLAYER)));
                Assert.False(Audio.Effects.Muted);
                Assert.True(Audio.Music.Muted);
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// All four combinations are run, because unmuting everything after the ad would go unnoticed
    /// if both switches were on.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void An_ad_mutes_everything_while_it_plays_and_gives_back_only_what_the_switches_allow(bool sound, bool music)
    {
        using var rt = new GameTestRuntime();
        // The choices are stored before Initialize, which reads them.
        rt.Prefs.SetInt(ConstValue.SOUND_PLAYER, sound ? 1 : 0);
        rt.Prefs.SetInt(ConstValue.MUSIC_PLAYER, music ? 1 : 0);
        AudioMgr.Initialize();
        var app = ProjectContext.Start(new ProjectContextInstaller { InstallSettings = c => c.BindInstance(ClientSetting.Load(ContentFolder.Locate())) });
        Assert.NotNull(app.Resolve<ADServerSideEffect>());

        app.Resolve<IADServer>().PlayAD(ADPlacementEnum.ETC);
        Assert.True(AudioMgr.muteSwitch);
        Assert.True(Audio.Effects.Muted && Audio.Music.Muted);
        // While the ad plays both switches read as off, whatever the player chose, since the mute
        // takes precedence.
        Assert.False(AudioMgr.soundSwitch || AudioMgr.musicSwitch);

        // Six steps of 0.05 s are enough for the test ad to end and the mute to be lifted.
        rt.Run(0.3f, 0.05f);
        Assert.False(AudioMgr.muteSwitch);
        Assert.Equal((!sound, !music), (Audio.Effects.Muted, Audio.Music.Muted));
        Assert.Equal((sound, music), (AudioMgr.soundSwitch, AudioMgr.musicSwitch));
        // The ad must not have written its mute into the preferences, or the player's choice would
        // be lost at the next start.
        Assert.Equal((sound ? 1 : 0, music ? 1 : 0), (rt.Prefs.GetInt(ConstValue.SOUND_PLAYER), rt.Prefs.GetInt(ConstValue.MUSIC_PLAYER)));
    }

    [Fact]
    public void Events_on_an_object_of_a_muted_scene_are_dropped_while_global_ones_still_play()
    {
        using var rt = new GameTestRuntime();
        Audio.UseDevice(new ManualAudioDevice());
        var map = rt.Test.LoadScene("HuaNan", s => new SceneObject("Booth"));
        var booth = SceneObject.Find("Booth")!;
        // A child of the booth, used to show that the mute covers objects deeper in the scene and
        // not just its roots.
        var child = new SceneObject("Coin", booth.Transform);

        // The three calls below cover an object, its child and the close-sound helper; each one is
        // tied to the muted scene, so no voice starts.
        AudioMgr.MuteScene(map);
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_CLICK, booth);
        AudioMgr.PostEvent("play_coin_arrive", child);
        AudioMgr.PlayCloseUICommonAudio(booth);
        Assert.Equal(0, Audio.Mixer.PlayingVoices);

        // Without an object the event belongs to no scene, so the mute does not apply.
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_CLICK);
        Assert.Equal(1, Audio.Mixer.PlayingVoices);

        // After unmuting, the child's event and the click helper add two voices to the global one,
        // giving three. The dropped events are not played late.
        AudioMgr.UnmuteScene(map);
        AudioMgr.PostEvent("PLAY_COIN_ARRIVE", child);
        AudioMgr.PlayClickBtnCommonAudio(booth);
        Assert.Equal(3, Audio.Mixer.PlayingVoices);
    }

    [Fact]
    public void Starting_the_music_again_never_plays_a_second_copy()
    {
        // The same frames are pulled twice: once with the music started once, once with every extra start
        // the game can make. A second copy of the loop would change the samples.
        float[] Play(bool startAgain)
        {
            using var rt = new GameTestRuntime();
            var device = new ManualAudioDevice();
            Audio.UseDevice(device);
            // Without a fade the music starts at full level, so a restarted fade cannot alter the
            // samples being compared.
            Audio.MusicFadeSeconds = 0f;
            var station = rt.Test.LoadScene("HuaNan", s => new SceneObject("Music"));
            var first = device.Pull(0.2f);
            AudioMgr.SwitchBGM(SceneObject.Find("Music"), STATES.GAMEMODE.STATE.MAP);
            var heard = new List<float>(device.Pull(0.5f));
            // The extra starts fall between the two pulls, so any effect would show in the second
            // half second. They cover the event with and without an object, and a switch to the
            // state already set.
            if (startAgain)
            {
                AudioMgr.PostEvent(EVENTS.PLAY_BGM);
                AudioMgr.SwitchBGM(null, STATES.GAMEMODE.STATE.MAP);
                AudioMgr.PostEvent(EVENTS.PLAY_BGM, SceneObject.Find("Music"));
            }
            heard.AddRange(device.Pull(0.5f));
            // Nothing sounds before the first start, so the samples that follow come from the
            // music alone.
            Assert.All(first, s => Assert.Equal(0f, s));
            Assert.True(AudioMgr.hasPlayingBGM);
            return heard.ToArray();
        }

        var once = Play(startAgain: false);
        // Guards the comparison below: two silent recordings would also be equal.
        Assert.Contains(once, s => s != 0f);
        Assert.Equal(once, Play(startAgain: true));
    }
}
