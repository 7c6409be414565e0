using System.Diagnostics;

namespace Tarnwick.Game.Tests.Framework.UI.SaveNotice;

/// <summary>
/// Makes a real file refuse writes until disposed. Root writes through a read-only mode, so as root the
/// file is made immutable instead; either way the fault is checked to bite before the test leans on it.
/// </summary>
sealed class ReadOnlyFile : IDisposable
{
    readonly string path;
    readonly bool immutable;

    public ReadOnlyFile(string path)
    {
        this.path = path;
        immutable = Environment.UserName == "root";
        if (immutable) Run("chattr", "+i", path);
        else File.SetAttributes(path, File.GetAttributes(path) | FileAttributes.ReadOnly);
        try
        {
            using (File.Open(path, FileMode.Open, FileAccess.Write)) { }
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return;
        }
        Dispose();
        throw new InvalidOperationException($"{path} still takes writes: the read-only fault does not bite here");
    }

    public void Dispose()
    {
        if (immutable) Run("chattr", "-i", path);
        else File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly);
    }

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
