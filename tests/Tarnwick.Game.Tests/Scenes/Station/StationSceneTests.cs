/*
 * Checks the station as a player handles it: dragging and zooming on the main page, no zoom while
 * the settings are open, and a restart that goes through login and back. Both tests run the full
 * game in their own data folder and read the result from the browse camera, the current UI page
 * and the loaded scenes.
 */
using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Tests.Scenes.Login;

namespace Tarnwick.Game.Tests.Scenes.Station;

public class StationSceneTests
{
    /// <summary>
    /// Looked up again on each read, so it needs a loaded station and does not hold on to a camera
    /// from an earlier one.
    /// </summary>
    static VirtualCamera Browse => SceneObject.Find("BrowseCamera")!.GetComponent<VirtualCamera>()!;

    [Fact]
    public void The_station_drags_and_zooms_on_the_main_page_only_and_plays_its_music()
    {
        using var run = new GameRun(GameRun.NewDataFolder("station"));
        run.EnterStation();
        Assert.True(AudioMgr.hasPlayingBGM);

        var start = Browse.Transform.Position;
        run.Host.Drag(new Vector2(700, 900), new Vector2(400, 1100), frames: 12);
        run.Host.Step(120);
        Assert.True(Vector3.Distance(start, Browse.Transform.Position) > 1f, "a drag moves the station under the finger");

        var size = Browse.OrthographicSize;
        run.Host.Wheel(new Vector2(540, 960), 2);
        run.Host.Step(60);
        // A smaller orthographic size means a closer view.
        Assert.True(Browse.OrthographicSize < size - 0.5f, $"the wheel zooms in: {size} to {Browse.OrthographicSize}");

        run.Tap("SettingButton");
        run.Host.Step(20);
        Assert.Equal(UINameEnum.Setting, GameRun.Find<UIControl>("UIRoot")!.currentForceUI);
        var zoomed = Browse.OrthographicSize;
        run.Host.Wheel(new Vector2(540, 300), 2);
        run.Host.Step(30);
        // The comparison is exact, so the earlier zoom must have come to rest first; the 60 steps
        // after it allow for that.
        Assert.Equal(zoomed, Browse.OrthographicSize);
    }

    [Fact]
    public void A_restart_runs_the_whole_start_again_without_asking_and_arrives_in_the_station()
    {
        using var run = new GameRun(GameRun.NewDataFolder("restart"));
        run.EnterStation();

        run.Station.Resolve<IGameWorld>().RestartGame();
        // EnterStation may only follow once the login scene is up again.
        run.StepUntil(() => run.InLogin);
        Assert.False(GameRun.IsShown(LoginSceneTests.PrivacyDialog));
        run.EnterStation(accept: false);
        Assert.Equal(UINameEnum.MainUI, GameRun.Find<UIControl>("UIRoot")!.currentForceUI);
        // A main scene surviving from before the restart would make two here.
        Assert.Single(run.Host.Runtime.Scenes.LoadedScenes, s => s.Name == "MainScene");
    }
}
