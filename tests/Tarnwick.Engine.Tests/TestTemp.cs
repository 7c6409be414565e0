namespace Tarnwick.Engine.Tests;

/// <summary>
/// This test run's own scratch folder: runs side by side on one machine never share a save, a log or a
/// picture. It goes when the run ends.
/// </summary>
static class TestTemp
{
    public static string Root { get; } = Create();

    static string Create()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"tarnwick-tests-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(dir, recursive: true);
        return dir;
    }
}
