using static SDL.SDL3;

namespace Tarnwick.Desktop;

/// <summary>Where the game keeps saves and logs unless told otherwise: its own folder in the player's data folder.</summary>
public static class DataFolder
{
    public const string AppName = "Tarnwick";

    public static string Default()
    {
        // SDL knows each system's convention (XDG on Linux, Application Support, AppData).
        var pref = SDL_GetPrefPath("", AppName);
        if (!string.IsNullOrEmpty(pref)) return Path.GetFullPath(pref);
        return Path.Combine(FallbackRoot(), AppName);
    }

    static string FallbackRoot()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    }
}
