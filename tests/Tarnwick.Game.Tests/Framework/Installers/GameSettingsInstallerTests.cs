/*
 * Checks how GameSettingsInstaller layers its settings and how it fails. Two tests run Install
 * through ProjectContext, so they write a temporary overlay first and must reset the app scope and
 * delete the file afterwards. The third installs into a bare DiContainer, once with ReadAhead and
 * once without, and expects the same outcome from both.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Tests.Data.Config;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Framework.Installers;

public class GameSettingsInstallerTests
{
    [Fact]
    public void The_app_scope_holds_the_shipped_settings_with_the_command_line_overlay_on_top()
    {
        using var rt = new GameTestRuntime();
        var overlay = Path.Combine(TestTemp.Root, $"tarnwick-settings-{Guid.NewGuid():N}.json");
        File.WriteAllText(overlay, """{"GameSetting": {"enableTutorial": false}}""");
        try
        {
            var settings = new GameSettingsInstaller(ContentFolder.Locate(), overlay);
            // Start runs settings.Install while it builds the app scope, so the overlay file has
            // to exist by now.
            var app = ProjectContext.Start(new ProjectContextInstaller { InstallSettings = settings.Install });
            // The scope hands out the very object the installer exposes, not a second copy.
            Assert.Same(settings.clientSetting, app.Resolve<ClientSetting>());
            Assert.False(app.Resolve<GameSetting>().enableTutorial);
            Assert.NotEmpty(app.Resolve<MapConfig>().mapDict);
            Assert.NotNull(app.Resolve<ILoadTipSetting>());
            Assert.NotNull(app.Resolve<IStarSetting>().GetStarInfo(1));
        }
        finally
        {
            // The app scope is static, so it is torn down even when an assertion fails; otherwise
            // the next Start could return this one.
            ProjectContext.Reset();
            File.Delete(overlay);
        }
    }

    [Fact]
    public void A_host_overlay_text_lands_on_top_of_the_file_overlay()
    {
        using var rt = new GameTestRuntime();
        var overlay = Path.Combine(TestTemp.Root, $"tarnwick-settings-{Guid.NewGuid():N}.json");
        File.WriteAllText(overlay, """{"ClientSetting": {"isInPurchasing": true}, "GameSetting": {"enableTutorial": true}}""");
        try
        {
            // The file sets enableTutorial to true and the text sets it to false. False must win,
            // while isInPurchasing, which the text doesn't mention, keeps the file's value.
            var settings = new GameSettingsInstaller(ContentFolder.Locate(), overlay, """{"GameSetting": {"enableTutorial": false}}""");
            var app = ProjectContext.Start(new ProjectContextInstaller { InstallSettings = settings.Install });
            Assert.True(app.Resolve<ClientSetting>().isInPurchasing);
            Assert.False(app.Resolve<GameSetting>().enableTutorial);
        }
        finally
        {
            ProjectContext.Reset();
            File.Delete(overlay);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tables_read_ahead_install_as_read_in_place_and_a_bad_one_stops_the_install_with_its_file(bool readAhead)
    {
        using var rt = new GameTestRuntime();
        var settings = new GameSettingsInstaller(ContentFolder.Locate());
        if (readAhead) settings.ReadAhead();
        var container = new DiContainer();
        settings.Install(container);
        container.Build();
        Assert.Same(settings.configInstaller!.mapConfig, container.Resolve<MapConfig>());
        Assert.NotEmpty(settings.configInstaller.mapConfig.mapDict);

        using var content = new ContentFixture();
        // A lone opening brace is incomplete JSON, so parsing this table fails.
        content.Write(GameSetting.FileName, "{");
        var broken = new GameSettingsInstaller(content.Folder);
        // This call stands outside Assert.Throws, so a read-ahead failure has to be held back and
        // surface from Install, just as it does when reading in place.
        if (readAhead) broken.ReadAhead();
        var e = Assert.Throws<ConfigException>(() => broken.Install(new DiContainer()));
        Assert.Equal(GameSetting.FileName, e.File);
        // A failed install leaves configInstaller null, so no half-loaded tables can be picked up
        // from it.
        Assert.Null(broken.configInstaller);
    }
}
