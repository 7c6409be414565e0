using Tarnwick.Engine;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI.SaveNotice;
using Tarnwick.Game.Framework.World.Resources;
using Tarnwick.Game.Scenes.Login;
using Tarnwick.Game.Scenes.Main;
using Tarnwick.Game.Scenes.Race;
using Tarnwick.Game.Scenes.Station;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// The game's composition root: opens the save, puts up the save notice that every scene shares, makes
/// the engine modules that must hear input from the first frame, starts the whole-app scope with the settings, tables and packaged assets, registers
/// the scenes (login, main, one station per map) and loads the first one.
/// </summary>
public static class GameBootstrap
{
    public static void Boot(Runtime runtime, LaunchOptions launch)
    {
        // The tables are read on a worker while the save opens and the first pictures are made.
        var content = new ContentFolder(launch.ContentDirectory);
        var settings = new GameSettingsInstaller(content, launch.SettingsPath, launch.SettingsJson);
        settings.ReadAhead();

        var storage = runtime.System<StorageSystem>();
        storage.Open(launch.DataDirectory);
        GameStatics.Reset(storage.Preferences);

        UiContent.SetRoot(launch.ContentDirectory);
        runtime.System<UiSystem>();
        SaveNoticeLayout.Build();
        runtime.System<GestureSystem>();
        _ = BackKey.Current;
        runtime.System<AudioSystem>();

        LocaleStartupFix.OnRuntimeMethodLoad();
        LocalizationManager.PickStartLanguage();

        var resources = new ResourceCatalog();
        LoginResources.Register(resources, content);
        ProjectContext.Start(new ProjectContextInstaller
        {
            InstallSettings = c =>
            {
                settings.Install(c);
                // One picture look for the whole run: the render test and the settings switch it in every scene.
                c.BindInstance(PostProfile.Station());
            },
            Resources = resources,
        });

        // The login scene is build index 0: the world takes its unload as entering the game, and a restart loads it.
        runtime.Scenes.Register(LoginSceneBuilder.SceneName, LoginSceneBuilder.Build);
        runtime.Scenes.Register(MainSceneBuilder.SceneName, MainSceneBuilder.Build);
        StationSceneBuilder.Register(runtime.Scenes, settings.configInstaller!.mapConfig);
        RaceSceneBuilder.Register(runtime.Scenes);
        HostStartup.StartFirstScene(runtime);
    }
}
