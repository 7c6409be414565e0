/*
 * Plays the whole game from its first frame to check how the privacy answer gates loading and how
 * it survives a restart. A restart is two GameRun objects opened one after the other on the same
 * data folder: the first is disposed before the second reads what it stored. The tests tap dialog
 * buttons by name, step until a condition holds, and then compare the login control, the local
 * store and the tracking state. Accepting, refusing, a build with the policy switched off and a
 * damaged stored answer are each covered.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Platform.Analytics;
using Tarnwick.Game.Scenes.Login;

namespace Tarnwick.Game.Tests.Scenes.Login;

public class LoginSceneTests
{
    public const string PrivacyDialog = "Dialog 隐私政策";
    public const string AcceptButton = "Button 同意";
    /// <summary>
    /// The switch is addressed by its full path from the UI root, so moving or renaming any step of
    /// that path breaks the tap.
    /// </summary>
    const string MusicTile = "UIRoot/Layer PopUpWindow/Dialog 设置/Frame/Switches/Music";

    /// <summary>
    /// Looked up afresh on every read, so it finds the control of the run now open; it throws if
    /// read before the login scene has built one.
    /// </summary>
    static LoginSceneControl Control => GameRun.Find<LoginSceneControl>("LoginControl")!;

    [Fact]
    public void A_first_start_asks_once_then_loads_into_the_station_and_the_next_start_goes_straight_in_with_its_switches()
    {
        var data = GameRun.NewDataFolder("first-and-second-start");
        using (var run = new GameRun(data))
        {
            run.StepUntil(() => GameRun.IsShown(PrivacyDialog));
            // While the question is open nothing may have moved: no loading, no stored key and no
            // tracking state.
            Assert.False(Control.loadingStarted);
            Assert.False(LocalStore.HasKey(LoginEventManager.STORE_KEY));
            Assert.Equal(IOSIDFAMgr.State.None, IOSIDFAMgr.state);

            run.Tap(AcceptButton);
            Assert.Equal(IOSIDFAMgr.State.Yes, IOSIDFAMgr.state);
            var acceptedAt = Time.Elapsed;
            run.StepUntil(() => Control.loadingStarted);
            // Loading follows the answer after a short delay rather than in the same frame, and
            // the range holds that delay between a quarter and half a second.
            Assert.InRange(Time.Elapsed - acceptedAt, 0.25, 0.5);
            Assert.True(LocalStore.GetData(LoginEventManager.STORE_KEY, default(LoginEventData)).passPrivacy);

            // The dialog has been answered above, so EnterStation is told not to accept it again.
            run.EnterStation(accept: false);
            // The main page is open from the start and holds the focus, so the start-of-play queue has run.
            Assert.Equal(UINameEnum.MainUI, GameRun.Find<UIControl>("UIRoot")!.currentForceUI);
            Assert.True(GameRun.Find<UIControl>("UIRoot")!.IsOpen(UINameEnum.MainUI));
            Assert.True(run.Station.Resolve<ILoginAutoOpenControl>().finish);
            run.Tap("SettingButton");
            run.Tap(MusicTile);
            Assert.False(AudioMgr.musicSwitch);
        }

        using (var run = new GameRun(data))
        {
            // In the first frames the control may not exist yet; the null-conditional gives null,
            // and comparing with true turns that into "keep stepping".
            run.StepUntil(() => GameRun.Find<LoginSceneControl>("LoginControl")?.loadingStarted == true);
            Assert.False(GameRun.IsShown(PrivacyDialog));
            // Nothing was tapped in this run, so the state can only have come from the stored
            // answer.
            Assert.Equal(IOSIDFAMgr.State.Yes, IOSIDFAMgr.state);
            run.EnterStation(accept: false);
            Assert.False(AudioMgr.musicSwitch);
            // The fallback is 1, so reading 0 proves that the switched-off value was really
            // written and not merely missing.
            Assert.Equal(0, LocalStore.GetInt(ConstValue.MUSIC_PLAYER, 1));
        }
    }

    [Fact]
    public void A_build_without_the_policy_never_asks_and_never_stores_an_answer()
    {
        using var run = new GameRun(GameRun.NewDataFolder("no-policy"), """{"ClientSetting": {"privacyPolicy": false}}""");
        run.EnterStation(accept: false);
        Assert.False(LocalStore.HasKey(LoginEventManager.STORE_KEY));
        // The log line shows that loading ran to its end even though no question was asked.
        Assert.Contains(run.Logs.Lines, l => l.Message == "[LoadHandle] Complete settle");
    }

    [Fact]
    public void Refusing_closes_the_game_and_stores_nothing_so_the_next_start_asks_again()
    {
        var data = GameRun.NewDataFolder("refuse");
        using (var run = new GameRun(data))
        {
            run.Tap("Button 不同意");
            Assert.True(Runtime.Current.App.QuitRequested);
            Assert.False(LocalStore.HasKey(LoginEventManager.STORE_KEY));
            Assert.False(Control.loadingStarted);
        }
        // The second run must show the dialog again, which proves that the refusal left no answer
        // behind in the folder.
        using (var again = new GameRun(data)) again.StepUntil(() => GameRun.IsShown(PrivacyDialog));
    }

    [Fact]
    public void A_stored_answer_that_no_longer_reads_asks_again_instead_of_stopping_the_start()
    {
        var data = GameRun.NewDataFolder("unreadable-consent");
        using (var run = new GameRun(data))
        {
            run.StepUntil(() => GameRun.IsShown(PrivacyDialog));
            // The JSON breaks off before its value, so the key exists but cannot be parsed on the
            // next start.
            LocalStore.SetString(LoginEventManager.STORE_KEY, "{\"passPrivacy\":");
            run.Host.Step();
        }
        using var again = new GameRun(data);
        again.StepUntil(() => GameRun.IsShown(PrivacyDialog));
        Assert.True(again.Logs.Contains($"\"{LoginEventManager.STORE_KEY}\" could not be read"));
        // The damaged text is kept under the key plus the unreadable mark and "1", so asking again
        // does not destroy it.
        Assert.Equal("{\"passPrivacy\":", LocalStore.GetString(LoginEventManager.STORE_KEY + LocalStore.UnreadableMark + "1", null));
    }
}
