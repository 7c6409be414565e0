using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Engine.Storage;

/// <summary>
/// The save on disk: one SQLite file in the game's data folder. Everything is read into memory when
/// the store opens; writes wait in memory and go to disk together in one transaction when
/// <see cref="Commit"/> runs at the end of the frame, so a killed process loses at most that frame
/// and never half of it. Commits go to a write-ahead journal beside the file; <see cref="Fold"/> copies
/// the journal into the file on a worker thread, so that the file alone holds the game. Main thread only.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = "preferences.db";
    public const string LockFileName = "preferences.lock";
    const int SchemaVersion = 1;

    /// <summary>After a failed write, how many frame commits pass before the next attempt.</summary>
    public const int RetryFrames = 30;

    enum Kind : byte { Deleted = 0, Int = 1, Float = 2, String = 3 }

    readonly record struct Entry(Kind Kind, int Int, float Float, string? Text)
    {
        public static readonly Entry Deleted = new(Kind.Deleted, 0, 0, null);

        // Floats compare by bits so that NaN and negative zero count as the same value only when identical.
        public bool SameAs(in Entry other) =>
            Kind == other.Kind && Int == other.Int &&
            BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float) &&
            string.Equals(Text, other.Text, StringComparison.Ordinal);
    }

    readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    readonly Dictionary<string, Entry> pending = new(StringComparer.Ordinal);
    readonly List<StorageNotice> notices = new();
    readonly string connectionString;
    bool pendingClear;
    FileStream? lockFile;
    SqliteConnection? connection;
    bool failing;
    int retryCountdown;
    Task<FoldResult>? folding;
    bool foldWanted;
    bool foldFailing;
    bool journalAhead;

    readonly record struct FoldResult(double Milliseconds, string? Error);

    SqlitePreferences(string folder, FileStream lockFile)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        this.lockFile = lockFile;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooled connections keep the file open after Close, which would block setting it aside.
            Pooling = false,
            // A commit runs on the game thread; never stall a frame for long on a busy file.
            DefaultTimeout = 1,
        }.ToString();
    }

    public string Folder { get; }
    public string FilePath { get; }
    public bool IsOpen => connection != null;
    public bool HasPendingWrites => pendingClear || pending.Count > 0;

    /// <summary>True from a failed write until a write succeeds again.</summary>
    public bool IsFailing => failing;

    /// <summary>Every notice raised since the store opened, so a screen made later can still show them.</summary>
    public IReadOnlyList<StorageNotice> Notices => notices;

    public event Action<StorageNotice>? Notice;

    /// <summary>Folds of the journal into the file finished since the store opened.</summary>
    public int Folds { get; private set; }

    /// <summary>The longest a fold took on its worker thread, in milliseconds.</summary>
    public double LongestFoldMilliseconds { get; private set; }

    /// <summary>
    /// Opens the save in <paramref name="folder"/>, creating the folder and file when missing. A file
    /// that cannot be read is kept under a new name and a fresh save starts; <paramref name="onNotice"/>
    /// hears about it (it is subscribed before anything can be raised).
    /// </summary>
    /// <exception cref="PreferencesLockedException">another running game has the folder open</exception>
    public static SqlitePreferences Open(string folder, Action<StorageNotice>? onNotice = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Directory.CreateDirectory(folder);
        var store = new SqlitePreferences(folder, AcquireLock(folder));
        if (onNotice != null) store.Notice += onNotice;
        try
        {
            store.Load();
        }
        catch
        {
            store.Abandon();
            throw;
        }
        return store;
    }

    static FileStream AcquireLock(string folder)
    {
        var path = Path.Combine(folder, LockFileName);
        try
        {
            // FileShare.None takes an exclusive lock that the system drops when the process dies, so a
            // crash never leaves the folder locked.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            throw new PreferencesLockedException(folder, e);
        }
    }

    // EWOULDBLOCK from flock on Unix; ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION on Windows.
    static bool IsSharingViolation(IOException e) => e.HResult == 11 || (e.HResult & 0xFFFF) is 32 or 33;

    void Load()
    {
        var journalProblem = CheckJournal();
        var reason = TryRead();
        if (reason == null)
        {
            if (journalProblem != null) KeepDamagedJournal(journalProblem);
            return;
        }

        var aside = SetAside();
        Log.Warning($"preferences: {FilePath} could not be read ({reason}); kept it as {aside} and started a fresh save");
        Raise(new StorageNotice(StorageNoticeKind.FileSetAside,
            $"存档文件无法读取，原文件已另存为“{Path.GetFileName(aside)}”，游戏将从新的存档开始。"));
        values.Clear();
        reason = TryRead();
        if (reason != null) throw new IOException($"a fresh save in {Folder} could not be started: {reason}");
    }

    string? CheckJournal()
    {
        try
        {
            return JournalCheck.Problem(FilePath + "-wal");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// SQLite reads a damaged journal up to the damage and forgets the rest. The save goes on from what
    /// it could read, but a copy of the file with the whole journal is kept, and the player hears of it.
    /// </summary>
    void KeepDamagedJournal(string problem)
    {
        var aside = FreeAsideName();
        File.Copy(FilePath, aside);
        File.Copy(FilePath + "-wal", aside + "-wal");
        Log.Warning($"preferences: the journal of {FilePath} could not be read in full ({problem}); kept the save with its journal as {aside} and went on from what could be read");
        Raise(new StorageNotice(StorageNoticeKind.JournalSetAside,
            $"存档的日志文件已损坏，最近的一部分进度没能读出。存档和日志已一起另存为“{Path.GetFileName(aside)}”，游戏从能读出的进度继续。"));
        // The damaged tail must not stay behind the save it no longer matches; a file that takes no
        // writes keeps it until it does, and its commits are reported as failing.
        try
        {
            Execute(connection!, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException e)
        {
            Log.Warning($"preferences: could not fold what was read of the journal into {FilePath}: {e.Message}");
        }
    }

    /// <summary>Opens the file and reads every value; returns why the file is unusable, or null.</summary>
    string? TryRead()
    {
        var conn = new SqliteConnection(connectionString);
        try
        {
            conn.Open();
            var problem = CheckSchema(conn) ?? ReadAll(conn);
            if (problem != null)
            {
                conn.Dispose();
                return problem;
            }
            UseWriteAheadLog(conn);
            connection = conn;
            return null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_FORMAT)
        {
            conn.Dispose();
            return e.Message;
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    // The log makes a commit cheap (no flush to the platter each frame) and still atomic when the
    // process dies. A file we may not write keeps its journal; its writes then fail and are retried.
    // SQLite's own checkpoints would run inside a frame's commit; Fold does them on a worker instead,
    // and a journal emptied by a fold is cut back to nothing by the next commit.
    void UseWriteAheadLog(SqliteConnection conn)
    {
        try
        {
            Execute(conn, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0; PRAGMA journal_size_limit = 0;");
        }
        catch (SqliteException e)
        {
            Log.Warning($"preferences: {FilePath} keeps its old journal: {e.Message}");
        }
    }

    static string? CheckSchema(SqliteConnection conn)
    {
        if (Scalar(conn, "PRAGMA quick_check") is not "ok") return "the integrity check failed";

        var version = Convert.ToInt64(Scalar(conn, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);
        var tables = Convert.ToInt64(Scalar(conn, "SELECT count(*) FROM sqlite_schema"), System.Globalization.CultureInfo.InvariantCulture);
        if (version == 0 && tables == 0)
        {
            Execute(conn, """
                BEGIN;
                CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID;
                PRAGMA user_version = 1;
                COMMIT;
                """);
            return null;
        }
        if (version != SchemaVersion) return $"it is not a save of this game (schema version {version})";

        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid";
        using var reader = cmd.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read()) columns.Add(reader.GetString(0));
        return columns is ["key", "type", "value"] ? null : "its table of values has the wrong shape";
    }

    string? ReadAll(SqliteConnection conn)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var type = reader.GetInt64(1);
            var value = reader.GetValue(2);
            Entry entry;
            switch (type, value)
            {
                case ((long)Kind.Int, long i) when i is >= int.MinValue and <= int.MaxValue:
                    entry = new Entry(Kind.Int, (int)i, 0, null);
                    break;
                case ((long)Kind.Float, long bits) when bits is >= int.MinValue and <= int.MaxValue:
                    entry = new Entry(Kind.Float, 0, BitConverter.Int32BitsToSingle((int)bits), null);
                    break;
                case ((long)Kind.String, string s):
                    entry = new Entry(Kind.String, 0, 0, s);
                    break;
                default:
                    return $"the value under \"{key}\" is not an int, float or string";
            }
            values[key] = entry;
        }
        return null;
    }

    /// <summary>Moves the unreadable file (and its journal) to the first free name; never overwrites.</summary>
    string SetAside()
    {
        var aside = FreeAsideName();
        File.Move(FilePath, aside);
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
        {
            if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, aside + suffix);
        }
        return aside;
    }

    string FreeAsideName()
    {
        for (var n = 1; ; n++)
        {
            var aside = Path.Combine(Folder, $"preferences-unreadable-{n}.db");
            if (!File.Exists(aside) && !File.Exists(aside + "-wal") && !File.Exists(aside + "-journal")) return aside;
        }
    }

    public bool HasKey(string key)
    {
        ThrowIfClosed();
        return values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ThrowIfClosed();
        return values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ThrowIfClosed();
        return values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ThrowIfClosed();
        return values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text! : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(Kind.String, 0, 0, value));
    }

    /// <summary>A write replaces whatever the key held, of any type.</summary>
    void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfClosed();
        if (values.TryGetValue(key, out var current) && current.SameAs(entry)) return;
        values[key] = entry;
        pending[key] = entry;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfClosed();
        if (!values.Remove(key)) return;
        pending[key] = Entry.Deleted;
    }

    public void DeleteAll()
    {
        ThrowIfClosed();
        values.Clear();
        pending.Clear();
        pendingClear = true;
    }

    /// <summary>
    /// The end-of-frame commit: writes everything pending as one transaction. After a failure it waits
    /// <see cref="RetryFrames"/> calls before trying again. Returns whether nothing is left unwritten.
    /// </summary>
    public bool Commit()
    {
        ThrowIfClosed();
        if (foldWanted && folding is { IsCompleted: true }) Fold();
        if (!HasPendingWrites) return true;
        if (failing && --retryCountdown > 0) return false;
        return Write();
    }

    /// <summary>Writes everything pending now, even while waiting to retry a failed write.</summary>
    public void Save()
    {
        ThrowIfClosed();
        if (HasPendingWrites) Write();
    }

    bool Write()
    {
        var conn = connection!;
        try
        {
            using (var tx = conn.BeginTransaction())
            {
                if (pendingClear) Execute(conn, "DELETE FROM prefs", tx);
                if (pending.Count > 0) WritePending(conn, tx);
                tx.Commit();
            }
        }
        catch (SqliteException e)
        {
            retryCountdown = RetryFrames;
            if (!failing)
            {
                failing = true;
                Log.Error($"preferences: could not write {FilePath}; keeping {pending.Count} changes in memory and trying again", e);
                Raise(new StorageNotice(StorageNoticeKind.WriteFailed,
                    "存档暂时无法写入（磁盘可能已满或没有写入权限），游戏会自动重试保存。"));
            }
            return false;
        }

        pending.Clear();
        pendingClear = false;
        journalAhead = true;
        if (failing)
        {
            failing = false;
            Log.Info($"preferences: writing {FilePath} works again");
            Raise(new StorageNotice(StorageNoticeKind.WriteRecovered, "存档已恢复正常保存。"));
        }
        return true;
    }

    /// <summary>
    /// Copies what has been committed from the journal into the file, on a worker thread with a
    /// connection of its own, so that a frame never waits for the disk. A fold asked for while one runs
    /// follows it; with nothing committed since the last one there is nothing to do.
    /// </summary>
    public void Fold()
    {
        ThrowIfClosed();
        if (connection == null) return;
        if (folding is { IsCompleted: false })
        {
            foldWanted = true;
            return;
        }
        TakeFoldResult();
        foldWanted = false;
        // Nothing committed since the last fold: the file is up to date, and an idle frame stays free.
        if (!journalAhead) return;
        journalAhead = false;
        var cs = connectionString;
        folding = Task.Run(() => FoldJournal(cs));
    }

    /// <summary>Waits until a running fold is done.</summary>
    public void WaitForFold()
    {
        if (folding == null) return;
        folding.Wait();
        TakeFoldResult();
    }

    void TakeFoldResult()
    {
        if (folding is not { IsCompleted: true } done) return;
        folding = null;
        var result = done.Result;
        if (result.Error == null)
        {
            Folds++;
            LongestFoldMilliseconds = Math.Max(LongestFoldMilliseconds, result.Milliseconds);
            foldFailing = false;
            return;
        }
        // A disk that refuses the fold refuses the commits too, and those are reported to the player.
        journalAhead = true;
        if (!foldFailing) Log.Warning($"preferences: could not fold the journal into {FilePath}: {result.Error}");
        foldFailing = true;
    }

    static FoldResult FoldJournal(string connectionString)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            var cs = new SqliteConnectionStringBuilder(connectionString) { Mode = SqliteOpenMode.ReadWrite }.ToString();
            using var conn = new SqliteConnection(cs);
            conn.Open();
            using var cmd = conn.CreateCommand();
            // A passive fold never blocks the game's commits; one that lands between the fold's start and
            // end leaves a few frames behind, which a second round takes.
            cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            for (var round = 0; round < 5; round++)
            {
                using var reader = cmd.ExecuteReader();
                if (!reader.Read() || reader.GetInt64(1) <= reader.GetInt64(2)) break;
            }
            return new FoldResult(Stopwatch.GetElapsedTime(started).TotalMilliseconds, null);
        }
        catch (Exception e)
        {
            // Handed back to the game thread, which logs it.
            return new FoldResult(Stopwatch.GetElapsedTime(started).TotalMilliseconds, e.Message);
        }
    }

    void WritePending(SqliteConnection conn, SqliteTransaction tx)
    {
        using var upsert = conn.CreateCommand();
        upsert.Transaction = tx;
        upsert.CommandText = "INSERT OR REPLACE INTO prefs (key, type, value) VALUES ($key, $type, $value)";
        var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        var upsertType = upsert.Parameters.Add("$type", SqliteType.Integer);
        var upsertValue = upsert.Parameters.Add("$value", SqliteType.Blob);

        using var delete = conn.CreateCommand();
        delete.Transaction = tx;
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        foreach (var (key, entry) in pending)
        {
            if (entry.Kind == Kind.Deleted)
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
                continue;
            }
            upsertKey.Value = key;
            upsertType.Value = (long)entry.Kind;
            upsertValue.SqliteType = entry.Kind == Kind.String ? SqliteType.Text : SqliteType.Integer;
            // A float is kept as its bit pattern, so every value (NaN, -0, subnormals) comes back exactly.
            upsertValue.Value = entry.Kind switch
            {
                Kind.Int => (long)entry.Int,
                Kind.Float => (long)BitConverter.SingleToInt32Bits(entry.Float),
                _ => entry.Text!,
            };
            upsert.ExecuteNonQuery();
        }
    }

    /// <summary>Commits what is pending and releases the file and the folder lock.</summary>
    public void Close()
    {
        if (connection == null) return;
        WaitForFold();
        if (HasPendingWrites) Write();
        if (HasPendingWrites) Log.Error($"preferences: closing {FilePath} with {pending.Count} changes that could not be written");
        else FoldBeforeClosing();
        Abandon();
    }

    // Closing the last connection folds the journal too, but not while anyone else has the file open.
    void FoldBeforeClosing()
    {
        try
        {
            Execute(connection!, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException e)
        {
            Log.Warning($"preferences: could not fold the journal into {FilePath} at closing: {e.Message}");
        }
    }

    public void Dispose() => Close();

    /// <summary>Lets go of the file without writing, as a killed process would.</summary>
    internal void Abandon()
    {
        // A worker thread cannot be killed; let it finish so it lets go of the file too.
        folding?.Wait();
        folding = null;
        connection?.Dispose();
        connection = null;
        lockFile?.Dispose();
        lockFile = null;
        pending.Clear();
        pendingClear = false;
    }

    /// <summary>Tells the player that the game is closing with changes that could not be written.</summary>
    internal void ReportUnsavedAtQuit() =>
        Raise(new StorageNotice(StorageNoticeKind.UnsavedAtQuit,
            "存档仍然无法写入，现在退出会丢失上次保存之后的进度。请检查磁盘空间和存档的写入权限；游戏会继续重试，保存成功后自动关闭。"));

    void Raise(StorageNotice notice)
    {
        notices.Add(notice);
        var handler = Notice;
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<StorageNotice>)d)(notice); }
            catch (Exception e) { Log.Exception(e, "storage notice handler"); }
        }
    }

    void ThrowIfClosed()
    {
        // Before the first read the store is loading, with the lock held but no connection yet.
        if (lockFile == null) throw new ObjectDisposedException(nameof(SqlitePreferences), "the preference store is closed");
    }

    static object? Scalar(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    static void Execute(SqliteConnection conn, string sql, SqliteTransaction? tx = null)
    {
        using var cmd = conn.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
