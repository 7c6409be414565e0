/*
 * Covers two separate jobs of FileUtil: emptying the download folder on disk, and turning records
 * into CSV text and back. The CSV test feeds one text to both readers, the typed one and the one
 * that picks columns.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Tests.Framework.Utils;

public class FileUtilTests
{
    /// <summary>
    /// The public field names become the CSV header in declaration order, so renaming or reordering
    /// a field changes the expected text.
    /// </summary>
    public sealed class Row
    {
        public string name = "";
        public int level;
        public double rate;
        public bool open;
    }

    [Fact]
    public void Clearing_the_cache_removes_the_download_folder_with_everything_in_it()
    {
        using var rt = new GameTestRuntime();
        var download = FileUtil.PersistentDataPath(FileUtil.DownloadFolderName);
        Directory.CreateDirectory(Path.Combine(download, "maps", "deep"));
        File.WriteAllText(Path.Combine(download, "maps", "deep", "a.bin"), "x");
        File.WriteAllText(Path.Combine(download, "b.bin"), "y");
        FileUtil.ClearCache();
        Assert.False(Directory.Exists(download));
        Assert.True(rt.Logs.Contains("Delete Directory: " + Path.GetFullPath(download)));

        // A second call finds no folder. It must only log that, and leave the data folder above
        // untouched.
        FileUtil.ClearCache();
        Assert.True(rt.Logs.Contains("Not Directory: "));
        Assert.True(Directory.Exists(Runtime.Current.App.DataPath));
    }

    [Fact]
    public void Csv_records_round_trip_by_field_name_with_quoting()
    {
        // The comma and the inner quotes would split or end a cell unless the writer quotes them.
        var rows = new List<Row>
        {
            new() { name = "深圳, 南山", level = 3, rate = 0.1, open = true },
            new() { name = "say \"hi\"", level = -1, rate = 2.5 },
        };
        var text = FileUtil.ConverCsv2string(rows);
        Assert.StartsWith("name,level,rate,open", text);
        var back = FileUtil.ConverCsv<Row>(text);
        Assert.Equal(rows.Select(r => (r.name, r.level, r.rate, r.open)), back.Select(r => (r.name, r.level, r.rate, r.open)));
        // Columns come back in the order asked for, not in file order, and the header row is left
        // out.
        Assert.Equal([["3", "深圳, 南山"], ["-1", "say \"hi\""]], FileUtil.ConverCSV(text, ["level", "name"]));
    }
}
