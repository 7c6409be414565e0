/*
 * Checks UI that shows or follows the 3D world: raw images fed by textures, and an anchor that
 * tracks the main camera. The tests step the headless runtime so components update, then read
 * repaint flags, pixels or canvas positions. Render textures work in a loop: painting asks for a
 * frame, SetImage delivers it, and the next step asks the UI to repaint.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Tests.UI;

public class WorldViewsTests
{
    [Fact]
    public void A_render_texture_shown_in_the_ui_repaints_only_when_the_renderer_copies_a_new_frame()
    {
        using var ui = new UiFixture();
        using var texture = new RenderTexture(64, 64, "hero preview");
        var view = ui.Add<RawImage>(ui.Rect("Preview", new Vector2(540, 960), new Vector2(200, 200)));
        view.Source = texture;
        ui.Step(2);
        // The bitmap is thrown away; only the side effect of painting matters here.
        using (ui.Render()) { }
        Assert.True(texture.IsImageWanted); // painting asked for a frame
        // Idle frames without a new image must not request a repaint, even though the texture is
        // still waiting for one.
        ui.Step(3);
        Assert.False(ui.Ui.NeedsRepaint);

        using var frame = SKImage.Create(new SKImageInfo(64, 64));
        // The test plays the renderer's part by handing over a finished frame itself.
        texture.SetImage(frame);
        ui.Step();
        Assert.True(ui.Ui.NeedsRepaint);
    }

    [Fact]
    public void A_raw_image_is_multiplied_by_its_colour_and_a_render_not_yet_copied_shows_nothing()
    {
        using var ui = new UiFixture();
        using var pixels = new SKBitmap(8, 8);
        pixels.Erase(SKColors.White);
        using var whiteImage = SKImage.FromBitmap(pixels);
        var plain = ui.Add<RawImage>(ui.Rect("Plain", new Vector2(300, 960), new Vector2(200, 200)));
        plain.Texture = whiteImage;
        var tinted = ui.Add<RawImage>(ui.Rect("Tinted", new Vector2(540, 960), new Vector2(200, 200)));
        tinted.Texture = whiteImage;
        // White multiplied by a tint gives exactly that tint, so the expected pixel equals this
        // colour.
        tinted.Color = new SKColor(40, 20, 10);
        using var texture = new RenderTexture(64, 64, "not yet drawn");
        var pending = ui.Add<RawImage>(ui.Rect("Pending", new Vector2(780, 960), new Vector2(200, 200)));
        pending.Source = texture;
        ui.Step(2);

        using var shot = ui.Render();
        Assert.Equal(SKColors.White, UiFixture.At(shot, new Vector2(300, 960)));
        Assert.Equal(new SKColor(40, 20, 10), UiFixture.At(shot, new Vector2(540, 960)));
        // Its texture never received an image, so the black that Render clears to shows through.
        Assert.Equal(SKColors.Black, UiFixture.At(shot, new Vector2(780, 960)));
    }

    [Fact]
    public void World_anchored_ui_follows_the_main_camera_without_being_told_how()
    {
        using var ui = new UiFixture();
        // The tag is what makes this the main camera; the test sets no WorldToDesign projection.
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 10, -10);
        eye.Transform.LookAt(Vector3.Zero);
        var camera = eye.AddComponent<Camera>();
        var bubble = ui.Rect("Bubble", Vector2.Zero, new Vector2(80, 80));
        var anchor = bubble.SceneObject.AddComponent(new WorldAnchor { WorldPoint = new Vector3(2, 0, 1) });
        ui.Step(2);
        var expected = camera.WorldToScreenPoint(anchor.WorldPoint);
        Assert.True(anchor.IsOnScreen);
        Assert.InRange(Vector2.Distance(bubble.CanvasPosition, new Vector2(expected.X, expected.Y)), 0, 1f);
    }
}
