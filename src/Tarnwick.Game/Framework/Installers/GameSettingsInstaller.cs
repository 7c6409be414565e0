using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;

namespace Tarnwick.Game.Framework.Installers;

/// <summary>
/// Puts the build settings and every table of the content folder into the whole-app scope, so that
/// both the loading scene and the main scene see them. A settings file from the command line is laid
/// over the build and game settings first, then the host's own overlay text, if it gives one.
/// </summary>
public sealed class GameSettingsInstaller(ContentFolder content, string? settingsOverlayPath = null, string? settingsOverlayJson = null)
{
    Task<(ClientSetting Client, ConfigInstaller Config)>? reading;

    public ClientSetting? clientSetting { get; private set; }
    public ConfigInstaller? configInstaller { get; private set; }

    /// <summary>
    /// Starts reading the build settings and the tables on a worker thread, so that the start goes on
    /// meanwhile (the save, the first pictures); <see cref="Install"/> then waits for them, and a table
    /// that fails to read stops it with the same error as if it had been read there.
    /// </summary>
    public void ReadAhead() => reading ??= Task.Run(() => Read(content));

    static (ClientSetting, ConfigInstaller) Read(ContentFolder content) => (ClientSetting.Load(content), ConfigInstaller.Load(content));

    public void Install(DiContainer container)
    {
        var (client, config) = reading?.GetAwaiter().GetResult() ?? Read(content);
        reading = null;
        if (settingsOverlayPath != null) BuildSettingsOverlay.Apply(settingsOverlayPath, client, config.gameSetting);
        if (settingsOverlayJson != null) BuildSettingsOverlay.Apply(new TextAsset("launch settings", settingsOverlayJson), client, config.gameSetting);
        container.BindInstance(client);
        config.InstallBindings(container);
        clientSetting = client;
        configInstaller = config;
    }
}
