using System.Runtime.InteropServices;
using Tarnwick.Engine;
using Tarnwick.Engine.Cameras;

namespace Tarnwick.Game.Platform.Local;

/// <summary>What the game can tell about the computer it runs on, for crash reports.</summary>
public static class DeviceInfo
{
    /// <summary>Set by the desktop program once it has a graphics context; unknown in headless runs.</summary>
    public static GraphicsDeviceInfo Graphics { get; set; } = GraphicsDeviceInfo.Unknown;

    public static string DeviceModel => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    public static string DeviceName => Environment.MachineName;

    /// <summary>Handheld, Console or Desktop; this game runs on computers.</summary>
    public static string DeviceType => "Desktop";

    public static int SystemMemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>Pixels of the game area; the design size when nothing has drawn yet.</summary>
    public static (int Width, int Height) ScreenPixels
    {
        get
        {
            var cameras = Runtime.CurrentOrNull?.FindSystem<CameraSystem>();
            return cameras == null
                ? ((int)CameraSystem.DesignWidth, (int)CameraSystem.DesignHeight)
                : (cameras.PixelWidth, cameras.PixelHeight);
        }
    }

    public const string EngineName = "TarnwickEngine";

    public static string EngineVersion => typeof(Runtime).Assembly.GetName().Version?.ToString() ?? "0.0.0.0";
}
