using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Setting;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Scenes.Login;
using Tarnwick.Game.Scenes.Main;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>
/// A map's station scene: the station seen through the browse camera, which the player drags and
/// pinches, the UI root with the main page, the settings panel, the tips and the loading cover of the
/// panel manager, the music, and the back key. One builder serves every map.
/// </summary>
public static class StationSceneBuilder
{
    /// <summary>How far the browse camera may be dragged from its start, per world axis.</summary>
    static readonly Vector3 DragBox = new(9, 8, 9);

    /// <summary>Registers one station scene per configured map, under the scene name the map names.</summary>
    public static void Register(SceneManager scenes, MapConfig maps)
    {
        foreach (var (mapID, sceneName) in maps.mapSceneDict)
            if (!scenes.IsRegistered(sceneName)) scenes.Register(sceneName, scene => Build(scene, mapID));
    }

    public static void Build(Scene scene, string mapID)
    {
        StationDiorama.Build();
        var (cameraControl, browse) = CameraRig();

        var ui = UIRootLayout.Build();
        StationPageLayout.Build(ui.Layer(UILayerEnum.FullScreen));
        SettingLayout.Build(ui.Layer(UILayerEnum.PopUpWindow));
        LoadingUILayout.Build(ui.Layer(UILayerEnum.Message));
        ui.Canvas.SceneObject.AddComponent(new TouchEffectControl());
        ui.Canvas.SceneObject.AddComponent(new StationUIReveal { group = ui.Canvas.SceneObject.AddComponent<CanvasGroup>() });

        var gestures = new SceneObject("Gestures");
        gestures.AddComponent(new MoveCameraControl { vCamera = browse });
        gestures.AddComponent(new ScaleCameraControl
        {
            vCamera = browse,
            scaleRange = new Vector2(StationDiorama.ViewSize * 0.65f, StationDiorama.ViewSize * 1.25f),
        });
        gestures.AddComponent(new TapController());
        new SceneObject("BackgroundMusic").AddComponent(new BgmPlayer());
        new SceneObject("BackKey").AddComponent(new InputControl());

        new SceneObject("SceneContext " + mapID).AddComponent(new SceneContext
        {
            ParentSceneName = MainSceneBuilder.SceneName,
            SceneBindings = c =>
            {
                UIRootLayout.Bind(c, ui);
                c.BindInstance(cameraControl);
            },
            Installers = [new CommonLevelSceneInstaller()],
        });
    }

    /// <summary>The output camera with its brain, and the browse camera that drives it.</summary>
    static (CameraControl control, VirtualCamera browse) CameraRig()
    {
        var camera = StationDiorama.AddViewCamera();
        var brain = camera.SceneObject.AddComponent(new CameraBrain());

        var browseObject = new SceneObject("BrowseCamera");
        StationDiorama.PlaceAtView(browseObject.Transform);
        var browse = browseObject.AddComponent(new VirtualCamera { OrthographicSize = StationDiorama.ViewSize });
        var start = browseObject.Transform.Position;
        browseObject.AddComponent(new MoveCameraComponent { minPos = start - DragBox, maxPos = start + DragBox, cameraZoom = true });
        browseObject.AddComponent(new ScaleCameraComponent());
        var entity = browseObject.AddComponent(new CameraEntity { cameraType = CameraType.BrowseCamera });

        var control = new SceneObject("CameraControl").AddComponent(new CameraControl { brain = brain, defaultCam = entity });
        return (control, browse);
    }
}
