using System.Diagnostics;

namespace Tarnwick.Game.Tests.Framework.UI.SaveNotice;

/// <summary>
/// A small disk of its own (a tmpfs mount) that can be filled to the last byte and emptied again. Only
/// root may mount one; elsewhere the tests that need it are skipped with that reason.
/// </summary>
sealed class FullDisk : IDisposable
{
    readonly string filler;

    public FullDisk(string folder, int megabytes)
    {
        Folder = folder;
        Directory.CreateDirectory(folder);
        Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder);
        filler = Path.Combine(folder, "filler.bin");
    }

    public string Folder { get; }

    public static bool CanMount => Environment.UserName == "root";

    /// <summary>Writes a file until the disk takes no more.</summary>
    public void Fill()
    {
        var block = new byte[64 * 1024];
        using var file = new FileStream(filler, FileMode.Append);
        try
        {
            while (true)
            {
                file.Write(block);
                file.Flush();
            }
        }
        catch (IOException)
        {
            // No space left: the disk is full, which is the point.
        }
    }

    public void Empty() => File.Delete(filler);

    public void Dispose() => Run("umount", "-l", Folder);

    static void Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {error}");
    }
}

/// <summary>A test that needs <see cref="FullDisk"/>.</summary>
sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (!FullDisk.CanMount) Skip = "a full disk is made by mounting a tiny tmpfs, which needs root";
    }
}
