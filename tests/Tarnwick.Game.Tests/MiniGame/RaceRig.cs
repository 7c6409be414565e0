using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.MiniGame.Race;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.MiniGame;

/// <summary>The race control alone, over the real templates, in a headless runtime stepped at 60 frames a second.</summary>
public sealed class RaceRig : IDisposable
{
    public RaceRig(MGFormulaOneSetting? setting = null, bool purchase = false, int seed = 1)
    {
        Runtime = new GameTestRuntime();
        Runtime.Test.Runtime.Random.Reseed(seed);
        Runtime.Test.LoadScene("race", _ => { });
        Layers.Define(MGFormulaOneControl.EnemyLayer, MGFormulaOneControl.EnemyLayerName);
        // Away from the origin, as the race scene lays it out, so a world point taken for a lane shows.
        var world = new SceneObject("RaceWorld");
        world.Transform.Position = Origin;
        var sceneLayer = new SceneObject("SceneLayer", world.Transform);
        var groundLayer = new SceneObject("GroundLayer", sceneLayer.Transform);
        var pools = new SceneObject("GamePool", world.Transform);
        Setting = new SceneObject("Setting").AddComponent(setting ?? new MGFormulaOneSetting());
        var controlObject = new SceneObject("Control");
        controlObject.Transform.Position = Origin;
        Control = controlObject.AddComponent(new MGFormulaOneControl
        {
            gamePool = pools.Transform,
            sceneLayer = sceneLayer.Transform,
            groundLayer = groundLayer.Transform,
            playerItem = MGFormulaOneTemplates.Player(),
            enemyItem = MGFormulaOneTemplates.Enemy(),
            roadItem = MGFormulaOneTemplates.Road(sceneLayer.Transform),
            diamondItem = MGFormulaOneTemplates.Diamond(),
            coinItem = MGFormulaOneTemplates.Coin(),
            accRegionItem = MGFormulaOneTemplates.AccRegion(),
            tollGateItem = MGFormulaOneTemplates.TollGate(),
        });
        scope = new DiContainer(new SceneObject("Scope"));
        scope.BindInstance(Setting);
        scope.BindInstance(new ClientSetting { isInPurchasing = purchase });
        scope.Build();
        scope.Inject(Control);
        Control.onGameEnd += () => Finished = true;
        Control.onCollideCar += _ => Crashes++;
        Step();
    }

    static readonly Vector3 Origin = new(300, 0, 0);

    readonly DiContainer scope;

    public GameTestRuntime Runtime { get; }
    public MGFormulaOneSetting Setting { get; }
    public MGFormulaOneControl Control { get; }
    public bool Finished { get; private set; }
    public int Crashes { get; private set; }

    public void Step(int frames = 1) => Runtime.Step(frames, 1f / 60);

    /// <summary>Drives until the gate or the last life, at most the given seconds; the driver steers before each frame.</summary>
    public void Race(Action<MGFormulaOneControl>? driver, float seconds = 120)
    {
        for (var i = 0; i < seconds * 60 && !Finished && Control.curLife > 0; i++)
        {
            driver?.Invoke(Control);
            Step();
        }
    }

    /// <summary>The car's trigger touching this item, as the physics reports it.</summary>
    public void Touch(SceneObject item) => Control.curPlayerCar!.OnTriggerEnter(item.GetComponent<Collider>()!);

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
    }
}
