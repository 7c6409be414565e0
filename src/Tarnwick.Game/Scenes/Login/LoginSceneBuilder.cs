using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>
/// The scene the game starts in (build index 0) and returns to on a restart: the station diorama
/// behind the logo, the privacy consent on a first start, and the loading screen with its steps.
/// </summary>
public static class LoginSceneBuilder
{
    public const string SceneName = "LoadingScene";

    public static void Build(Scene scene)
    {
        StationDiorama.Build();
        var camera = StationDiorama.AddViewCamera();
        // Drawn over the station scene that loads behind it, until this scene goes.
        camera.Depth = 10;
        var volume = new SceneObject("PostVolume").AddComponent(new PostVolume());
        new SceneObject("Audio").AddComponent(new AudioMgrInitializeProxy());

        var canvas = UiCanvas.Create("Canvas", sortOrder: 100);
        var logo = LoginLogoLayout.Build(canvas.Transform);
        var steps = Steps(volume, camera);
        var loading = LoadingSceneLayout.Build(canvas.Transform, steps);
        var privacy = LoginDialogsLayout.Privacy(canvas.Transform);
        var popup = LoginDialogsLayout.Popup(canvas.Transform);

        var control = new SceneObject("LoginControl");
        var tips = control.AddComponent(new LoginTipsControl { loginPopupUI = popup, loginPrivacyUI = privacy });
        var consent = control.AddComponent(new LoginEventManager());
        control.AddComponent(new LoginSceneControl { loadingCtl = loading, LoginLogCtl = logo });

        new SceneObject("SceneContext").AddComponent(new SceneContext
        {
            SceneBindings = c =>
            {
                c.Bind(typeof(ILoginEventManager), typeof(LoginEventManager)).FromInstance(consent);
                c.BindInstance(tips);
                c.BindInstance(popup);
                c.BindInstance(loading);
                foreach (var step in steps) c.Bind(step.GetType()).FromInstance(step);
            },
            Installers = [new LoadingSceneMonoInstaller()],
        });
    }

    /// <summary>
    /// The start-up steps in the order they must run: a pending save import logs the account out, so
    /// the login follows it; the main scene's services read the save and the render results when they
    /// start; and the wait for the map scene must listen before the main scene starts the map load.
    /// </summary>
    static CommonLoadHandle[] Steps(PostVolume volume, Camera camera)
    {
        var holder = new SceneObject("LoadSteps");
        return
        [
            holder.AddComponent(new LoadUserSaveLoadHandle { loadScore = 5, info = "user save" }),
            holder.AddComponent(new LoginAccountLoadHandle { loadScore = 10, info = "account login" }),
            holder.AddComponent(new RenderTestHandle { loadScore = 20, info = "render test", volume = volume, curCamera = camera }),
            holder.AddComponent(new LoadSceneHandle { loadScore = 35, info = "main scene" }),
            holder.AddComponent(new WaitLoadMapSceneHandle { loadScore = 20, info = "map scene" }),
            holder.AddComponent(new WaitTimeLoadHandle { loadScore = 10, info = "settle", duraction = 0.6f }),
        ];
    }
}
