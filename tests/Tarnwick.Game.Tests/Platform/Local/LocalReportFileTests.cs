/*
 * Tests the files that stand in for crash and analytics services, and the size-limited text file.
 * Both libraries write one JSON object per line, which the tests read back through Lines. Neither
 * may write before it is started: Start does that for crash reports and Init for analytics. Each
 * test works in its own folder, which Dispose removes.
 */
using System.Text.Json;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Platform.Local;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Platform.Local;

public sealed class LocalReportFileTests : IDisposable
{
    /// <summary>
    /// Only a path at this point. The folder appears when a test or the code under test creates it,
    /// which is why Dispose checks first.
    /// </summary>
    readonly string folder = Path.Combine(TestTemp.Root, "tarnwick-reports-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A missing file counts as no lines, so a test can check that nothing was written before the
    /// file exists.
    /// </summary>
    static string[] Lines(string path) => File.Exists(path) ? File.ReadAllLines(path) : [];

    [Fact]
    public void A_full_file_moves_aside_so_at_most_twice_the_limit_is_kept_and_an_oversized_line_is_cut()
    {
        using var rt = new GameTestRuntime();
        var file = new BoundedTextFile(Path.Combine(folder, "a", "log.txt"), 100);
        // Each line is 28 characters plus its line end, so three fit into 100 bytes and a fourth
        // does not. Ten lines therefore force more than one move.
        for (var i = 0; i < 10; i++) Assert.True(file.Append($"line {i:00} " + new string('x', 20)));

        Assert.InRange(new FileInfo(file.FilePath).Length, 1, 100);
        Assert.InRange(new FileInfo(file.OlderFilePath).Length, 1, 100);
        Assert.Equal("line 09", Lines(file.FilePath)[^1][..7]);
        Assert.StartsWith("line 0", Lines(file.OlderFilePath)[0]);

        // The limit is in bytes, not characters: this character takes three in UTF-8, so the line
        // would need 1500. It is cut and Append still returns true.
        Assert.True(file.Append(new string('字', 500)));
        Assert.InRange(new FileInfo(file.FilePath).Length, 1, 100);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_given_up_with_one_warning_and_never_throws()
    {
        using var rt = new GameTestRuntime();
        Directory.CreateDirectory(folder);
        // A plain file holds the name that the log's folder needs, so the folder cannot be
        // created.
        File.WriteAllText(Path.Combine(folder, "blocked"), "a file where the folder should be");
        var file = new BoundedTextFile(Path.Combine(folder, "blocked", "log.txt"), 1000);

        Assert.False(file.Append("one"));
        // The second failure returns false as well but adds no warning, so a blocked file does not
        // fill the log.
        Assert.False(file.Append("two"));
        Assert.Single(rt.Logs.Lines, l => l.Message.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void Crash_reports_record_errors_only_once_started_with_the_build_the_library_log_and_the_extra_data()
    {
        // The test logs errors on purpose, so the runtime must not fail because of them.
        using var rt = new GameTestRuntime(allowErrors: true);
        using var sdk = new LocalCrashReportSdk(folder);
        var path = Path.Combine(folder, LocalCrashReportSdk.FileName);

        Log.Error("before consent");
        // Configuring and setting the level do not start the recording; the error logged after
        // them is still left out.
        sdk.ConfigDefault("Desktop", "0.1.0", "device-1", 1);
        sdk.SetLogReportLevel(LogLevel.Error);
        Log.Error("still before the start");
        Assert.Empty(Lines(path));

        var extrasCalls = 0;
        sdk.SetExtraDataHandler(() =>
        {
            extrasCalls++;
            // Logs from inside the handler, while a report is being put together. The entry misses
            // that report and is kept for the next one.
            sdk.SdkLog(LogLevel.Debug, "extra handler");
            return new Dictionary<string, string> { ["ScreenSolution"] = "1080x1920" };
        });
        sdk.Start("app id");
        Log.Warning("a warning is no report");
        Log.Exception(new InvalidOperationException("the booth broke"), "TollGate.Update");

        // One line in all, so the warning below the set level left no report, and the stack's line
        // breaks did not split this one.
        var line = Assert.Single(Lines(path));
        var report = JsonDocument.Parse(line).RootElement;
        Assert.Equal("log", report.GetProperty("kind").GetString());
        Assert.Equal("TollGate.Update: the booth broke", report.GetProperty("message").GetString());
        Assert.Contains("InvalidOperationException", report.GetProperty("stack").GetString());
        Assert.Equal("Desktop", report.GetProperty("channel").GetString());
        Assert.Equal("device-1", report.GetProperty("user").GetString());
        Assert.Equal("1080x1920", report.GetProperty("extras").GetProperty("ScreenSolution").GetString());
        Assert.Equal(1, extrasCalls);
        Assert.DoesNotContain("app id", line);

        // The next report carries the library's own log line written while the first was built.
        sdk.SetExtraDataHandler(() => throw new InvalidOperationException("no screen"));
        Assert.True(sdk.Report("crash", "uncaught", null));
        var second = JsonDocument.Parse(Lines(path)[1]).RootElement;
        Assert.Equal("Debug: extra handler", second.GetProperty("log")[0].GetString());
        Assert.Contains("no screen", second.GetProperty("extrasError").GetString());

        // Ends the listening, so the next error adds no third line. The using declaration disposes
        // the object once more at the end.
        sdk.Dispose();
        Log.Error("after the end");
        Assert.Equal(2, Lines(path).Length);
    }

    [Fact]
    public void Analytics_events_are_recorded_only_once_the_library_has_started()
    {
        using var rt = new GameTestRuntime();
        var sdk = new LocalAnalyticsSdk(folder);
        var path = Path.Combine(folder, LocalAnalyticsSdk.FileName);

        // The sign-in writes nothing yet, but the user is remembered and appears on the first
        // event after Init. The early event is dropped, not held back.
        sdk.ProfileSignIn("device-1");
        sdk.OnEvent("StartTutorial", new() { ["tuition"] = "Guide1" });
        Assert.Empty(Lines(path));

        sdk.Init("key", "Desktop");
        sdk.OnEventValue("ChangeCurrencyEvent_1", new() { ["create_day_num"] = "1", ["reason"] = "TaskReward" }, 20);
        sdk.ProfileSignOff();
        sdk.OnEvent("EnterMGFOGame", new());

        var lines = Lines(path).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(3, lines.Length);
        Assert.Equal("ChangeCurrencyEvent_1", lines[0].GetProperty("event").GetString());
        Assert.Equal("device-1", lines[0].GetProperty("user").GetString());
        Assert.Equal(20, lines[0].GetProperty("value").GetInt32());
        Assert.Equal("TaskReward", lines[0].GetProperty("attributes").GetProperty("reason").GetString());
        Assert.Equal("signOff", lines[1].GetProperty("profile").GetString());
        // After the sign-off an event has no user property at all, rather than an empty one.
        Assert.False(lines[2].TryGetProperty("user", out _));
    }
}
