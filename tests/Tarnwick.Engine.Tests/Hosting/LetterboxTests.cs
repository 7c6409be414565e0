using System.Numerics;
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Engine.Tests.Hosting;

public class LetterboxTests
{
    // window size → expected design area in window pixels (x, y from the top, width, height)
    public static TheoryData<int, int, int, int, int, int> Windows => new()
    {
        { 1080, 1920, 0, 0, 1080, 1920 },   // exact
        { 2160, 3840, 0, 0, 2160, 3840 },   // dense display, twice the pixels
        { 1920, 1080, 656, 0, 608, 1080 },  // landscape: bars left and right
        { 1080, 2400, 0, 240, 1080, 1920 }, // taller phone shape: bars top and bottom
        { 529, 941, 0, 0, 529, 940 },       // odd sizes leave a pixel of bar rather than stretch
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Design_area_is_the_largest_centred_portrait_rectangle(int w, int h, int x, int y, int vw, int vh)
    {
        var box = new Letterbox(w, h);
        Assert.Equal((x, y, vw, vh), (box.ViewX, box.ViewY, box.ViewWidth, box.ViewHeight));
        Assert.Equal(h - y - vh, box.GlViewY);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Corners_map_to_design_corners_with_y_up_and_back(int w, int h, int x, int y, int vw, int vh)
    {
        var box = new Letterbox(w, h);
        AssertNear(new Vector2(0, DesignSpace.Height), box.PixelToDesign(new Vector2(x, y)));
        AssertNear(new Vector2(DesignSpace.Width, 0), box.PixelToDesign(new Vector2(x + vw, y + vh)));
        var p = new Vector2(300, 1500);
        AssertNear(p, box.PixelToDesign(box.DesignToPixel(p)));
    }

    [Fact]
    public void A_click_in_a_bar_lands_outside_the_design_area()
    {
        var box = new Letterbox(1920, 1080);
        var left = box.PixelToDesign(new Vector2(10, 540));
        Assert.True(left.X < 0);
        Assert.InRange(left.Y, 0, DesignSpace.Height);
    }

    [Fact]
    public void A_minimised_window_has_no_design_area_and_maps_to_the_origin()
    {
        var box = new Letterbox(0, 0);
        Assert.True(box.IsEmpty);
        Assert.Equal(Vector2.Zero, box.PixelToDesign(new Vector2(5, 5)));
    }

    [Theory]
    [InlineData(1280, 1024, 530, 942)] // the test screen
    [InlineData(2560, 1400, 725, 1288)]
    [InlineData(600, 2000, 552, 981)]  // a narrow display limits the width instead
    public void The_window_opens_as_large_as_fits_the_display(int usableW, int usableH, int w, int h)
    {
        Assert.Equal((w, h), DesignSpace.FitWindow(usableW, usableH));
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
