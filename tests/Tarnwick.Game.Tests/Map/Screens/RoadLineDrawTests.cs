/*
 * Checks the mesh RoadLineDraw builds for a line of points, by counting vertices and triangles,
 * and the damping curve of MapUICtl.RubberDelta. Draw sets up a line ten wide on a new scene node
 * and hands back the filled mesh; the tests that use it create a TestRuntime first and keep it
 * until they end. The rubber-band test needs neither, as it calls plain static arithmetic.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Map.Screens;

namespace Tarnwick.Game.Tests.Map.Screens;

public class RoadLineDrawTests
{
    static (UiMesh mesh, RoadLineDraw draw) Draw(params Vector2[] points)
    {
        var node = new SceneObject("Roads", null, rectTransform: true);
        var graphic = node.AddComponent<MeshGraphic>();
        var draw = node.AddComponent(new RoadLineDraw { graphic = graphic, lineWidth = 10 });
        var mesh = new UiMesh();
        draw.DrawLineMesh(mesh, [.. points], SKColors.White);
        return (mesh, draw);
    }

    static Vector2 Turn(float degrees, float length)
    {
        var a = degrees * MathF.PI / 180;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * length;
    }

    [Fact]
    public void A_straight_road_is_one_quad_whose_texture_runs_along_it()
    {
        using var rt = new TestRuntime();
        var (mesh, _) = Draw(Vector2.Zero, new Vector2(100, 0));
        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal(2, mesh.TriangleCount);
    }

    [Theory]
    [InlineData(35f, 3)]
    [InlineData(-35f, 3)]
    [InlineData(8f, 0)]
    [InlineData(90f, 9)]
    public void A_turn_is_fanned_in_ten_degree_steps_plus_a_closing_triangle(float degrees, int fanPoints)
    {
        using var rt = new TestRuntime();
        var corner = new Vector2(100, 0);
        // The second leg is turned from the first, which runs along X, so the angle given is the
        // angle of the join.
        var (mesh, _) = Draw(Vector2.Zero, corner, corner + Turn(degrees, 100));
        // Two quads, and the join: outer and pivot, a fan point and a pivot per step, then the next outer.
        Assert.Equal(8 + 2 * fanPoints + 3, mesh.VertexCount);
        // 35° holds three whole steps: 17 vertices and 8 triangles, the same to either side. 8°
        // holds none, which leaves 11 and 5.
        Assert.Equal(4 + fanPoints + 1, mesh.TriangleCount);
    }

    [Fact]
    public void Two_points_in_the_same_place_make_a_flat_quad_not_an_error()
    {
        using var rt = new TestRuntime();
        var (mesh, _) = Draw(new Vector2(5, 5), new Vector2(5, 5));
        Assert.Equal(4, mesh.VertexCount);
    }

    [Fact]
    public void Rubber_band_past_a_limit_never_goes_further_than_the_range()
    {
        Assert.Equal(0, MapUICtl.RubberDelta(0, 1));
        // The result has the opposite sign to the first argument: one whole range past the limit
        // gives back a sixth of it.
        Assert.Equal(1f / 6f, MapUICtl.RubberDelta(-1, 1), 4);
        Assert.True(MapUICtl.RubberDelta(-1000, 1) < 1);
        Assert.Equal(-MapUICtl.RubberDelta(-0.5f, 1), MapUICtl.RubberDelta(0.5f, 1), 5);
        // A collapsed range has no room to stretch.
        Assert.Equal(0, MapUICtl.RubberDelta(-1, 0));
    }
}
