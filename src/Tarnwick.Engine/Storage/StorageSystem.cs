using Tarnwick.Engine.Hosting;

namespace Tarnwick.Engine.Storage;

/// <summary>
/// Holds the game's preference store and commits it once at the very end of every frame, so all of a
/// frame's writes land in one transaction. Until a save is opened the store lives in memory.
/// </summary>
public sealed class StorageSystem : IFrameSystem, IDisposable
{
    readonly MemoryPreferences memory = new();

    // Last of all late work, so writes made by other modules' late updates join the same frame.
    public int Order => int.MaxValue;

    public SqlitePreferences? Store { get; private set; }
    public IPreferences Preferences => Store ?? (IPreferences)memory;

    /// <summary>Opens the save in the game's data folder, closing any store already open.</summary>
    /// <exception cref="PreferencesLockedException">another running game has the folder open</exception>
    public SqlitePreferences Open(string folder, Action<StorageNotice>? onNotice = null)
    {
        Close();
        Store = SqlitePreferences.Open(folder, onNotice);
        return Store;
    }

    public void LateUpdate() => Store?.Commit();

    /// <summary>Commits and releases the save.</summary>
    public void Close()
    {
        Store?.Close();
        Store = null;
    }

    public void Dispose() => Close();
}
