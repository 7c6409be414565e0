/*
 * Drives the preferences store against a real SQLite database in write-ahead mode, where commits
 * land in a journal and a fold carries them into the main file. Tests write through the store,
 * step frames so that the writes commit, then look at the main file alone or reopen the folder
 * after a simulated kill. Damage spoils the journal between kill and reopening, and a second
 * connection holding the write lock stands for a disk that refuses writes. The kill tests must
 * save the files' bytes before letting the store go, because closing would fold the journal.
 */
using Microsoft.Data.Sqlite;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Engine.Tests.Storage;

/// <summary>
/// The save file itself, without its journal, must hold the game: what a player copies, and what is left
/// when the journal is lost. A damaged journal is kept and reported, and a quit while writes fail waits
/// for the player.
/// </summary>
public sealed class SaveJournalTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one gets its own folder and no case
    /// finds another's save.
    /// </summary>
    readonly string folder = Path.Combine(TestTemp.Root, "tarnwick-journal-" + Guid.NewGuid().ToString("N"));
    string SavePath => Path.Combine(folder, SqlitePreferences.FileName);
    /// <summary>
    /// SQLite names its write-ahead log by adding "-wal" to the database file's name.
    /// </summary>
    string JournalPath => SavePath + "-wal";

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>What a player who copies only preferences.db takes away.</summary>
    Dictionary<string, object> ReadFileAlone()
    {
        // The copy goes into a folder of its own with no journal beside it, so SQLite has nothing
        // to replay and shows only what was folded. Pooling is off so that the file handle is
        // released before the folder is deleted.
        var copy = Path.Combine(TestTemp.Root, "tarnwick-copied-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        try
        {
            var path = Path.Combine(copy, SqlitePreferences.FileName);
            File.Copy(SavePath, path);
            var cs = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
            using var conn = new SqliteConnection(cs);
            conn.Open();
            using var cmd = conn.CreateCommand();
            cmd.CommandText = "SELECT key, value FROM prefs";
            using var reader = cmd.ExecuteReader();
            var result = new Dictionary<string, object>();
            while (reader.Read()) result[reader.GetString(0)] = reader.GetValue(1);
            return result;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>
    /// SIGKILL: the files stay as the disk has them. Letting go of the last connection would fold the
    /// journal away, so the files are put back as they were at the kill.
    /// </summary>
    void Kill(SqlitePreferences store)
    {
        // Wait first, so that no fold is changing the two files while they are read. The "-shm"
        // file is only an index of the journal, which SQLite rebuilds on the next open.
        store.WaitForFold();
        var file = File.ReadAllBytes(SavePath);
        var journal = File.ReadAllBytes(JournalPath);
        store.Abandon();
        File.WriteAllBytes(SavePath, file);
        File.WriteAllBytes(JournalPath, journal);
        File.Delete(SavePath + "-shm");
    }

    /// <summary>
    /// The 600 characters make each commit take real room in the journal, and the number makes each
    /// value differ from the last.
    /// </summary>
    static string Filler(int i) => new string('x', 600) + i;

    [Fact]
    public void The_file_alone_catches_up_every_thirty_seconds_of_play_at_a_pause_and_at_quit()
    {
        using var rt = new TestRuntime();
        var storage = rt.Runtime.System<StorageSystem>();
        var store = storage.Open(folder);

        // Ten seconds of a busy station: every frame rewrites a record, as the booths' takings do.
        for (var frame = 0; frame < 600; frame++)
        {
            store.SetString("GateStore", Filler(frame));
            store.SetInt("coins", frame);
            rt.Step();
        }
        // 600 frames of 1/60 s are ten seconds, short of the first fold, so the commits so far are
        // in the journal only.
        Assert.False(ReadFileAlone().ContainsKey("coins"));

        // 600 + 1201 = 1801 frames, just past thirty seconds of play. The fold may still be
        // running when the step returns, hence the wait before the file is read.
        rt.Step(20 * 60 + 1);
        store.WaitForFold();
        Assert.Equal(599L, ReadFileAlone()["coins"]);
        // The next commit starts the journal over and cuts it back.
        store.SetInt("coins", 1000);
        rt.Step();
        Assert.InRange(new FileInfo(JournalPath).Length, 1, 64 * 1024);

        store.SetInt("coins", 1001);
        rt.Runtime.App.SetPaused(true);
        rt.Step();
        store.WaitForFold();
        Assert.Equal(1001L, ReadFileAlone()["coins"]);

        store.SetInt("coins", 1002);
        rt.Runtime.App.Quit();
        rt.Step();
        Assert.True(rt.Runtime.App.ShouldClose);
        storage.Close();
        Assert.False(File.Exists(JournalPath));
        Assert.Equal(1002L, ReadFileAlone()["coins"]);
        // The two are the timed fold and the one at the pause. The folding done while closing is
        // not counted.
        Assert.Equal(2, store.Folds);
    }

    /// <summary>
    /// These names also choose the case in Damage, where a name that matches no label falls to the
    /// default, the overwritten frame.
    /// </summary>
    public static TheoryData<string> DamagedJournals => new() { "cut in half", "header overwritten", "a frame overwritten" };

    [Theory]
    [MemberData(nameof(DamagedJournals))]
    public void A_damaged_journal_is_kept_with_the_file_the_player_is_told_and_play_goes_on_from_the_last_fold(string damage)
    {
        using var rt = new TestRuntime();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var storage = rt.Runtime.System<StorageSystem>();
        var store = storage.Open(folder);
        store.SetInt("coins", 1);
        rt.Step();
        // This fold puts coins = 1 into the main file, the value to fall back on. The 200 frames
        // that follow write 2 to 201 into the journal only.
        storage.RequestFold();
        rt.Step();
        store.WaitForFold();
        for (var frame = 0; frame < 200; frame++)
        {
            store.SetString("GateStore", Filler(frame));
            store.SetInt("coins", 2 + frame);
            rt.Step();
        }
        Kill(store);
        var journalLength = new FileInfo(JournalPath).Length;
        Damage(damage, journalLength);
        // Both files are read after the damage and before reopening, so that the copies set aside
        // can be compared byte for byte.
        var damaged = File.ReadAllBytes(JournalPath);
        var file = File.ReadAllBytes(SavePath);

        var heard = new List<StorageNotice>();
        using (var reopened = SqlitePreferences.Open(folder, heard.Add))
        {
            var notice = Assert.Single(heard);
            Assert.Equal(StorageNoticeKind.JournalSetAside, notice.Kind);
            Assert.Contains("preferences-unreadable-1.db", notice.Message);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("journal", StringComparison.Ordinal));
            // At least the last fold survives; a cut journal also keeps its whole frames before the cut.
            Assert.InRange(reopened.GetInt("coins"), 1, damage == "cut in half" ? 200 : 1);
            reopened.SetInt("coins", 5000);
        }
        Assert.Equal(file, File.ReadAllBytes(Path.Combine(folder, "preferences-unreadable-1.db")));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder, "preferences-unreadable-1.db-wal")));

        // The second opening must be silent: the damaged pair was moved away, and the save carried
        // on from there is a sound one.
        using var again = SqlitePreferences.Open(folder);
        Assert.Empty(again.Notices);
        Assert.Equal(5000, again.GetInt("coins"));
    }

    void Damage(string damage, long length)
    {
        using var journal = new FileStream(JournalPath, FileMode.Open);
        switch (damage)
        {
            case "cut in half":
                journal.SetLength(length / 2);
                break;
            case "header overwritten":
                journal.Write(Enumerable.Repeat((byte)0x5A, 32).ToArray());
                break;
            default:
                // A SQLite journal starts with a 32-byte header, and each frame puts 24 bytes
                // before its page, so position 156 lies 100 bytes into the first frame's page.
                // Checksums run on from frame to frame, so this spoils all that follow as well.
                journal.Position = 32 + 24 + 100;
                journal.Write(Enumerable.Repeat((byte)0x5A, 64).ToArray());
                break;
        }
    }

    [Fact]
    public void A_journal_left_by_a_kill_between_commits_opens_without_a_word()
    {
        using (var rt = new TestRuntime())
        {
            var store = rt.Runtime.System<StorageSystem>().Open(folder);
            for (var frame = 0; frame < 100; frame++)
            {
                store.SetString("GateStore", Filler(frame));
                store.SetInt("coins", frame);
                rt.Step();
            }
            Kill(store);
        }
        // Without a journal on disk the reopening below would prove nothing about recovery.
        Assert.True(new FileInfo(JournalPath).Length > 0);

        using var reopened = SqlitePreferences.Open(folder);
        Assert.Empty(reopened.Notices);
        Assert.Equal(99, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_quit_while_writes_fail_keeps_the_window_until_a_write_goes_through_or_the_player_lets_go()
    {
        using var rt = new TestRuntime(allowErrors: true);
        var heard = new List<StorageNotice>();
        var storage = rt.Runtime.System<StorageSystem>();
        var store = storage.Open(folder, heard.Add);
        store.SetInt("coins", 1);
        rt.Step();

        var cs = new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ToString();
        using var blocker = new SqliteConnection(cs);
        blocker.Open();
        // A transaction that is not deferred takes SQLite's write lock at once, so the store's
        // commits fail until it is rolled back.
        var hold = blocker.BeginTransaction(deferred: false);
        store.SetInt("coins", 2);
        rt.Step();
        var app = rt.Runtime.App;
        app.Quit();
        rt.Step();
        Assert.Equal([StorageNoticeKind.WriteFailed, StorageNoticeKind.UnsavedAtQuit], heard.Select(n => n.Kind));
        Assert.True(app.QuitRequested && !app.ShouldClose);
        // Several retries pass with the lock still held, and waiting alone must not let the window
        // close.
        rt.Step(SqlitePreferences.RetryFrames * 3);
        Assert.False(app.ShouldClose);

        // The disk takes the writes again: the window may close, with everything saved.
        hold.Rollback();
        // One full retry interval and a frame more give the store time to try again, succeed, and
        // let the pending quit go through.
        rt.Step(SqlitePreferences.RetryFrames + 1);
        Assert.True(app.ShouldClose);
        Assert.Equal(StorageNoticeKind.WriteRecovered, heard[^1].Kind);
        storage.Close();
        Assert.Equal(2L, ReadFileAlone()["coins"]);

        // The same again, but the disk never recovers and the player closes the window a second time.
        using var rt2 = new TestRuntime(allowErrors: true);
        var store2 = rt2.Runtime.System<StorageSystem>().Open(folder);
        hold = blocker.BeginTransaction(deferred: false);
        store2.SetInt("coins", 3);
        rt2.Runtime.App.Raise(HostSignal.CloseRequested);
        rt2.Step();
        Assert.False(rt2.Runtime.App.ShouldClose);
        rt2.Runtime.App.Raise(HostSignal.CloseRequested);
        // No frame is stepped after the second request: it must take effect at once, although
        // coins = 3 is still unsaved.
        Assert.True(rt2.Runtime.App.ShouldClose);
        // Released before the method ends, because rt2 is disposed ahead of blocker and would
        // otherwise shut down against a held lock.
        hold.Rollback();
    }
}
