using Tarnwick.Engine;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Scenes.Login;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// The game's composition root: opens the save, makes the engine modules that must hear input from
/// the first frame, starts the whole-app scope with the settings and tables, and loads the first scene.
/// </summary>
public static class GameBootstrap
{
    public static void Boot(Runtime runtime, LaunchOptions launch)
    {
        var storage = runtime.System<StorageSystem>();
        storage.Open(launch.DataDirectory);
        GameStatics.Reset(storage.Preferences);

        UiContent.SetRoot(launch.ContentDirectory);
        runtime.System<UiSystem>();
        runtime.System<GestureSystem>();
        _ = BackKey.Current;
        runtime.System<AudioSystem>();

        LocaleStartupFix.OnRuntimeMethodLoad();
        LocalizationManager.PickStartLanguage();

        var settings = new GameSettingsInstaller(new ContentFolder(launch.ContentDirectory), launch.SettingsPath);
        ProjectContext.Start(new ProjectContextInstaller { InstallSettings = settings.Install });

        runtime.Scenes.Register(LoginSceneBuilder.SceneName, LoginSceneBuilder.Build);
        HostStartup.StartFirstScene(runtime);
    }
}
