using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Race;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.MiniGame.Race;
using Tarnwick.Game.Platform.Analytics.Feeds;
using Tarnwick.Game.Scenes.Main;

namespace Tarnwick.Game.Scenes.Race;

/// <summary>
/// The race scene, shown over the hidden station: the chase camera behind the racing car, the sun,
/// the far hills, the scene and ground layers with the road belt, the race control with its pools
/// and tuning, and the race screen on its own small panel root.
/// </summary>
public static class RaceSceneBuilder
{
    /// <summary>The scene is found by the game type's name.</summary>
    public static readonly string SceneName = MiniGameType.FormulaOne.ToString();

    /// <summary>
    /// Where the race is laid out: far to the side of the hidden station, whose models stay in the
    /// world while the race is shown and must not stand in its view.
    /// </summary>
    public static readonly Vector3 RaceOrigin = new(5000f, 0, 0);

    /// <summary>Behind and above the car, looking down the road.</summary>
    static readonly Vector3 CameraPosition = RaceModels.ViewPoint;
    static readonly Vector3 CameraTarget = new(0, 0, 15f);

    /// <summary>Where the sun shines: high, from behind on the left; the shadows fall ahead and to the right.</summary>
    public static readonly Vector3 SunDirection = new(0.45f, -1f, 0.6f);

    public static void Register(SceneManager scenes)
    {
        if (!scenes.IsRegistered(SceneName)) scenes.Register(SceneName, Build);
    }

    public static void Build(Scene scene)
    {
        Layers.Define(MGFormulaOneControl.EnemyLayer, MGFormulaOneControl.EnemyLayerName);

        var world = new SceneObject("RaceWorld");
        world.Transform.Position = RaceOrigin;
        var sceneLayer = new SceneObject("SceneLayer", world.Transform);
        var groundLayer = new SceneObject("GroundLayer", sceneLayer.Transform);
        var pools = new SceneObject("GamePool", world.Transform);
        var backdrop = new SceneObject("Backdrop", sceneLayer.Transform);
        var backdropRenderer = backdrop.AddComponent<MeshRenderer>();
        backdropRenderer.Mesh = RaceModels.BackdropMesh;
        backdropRenderer.CastShadows = false;
        // The far land lies wide of the road belt, where no caster's shadow reaches (see RaceModels.ShadowReach):
        // it takes none, so it is shaded without depth look-ups and never drawn again under a moving shadow.
        backdropRenderer.ReceiveShadows = false;

        // The road's asphalt, edge lines and rails, which look the same however far the segments have moved: standing
        // still, they are kept in the camera's still picture and shaded again only under moving shadows.
        var belt = new SceneObject("RoadBelt", sceneLayer.Transform).AddComponent<MeshRenderer>();
        belt.Mesh = RaceModels.RoadBeltMesh;
        belt.CastShadows = false;

        var sun = new SceneObject("Sun", world.Transform);
        sun.Transform.Rotation = MathUtil.LookRotation(SunDirection, Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.ShadowDistance = 70f;
        light.ShadowStrength = 0.55f;
        light.AmbientColor = new Vector3(0.36f, 0.43f, 0.55f);

        var setting = new SceneObject("MGFormulaOneSetting").AddComponent(new MGFormulaOneSetting());
        // The control's own frame is where the free-lane rays start from, so it stands with the race.
        var controlObject = new SceneObject("MGFormulaOneControl");
        controlObject.Transform.Position = RaceOrigin;
        var control = controlObject.AddComponent(new MGFormulaOneControl
        {
            _miniGame = MiniGameType.FormulaOne,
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
        var cameraControl = CameraRig(sceneLayer.Transform, control);

        var ui = UIRootLayout.Build();
        var screen = MGFormulaOneLayout.Build(ui.Layer(UILayerEnum.FullScreen), setting.MaxLife);

        new SceneObject("SceneContext " + SceneName).AddComponent(new SceneContext
        {
            ParentSceneName = MainSceneBuilder.SceneName,
            SceneBindings = c =>
            {
                UIRootLayout.Bind(c, ui);
                c.BindInstance(cameraControl);
                c.BindInstance(setting);
                c.BindInstance(control);
                c.BindInstance(screen);
                c.Bind<UserBehaviourDisposeMinigameF1>().AsSingle().NonLazy().FromNewComponentOnNewObject();
            },
            // Like every map scene: its scene control registers it with the world, its pool and openers stand by.
            Installers = [new CommonLevelSceneInstaller()],
        });
    }

    static CameraControl CameraRig(Transform sceneLayer, MGFormulaOneControl control)
    {
        var cameraObject = new SceneObject("Main Camera", sceneLayer) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = CameraPosition;
        cameraObject.Transform.LookAt(sceneLayer.TransformPoint(CameraTarget));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.NearClip = 0.5f;
        camera.FarClip = 420f;
        camera.ClearColor = new Vector4(0.58f, 0.8f, 0.95f, 1f);
        var effects = cameraObject.AddComponent<PostEffects>();
        var brain = cameraObject.AddComponent(new CameraBrain());

        var chase = new SceneObject("ChaseCamera", sceneLayer);
        chase.Transform.LocalPosition = CameraPosition;
        chase.Transform.LookAt(sceneLayer.TransformPoint(CameraTarget));
        var virtualCamera = chase.AddComponent(new VirtualCamera { FieldOfView = camera.FieldOfView });
        chase.AddComponent(new MGRaceCamera { virtualCamera = virtualCamera, control = control, effects = effects });
        var entity = chase.AddComponent(new CameraEntity { cameraType = CameraType.FollowCamaera });
        return new SceneObject("CameraControl").AddComponent(new CameraControl { brain = brain, defaultCam = entity });
    }
}
