/*
 * Tests the key-value store that keeps preferences in a SQLite file: when writes become visible on
 * disk, which values survive a restart, and what happens to files it cannot read or write. Tests
 * with a StorageSystem commit by stepping the runtime to the end of a frame, while those that open
 * SqlitePreferences directly commit through Save or by disposing the store. ReadFile looks through
 * a separate connection, so it sees committed data only. Most state is the temporary folder, which
 * a test must have closed before Dispose deletes it.
 */
using Microsoft.Data.Sqlite;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Engine.Tests.Storage;

public sealed class SqlitePreferencesTests : IDisposable
{
    readonly string folder = Path.Combine(TestTemp.Root, "tarnwick-prefs-" + Guid.NewGuid().ToString("N"));
    string SavePath => Path.Combine(folder, SqlitePreferences.FileName);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Runs a piece of game code in the update of some frame.</summary>
    sealed class FrameScript : Component, IUpdate
    {
        public Action? Next;

        public void Update()
        {
            // Next is cleared before the call, so an action runs once even if it throws, and it
            // may set a new Next for a later frame without losing it.
            var run = Next;
            Next = null;
            run?.Invoke();
        }
    }

    /// <summary>What a separate reader sees in the file, as another process would.</summary>
    Dictionary<string, object> ReadFile()
    {
        // The file is read in place with its journal beside it, so commits that have not been
        // folded yet are seen too. Read-only mode keeps the reader from creating a missing file.
        var cs = new SqliteConnectionStringBuilder { DataSource = SavePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
        using var conn = new SqliteConnection(cs);
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM prefs";
        using var reader = cmd.ExecuteReader();
        var result = new Dictionary<string, object>();
        while (reader.Read()) result[reader.GetString(0)] = reader.GetValue(1);
        return result;
    }

    [Fact]
    public void Writes_of_a_frame_reach_the_file_together_when_the_frame_ends()
    {
        using var rt = new TestRuntime();
        var store = rt.Runtime.System<StorageSystem>().Open(folder);
        FrameScript? script = null;
        rt.LoadScene("shop", _ => script = new SceneObject("script").AddComponent<FrameScript>());

        Dictionary<string, object>? seenMidFrame = null;
        // Set only after LoadScene has returned, since that call already ran a frame. The action
        // runs in the update of the next step, before the frame's commit.
        script!.Next = () =>
        {
            store.SetInt("coins", 40);
            store.SetInt("hero.7", 1);
            Assert.Equal(40, store.GetInt("coins")); // reads see the write at once
            seenMidFrame = ReadFile();
        };
        rt.Step();

        // An assertion that fails inside the script is caught and logged with the component's
        // other exceptions. The dictionary would then still be null, and this line fails as well.
        Assert.Empty(seenMidFrame!);
        // SQLite hands integers back as long, hence 40L and 1L for values written as int.
        Assert.Equal(new Dictionary<string, object> { ["coins"] = 40L, ["hero.7"] = 1L }, ReadFile());
        Assert.False(store.HasPendingWrites);
    }

    [Fact]
    public void A_kill_in_the_middle_of_a_frame_loses_only_that_frame()
    {
        using (var rt = new TestRuntime())
        {
            var storage = rt.Runtime.System<StorageSystem>();
            var store = storage.Open(folder);
            store.SetInt("coins", 100);
            rt.Step();

            // The next frame buys a hero: pay and receive, then the process dies before the frame ends.
            store.SetInt("coins", 30);
            store.SetInt("hero.7", 1);
            // Abandon drops the store without committing. Payment and hero belong to the same
            // unfinished frame, so both must vanish: coins go back to 100 and the hero is absent.
            store.Abandon();
        }

        using var reopened = SqlitePreferences.Open(folder);
        Assert.Equal(100, reopened.GetInt("coins"));
        Assert.False(reopened.HasKey("hero.7"));
    }

    [Fact]
    public void Floats_come_back_bit_for_bit()
    {
        // The samples include negative zero, the smallest and largest subnormals, both infinities,
        // and a NaN with payload bits. SQLite turns a NaN stored as a REAL into NULL, so a store
        // that kept floats that way would fail here.
        float[] samples =
        [
            0.1f, 1f / 3, -0f, float.Epsilon, -float.Epsilon, 1.17549421E-38f, float.MaxValue, float.MinValue,
            float.PositiveInfinity, float.NegativeInfinity, float.NaN, BitConverter.Int32BitsToSingle(0x7FC0_1234),
            123456.789f,
        ];
        using (var store = SqlitePreferences.Open(folder))
        {
            for (var i = 0; i < samples.Length; i++) store.SetFloat($"f{i}", samples[i]);
        }

        using var reopened = SqlitePreferences.Open(folder);
        for (var i = 0; i < samples.Length; i++)
        {
            // Bits are compared because NaN never equals itself under == and -0 equals 0. The
            // default of 42 is not among the samples, so a missing key cannot pass for a match.
            Assert.Equal(BitConverter.SingleToInt32Bits(samples[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"f{i}", 42f)));
        }
    }

    [Fact]
    public void A_key_holds_one_type_and_deletions_survive_a_restart()
    {
        // Pasted into SQL text, the quote would end the string and the rest would drop the table.
        // The Chinese characters check that text outside ASCII survives.
        const string tricky = "收费站'); DROP TABLE prefs; --";
        using (var store = SqlitePreferences.Open(folder))
        {
            store.SetInt("SOUND_PLAYER", 1);
            store.SetString("name", tricky);
            store.SetString("empty", "");
            store.SetInt("switched", 5);
            store.SetString("switched", "now text"); // a write replaces whatever the key held
            store.SetInt("gone", 9);
            // Saving first puts the rows on disk, so DeleteAll has to remove stored rows and not
            // just forget pending writes. The writes after it are in the same batch and must
            // outlive it, so the order of operations counts.
            store.Save();
            store.DeleteKey("gone");
            store.DeleteAll();
            store.SetInt("after.clear", 2);
            store.SetString("name", tricky);
            store.SetString("empty", "");
            store.SetString("switched", "now text");
        } // closing commits what is pending

        using var reopened = SqlitePreferences.Open(folder);
        Assert.False(reopened.HasKey("SOUND_PLAYER"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(2, reopened.GetInt("after.clear"));
        Assert.Equal(tricky, reopened.GetString("name"));
        // An empty string is a stored value, not a missing key.
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("now text", reopened.GetString("switched"));
        Assert.Equal(-1, reopened.GetInt("switched", -1)); // the wrong type reads as missing
        Assert.Equal(-1f, reopened.GetFloat("after.clear", -1f));
    }

    /// <summary>
    /// Each name selects a way of spoiling the file in MakeUnreadable. "a damaged value" has no
    /// label there and takes the last arm of the switch.
    /// </summary>
    public static TheoryData<string> UnreadableFiles => new() { "not a database", "another program's database", "a newer save", "a damaged value", "a damaged page" };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_set_aside_and_a_fresh_save_starts(string kind)
    {
        Directory.CreateDirectory(folder);
        MakeUnreadable(kind);
        var bytesBefore = File.ReadAllBytes(SavePath);
        var earlierAside = Path.Combine(folder, "preferences-unreadable-1.db");
        // Number 1 is already taken, so the store has to go on to number 2 and leave the earlier
        // file as it was.
        File.WriteAllText(earlierAside, "kept from an earlier time");

        // Errors are not allowed here, so setting a file aside must log a warning and no error, or
        // disposing the runtime fails the test.
        using var rt = new TestRuntime();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var heard = new List<StorageNotice>();
        using (var store = SqlitePreferences.Open(folder, heard.Add))
        {
            var notice = Assert.Single(heard);
            Assert.Equal(StorageNoticeKind.FileSetAside, notice.Kind);
            Assert.Contains("存档", notice.Message);
            Assert.Contains("preferences-unreadable-2.db", notice.Message);
            Assert.Equal(heard, store.Notices);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("could not be read", StringComparison.Ordinal));

            Assert.False(store.HasKey("coins"));
            store.SetInt("coins", 5);
        }

        // The player's file must be kept byte for byte, with nothing repaired or rewritten on the
        // way.
        Assert.Equal(bytesBefore, File.ReadAllBytes(Path.Combine(folder, "preferences-unreadable-2.db")));
        Assert.Equal("kept from an earlier time", File.ReadAllText(earlierAside));
        using var reopened = SqlitePreferences.Open(folder);
        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Empty(reopened.Notices);
    }

    void MakeUnreadable(string kind)
    {
        if (kind == "not a database")
        {
            // 500 lines of ten characters make 5000 bytes of plain text, without the header that a
            // SQLite file starts with.
            File.WriteAllText(SavePath, string.Concat(Enumerable.Repeat("coins=100\n", 500)));
            return;
        }
        if (kind == "a damaged page")
        {
            // The store is closed before the file is touched, so that its rows are in the main
            // file. 2000 entries fill far more than the 12288 bytes that the damage reaches.
            using (var store = SqlitePreferences.Open(folder))
            {
                for (var i = 0; i < 2000; i++) store.SetString($"key{i}", new string('x', 40));
            }
            using var file = new FileStream(SavePath, FileMode.Open);
            // With SQLite's default pages of 4096 bytes this overwrites the third page whole. The
            // header on the first page stays good, so the damage shows only when that page is
            // read.
            file.Position = 8192;
            file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
            return;
        }

        var cs = new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ToString();
        using var conn = new SqliteConnection(cs);
        conn.Open();
        using var cmd = conn.CreateCommand();
        // The first case has a foreign table and no prefs, and the second has the right table
        // under a higher user_version. In the last, table and version fit but the row pairs type 1
        // with text, so only a look at the values finds it out.
        cmd.CommandText = kind switch
        {
            "another program's database" => "CREATE TABLE photos (id INTEGER PRIMARY KEY, path TEXT)",
            "a newer save" => "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER, value); PRAGMA user_version = 2",
            _ => "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER, value); PRAGMA user_version = 1; INSERT INTO prefs VALUES ('coins', 1, 'lots')",
        };
        cmd.ExecuteNonQuery();
    }

    [Fact]
    public void A_failed_write_is_reported_once_kept_in_memory_and_retried()
    {
        using var rt = new TestRuntime(allowErrors: true);
        var heard = new List<StorageNotice>();
        var store = rt.Runtime.System<StorageSystem>().Open(folder, heard.Add);
        store.SetInt("coins", 1);
        rt.Step();

        // Another writer holding the file makes our commits fail, as a full or read-only disk would.
        var cs = new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ToString();
        using var blocker = new SqliteConnection(cs);
        blocker.Open();
        // Not deferred, so the write lock is taken here and not at a first write. Reads still
        // work, but the store cannot commit.
        var hold = blocker.BeginTransaction(deferred: false);

        store.SetInt("coins", 2);
        rt.Step();
        Assert.Equal(StorageNoticeKind.WriteFailed, Assert.Single(heard).Kind);
        Assert.Equal(1, Log.ErrorCount);
        Assert.True(store.IsFailing);
        // The failed commit must not roll the value back in memory: the game goes on with 2 while
        // the file still holds 1.
        Assert.Equal(2, store.GetInt("coins"));

        // A write made while the store is failing joins those waiting, and the retry that succeeds
        // saves both keys.
        store.SetInt("gems", 3);
        rt.Step(SqlitePreferences.RetryFrames); // one more attempt, still failing, and not reported again
        Assert.Single(heard);
        Assert.Equal(1, Log.ErrorCount);

        hold.Rollback();
        rt.Step(SqlitePreferences.RetryFrames);
        Assert.Equal([StorageNoticeKind.WriteFailed, StorageNoticeKind.WriteRecovered], heard.Select(n => n.Kind));
        Assert.False(store.HasPendingWrites);
        Assert.Equal(new Dictionary<string, object> { ["coins"] = 2L, ["gems"] = 3L }, ReadFile());
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused()
    {
        // Not a using variable, because the test closes this store halfway to free the folder.
        var first = SqlitePreferences.Open(folder);
        first.SetInt("coins", 7);

        var refused = Assert.Throws<PreferencesLockedException>(() => SqlitePreferences.Open(folder));
        Assert.Contains(folder, refused.Message, StringComparison.Ordinal);
        Assert.Contains("已经在运行", refused.PlayerMessage);
        Assert.Equal(7, first.GetInt("coins"));

        // Disposing commits the pending coins and gives up the lock, so the second store can open
        // the folder and read 7 without any call to Save.
        first.Dispose();
        using var second = SqlitePreferences.Open(folder);
        Assert.Equal(7, second.GetInt("coins"));
        Assert.Throws<ObjectDisposedException>(() => first.GetInt("coins"));
    }
}
