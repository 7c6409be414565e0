/*
 * Checks that a renderer's ShadowMesh shapes its shadow while its Mesh is still what gets drawn.
 * The test renders the diorama offscreen with the crate's shadow mesh moved aside, then compares
 * ground brightness at chosen world points, which Sample finds in the picture and Luma reduces to
 * one number.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Tests;

namespace Tarnwick.Desktop.Tests.Rendering;

public class ShadowMeshTests
{
    const int Width = 540;
    const int Height = 960;

    [DisplayFact]
    public void A_renderer_with_a_shadow_mesh_casts_that_shape_and_still_draws_its_own()
    {
        using var rt = new TestRuntime();
        using var gl = new OffscreenGl(Width, Height);
        using var renderer = new WorldRenderer(gl.Gl, Path.Combine(AppContext.BaseDirectory, "content"));
        Diorama scene = null!;
        rt.LoadScene("diorama", _ => scene = Diorama.Build());
        // The stand-in stands three units to the left of the crate it belongs to.
        var shift = new Vector3(-3f, 0, -2f);
        scene.Box.ShadowMesh = new MeshBuilder().Box(new Vector3(0, 0.8f, 0) + shift, new Vector3(2, 1.6f, 2), Diorama.Crate).Build("stand-in");
        // Followed back towards the sun, this ground point meets the crate's side at (1, 1, 0.75),
        // so the crate's own shape would shade it.
        var behind = new Vector3(1.6f, 0, 1.2f);

        rt.Step();
        gl.Bind();
        renderer.Render(rt.Runtime, Width, Height, new PixelViewport(0, 0, Width, Height));
        using var picture = gl.ReadPixels();

        var open = Luma(Sample(picture, scene.Camera, new Vector3(3f, 0, -3f)));
        Assert.True(Luma(Sample(picture, scene.Camera, behind)) > open - 0.05f, "the crate itself casts nothing");
        Assert.True(Luma(Sample(picture, scene.Camera, behind + shift)) < open - 0.1f, "its stand-in casts the shadow");
        var face = Sample(picture, scene.Camera, new Vector3(0, 0.8f, -1f));
        // The crate's colour has red about 0.66 above blue, the meadow's about 0.18, so 0.3 tells
        // them apart.
        Assert.True(face.X > face.Z + 0.3f, $"the crate is still drawn, warm in the sun: {face}");
    }

    static Vector3 Sample(SKBitmap picture, Camera camera, Vector3 world)
    {
        var p = camera.WorldToPixelPoint(world);
        var x = (int)MathF.Round(p.X);
        // Pixel points count up from the bottom but bitmap rows down from the top: height 0
        // becomes row 959.
        var y = Height - 1 - (int)MathF.Round(p.Y);
        var sum = Vector3.Zero;
        for (var dy = -2; dy <= 2; dy++)
            for (var dx = -2; dx <= 2; dx++)
            {
                // Clamping repeats border pixels at the picture's edge, so the sum still holds 25
                // samples.
                var c = picture.GetPixel(Math.Clamp(x + dx, 0, Width - 1), Math.Clamp(y + dy, 0, Height - 1));
                sum += new Vector3(c.Red, c.Green, c.Blue) / 255f;
            }
        return sum / 25f;
    }

    static float Luma(Vector3 c) => 0.299f * c.X + 0.587f * c.Y + 0.114f * c.Z;
}
