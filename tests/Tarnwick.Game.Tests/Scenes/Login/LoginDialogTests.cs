/*
 * Drives three pieces of the start-up screens on their own: the message popup, the logo and the
 * splash pages. Each test builds its piece through a layout or a registered scene inside a
 * disposable scope, then moves time on by hand with Step or Run. Fades, waits and scene changes
 * therefore get only as far as the test lets them, and the assertions between those calls read the
 * state at known moments.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.World.Resources;
using Tarnwick.Game.Scenes.Login;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Tests.Framework.UI;

namespace Tarnwick.Game.Tests.Scenes.Login;

public class LoginDialogTests
{
    [Fact]
    public void Queued_messages_show_one_at_a_time_and_confirming_the_last_closes_the_game()
    {
        using var ui = new UiScope();
        var popup = LoginDialogsLayout.Popup(ui.Canvas.Transform);
        ui.Step();

        // Both messages are handed over before any time passes, so the second has to wait behind
        // the first.
        popup.PopupMsg("存档校验失败");
        popup.PopupMsg("存档格式错误");
        ui.Run(0.6f);
        Assert.Equal("存档校验失败", popup.tipText.Value);

        // No time runs between this press and the next assertion, so the press itself must swap
        // the text; only the press on the last message may request the quit.
        Assert.True(popup.confirmBtn.Press());
        Assert.Equal("存档格式错误", popup.tipText.Value);
        Assert.False(Runtime.Current.App.QuitRequested);

        Assert.True(popup.confirmBtn.Press());
        Assert.True(Runtime.Current.App.QuitRequested);
    }

    /// <summary>
    /// One registered path, one unregistered path and one empty path; the last two must both end
    /// with the title still active.
    /// </summary>
    [Theory]
    [InlineData("Store/Logo", true)]
    [InlineData("Store/Missing", false)]
    [InlineData("", false)]
    public void A_packaged_logo_picture_replaces_the_emblem_and_its_title_and_without_one_the_game_logo_stays(string path, bool replaced)
    {
        using var ui = new UiScope();
        var picture = Sprite.FromDrawing(new Vector2(8), _ => { }, "store logo");
        var catalog = new ResourceCatalog();
        catalog.Register("Store/Logo", () => picture);
        ProjectContext.Start(new ProjectContextInstaller { Resources = catalog });
        var logo = LoginLogoLayout.Build(ui.Canvas.Transform, path);
        Assert.Equal(0f, logo.fadeGroup.Alpha);

        var routine = Runtime.Current.Routines.Start(logo.ShowLogo());
        ui.Run(0.5f);

        Assert.True(routine.IsDone);
        Assert.Equal(replaced, logo.logo.Sprite == picture);
        Assert.Equal(!replaced, logo.localizedTitle.ActiveSelf);
        Assert.Equal(1f, logo.fadeGroup.Alpha);
    }

    [Fact]
    public void Splash_pages_show_two_seconds_each_and_then_the_next_scene_loads_alone()
    {
        using var rt = new GameTestRuntime();
        var pages = new List<SceneObject>();
        var scenes = rt.Test.Runtime.Scenes;
        // The pages are created before the control because ToArray copies the list at that moment;
        // a page added later would not reach it.
        scenes.Register("Splash", _ =>
        {
            for (var i = 0; i < 3; i++) pages.Add(new SceneObject("Page " + i));
            new SceneObject("Splash").AddComponent(new SplashScreenControl { splashNodeArr = pages.ToArray() });
        });
        scenes.Register("Next", _ => { });
        rt.Test.LoadScene("Splash", _ => { });

        string Shown() => string.Join(",", pages.Where(p => p.ActiveSelf).Select(p => p.Name));
        // The samples fall at 1.9, 3.9 and 5.9 seconds, each 0.1 before a page change is due at 2,
        // 4 and 6.
        rt.Run(1.9f);
        Assert.Equal("Page 0", Shown());
        rt.Run(2f);
        Assert.Equal("Page 1", Shown());
        rt.Run(2f);
        Assert.Equal("Page 2", Shown());
        Assert.Null(scenes.GetByName("Next"));
        rt.Run(0.5f);
        // At 6.4 seconds the whole list of loaded scenes is compared, so a splash scene left
        // loaded would fail here too.
        Assert.Equal(["Next"], scenes.LoadedScenes.Select(s => s.Name));
    }
}
