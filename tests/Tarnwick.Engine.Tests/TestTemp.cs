namespace Tarnwick.Engine.Tests;

/// <summary>
/// This test run's own scratch folder: runs side by side on one machine never share a save, a log or a
/// picture. It goes when the run ends. Its name keeps it apart from the tools' working folders
/// (<c>tarnwick-bench-…</c>, <c>tarnwick-tour-…</c>), so that clearing away their leftovers while a
/// suite runs does not pull the suite's files from under it.
/// </summary>
static class TestTemp
{
    public static string Root { get; } = Create();

    static string Create()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"scratch-tarnwick-tests-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        // Already gone (cleared by hand) is fine; a throw here would fail the run as it ends.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        };
        return dir;
    }
}
