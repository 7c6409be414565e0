/*
 * Turns the command line into a launch, opens the log and runs the desktop host, whose result
 * becomes the exit code. The log opens before the host and closes after it, so an unexpected
 * failure can still be logged. Failures caught here end as a line on the error stream and a code:
 * 3 for locked preferences, otherwise 1.
 */
using Tarnwick.Desktop.Windowing;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        var parsed = LaunchCommand.Parse(args, Console.Out, Console.Error);
        // Without a launch the parser has already settled the exit code, so no log is opened.
        if (parsed.Launch is not { } launch) return parsed.ExitCode;

        FileLogSink fileLog;
        try
        {
            fileLog = new FileLogSink(launch.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"tarnwick: cannot write the log in {launch.DataDirectory}: {e.Message}");
            return 1;
        }

        using (fileLog)
        {
            // Leaving this block disposes the host before a handler's body runs; the file log
            // stays open until the handler is done.
            try
            {
                using var host = DesktopHost.Open(new DesktopHostOptions
                {
                    Launch = launch,
                    LogSinks = [fileLog, new ConsoleLogSink()],
                });
                return host.Run();
            }
            catch (PreferencesLockedException e)
            {
                // Two copies on one save would overwrite each other's progress.
                Console.Error.WriteLine($"tarnwick: {e.PlayerMessage} ({e.Folder})");
                return 3;
            }
            catch (HostStartException e)
            {
                Console.Error.WriteLine($"tarnwick: {e.Message}");
                return 1;
            }
            catch (Exception e)
            {
                Log.Exception(e, "frame loop");
                Console.Error.WriteLine($"tarnwick: stopped on an unexpected error ({e.Message}); the log in {fileLog.Directory} has the details");
                return 1;
            }
        }
    }
}
