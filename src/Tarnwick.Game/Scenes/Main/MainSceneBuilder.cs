using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI.Setting;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Platform.Analytics.Feeds;

namespace Tarnwick.Game.Scenes.Main;

/// <summary>
/// "MainScene": loaded next to the login scene during start-up and kept until a restart. It holds the
/// world object with its own loading cover, the post-processing volume of the whole game, the data
/// services and the managers that outlive a map switch.
/// </summary>
public static class MainSceneBuilder
{
    public const string SceneName = "MainScene";

    /// <summary>Above every station's panels, below the login scene's screens.</summary>
    public const int CoverSortOrder = 50;

    public static void Build(Scene scene)
    {
        var canvas = UiCanvas.Create("LoadingCover", CoverSortOrder);
        var cover = LoadingUILayout.Build(canvas.Transform);
        var world = new SceneObject("GameWorld").AddComponent(new GameWorld { loadingUI = cover });

        var volumeObject = new SceneObject("PostVolume");
        volumeObject.AddComponent(new PostVolume());
        var volume = volumeObject.AddComponent(new VolumeControl());

        new SceneObject("SceneContext").AddComponent(new SceneContext
        {
            SceneBindings = c =>
            {
                MainSceneBindings.Install(c);
                c.Bind<IMapSwitchModel>().To<MapSwitchModel>().AsSingle();
                c.Bind(typeof(IGameWorld), typeof(GameWorld), typeof(IInitializable)).FromInstance(world);
                c.Bind<ISceneMute>().To<AudioSceneMute>().AsSingle();
                c.BindInstance(volume);
                c.Bind<UserBehaviorDisposeGameWorld>().AsSingle().NonLazy().FromNewComponentOnNewObject();
            },
            Installers = [new SystemServiceInstaller()],
        });
    }
}
