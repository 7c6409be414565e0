using Tarnwick.Engine.Storage;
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

    /// <summary>
    /// Why the game could not keep its save in <paramref name="folder"/>, as one line naming the path,
    /// or null when it can. Looks without leaving anything behind: a folder that does not exist yet
    /// is judged by the folder it would be made in.
    /// </summary>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder)) return $"cannot use {folder} as the data folder: it is a file";
        if (!Directory.Exists(folder))
        {
            var parent = Path.GetDirectoryName(folder);
            while (parent != null && !Directory.Exists(parent))
            {
                if (File.Exists(parent)) return $"cannot use {folder} as the data folder: {parent} is a file";
                parent = Path.GetDirectoryName(parent);
            }
            return parent == null ? null : Unwritable(parent, $"cannot make the data folder {folder}");
        }

        // A folder where the save, its journal or its lock belongs cannot be opened as that file.
        foreach (var name in new[] { SqlitePreferences.FileName, SqlitePreferences.FileName + "-wal", SqlitePreferences.FileName + "-shm", SqlitePreferences.LockFileName })
        {
            var path = Path.Combine(folder, name);
            if (Directory.Exists(path)) return $"cannot open the save {path}: it is a folder, not a file";
        }
        return Unwritable(folder, $"cannot write in the data folder {folder}");
    }

    // Asking the system to make (and at once drop) a file is the one test that answers as a real write
    // would, whatever the permission bits, access lists or a read-only mount say.
    static string? Unwritable(string folder, string what)
    {
        var probe = Path.Combine(folder, $".tarnwick-write-check-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = e is UnauthorizedAccessException ? "permission denied" : e.Message.Replace(probe, folder, StringComparison.Ordinal);
            return $"{what}: {reason}";
        }
    }
}
