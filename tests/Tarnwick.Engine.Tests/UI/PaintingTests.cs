/*
 * Renders small scenes to a bitmap and reads single pixels to see that images land, clip, fade and
 * fill where they should. Other tests watch counters instead: how often the UI painted, how much
 * memory idle frames took and how often a vector sprite was rasterised. Points are given in canvas
 * units with y up and looked up through the fixture's At. Whatever no image covers reads as black.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.UI;

namespace Tarnwick.Engine.Tests.UI;

public sealed class PaintingTests
{
    [Fact]
    public void ImagesPaintWhereTheirRectanglesAreWithYUp()
    {
        using var ui = new UiFixture();
        var low = ui.Rect("Low", new Vector2(200, 200), new Vector2(200, 200));
        ui.Add<Image>(low).Color = SKColors.Red;
        var masked = ui.Rect("Mask", new Vector2(800, 1700), new Vector2(200, 200));
        masked.SceneObject.AddComponent<RectMask>();
        var inner = ui.Rect("Inner", new Vector2(100, 100), new Vector2(600, 600), masked);
        ui.Add<Image>(inner).Color = SKColors.Lime;
        var faded = ui.Rect("Faded", new Vector2(540, 960), new Vector2(200, 200));
        ui.Add<Image>(faded).Color = SKColors.White;
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        using var bmp = ui.Render();
        Assert.Equal(SKColors.Red, UiFixture.At(bmp, new Vector2(200, 200)));
        // y 1720 is 1920 - 200, where the red square would appear if y were not flipped on the way
        // to the bitmap.
        Assert.Equal(SKColors.Black, UiFixture.At(bmp, new Vector2(200, 1720)));
        Assert.Equal(SKColors.Lime, UiFixture.At(bmp, new Vector2(800, 1700)));
        // The inner image spans y 1400..2000 but the mask only y 1600..1800, so this point is
        // inside the image and outside the mask.
        Assert.Equal(SKColors.Black, UiFixture.At(bmp, new Vector2(800, 1500))); // clipped by the mask
        var grey = UiFixture.At(bmp, new Vector2(540, 960));
        // White at half alpha over black is about 127.5; the range leaves room for rounding.
        Assert.InRange(grey.Red, 120, 136);
    }

    [Fact]
    public void FilledImagesShowOnlyTheirAmount()
    {
        using var ui = new UiFixture();
        var bar = ui.Rect("Bar", new Vector2(540, 960), new Vector2(800, 100));
        var image = ui.Add<Image>(bar);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        // The bar spans x 140..940, so a quarter of it is 200 units and ends at x 340. The two
        // points read below lie on either side of that.
        image.FillAmount = 0.25f;
        using var bmp = ui.Render();
        Assert.Equal(SKColors.White, UiFixture.At(bmp, new Vector2(200, 960)));
        Assert.Equal(SKColors.Black, UiFixture.At(bmp, new Vector2(500, 960)));
    }

    [Fact]
    public void AnUnchangedFrameNeitherRepaintsNorAllocates()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("Panel", new Vector2(540, 960), new Vector2(800, 600));
        ui.Add<Image>(panel);
        var label = ui.Add<Text>(ui.Rect("Label", new Vector2(540, 960), new Vector2(700, 200)));
        label.Value = "收费站今日收入";
        var list = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10;
        var view = ui.Rect("View", new Vector2(540, 400), new Vector2(600, 300));
        var content = ui.Rect("Content", Vector2.Zero, new Vector2(600, 900), view);
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 900));
        view.SceneObject.AddComponent(new ScrollRect { Content = content });
        var fieldText = ui.Add<Text>(ui.Rect("FieldText", new Vector2(540, 1700), new Vector2(400, 80)));
        fieldText.SceneObject.AddComponent(new InputField { TextComponent = fieldText });
        // Maps the anchor's point to (166.65, 388.85). The bubble thus sits at a fractional place,
        // and working that out again in each frame must not count as a change.
        ui.Ui.WorldToDesign = p => new Vector2(p.X, p.Y) * 0.5f;
        var bubble = ui.Rect("Bubble", Vector2.Zero, new Vector2(80, 80));
        ui.Add<Image>(bubble);
        bubble.SceneObject.AddComponent(new WorldAnchor { WorldPoint = new Vector3(333.3f, 777.7f, 5) });
        // Lets layout, scrolling and the anchor settle before the render, after which nothing
        // should be left to paint.
        ui.Step(3);
        using (ui.Render()) { }
        Assert.False(ui.Ui.NeedsRepaint);

        var painted = ui.Ui.PaintCount;
        // One-time costs, such as JIT compilation and buffers growing to size, must fall before
        // the measurement, or the exact zero below could not hold.
        ui.Step(5); // warm every path once
        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.Step(30);
        // Read before the assertions, which may allocate on this thread themselves. The counter
        // covers only the current thread.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False(ui.Ui.NeedsRepaint);
        Assert.Equal(painted, ui.Ui.PaintCount);
        Assert.Equal(0, allocated);

        label.Value = "收费站今日收入 +1";
        // Guards against a UI that passes the checks above merely because it never asks for a
        // repaint.
        Assert.True(ui.Ui.NeedsRepaint);
    }

    [Fact]
    public void VectorSpritesAreRasterisedOncePerSize()
    {
        using var ui = new UiFixture();
        var sprite = Sprite.FromSvg("<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'><circle cx='32' cy='32' r='30' fill='#ff0000'/></svg>");
        var rt = ui.Rect("Icon", new Vector2(540, 960), new Vector2(128, 128));
        ui.Add<Image>(rt).Sprite = sprite;
        using (var bmp = ui.Render()) Assert.Equal(SKColors.Red, UiFixture.At(bmp, new Vector2(540, 960)));
        // A second render at the same size must reuse the raster, so the count stays at 1 until
        // the size changes.
        using (ui.Render()) { }
        Assert.Equal(1, sprite.RasterCount);
        rt.SizeDelta = new Vector2(256, 256);
        using (ui.Render()) { }
        Assert.Equal(2, sprite.RasterCount);
    }
}
