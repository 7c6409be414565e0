namespace Tarnwick.Engine.Storage;

public enum StorageNoticeKind
{
    /// <summary>The save could not be read; it was kept under another name and a fresh one started.</summary>
    FileSetAside,

    /// <summary>Writing failed; the changes stay in memory and are tried again.</summary>
    WriteFailed,

    /// <summary>A write went through again after failing.</summary>
    WriteRecovered,

    /// <summary>The save's journal was damaged; a copy was kept with the file and play goes on from what could be read.</summary>
    JournalSetAside,

    /// <summary>The game is closing while writes still fail; the window waits until the player has read it.</summary>
    UnsavedAtQuit,
}

/// <summary>Something the player should hear about their save, with the text to show them.</summary>
public sealed record StorageNotice(StorageNoticeKind Kind, string Message);
