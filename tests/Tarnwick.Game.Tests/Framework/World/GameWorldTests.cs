/*
 * Drives the whole game world through WorldFixture, which supplies the scenes, the cover, the
 * sound mute and a list of events. Most tests start the world, leave the login scene, clear the
 * events and then ask for a map, a mini game, a pause or a restart. Scene changes take several
 * frames and hold switchMapLock meanwhile, so the tests step until the lock opens before they
 * look. The event list pins the order of opening, hiding the cover and entering. Frame rate, prefs
 * and scene controls are checked next to it.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.World.Routines;

namespace Tarnwick.Game.Tests.Framework.World;

public class GameWorldTests
{
    /// <summary>
    /// The prefs key under which the world itself keeps the frame switch, so the two texts must
    /// stay equal.
    /// </summary>
    const string FrameKey = "HIGHT_FRAME_SWITCH";

    [Fact]
    public void Start_up_loads_the_current_map_in_its_own_scope_and_the_player_enters_when_the_login_scene_goes()
    {
        using var f = new WorldFixture();
        f.Start();

        Assert.True(f.IsLoaded("HuaNanScene"));
        Assert.Equal(["signal", "open HuaNan/HuaNanScene"], f.Events);
        Assert.Same(f.Levels["HuaNanScene"].SceneControl, f.World.sceneControls["HuaNanScene"]);
        // The level's container hangs under the main scene's container, so level objects can
        // resolve what the main scene binds.
        Assert.Same(f.MainContext.Container, f.Levels["HuaNanScene"].Context.Container!.Parent);
        Assert.Equal(30, Time.TargetFrameRate);

        // The map is open by now, but entering waits until the login scene has gone.
        f.LeaveLogin();
        Assert.Equal("enter HuaNan/HuaNanScene", f.Events[^1]);
    }

    [Fact]
    public void Selecting_the_current_map_a_locked_map_or_a_map_during_a_switch_does_nothing()
    {
        using var f = new WorldFixture();
        f.Start();
        f.LeaveLogin();
        f.Events.Clear();

        f.World.SelectMap("HuaNan");
        // XiNan is the locked map. Neither this call nor the one for the current map may take the
        // switch lock, since no switch would follow to release it.
        f.World.SelectMap("XiNan");
        Assert.False(f.World.switchMapLock);

        // This call takes the lock in the same frame, so the request for HuaNan right after it is
        // dropped and not queued.
        f.World.SelectMap("HuaDong");
        f.World.SelectMap("HuaNan");
        f.StepUntil(() => !f.World.switchMapLock);
        // One more second gives a wrongly remembered request time to show itself.
        f.Rt.Run(1);

        Assert.Equal("HuaDong", f.Maps.currentMap);
        Assert.False(f.IsLoaded("HuaNanScene"));
        Assert.False(f.IsLoaded("XiNanScene"));
        Assert.Single(f.Events, "enter HuaDong/HuaDongScene");
    }

    [Fact]
    public void A_map_switch_keeps_the_cover_up_for_the_idle_time_and_enters_only_once_it_is_hidden()
    {
        // With a cover time of 0 only the idle time can keep the cover up, so the measured gap is
        // not stretched by an animation.
        using var f = new WorldFixture(coverSeconds: 0);
        f.Start();
        f.LeaveLogin();
        f.Events.Clear();
        double unloadedAt = -1, hideBegan = -1;
        f.Rt.Test.Runtime.Scenes.SceneUnloaded += s => { if (s.Name == "HuaNanScene") unloadedAt = Time.Elapsed; };
        f.Cover.onHideCompleteEvent += _ => hideBegan = Time.Elapsed;
        // The old level's routine host is fetched now, because its container goes away with the
        // scene.
        var oldHost = f.Levels["HuaNanScene"].Context.Container!.Resolve<LevelShareRoutineHost>();

        f.World.SelectMap("HuaDong");
        f.Rt.Step(1, 0.02f);
        // Stops whatever runs on the old level in the middle of the switch. The switch must still
        // finish, so it may not depend on a routine of the level it unloads.
        oldHost.StopAllRoutines();
        f.StepUntil(() => !f.World.switchMapLock);

        Assert.Equal(["signal", "open HuaDong/HuaDongScene", "hidden", "enter HuaDong/HuaDongScene"], f.Events);
        // The idle time is at least 0.15 s from the unload to the hidden cover; the tiny margin
        // only absorbs floating-point error.
        Assert.True(hideBegan - unloadedAt >= 0.15 - 1e-6, $"cover hid {hideBegan - unloadedAt:0.000} s after the unload");
        Assert.Same(f.Levels["HuaDongScene"].SceneControl, f.World.sceneControls["HuaDongScene"]);
        Assert.False(f.World.sceneControls.ContainsKey("HuaNanScene"));
    }

    [Fact]
    public void A_mini_game_runs_at_60_fps_over_the_hidden_muted_map_and_the_return_restores_the_map_without_storing_the_race_rate()
    {
        using var f = new WorldFixture();
        f.Start();
        f.LeaveLogin();
        var map = f.Levels["HuaNanScene"];
        f.Events.Clear();

        f.World.OpenMinigameScene(MiniGameType.FormulaOne);
        // The rate rises at once, before the mini game's scene has loaded.
        Assert.Equal(60, Time.TargetFrameRate);
        // Opening a mini game takes the same lock as a map switch, so this request is ignored and
        // the current map stays HuaNan.
        f.World.SelectMap("HuaDong");
        f.StepUntil(() => !f.World.switchMapLock);

        // Unlike a map switch, a mini game is entered before the cover is hidden. The part before
        // the slash is empty because no map is involved.
        Assert.Equal(["open /FormulaOne", "enter /FormulaOne", "hidden"], f.Events);
        Assert.True(f.IsLoaded("HuaNanScene"));
        Assert.Equal("HuaNan", f.Maps.currentMap);
        Assert.False(map.Brain.SceneObject.ActiveSelf);
        Assert.False(map.Sun.SceneObject.ActiveSelf);
        Assert.False(map.UIRoot.ActiveSelf);
        Assert.Contains("HuaNanScene", f.Mute.Muted);
        // The 60 fps belong to the mini game alone. The player's own switch stays off and nothing
        // is written to prefs, or the higher rate would outlive the game.
        Assert.False(f.World.hightFrameSwitch);
        Assert.False(f.Rt.Prefs.HasKey(FrameKey));

        f.Events.Clear();
        f.World.ReturnMapByMinigame();
        f.StepUntil(() => f.Events.Contains("hidden"));

        Assert.Equal(30, Time.TargetFrameRate);
        Assert.False(f.Rt.Prefs.HasKey(FrameKey));
        Assert.False(f.IsLoaded("FormulaOne"));
        // There is no open event, because the map stayed loaded under the mini game and is only
        // shown again.
        Assert.Equal(["enter /HuaNanScene", "hidden"], f.Events);
        Assert.True(map.Brain.SceneObject.ActiveSelf);
        Assert.True(map.UIRoot.ActiveSelf);
        Assert.True(map.Sun.SceneObject.ActiveSelf);
        Assert.True(map.Lamp.SceneObject.ActiveSelf);
        Assert.Empty(f.Mute.Muted);
        // Shown on load, hidden for the mini game, shown on return.
        Assert.Equal([true, false, true], map.RenderEvents);
    }

    [Fact]
    public void A_mini_game_still_loads_when_the_map_scene_has_no_registered_control()
    {
        using var f = new WorldFixture();
        f.Start();
        var map = f.Levels["HuaNanScene"];
        // Without a registered control the world cannot hide or mute the map. It must skip that
        // step and still load the game and free the lock.
        f.World.UnregisterSceneControl(map.SceneControl);

        f.World.OpenMinigameScene(MiniGameType.FormulaOne);
        f.StepUntil(() => !f.World.switchMapLock);

        Assert.True(f.IsLoaded("FormulaOne"));
        Assert.True(map.Brain.SceneObject.ActiveSelf);
        Assert.Empty(f.Mute.Muted);
    }

    [Fact]
    public void A_mini_game_without_a_scene_and_a_second_registration_of_a_scene_are_logged_and_change_nothing()
    {
        // Both calls below log errors, which would otherwise fail the test.
        using var f = new WorldFixture(allowErrors: true);
        f.Start();

        f.World.OpenMinigameScene(MiniGameType.IllegalShot);
        f.World.RegisterSceneControl(f.Levels["HuaNanScene"].SceneControl);

        Assert.True(f.Rt.Logs.Contains("The game scene: IllegalShot, does not exist"));
        Assert.True(f.Rt.Logs.Contains("GameWorld.RegisterSceneControl: already register scene (HuaNanScene)"));
        // The refused game must leave neither a held lock, which would block later switches, nor
        // the 60 fps rate.
        Assert.False(f.World.switchMapLock);
        Assert.Equal(30, Time.TargetFrameRate);
        Assert.Same(f.Levels["HuaNanScene"].SceneControl, f.World.sceneControls["HuaNanScene"]);
    }

    [Fact]
    public void The_frame_switch_is_read_at_start_and_stored_only_when_it_changes()
    {
        using var f = new WorldFixture();
        // Written before Start, since the world reads the stored switch while starting.
        f.Rt.Prefs.SetInt(FrameKey, 1);
        f.Start();
        Assert.True(f.World.hightFrameSwitch);
        Assert.Equal(60, Time.TargetFrameRate);

        f.World.hightFrameSwitch = false;
        Assert.Equal(0, f.Rt.Prefs.GetInt(FrameKey, -1));
        Assert.Equal(30, Time.TargetFrameRate);
        Assert.True(f.Rt.Logs.Contains("Hight Frame: Unenable"));

        // With the key deleted, setting the value the switch already has shows whether anything is
        // written: the key must stay missing.
        f.Rt.Prefs.DeleteKey(FrameKey);
        f.World.hightFrameSwitch = false;
        Assert.False(f.Rt.Prefs.HasKey(FrameKey));
    }

    /// <summary>
    /// The two cases lie one second to either side of the 300 s limit.
    /// </summary>
    [Theory]
    [InlineData(301, true)]
    [InlineData(299, false)]
    public void A_pause_longer_than_the_limit_restarts_on_resume_and_a_shorter_one_resumes(int seconds, bool restarts)
    {
        using var f = new WorldFixture();
        f.Setting.pauseRestarDuractionSecond = 300;
        f.Start();
        f.LeaveLogin();
        f.Events.Clear();
        var app = f.Rt.Test.Runtime.App;

        app.SetPaused(true);
        // Moves the clock without running frames, as during a real pause, so the length must come
        // from the clock and not from counted frames.
        f.Rt.Clock.Advance(TimeSpan.FromSeconds(seconds));
        app.SetPaused(false);
        f.Rt.Step(2);

        // On a restart the world sends no resume signal; the login scene replaces the main scene
        // instead.
        Assert.Equal(restarts ? ["pause True"] : ["pause True", "pause False"], f.Events);
        Assert.Equal(!restarts, f.IsLoaded(WorldFixture.MainScene));
        Assert.Equal(restarts, f.IsLoaded(WorldFixture.LoginScene));
    }

    [Fact]
    public void A_resume_the_world_never_saw_paused_does_not_restart_and_quitting_is_a_pause()
    {
        using var f = new WorldFixture();
        f.Setting.pauseRestarDuractionSecond = 300;
        var app = f.Rt.Test.Runtime.App;
        // The clock moves past the limit and the app is paused before the world exists. A world
        // that never noted the start of a pause must not treat the resume as the end of a long
        // one.
        f.Rt.Clock.Advance(TimeSpan.FromSeconds(400));
        app.SetPaused(true);
        f.Start();

        app.SetPaused(false);
        f.Rt.Step(2);
        Assert.True(f.IsLoaded(WorldFixture.MainScene));

        app.Quit();
        // The first entry comes from the resume; quitting then adds two pause signals.
        Assert.Equal(["pause False", "pause True", "pause True"], f.Events.FindAll(e => e.StartsWith("pause", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_restart_from_a_paused_game_runs_time_again_empties_the_cache_and_keeps_the_app_scope()
    {
        using var f = new WorldFixture();
        f.Start();
        f.LeaveLogin();
        CacheStore.SetInt("CrossSceneOpenUI.openUI", 3);

        // A time scale of 0 would carry over into the login scene, so the restart has to set it
        // back to 1.
        f.World.PauseGame();
        Assert.Equal(0, Time.TimeScale);
        f.World.RestartGame();
        f.Rt.Step(2);

        Assert.Equal(1, Time.TimeScale);
        Assert.False(CacheStore.HasKey("CrossSceneOpenUI.openUI"));
        Assert.Equal([WorldFixture.LoginScene], f.Rt.Test.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.True(f.World.IsDestroyed);
        // The restart drops the main scene and its world but keeps the same app container, which
        // must not be disposed.
        Assert.Same(f.App, ProjectContext.Container);
        Assert.False(f.App.IsDisposed);
    }
}
