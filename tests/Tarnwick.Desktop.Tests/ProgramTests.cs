using System.Diagnostics;

using Tarnwick.Engine.Tests;

namespace Tarnwick.Desktop.Tests;

/// <summary>The program itself, started as a player starts it.</summary>
public class ProgramTests
{
    static Process Start(string dataDir, bool withDisplay)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tarnwick.dll"));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        if (!withDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        return Process.Start(info)!;
    }

    static string DataDir(string name)
    {
        var dir = Path.Combine(TestTemp.Root, "tarnwick-tests", "program", name);
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        return dir;
    }

    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_non_zero()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var game = Start(DataDir("headless"), withDisplay: false);
        var err = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(30_000));
        Assert.NotEqual(0, game.ExitCode);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("tarnwick: no display", line);
    }

    [DisplayFact]
    public void SIGTERM_ends_a_running_game_cleanly()
    {
        TestDisplay.AssertAvailable();
        var data = DataDir("sigterm");
        using var game = Start(data, withDisplay: true);
        try
        {
            var clock = Stopwatch.StartNew();
            while (!Logged(data, "[DesktopHost] OpenGL") && !game.HasExited && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
            if (game.HasExited) Assert.Fail($"the game ended early: {game.StandardError.ReadToEnd()}");
            Thread.Sleep(300); // some frames in

            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();

            Assert.True(game.WaitForExit(15_000), "the game did not end on SIGTERM");
            Assert.Equal(0, game.ExitCode);
            Assert.True(Logged(data, "[DesktopHost] the game quit"));
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }
    }

    static bool Logged(string dataDir, string text)
    {
        var logs = Path.Combine(dataDir, "logs");
        if (!Directory.Exists(logs)) return false;
        foreach (var file in Directory.GetFiles(logs))
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
