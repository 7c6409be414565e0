/*
 * Checks that FileLogSink writes messages and exceptions to one file in the data folder's logs
 * folder, tagged by level and with braces left alone.
 */
using Tarnwick.Desktop;
using Tarnwick.Engine.Diagnostics;

using Tarnwick.Engine.Tests;

namespace Tarnwick.Desktop.Tests;

public class FileLogSinkTests
{
    [Fact]
    public void Lines_and_exceptions_land_in_the_data_folder_as_written()
    {
        var data = Path.Combine(TestTemp.Root, "tarnwick-tests", "filelog", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Process ids come round again, and an old log left here would break the single-file
        // check.
        if (Directory.Exists(data)) Directory.Delete(data, true);
        // The block disposes the sink before the file is read.
        using (var sink = new FileLogSink(data))
        {
            sink.Write(LogLevel.Info, "[UIControl] [OpenUI] [Pre]: {0} stays as it is", null);
            sink.Write(LogLevel.Error, "GameWorld.RegisterSceneControl: failed", new InvalidOperationException("boom"));
        }

        var text = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(data, "logs"))));
        Assert.Contains("[INF] [UIControl] [OpenUI] [Pre]: {0} stays as it is", text);
        Assert.Contains("[ERR] GameWorld.RegisterSceneControl: failed", text);
        Assert.Contains("System.InvalidOperationException: boom", text);
    }
}
