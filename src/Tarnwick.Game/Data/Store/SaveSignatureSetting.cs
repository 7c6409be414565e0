namespace Tarnwick.Game.Data.Store;

/// <summary>
/// The two fixed texts mixed into a save export's signature: a prefix before the time stamp and a
/// separator before the data. A build may set its own; exports signed with other texts do not import.
/// </summary>
public sealed class SaveSignatureSetting
{
    public string prefix = "[Tarnwick]SavedTime:";
    public string separator = ":Data:";
}
