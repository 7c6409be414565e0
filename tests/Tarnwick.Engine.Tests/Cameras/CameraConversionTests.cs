/*
 * Checks the camera's conversions between world, viewport, screen and pixel space, for both
 * projections and for cameras that fill only part of the output. Points carry their depth in Z,
 * which is what lets a two-dimensional position be turned back into a world point. Besides round
 * trips, the tests compare results with known positions and with ViewProjectionMatrix, because two
 * conversions with the same error could still undo each other. Each test holds a TestRuntime while
 * it uses cameras, and the last one covers how Camera.Main is chosen.
 */
using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Cameras;

public class CameraConversionTests
{
    static Camera MakeCamera(bool orthographic, ViewportRect? rect = null)
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 40f;
        camera.OrthographicSize = 8f;
        camera.Rect = rect ?? ViewportRect.Full;
        // A three-quarter view from above, as the station is seen.
        camera.Transform.Position = new Vector3(3, 12, -14);
        camera.Transform.LocalEulerAngles = new Vector3(40, 20, 0);
        return camera;
    }

    /// <summary>
    /// Each row is the orthographic flag, then the viewport rectangle as x, y, width and height.
    /// The last two rows use partial rectangles, so a conversion that ignores the offset or the
    /// size shows up.
    /// </summary>
    public static TheoryData<bool, float, float, float, float> Cameras => new()
    {
        { false, 0, 0, 1, 1 },
        { true, 0, 0, 1, 1 },
        { false, 0.5f, 0.25f, 0.5f, 0.5f },
        { true, 0.1f, 0f, 0.6f, 0.7f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void World_points_survive_screen_pixel_and_viewport_round_trips(bool orthographic, float x, float y, float w, float h)
    {
        using var rt = new TestRuntime();
        // Half the 1080 by 1920 design size in each direction, so screen units and pixels differ
        // and cannot be mixed up unnoticed.
        rt.Runtime.System<CameraSystem>().SetPixelSize(540, 960);
        var camera = MakeCamera(orthographic, new ViewportRect(x, y, w, h));
        // The last point lies on the view axis, 25 units ahead, so it falls in the centre of the
        // viewport whatever the rotation.
        Vector3[] points = [new(0, 0, 0), new(-4, 1, 6), new(7, -2, 3), camera.Transform.Position + camera.Transform.Forward * 25];
        foreach (var world in points)
        {
            var screen = camera.WorldToScreenPoint(world);
            AssertNear(world, camera.ScreenToWorldPoint(screen));
            var pixel = camera.WorldToPixelPoint(world);
            AssertNear(world, camera.PixelToWorldPoint(pixel));
            AssertNear(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)));
            // Half a design unit is a quarter pixel at 540 wide.
            AssertNear(new Vector3(screen.X / 2, screen.Y / 2, screen.Z), pixel);
            // The ray through the screen point passes through the world point.
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // Projecting the offset from the origin onto the ray gives the distance along it. This
            // relies on Direction having length one.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            AssertNear(world, ray.GetPoint(along));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_is_in_design_units_with_y_up_and_depth_in_front(bool orthographic)
    {
        using var rt = new TestRuntime();
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.Orthographic = orthographic;

        // A new camera sits at the origin looking along +Z, so a point straight ahead lands in the
        // middle of the 1080 by 1920 screen, with its distance of 10 as Z.
        AssertNear(new Vector3(540, 960, 10), camera.WorldToScreenPoint(new Vector3(0, 0, 10)));
        var rightUp = camera.WorldToScreenPoint(new Vector3(1, 1, 10));
        Assert.True(rightUp.X > 540 && rightUp.Y > 960, $"world +x, +y should show right and up, got {rightUp}");
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0, "a point behind has negative depth");
        // The top edge of the screen is the top of the view.
        var top = camera.ScreenToWorldPoint(new Vector3(540, 1920, 10));
        // Half the view height is the orthographic size at any depth, but in perspective it grows
        // with distance: depth times the tangent of half the field of view.
        var expectedHalfHeight = orthographic ? camera.OrthographicSize : 10 * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2);
        Assert.Equal(expectedHalfHeight, top.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Conversions_agree_with_the_matrices_the_renderer_draws_with(bool orthographic)
    {
        using var rt = new TestRuntime();
        var camera = MakeCamera(orthographic, new ViewportRect(0.2f, 0.1f, 0.5f, 0.8f));
        var world = new Vector3(2, 1, 5);
        var clip = Vector4.Transform(new Vector4(world, 1), camera.ViewProjectionMatrix);
        // Dividing by W applies the perspective. The result runs from −1 to 1, so the checks below
        // halve it and add 0.5 to reach the viewport's 0 to 1.
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var viewport = camera.WorldToViewportPoint(world);
        Assert.Equal(ndc.X * 0.5f + 0.5f, viewport.X, 4);
        Assert.Equal(ndc.Y * 0.5f + 0.5f, viewport.Y, 4);
        // Depth runs −1 at the near plane to +1 at the far plane.
        var near = Vector4.Transform(new Vector4(camera.ViewportToWorldPoint(new Vector3(0.3f, 0.6f, camera.NearClip)), 1), camera.ViewProjectionMatrix);
        var far = Vector4.Transform(new Vector4(camera.ViewportToWorldPoint(new Vector3(0.3f, 0.6f, camera.FarClip)), 1), camera.ViewProjectionMatrix);
        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    [Fact]
    public void Orthographic_rays_run_along_the_view_and_a_texture_camera_counts_texture_pixels()
    {
        using var rt = new TestRuntime();
        var camera = MakeCamera(orthographic: true);
        var a = camera.ScreenPointToRay(new Vector2(100, 200));
        var b = camera.ScreenPointToRay(new Vector2(900, 1500));
        // Parallel rays: two distant screen points must give the same direction, equal to the
        // camera's forward.
        AssertNear(camera.Transform.Forward, a.Direction);
        AssertNear(camera.Transform.Forward, b.Direction);

        using var texture = new RenderTexture(256, 128);
        camera.TargetTexture = texture;
        // The aspect now comes from the texture, 256 / 128 = 2, and no longer from the screen.
        Assert.Equal(2f, camera.Aspect, 4);
        var centre = camera.WorldToPixelPoint(camera.Transform.Position + camera.Transform.Forward * 5);
        AssertNear(new Vector3(128, 64, 5), centre);
        // With a target texture, screen points are in texture pixels too, so both conversions must
        // agree.
        AssertNear(centre, camera.WorldToScreenPoint(camera.Transform.Position + camera.Transform.Forward * 5));
    }

    [Fact]
    public void Main_is_the_live_camera_tagged_main()
    {
        using var rt = new TestRuntime();
        var other = new SceneObject("other").AddComponent<Camera>();
        // A live camera without the tag is not used as a fallback.
        Assert.Null(Camera.Main);
        var main = new SceneObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
        Assert.Contains(other, Camera.Live);
    }

    /// <summary>
    /// The tolerance grows with the length of the expected vector, since float error does too.
    /// Vectors up to length 1 get 0.002, while (540, 960, 10) is about 1101 long and gets about
    /// 2.2.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 2e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance * MathF.Max(1, expected.Length()), $"expected {expected}, got {actual}");
}
