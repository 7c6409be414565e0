namespace Tarnwick.Game.Data.Config.Map;

/// <summary>One kind of road event.</summary>
public sealed class MapAreaEventConfig
{
    public string areaEventID = "";
    public AreaEventType areaEventType;
    public MiniGameType miniGameType;
    /// <summary>Seconds the event stays on its road.</summary>
    public int duration;
    /// <summary>The map that must be unlocked first; empty for none.</summary>
    public string unlockMapID = "";
    public string icon = "";
}
