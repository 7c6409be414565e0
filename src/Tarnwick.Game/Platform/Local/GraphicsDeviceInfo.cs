namespace Tarnwick.Game.Platform.Local;

/// <summary>The graphics device as the renderer found it.</summary>
public sealed record GraphicsDeviceInfo(int Id, string Name, string Vendor, string Version, int VendorId, int MemoryMegabytes)
{
    public static readonly GraphicsDeviceInfo Unknown = new(0, "unknown", "unknown", "unknown", 0, 0);
}
