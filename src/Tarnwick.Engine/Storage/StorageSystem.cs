using Tarnwick.Engine.Hosting;

namespace Tarnwick.Engine.Storage;

/// <summary>
/// Holds the game's preference store and commits it once at the very end of every frame, so all of a
/// frame's writes land in one transaction. Until a save is opened the store lives in memory. The journal
/// is folded into the save file at every pause, whenever the game asks and at least every
/// <see cref="FoldIntervalSeconds"/> of play; a quit while writes fail holds the window open until the
/// player has been told.
/// </summary>
public sealed class StorageSystem : IFrameSystem, IDisposable
{
    readonly MemoryPreferences memory = new();
    Runtime? runtime;
    double lastFold;
    bool foldAsked;
    bool quitChecked;
    bool holdingQuit;

    // Last of all late work, so writes made by other modules' late updates join the same frame.
    public int Order => int.MaxValue;

    public SqlitePreferences? Store { get; private set; }
    public IPreferences Preferences => Store ?? (IPreferences)memory;

    /// <summary>Seconds of play between folds of the journal into the file.</summary>
    public double FoldIntervalSeconds { get; set; } = 30;

    /// <summary>Opens the save in the game's data folder, closing any store already open.</summary>
    /// <exception cref="PreferencesLockedException">another running game has the folder open</exception>
    public SqlitePreferences Open(string folder, Action<StorageNotice>? onNotice = null)
    {
        Close();
        Store = SqlitePreferences.Open(folder, onNotice);
        runtime = Runtime.CurrentOrNull;
        if (runtime != null) runtime.App.Paused += OnPaused;
        lastFold = Now;
        quitChecked = holdingQuit = false;
        return Store;
    }

    /// <summary>Folds the journal into the file once this frame's writes are committed (the station is up, say).</summary>
    public void RequestFold() => foldAsked = true;

    void OnPaused(bool paused)
    {
        if (paused) foldAsked = true;
    }

    double Now => runtime?.Time.RealtimeSinceStartup ?? 0;

    public void LateUpdate()
    {
        if (Store is not { } store) return;
        store.Commit();
        if (runtime is { App.QuitRequested: true } rt) AtQuit(store, rt.App);
        if (store.IsFailing) return;
        var now = Now;
        if (!foldAsked && now - lastFold < FoldIntervalSeconds) return;
        foldAsked = false;
        lastFold = now;
        store.Fold();
    }

    /// <summary>
    /// The frame after a quit: one more write at once, and if that fails too the window stays while the
    /// player reads why, and the retries go on; a write that gets through lets the window close.
    /// </summary>
    void AtQuit(SqlitePreferences store, AppEvents app)
    {
        if (!quitChecked)
        {
            quitChecked = true;
            store.Save();
            if (!store.HasPendingWrites) return;
            holdingQuit = true;
            app.HoldQuit();
            store.ReportUnsavedAtQuit();
            return;
        }
        if (!holdingQuit || store.HasPendingWrites) return;
        holdingQuit = false;
        app.ReleaseQuit();
    }

    /// <summary>Commits and releases the save.</summary>
    public void Close()
    {
        if (runtime != null) runtime.App.Paused -= OnPaused;
        runtime = null;
        Store?.Close();
        Store = null;
    }

    public void Dispose() => Close();
}
