namespace Tarnwick.Engine.Storage;

/// <summary>Another running game already has this save folder open.</summary>
public sealed class PreferencesLockedException(string folder, Exception inner)
    : IOException($"the save folder {folder} is already in use by another running copy of the game", inner)
{
    public string Folder { get; } = folder;

    /// <summary>What to tell the player.</summary>
    public string PlayerMessage => "游戏已经在运行中：同一份存档同时只能由一个游戏打开。请先关闭另一个游戏窗口。";
}
