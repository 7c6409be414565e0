/*
 * Runs the built program in a process of its own and judges it from outside, by its exit code, its
 * error stream, its logs and what it leaves on disk. Start builds the command line and
 * environment, and DataDir gives each test a path cleared of earlier runs. The failure tests run
 * without a display and expect one line of error. The SIGTERM test needs a display, and polls the
 * log through Logged to learn when the game is up before it sends the signal.
 */
using System.Diagnostics;

using Tarnwick.Engine.Tests;

namespace Tarnwick.Desktop.Tests;

/// <summary>The program itself, started as a player starts it.</summary>
public class ProgramTests
{
    static Process Start(string dataDir, bool withDisplay, string? settings = null, bool asOrdinaryUser = false)
    {
        // The dotnet command line sets DOTNET_HOST_PATH for the processes it starts, so the
        // program runs on the same host as the tests; otherwise dotnet is looked up on the PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        ProcessStartInfo info;
        if (asOrdinaryUser && Environment.IsPrivilegedProcess)
        {
            // Root writes through any permission bits. In a user namespace of its own, with no ids mapped,
            // the program keeps root's files but none of its overrides, so a read-only folder really is one.
            info = new ProcessStartInfo("unshare") { ArgumentList = { "--user", dotnet } };
        }
        else info = new ProcessStartInfo(dotnet);
        info.RedirectStandardError = true;
        info.RedirectStandardOutput = true;
        // Arguments are appended, so in the unshare form they land after the dotnet path and reach
        // the program unchanged.
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tarnwick.dll"));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        if (settings != null)
        {
            info.ArgumentList.Add("--settings");
            info.ArgumentList.Add(settings);
        }
        // Changes only the child's copy of the environment; the test process keeps its own
        // display.
        if (!withDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        return Process.Start(info)!;
    }

    /// <summary>
    /// Clears away what an earlier run left and returns the path without making it, so each test
    /// decides what exists when the program starts.
    /// </summary>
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
        // Reading to the end before waiting keeps the program from blocking on a full error pipe.
        var err = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(30_000));
        Assert.NotEqual(0, game.ExitCode);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("tarnwick: no display", line);
    }

    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "save-is-a-folder", "cannot open the save {data}/preferences.db: it is a folder, not a file" },
        { "read-only", "cannot write in the data folder {data}: permission denied" },
        { "inside-read-only", "cannot make the data folder {data}/saves: permission denied" },
        { "wrong-type", "the settings file {data}/settings.json is wrong: ClientSetting: enableLocalAntiAddiction must be true or false, not \"yes\"" },
        { "unknown-section", "the settings file {data}/settings.json is wrong: Settings: no such section; a settings file holds ClientSetting and GameSetting" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_or_settings_file_that_cannot_be_used_is_named_in_one_line_and_nothing_is_made_or_changed(string fault, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = DataDir(fault);
        // Makes the data folder along with logs, so the cases below have somewhere to put their
        // files.
        Directory.CreateDirectory(Path.Combine(data, "logs"));
        var target = data;
        string? settings = null;
        switch (fault)
        {
            case "save-is-a-folder":
                Directory.CreateDirectory(Path.Combine(data, "preferences.db"));
                break;
            case "read-only":
                // A file already in a read-only folder can still be opened for writing under its
                // own permissions, so this case rests on the folder refusing new entries.
                File.WriteAllText(Path.Combine(data, "preferences.lock"), "");
                break;
            case "inside-read-only":
                // Points at a folder that does not exist yet, so the comparison of trees also
                // shows that it was not made.
                target = Path.Combine(data, "saves");
                break;
            case "wrong-type":
                settings = Path.Combine(data, "settings.json");
                File.WriteAllText(settings, """{ "ClientSetting": { "enableLocalAntiAddiction": "yes" } }""");
                target = Path.Combine(data, "saves");
                break;
            case "unknown-section":
                settings = Path.Combine(data, "settings.json");
                File.WriteAllText(settings, """{ "Settings": { "enableTutorial": false } }""");
                target = Path.Combine(data, "saves");
                break;
        }
        // Matches both read-only and inside-read-only.
        var readOnly = fault.Contains("read-only", StringComparison.Ordinal);
        // Takes the write bit from everyone but keeps read and execute, without which Tree could
        // not list the folder.
        if (readOnly) File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        var before = Tree(data);
        try
        {
            // There is no display either, yet the expected line is about the folder or the
            // settings, so those must be checked before the display is.
            using var game = Start(target, withDisplay: false, settings, asOrdinaryUser: readOnly);
            var err = game.StandardError.ReadToEnd();
            Assert.True(game.WaitForExit(30_000));
            Assert.NotEqual(0, game.ExitCode);
            var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal("tarnwick: " + expected.Replace("{data}", data, StringComparison.Ordinal), line);
            // Folder times are compared too, so a file made and deleted again inside logs would
            // still show.
            Assert.Equal(before, Tree(data));
        }
        finally
        {
            // Gives the owner write access back, or DataDir could not delete the folder on the
            // next run.
            if (readOnly) File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>Every file and folder under the folder, with its size and last write.</summary>
    static string Tree(string root) => string.Join("\n",
        new DirectoryInfo(root).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .OrderBy(i => i.FullName, StringComparer.Ordinal)
            .Select(i => $"{i.FullName} {(i is FileInfo f ? f.Length : -1)} {i.LastWriteTimeUtc.Ticks}"));

    [DisplayFact]
    public void SIGTERM_ends_a_running_game_cleanly()
    {
        // Without a display this is reached only when one is required, and then it fails with the
        // reason.
        TestDisplay.AssertAvailable();
        var data = DataDir("sigterm");
        using var game = Start(data, withDisplay: true);
        try
        {
            // Waits up to 30 seconds for the host to log its OpenGL line, looking every 50 ms, and
            // stops early if the game exits.
            var clock = Stopwatch.StartNew();
            while (!Logged(data, "[DesktopHost] OpenGL") && !game.HasExited && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
            if (game.HasExited) Assert.Fail($"the game ended early: {game.StandardError.ReadToEnd()}");
            Thread.Sleep(300); // some frames in

            // Sent with the kill command because Process.Kill sends SIGKILL on Unix, which a
            // program cannot handle.
            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();

            Assert.True(game.WaitForExit(15_000), "the game did not end on SIGTERM");
            // A process ended by the signal itself is reported as 128 + 15 = 143, so 0 shows that
            // the game handled it and returned normally.
            Assert.Equal(0, game.ExitCode);
            Assert.True(Logged(data, "[DesktopHost] the game quit"));
        }
        finally
        {
            // Keeps a failed test from leaving the game running.
            if (!game.HasExited) game.Kill();
        }
    }

    static bool Logged(string dataDir, string text)
    {
        var logs = Path.Combine(dataDir, "logs");
        // The game may not have made its logs folder yet; false just makes the waiting loop look
        // again.
        if (!Directory.Exists(logs)) return false;
        foreach (var file in Directory.GetFiles(logs))
        {
            // Shares writing and deletion, since the running game may still hold the log open.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
