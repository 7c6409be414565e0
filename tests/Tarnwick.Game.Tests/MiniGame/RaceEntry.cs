using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.MiniGame.Race;
using Tarnwick.Game.Scenes.Race;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.Tests.MiniGame;

/// <summary>The way into the race the player takes, and the race scene's parts once there.</summary>
public static class RaceEntry
{
    public static Scene? Scene(GameRun run) => run.Host.Runtime.Scenes.GetByName(RaceSceneBuilder.SceneName);

    public static T Resolve<T>(GameRun run) where T : class => SceneContext.Of(Scene(run)!)!.Container!.Resolve<T>();

    /// <summary>From the dropped ticket through the invitation into the race, up to its start panel.</summary>
    public static void Enter(GameRun run)
    {
        run.Station.Resolve<IPropMiniGame>().SetCurMiniGame(MiniGameType.FormulaOne);
        run.Tap("MiniGameBtn");
        run.Tap("MiniGameEnterButton");
        run.StepUntil(() => Scene(run) != null && GameRun.IsShown("RaceStartButton"));
    }

    /// <summary>Into the race and through the countdown.</summary>
    public static (MGFormulaOneUI screen, MGFormulaOneControl control) Start(GameRun run)
    {
        Enter(run);
        run.Tap("RaceStartButton");
        var screen = Resolve<MGFormulaOneUI>(run);
        run.StepUntil(() => screen.curState == MGFormulaOneState.Playing);
        return (screen, Resolve<MGFormulaOneControl>(run));
    }

    /// <summary>The car's trigger touching an item, as the physics reports it.</summary>
    public static void Touch(MGFormulaOneControl control, SceneObject item) => control.curPlayerCar!.OnTriggerEnter(item.GetComponent<Collider>()!);
}
