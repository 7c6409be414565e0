using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Tools;

/// <summary>
/// What folding the save's journal into the file costs a frame: a busy station stepped without a
/// window, in turns with the folds off and on at their usual interval, the longest and the
/// 99th-percentile frame of each, and how long the journal grows either way.
/// </summary>
static class BenchSave
{
    /// <summary>One turn: enough play for three folds at the usual interval.</summary>
    const double Seconds = 95;
    const int Turns = 2;

    public static void Run(ErrorTally tally, LaunchOptions launch)
    {
        using var host = tally.StartHost(launch.DataDirectory);
        BenchStation.EnterBusy(host, launch);
        host.Run(10);
        var storage = host.Runtime.System<StorageSystem>();
        var store = storage.Store!;
        var usual = storage.FoldIntervalSeconds;
        var count = (int)(Seconds * host.Runtime.Time.TargetFrameRate);
        var without = new BenchFrames(count * Turns);
        var with = new BenchFrames(count * Turns);
        long journalWithout = 0, journalWith = 0;
        var folds = 0;

        for (var turn = 0; turn < Turns; turn++)
        {
            storage.FoldIntervalSeconds = double.PositiveInfinity;
            store.WaitForFold();
            journalWithout = Math.Max(journalWithout, Play(host, count, without));
            storage.FoldIntervalSeconds = usual;
            var before = store.Folds;
            journalWith = Math.Max(journalWith, Play(host, count, with));
            store.WaitForFold();
            folds += store.Folds - before;
        }

        BenchPrint.Whole("save_frames", without.Count);
        BenchPrint.Ms("save_nofold_frame_max_ms", without.Percentile(1));
        BenchPrint.Ms("save_nofold_frame_p99_ms", without.Percentile(0.99));
        BenchPrint.Ms("save_fold_frame_max_ms", with.Percentile(1));
        BenchPrint.Ms("save_fold_frame_p99_ms", with.Percentile(0.99));
        BenchPrint.Whole("save_folds", folds);
        BenchPrint.Ms("save_fold_worker_max_ms", store.LongestFoldMilliseconds);
        BenchPrint.Whole("save_journal_nofold_end_kb", journalWithout / 1024);
        BenchPrint.Whole("save_journal_fold_end_kb", journalWith / 1024);
        BenchPrint.Whole("save_file_kb", new FileInfo(store.FilePath).Length / 1024);
    }

    /// <summary>Steps one turn into the frame times; returns the journal's length at its end.</summary>
    static long Play(HeadlessHost host, int count, BenchFrames frames)
    {
        var etc = BenchStation.Etc(host);
        for (var i = 0; i < count; i++)
        {
            if (i % 60 == 0) BenchStation.KeepEtcRunning(etc);
            frames.Begin();
            host.Step();
            frames.End();
        }
        var journal = new FileInfo(host.Runtime.System<StorageSystem>().Store!.FilePath + "-wal");
        return journal.Exists ? journal.Length : 0;
    }
}
