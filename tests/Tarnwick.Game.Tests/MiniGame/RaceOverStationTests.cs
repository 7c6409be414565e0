using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Goals.Progress;
using Tarnwick.Game.Tests.Framework.UI;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.MiniGame;

/// <summary>The station behind the race: kept, hidden and quiet while the race is on, and back as it was after.</summary>
public class RaceOverStationTests
{
    [Fact]
    public void The_station_stays_loaded_hidden_and_silent_behind_the_race_and_sounds_again_after_it()
    {
        using var run = new GameRun(GameRun.NewDataFolder("race-over-station"));
        run.EnterStation();
        run.StaffFirstBooth();
        var station = run.Station;
        var stationControl = (SceneControl)station.Resolve<ISceneControl>();
        var stationScene = stationControl.scene;
        var booth = SceneObject.Find("CarManager")!;
        Assert.Same(stationScene, booth.Scene);

        RaceEntry.Enter(run);
        Assert.True(stationScene.IsLoaded, "the station stays loaded under the race");
        Assert.False(stationControl.canRender);
        Assert.Contains(stationScene, AudioMgr.MutedScenes);
        Assert.Equal(0, VoicesOf(booth));

        // The race is a level scene like any map: its own scene control, pool and progress listener.
        var race = SceneContext.Of(RaceEntry.Scene(run)!)!.Container!;
        Assert.Same(RaceEntry.Scene(run), race.Resolve<ISceneControl>().scene);
        Assert.NotNull(race.TryResolve<IEntityPool>());
        Assert.NotNull(race.TryResolve<GameProgressListenExecuter>());
        Assert.Equal(1, VoicesOf(SceneObject.Find("MGFormulaOneControl")!));

        run.Tap("RaceStartExitButton");
        run.StepUntil(() => RaceEntry.Scene(run) == null && GameRun.IsShown("SettingButton"));
        Assert.True(stationControl.canRender);
        Assert.DoesNotContain(stationScene, AudioMgr.MutedScenes);
        Assert.Equal(1, VoicesOf(booth));
    }

    /// <summary>The voices a coin sound posted on the object starts, everything else silenced first.</summary>
    static int VoicesOf(SceneObject target)
    {
        SoundProbe.Listen();
        AudioMgr.PostEvent(EVENTS.PLAY_COIN_ARRIVE, target);
        return SoundProbe.Voices;
    }
}
