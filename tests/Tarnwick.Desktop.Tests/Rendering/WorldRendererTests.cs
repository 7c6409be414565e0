/*
 * Renders small scenes off screen with WorldRenderer and checks what a viewer would see by reading
 * pixels back. Frame steps the runtime, binds the target and draws; Sample then finds a world
 * point in the picture through the camera, and Luma turns its colour into one brightness to
 * compare. Several tests draw once, change a single thing and draw again, so that the first
 * picture is the measure for the second. Others watch the renderer's counters, the copies of a
 * render texture or the memory allocated.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Tests;

namespace Tarnwick.Desktop.Tests.Rendering;

public class WorldRendererTests
{
    const int Width = 540;
    const int Height = 960;

    static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Steps before drawing, so that changes a test made since the last frame are in the picture.
    /// The image stays in the target until the next call, and ReadPixels returns the latest one.
    /// </summary>
    static void Frame(TestRuntime rt, WorldRenderer renderer, OffscreenGl gl)
    {
        rt.Step();
        gl.Bind();
        renderer.Render(rt.Runtime, Width, Height, new PixelViewport(0, 0, Width, Height));
    }

    [DisplayFact]
    public void A_sunlit_bevelled_box_shows_a_bright_and_a_shaded_face_and_casts_a_shadow()
    {
        using var rt = new TestRuntime();
        using var gl = new OffscreenGl(Width, Height);
        using var renderer = new WorldRenderer(gl.Gl, ContentDirectory);
        Diorama scene = null!;
        rt.LoadScene("diorama", _ => scene = Diorama.Build());

        Frame(rt, renderer, gl);
        using var picture = gl.ReadPixels();
        // Written before the assertions, so the picture is there to look at when one of them
        // fails.
        FramebufferCapture.SavePng(picture, Path.Combine(TestTemp.Root, "tarnwick-world-renderer.png"));

        var camera = scene.Camera;
        var litFace = Sample(picture, camera, new Vector3(0, 0.8f, -1f));      // faces the sun and the camera
        var shadedFace = Sample(picture, camera, new Vector3(1f, 0.8f, 0));    // faces away from the sun
        var inShadow = Sample(picture, camera, new Vector3(1.6f, 0, 1.2f));    // on the ground behind the box
        var openGround = Sample(picture, camera, new Vector3(-3f, 0, -2f));

        // Brightness runs from 0 to 1, so the margin of 0.1 asks for a difference of about 25
        // levels out of 255, well beyond rounding.
        Assert.True(Luma(litFace) > Luma(shadedFace) + 0.1f, $"lit face {litFace} should outshine the shaded face {shadedFace}");
        Assert.True(Luma(inShadow) < Luma(openGround) - 0.1f, $"the shadow {inShadow} should be darker than open ground {openGround}");
        // Still coloured in the shade: ambient light, not black.
        Assert.True(Luma(shadedFace) > 0.15f && Luma(inShadow) > 0.15f, $"shade is too dark: {shadedFace}, {inShadow}");
        // Warm: the crate stays orange in the sun instead of washing out to white.
        Assert.True(litFace.X > litFace.Z + 0.3f, $"the crate should look warm, got {litFace}");
    }

    /// <summary>
    /// A render texture is copied back for the UI only after someone has read Image. The test
    /// follows ImageVersion through four frames to pin that down, then checks the copied picture
    /// and the screen's own.
    /// </summary>
    [DisplayFact]
    public void A_render_texture_camera_with_every_effect_fills_the_image_the_ui_shows()
    {
        using var rt = new TestRuntime();
        using var gl = new OffscreenGl(Width, Height);
        using var renderer = new WorldRenderer(gl.Gl, ContentDirectory);
        Diorama scene = null!;
        using var texture = new RenderTexture(200, 150, "viewer");
        rt.LoadScene("diorama", _ =>
        {
            scene = Diorama.Build();
            var viewer = new Engine.Scenes.SceneObject("viewer camera");
            viewer.Transform.Position = new Vector3(0, 3, -6);
            viewer.Transform.LookAt(new Vector3(0, 0.8f, 0));
            var camera = viewer.AddComponent<Camera>();
            camera.TargetTexture = texture;
            // Fully transparent, so that the corner pixel can show whether the effects keep alpha
            // or fill it in.
            camera.ClearColor = new Vector4(0, 0, 0, 0);
            camera.Depth = -1;
            var effects = viewer.AddComponent<PostEffects>();
            effects.AntiAliasing = AntiAliasingMode.FastApproximate;
            effects.TiltShift.Active = true;
            effects.FilmGrain.Active = true;
        });

        Frame(rt, renderer, gl);
        Assert.Equal(0, texture.ImageVersion); // nothing showed it yet, so nothing was copied back
        Assert.Null(texture.Image);            // a UI image looks: the next frame is copied
        Frame(rt, renderer, gl);
        Assert.Equal(1, texture.ImageVersion);
        // This read does two things: it fetches the first copy and, as another look at the image,
        // asks for the next one. That is why the third frame brings the version to 2 and the
        // fourth, with no read in between, leaves it there.
        using var bitmap = SKBitmap.FromImage(texture.Image!);
        Frame(rt, renderer, gl);
        Assert.Equal(2, texture.ImageVersion);
        Frame(rt, renderer, gl);
        Assert.Equal(2, texture.ImageVersion); // no one looked at the last copy: no new one

        // The middle of the 200 by 150 texture, where the camera's aim at the crate puts it.
        var centre = bitmap.GetPixel(100, 75);
        var corner = bitmap.GetPixel(2, 2);
        Assert.True(centre.Alpha == 255 && centre.Red > centre.Blue + 40, $"the crate should fill the middle, got {centre}");
        Assert.True(corner.Alpha < 10, $"the clear colour keeps its transparency, got {corner}");
        // The screen camera still drew its own view: the crate there is where the main camera sees it.
        using var screen = gl.ReadPixels();
        // Reads the screen after four frames in which both cameras drew, so a view that ended up
        // in the wrong target would show here.
        Assert.True(Luma(Sample(screen, scene.Camera, new Vector3(0, 1.6f, 0))) > 0.5f);
    }

    /// <summary>
    /// The same two points are sampled before and after the effect is added. The crate, inside the
    /// hole, must keep its colour, while the ground outside must lose more than half its
    /// brightness.
    /// </summary>
    [DisplayFact]
    public void Darkening_shades_everything_but_a_round_hole_around_its_target()
    {
        using var rt = new TestRuntime();
        using var gl = new OffscreenGl(Width, Height);
        using var renderer = new WorldRenderer(gl.Gl, ContentDirectory);
        Diorama scene = null!;
        rt.LoadScene("diorama", _ => scene = Diorama.Build());
        var crate = new Vector3(0, 1.6f, 0);
        var ground = new Vector3(-3f, 0, -2f);

        Frame(rt, renderer, gl);
        using var before = gl.ReadPixels();
        var effects = scene.Camera.SceneObject.AddComponent<PostEffects>();
        effects.Darkening.Active = true;
        // The hole is given in screen points, whereas Sample goes through WorldToPixelPoint. The
        // two conversions must not be swapped.
        var centre = scene.Camera.WorldToScreenPoint(crate);
        effects.Darkening.Holes.Add(new DarkeningHole(new Vector2(centre.X, centre.Y), 200f));
        Frame(rt, renderer, gl);
        using var after = gl.ReadPixels();

        var camera = scene.Camera;
        // The distance is taken over all three channels, so a change of hue at equal brightness
        // would fail too. The limit of 0.02 is about five levels out of 255.
        Assert.True(Vector3.Distance(Sample(before, camera, crate), Sample(after, camera, crate)) < 0.02f, "inside the hole nothing changes");
        Assert.True(Luma(Sample(after, camera, ground)) < Luma(Sample(before, camera, ground)) * 0.5f, "outside the hole it is dark");
    }

    /// <summary>
    /// Turns on several effects, blending and a faulty mesh together, so that one measurement
    /// covers their paths through the renderer.
    /// </summary>
    [DisplayFact]
    public void A_frame_with_nothing_changing_allocates_nothing()
    {
        using var rt = new TestRuntime();
        using var gl = new OffscreenGl(Width, Height);
        using var renderer = new WorldRenderer(gl.Gl, ContentDirectory);
        rt.LoadScene("diorama", _ =>
        {
            var scene = Diorama.Build();
            var effects = scene.Camera.SceneObject.AddComponent<PostEffects>();
            effects.AntiAliasing = AntiAliasingMode.FastApproximate;
            effects.TiltShift.Active = true;
            effects.FilmGrain.Active = true;
            effects.Darkening.Active = true;
            effects.Darkening.Holes.Add(new DarkeningHole(new Vector2(540, 960), 300));
            // Two blended meshes, so that sorting them back to front runs too.
            foreach (var renderer in MeshRenderer.Live)
                if (renderer.Name is "crate" or "tree") renderer.Transparent = true;
            // A broken mesh whose last index points past its vertices: its bad triangle is dropped, not read.
            var broken = new Mesh("broken");
            broken.Positions.AddRange([new Vector3(0, 3, 0), new Vector3(1, 3, 0), new Vector3(0, 4, 0)]);
            // Three vertices allow the indices 0 to 2. The first triangle is sound, while the
            // second asks for vertex 7 and has to be dropped.
            broken.Indices.AddRange([0, 2, 1, 0, 2, 7]);
            new Engine.Scenes.SceneObject("broken").AddComponent<MeshRenderer>().Mesh = broken;
        });
        var viewport = new PixelViewport(0, 0, Width, Height);
        // Lets the renderer upload its meshes and grow its buffers before the measurement, since
        // such first-time work may allocate.
        for (var i = 0; i < 3; i++) Frame(rt, renderer, gl);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls Render directly instead of Frame, which leaves the runtime's step and the binding
        // out of the measurement.
        for (var i = 0; i < 20; i++) renderer.Render(rt.Runtime, Width, Height, viewport);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // The diorama's four meshes and the broken one. After 23 drawn frames the number has not
        // grown, so repeated frames add no uploads.
        Assert.Equal(5, renderer.UploadedMeshCount);
        gl.SavePng(Path.Combine(TestTemp.Root, "tarnwick-world-renderer-effects.png"));
    }

    /// <summary>
    /// Follows the crate through three states: settled, moved and gone. After each change a single
    /// frame must already be right, because a stale depth corrected one frame later would show as a
    /// flicker.
    /// </summary>
    [DisplayFact]
    public void A_still_caster_kept_in_the_shadow_depth_takes_its_shadow_along_when_it_moves_or_goes()
    {
        using var rt = new TestRuntime();
        using var gl = new OffscreenGl(Width, Height);
        using var renderer = new WorldRenderer(gl.Gl, ContentDirectory);
        Diorama scene = null!;
        rt.LoadScene("diorama", _ => scene = Diorama.Build());
        // Ground in the crate's shadow as the scene is built. The other point is open ground,
        // whose brightness is the measure for both.
        var behind = new Vector3(1.6f, 0, 1.2f);
        var elsewhere = new Vector3(-3f, 0, -2f);
        // Reads whatever was drawn last, so a Frame has to come between a change and the call.
        float Brightness(Vector3 at)
        {
            using var picture = gl.ReadPixels();
            return Luma(Sample(picture, scene.Camera, at));
        }

        // Draws StillFrames + 2 frames, enough for the unmoved casters to count as still and be
        // drawn into the kept depth.
        for (var i = 0; i <= WorldRenderer.StillFrames + 1; i++) Frame(rt, renderer, gl);
        Assert.True(renderer.StillShadowCasters > 0, "the still casters were drawn into their own depth");
        var redraws = renderer.StillShadowRedraws;
        Frame(rt, renderer, gl);
        // A frame in which nothing moved must leave the counter alone. Without this check,
        // redrawing the depth every frame would pass unnoticed.
        Assert.Equal(redraws, renderer.StillShadowRedraws);
        var open = Brightness(elsewhere);
        Assert.True(Brightness(behind) < open - 0.1f, "the crate's shadow lies behind it");

        // Moved onto the open ground: the old spot is lit at once and the shadow comes along.
        var shift = new Vector3(-2f, 0, -1f);
        scene.Box.Transform.Position += shift;
        Frame(rt, renderer, gl);
        // The two limits differ on purpose: lit ground may fall at most 0.05 below the reference,
        // and shadow must lie at least 0.1 below it, so no brightness can pass as both.
        Assert.True(Brightness(behind) > open - 0.05f, "no shadow is left where the crate stood");
        Assert.True(Brightness(behind + shift) < open - 0.1f, "the shadow moved with the crate");

        // Gone: no shadow of it anywhere, even once the rest has settled again.
        for (var i = 0; i <= WorldRenderer.StillFrames + 1; i++) Frame(rt, renderer, gl);
        // By now the crate has settled at its new place and is part of the kept depth again, so
        // taking it away has to clear it from there.
        scene.Box.SceneObject.SetActive(false);
        Frame(rt, renderer, gl);
        Assert.True(Brightness(behind + shift) > open - 0.05f, "a crate that is gone casts no shadow");
    }

    [DisplayFact]
    public void A_texture_offset_moves_an_atlas_across_the_mesh()
    {
        using var rt = new TestRuntime();
        using var gl = new OffscreenGl(Width, Height);
        using var renderer = new WorldRenderer(gl.Gl, ContentDirectory);
        MeshRenderer plate = null!;
        Camera camera = null!;
        rt.LoadScene("atlas", _ =>
        {
            // Two cells side by side, red and blue; the plate shows one of them.
            var atlas = Engine.UI.Sprite.FromDrawing(new Vector2(64, 32), c =>
            {
                using var paint = new SKPaint { Color = new SKColor(230, 40, 40) };
                // The left cell covers u from 0 to 0.5 and the right one from 0.5 to 1.
                c.DrawRect(new SKRect(0, 0, 32, 32), paint);
                paint.Color = new SKColor(40, 60, 230);
                c.DrawRect(new SKRect(32, 0, 64, 32), paint);
            }, "two cells");
            var mesh = new Mesh("plate");
            // Clockwise from the top left as the camera sees it, in the same order as the texture
            // coordinates, with v = 0 at the top.
            Vector3[] corners = [new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0), new(-1, -1, 0)];
            Vector2[] uvs = [new(0, 0), new(0.5f, 0), new(0.5f, 1), new(0, 1)];
            for (var i = 0; i < 4; i++)
            {
                mesh.Positions.Add(corners[i]);
                mesh.Colors.Add(Vector4.One);
                mesh.Uvs.Add(uvs[i]);
            }
            // Two triangles, then the same two wound the other way, so the plate shows from either
            // side and the result does not hang on which faces are culled.
            mesh.Indices.AddRange([0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]);
            // Unlit, so the cell's colour reaches the screen without sun or shade and the limits
            // for red and blue can be strict.
            plate = new Engine.Scenes.SceneObject("plate").AddComponent(new MeshRenderer { Mesh = mesh, Texture = atlas, Unlit = true });
            var eye = new Engine.Scenes.SceneObject("eye");
            eye.Transform.Position = new Vector3(0, 0, -4);
            eye.Transform.LookAt(Vector3.Zero);
            camera = eye.AddComponent<Camera>();
        });

        Frame(rt, renderer, gl);
        using (var picture = gl.ReadPixels())
        {
            var c = Sample(picture, camera, Vector3.Zero);
            Assert.True(c.X > 0.7f && c.Z < 0.3f, $"the first cell is red, got {c}");
        }
        // Added to the mesh's own coordinates: u from 0 to 0.5 becomes 0.5 to 1, which is the blue
        // cell. The mesh stays as it is.
        plate.TextureOffset = new Vector2(0.5f, 0);
        Frame(rt, renderer, gl);
        using (var picture = gl.ReadPixels())
        {
            var c = Sample(picture, camera, Vector3.Zero);
            Assert.True(c.Z > 0.7f && c.X < 0.3f, $"moved by half the atlas the plate shows the blue cell, got {c}");
        }
    }

    [DisplayFact]
    public void Tilt_shift_keeps_its_focus_band_sharp_and_blurs_above_and_below_it()
    {
        using var rt = new TestRuntime();
        using var gl = new OffscreenGl(Width, Height);
        using var renderer = new WorldRenderer(gl.Gl, ContentDirectory);
        Camera camera = null!;
        rt.LoadScene("stripes", _ =>
        {
            // Upright black and white stripes over the whole view: every row has the same edges to lose.
            var stripes = Engine.UI.Sprite.FromDrawing(new Vector2(16, 16), c =>
            {
                using var paint = new SKPaint { Color = SKColors.White };
                c.DrawRect(new SKRect(0, 0, 16, 16), paint);
                paint.Color = SKColors.Black;
                c.DrawRect(new SKRect(0, 0, 8, 16), paint);
            }, "stripes");
            var mesh = new Mesh("wall");
            // The wall is 8 units wide and takes 200 stripe pairs, 25 to a unit. Its coordinates
            // run far past 1, so the test depends on the texture repeating.
            Vector3[] corners = [new(-4, 6, 0), new(4, 6, 0), new(4, -6, 0), new(-4, -6, 0)];
            // About four pixels to a stripe pair: fine enough that a half-size copy could not keep them.
            Vector2[] uvs = [new(0, 0), new(200, 0), new(200, 60), new(0, 60)];
            for (var i = 0; i < 4; i++)
            {
                mesh.Positions.Add(corners[i]);
                mesh.Colors.Add(Vector4.One);
                mesh.Uvs.Add(uvs[i]);
            }
            mesh.Indices.AddRange([0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]);
            new Engine.Scenes.SceneObject("wall").AddComponent(new MeshRenderer { Mesh = mesh, Texture = stripes, Unlit = true });
            var eye = new Engine.Scenes.SceneObject("eye");
            eye.Transform.Position = new Vector3(0, 0, -4);
            eye.Transform.LookAt(Vector3.Zero);
            camera = eye.AddComponent<Camera>();
        });

        Frame(rt, renderer, gl);
        // Taken before the effect is added, as the measure each row is held against.
        using var sharp = gl.ReadPixels();
        var effects = camera.SceneObject.AddComponent<PostEffects>();
        effects.TiltShift.Active = true;
        // The band in focus runs from 0.4 to 0.6 of the height, and the falloff takes another 0.1
        // on either side. The rows tested at 0.05 and 0.95 lie well beyond that.
        effects.TiltShift.FocusCenter = 0.5f;
        effects.TiltShift.FocusHalfHeight = 0.1f;
        effects.TiltShift.Falloff = 0.1f;
        effects.TiltShift.BlurRadius = 12f;
        Frame(rt, renderer, gl);
        using var shifted = gl.ReadPixels();

        // Rows counted from the top: the middle is in focus, the top and bottom tenth wholly out of it.
        foreach (var (row, inFocus) in new[] { (Height / 2, true), (Height / 20, false), (Height - Height / 20, false) })
        {
            var before = Contrast(sharp, row);
            var after = Contrast(shifted, row);
            // Without stripes to begin with, a blurred row would prove nothing, since a flat row
            // has no contrast to lose.
            Assert.True(before > 0.4f, $"row {row} should show the stripes to begin with, contrast {before}");
            if (inFocus) Assert.True(after > before * 0.9f, $"row {row} is in focus and stays sharp: contrast {after} against {before}");
            else Assert.True(after < before * 0.5f, $"row {row} is out of focus and blurs: contrast {after} against {before}");
        }
    }

    /// <summary>The spread of brightness along a row: about a half on crisp black and white stripes, near nothing once blurred.</summary>
    static float Contrast(SKBitmap picture, int row)
    {
        // Standard deviation from running sums, as the mean of the squares less the square of the
        // mean. A row half white and half black has 0.5 for both means, and the root of 0.5 - 0.25
        // is 0.5.
        float sum = 0, squares = 0;
        for (var x = 0; x < picture.Width; x++)
        {
            var luma = Luma(Pixel(picture, x, row));
            sum += luma;
            squares += luma * luma;
        }
        var mean = sum / picture.Width;
        // Rounding can leave a flat row slightly below zero, and the root of that would be NaN,
        // which fails any comparison. Hence the floor at 0.
        return MathF.Sqrt(MathF.Max(0, squares / picture.Width - mean * mean));
    }

    /// <summary>
    /// The middle cases expect the height rounded up to a power of two: 960 fits in 1024, while
    /// 1080 just misses it and takes 2048. The first and last cases meet the lower and upper
    /// bounds.
    /// </summary>
    [Theory]
    [InlineData(0, WorldRenderer.MinShadowMapSize)]
    [InlineData(960, 1024)]
    [InlineData(1080, 2048)]
    [InlineData(1920, 2048)]
    [InlineData(4320, WorldRenderer.MaxShadowMapSize)]
    public void The_sun_depth_is_about_a_texel_per_pixel_of_height_within_its_bounds(int viewportHeight, int size) =>
        Assert.Equal(size, WorldRenderer.ShadowSizeFor(viewportHeight));

    /// <summary>
    /// Averages the 5 by 5 pixels around a world point, so that noise or a slight shift of an edge
    /// does not decide a test. The point should lie well inside its surface, or neighbouring
    /// colours mix in.
    /// </summary>
    static Vector3 Sample(SKBitmap picture, Camera camera, Vector3 world)
    {
        var p = camera.WorldToPixelPoint(world);
        var x = (int)MathF.Round(p.X);
        // The camera counts pixels from the bottom and the bitmap from the top. The flip uses the
        // constant Height, so the picture must be a full frame and not a render texture.
        var y = Height - 1 - (int)MathF.Round(p.Y);
        var sum = Vector3.Zero;
        for (var dy = -2; dy <= 2; dy++)
            for (var dx = -2; dx <= 2; dx++)
                sum += Pixel(picture, x + dx, y + dy);
        return sum / 25f;
    }

    static Vector3 Pixel(SKBitmap picture, int x, int y)
    {
        // Coordinates past the border take the nearest edge pixel, so Sample has 25 values to
        // divide by even at the rim. A point outside the view thus gives an edge colour and no
        // error.
        var c = picture.GetPixel(Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1));
        return new Vector3(c.Red, c.Green, c.Blue) / 255f;
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and black 0. Green counts most: pure green gives
    /// 0.587, pure blue only 0.114.
    /// </summary>
    static float Luma(Vector3 c) => 0.299f * c.X + 0.587f * c.Y + 0.114f * c.Z;
}
