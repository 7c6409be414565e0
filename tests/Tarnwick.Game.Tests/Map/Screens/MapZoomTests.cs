using System.Numerics;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Map.Screens;

public class MapZoomTests
{
    [Fact]
    public void Pinching_zooms_the_page_springs_back_from_past_the_limit_and_only_while_the_map_has_the_focus()
    {
        using var game = new MapScreensRun("map-zoom");
        var panel = game.OpenMap();
        var host = game.Run.Host;
        Assert.Equal(1f, panel.curMapScale);

        // Two fingers spread apart: the page grows with them and cannot be dragged meanwhile.
        host.Press(new Vector2(500, 900), 0);
        host.Press(new Vector2(580, 900), 1);
        host.Step();
        for (var i = 1; i <= 10; i++)
        {
            host.MoveTo(new Vector2(500 - i * 20, 900), 0);
            host.MoveTo(new Vector2(580 + i * 20, 900), 1);
            host.Step();
        }
        Assert.True(panel.curMapScale > 1.2f, $"scale {panel.curMapScale}");
        Assert.False(panel.mapScrollRect.Enabled);
        // Far past the largest scale the page only creeps on.
        for (var i = 11; i <= 40; i++)
        {
            host.MoveTo(new Vector2(500 - i * 20, 900), 0);
            host.MoveTo(new Vector2(580 + i * 20, 900), 1);
            host.Step();
        }
        Assert.InRange(panel.curMapScale, panel.scaleRange.Y, panel.scaleRange.Y + (panel.scaleRange.Y - panel.scaleRange.X));
        host.Release(new Vector2(0, 900), 0);
        host.Release(new Vector2(1080, 900), 1);
        host.Step(30);
        Assert.Equal(panel.scaleRange.Y, panel.curMapScale);
        Assert.Equal(panel.scaleRange.Y, panel.mapViewTran.LocalScale.X, 3);
        Assert.True(panel.mapScrollRect.Enabled);

        // A town's panel takes the focus, and the pinch with it; every show starts at scale 1 again.
        game.Tap("Foshan");
        Assert.False(panel.ScaleGesture!.IsListening);
        game.Tap("Icon button close");
        Assert.True(panel.ScaleGesture!.IsListening);
        game.Tap("MapCloseButton");
        host.Step(60);
        game.OpenMap();
        Assert.Equal(1f, panel.curMapScale);
    }
}
