/*
 * Compares an image drawn from its sprite with the same image painted from a stored copy, pixel by
 * pixel. An image is drawn from its sprite on its first render, copied on the next one at the same
 * place, and painted from that copy afterwards. CopiesMade and HoldsCopy tell which path a render
 * took, so the number and order of renders in each test matter. The first test covers still images
 * and moves by whole pixels; the second covers moves by fractions of a pixel, where a copy is of
 * no use.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Tests.UI;

/// <summary>An image painted again where it was is copied from a picture of it; the screen must not tell.</summary>
public sealed class ImageCopyTests
{
    // Half a pixel per design unit, as the window's 540×960 picture has.
    const float Scale = 0.5f;

    /// <summary>Art with soft edges, a gradient and a border to slice by.</summary>
    static Sprite Art() => Sprite.FromDrawing(new Vector2(64, 64), canvas =>
    {
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(64, 64),
            [new SKColor(250, 200, 60), new SKColor(40, 120, 220, 200)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRect(2, 2, 62, 62), 14, 14, fill);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(90, 40, 20) };
        canvas.DrawCircle(32, 32, 20, ring);
    }, "art", new Edges(20, 20, 20, 20));

    /// <summary>
    /// Edges are given as left, right, top, bottom, so the bottom border is 72. The inner panel
    /// ends at y 136 of 200, counted downwards, which is 64 from the bottom and so lies inside that
    /// border.
    /// </summary>
    static Sprite Card() => Sprite.FromDrawing(new Vector2(160, 200), c =>
    {
        void Round(float l, float t, float r, float b, float radius, SKColor color)
        {
            using var p = new SKPaint { IsAntialias = true, Color = color };
            c.DrawRoundRect(new SKRect(l, t, r, b), radius, radius, p);
        }
        Round(0, 0, 160, 200, 30, new SKColor(120, 80, 40));
        Round(5, 5, 155, 195, 26, new SKColor(200, 170, 120));
        Round(5, 5, 155, 187, 26, new SKColor(255, 245, 223));
        Round(17, 17, 143, 136, 16, new SKColor(255, 253, 246));
        Round(17, 17, 143, 40, 12, new SKColor(255, 255, 255, 120));
    }, "card", new Edges(36, 36, 36, 72));

    /// <summary>
    /// Pairs a case name with the largest difference allowed in any colour channel. The names must
    /// match the switch labels in the test exactly: one that matches none would quietly test a
    /// plain 128×128 image.
    /// </summary>
    public static TheoryData<string, int> Cases => new()
    {
        // Whole pixels and the art's own size: the copy holds exactly what the sprite draws.
        { "simple at whole pixels", 0 },
        { "simple at part pixels, stretched", 1 },
        { "sliced", 1 },
        { "sliced and grown by its parent", 1 },
        { "tinted and faded", 1 },
        { "additive", 1 },
        { "filled radially", 1 },
        { "card at full scale", 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AStillImageIsCopiedOnceAndLooksAsItWasDrawn(string name, int tolerance)
    {
        using var ui = new UiFixture();
        // Soft edges, fading and additive painting depend on the colour underneath, so a coloured
        // backdrop lets a wrong blend show up in the comparison.
        var backdrop = ui.Add<Image>(ui.Rect("Backdrop", new Vector2(540, 960), new Vector2(1080, 1920)));
        backdrop.Color = new SKColor(30, 90, 60);
        var holder = ui.Rect("Holder", new Vector2(540, 960), new Vector2(400, 300));
        var rt = ui.Rect("Image", Vector2.Zero, new Vector2(128, 128), holder);
        var image = ui.Add<Image>(rt);
        image.Sprite = Art();
        var scale = Scale;
        switch (name)
        {
            case "simple at whole pixels":
                // The holder's lower left corner is at (340, 810), so the image is centred on
                // (240, 850) with its left edge at 176, or pixel 88. Its 128 units make 64 pixels,
                // the art's own size, so nothing is resampled and the tolerance can be 0.
                rt.AnchoredPosition = new Vector2(-100, 40);
                break;
            case "simple at part pixels, stretched":
                rt.AnchoredPosition = new Vector2(-100.7f, 40.3f);
                rt.SizeDelta = new Vector2(151.3f, 97.9f);
                break;
            case "sliced":
                image.Type = ImageType.Sliced;
                rt.AnchoredPosition = new Vector2(10.6f, -7.1f);
                rt.SizeDelta = new Vector2(333.3f, 111.1f);
                break;
            case "sliced and grown by its parent":
                image.Type = ImageType.Sliced;
                rt.SizeDelta = new Vector2(300, 160);
                // The size comes partly from the parent here: 300 × 1.037 = 311.1 units, or 155.55
                // pixels, although the image's own SizeDelta is a round number.
                holder.LocalScale = new Vector3(1.037f, 1.037f, 1);
                break;
            case "tinted and faded":
                image.Color = new SKColor(255, 160, 120, 200);
                rt.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.6f;
                rt.AnchoredPosition = new Vector2(33.3f, 0.9f);
                break;
            case "additive":
                image.Additive = true;
                // At half a pixel per unit, 5.5 units are 2.75 pixels, so the art falls between
                // pixels.
                rt.AnchoredPosition = new Vector2(5.5f, 5.5f);
                break;
            case "card at full scale":
                image.Sprite = Card();
                image.Type = ImageType.Sliced;
                rt.SizeDelta = new Vector2(384, 260);
                holder.AnchoredPosition = new Vector2(-331.3f, -477.7f);
                // One pixel per unit, so the later move of (6, -4) is 6 and 4 pixels here, against
                // 3 and 2 in the other cases. Both are whole.
                scale = 1;
                break;
            case "filled radially":
                image.Type = ImageType.Filled;
                image.FillMethod = FillMethod.Radial360;
                image.FillAmount = 0.62f;
                rt.AnchoredPosition = new Vector2(-0.3f, 12.7f);
                break;
        }

        // The first render draws from the sprite and gives the reference picture; it must come
        // before the render that makes the copy.
        using var drawn = ui.Render(scale);
        Assert.Equal(0, image.CopiesMade);
        using (ui.Render(scale)) Assert.Equal(1, image.CopiesMade);
        // The count stays at 1, so this picture was painted from the copy made by the render
        // before.
        using var copied = ui.Render(scale);
        Assert.Equal(1, image.CopiesMade);
        AssertAlike(drawn, copied, tolerance);

        // Moved by whole pixels, it keeps its copy, which lands where the sprite would.
        rt.AnchoredPosition += new Vector2(6, -4);
        using var moved = ui.Render(scale);
        Assert.Equal(1, image.CopiesMade);
        // A fresh sprite with the same look makes the image draw from its sprite again at the new
        // place, which gives a reference for the moved copy. The count below stays at 1 because
        // this is the first render with that sprite.
        image.Sprite = name == "card at full scale" ? Card() : Art();
        using var movedDrawn = ui.Render(scale);
        Assert.Equal(1, image.CopiesMade);
        AssertAlike(movedDrawn, moved, tolerance);
    }

    [Fact]
    public void AnImageMovingByPartsOfAPixelIsDrawnFromItsSpriteAndHoldsNoCopy()
    {
        using var ui = new UiFixture();
        var rt = ui.Rect("Coin", new Vector2(300, 300), new Vector2(88, 88));
        var image = ui.Add<Image>(rt);
        image.Sprite = Art();
        using (ui.Render(Scale)) { }
        using (ui.Render(Scale)) { }
        Assert.True(image.HoldsCopy);
        for (var i = 0; i < 10; i++)
        {
            // Each step is 0.185 by 0.105 pixels, and ten steps come to 1.85 by 1.05, so the image
            // does not reach a place a whole number of pixels from its copy.
            rt.AnchoredPosition += new Vector2(0.37f, 0.21f);
            using (ui.Render(Scale)) { }
        }
        Assert.Equal(1, image.CopiesMade);
        Assert.False(image.HoldsCopy, "the copy of the old place is let go");
        rt.SceneObject.SetActive(false);
        rt.SceneObject.SetActive(true);
        // The image now stands still, so two renders are enough for a second copy.
        using (ui.Render(Scale)) { }
        using (ui.Render(Scale)) { }
        Assert.Equal(2, image.CopiesMade);
    }

    /// <summary>
    /// Finds the largest difference in any of the four channels over all pixels. For example, (250,
    /// 200, 60) against (249, 200, 62) gives 2, which fails at a tolerance of 1. The loops run over
    /// the size of the expected bitmap, so both pictures must be rendered at the same scale.
    /// </summary>
    static void AssertAlike(SKBitmap expected, SKBitmap actual, int tolerance)
    {
        var worst = 0;
        for (var y = 0; y < expected.Height; y++)
            for (var x = 0; x < expected.Width; x++)
            {
                var a = expected.GetPixel(x, y);
                var b = actual.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))));
            }
        Assert.True(worst <= tolerance, $"a pixel differs by {worst}, more than {tolerance}");
    }
}
