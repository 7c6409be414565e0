using System.Text;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Platform.Local;

/// <summary>
/// Appends lines to a file that never grows past its limit: a full file moves aside to "name.1",
/// replacing the one before, so at most twice the limit is kept. A file that cannot be written is
/// given up for the run with one warning; writing never throws into the game.
/// </summary>
public sealed class BoundedTextFile(string path, long maxBytes)
{
    readonly object gate = new();
    bool failed;

    public string FilePath => path;
    public string OlderFilePath => path + ".1";
    public long MaxBytes => maxBytes;

    /// <summary>False when the line could not be written.</summary>
    public bool Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (bytes.Length > maxBytes) bytes = Encoding.UTF8.GetBytes(Cut(line) + "\n");
        lock (gate)
        {
            if (failed) return false;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                var current = new FileInfo(path);
                if (current.Exists && current.Length + bytes.Length > maxBytes) File.Move(path, OlderFilePath, overwrite: true);
                using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                stream.Write(bytes);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                failed = true;
                Log.Warning($"BoundedTextFile: {path} cannot be written ({e.Message}); nothing more goes to it this run");
                return false;
            }
        }
    }

    // A UTF-8 character takes at most four bytes, so this many characters always fit.
    string Cut(string line) => line[..(int)Math.Max(0, maxBytes / 4 - 1)];
}
