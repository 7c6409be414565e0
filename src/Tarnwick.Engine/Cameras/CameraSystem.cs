using System.Numerics;
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Engine.Cameras;

/// <summary>
/// The cameras' frame module: after every late update it moves the virtual cameras after their
/// targets and lets each brain place its camera. It also knows how many pixels the game area
/// covers, so cameras can convert between design units and pixels.
/// </summary>
public sealed class CameraSystem : IFrameSystem
{
    /// <summary>The layout size of the screen in design units (y up, origin bottom-left).</summary>
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    /// <summary>Early in the late phase, so that UI anchored in the world follows settled cameras.</summary>
    public int Order => -100;

    /// <summary>Pixels of the letterboxed game area; the renderer sets it every frame, headless runs keep the design size.</summary>
    public int PixelWidth { get; private set; } = (int)DesignWidth;
    public int PixelHeight { get; private set; } = (int)DesignHeight;

    public void SetPixelSize(int width, int height)
    {
        PixelWidth = Math.Max(1, width);
        PixelHeight = Math.Max(1, height);
    }

    public Vector2 DesignToPixel(Vector2 design) => new(design.X * PixelWidth / DesignWidth, design.Y * PixelHeight / DesignHeight);
    public Vector2 PixelToDesign(Vector2 pixel) => new(pixel.X * DesignWidth / PixelWidth, pixel.Y * DesignHeight / PixelHeight);

    /// <summary>The module of the running game, or null when no runtime is up.</summary>
    internal static CameraSystem? CurrentOrNull => Runtime.CurrentOrNull?.System<CameraSystem>();

    public void LateUpdate()
    {
        var dt = Timing.Time.DeltaTime;
        var cameras = VirtualCamera.Live;
        for (var i = 0; i < cameras.Count; i++) cameras[i].Step(dt);
        var brains = CameraBrain.Live;
        for (var i = 0; i < brains.Count; i++) brains[i].Step(dt);
    }
}
