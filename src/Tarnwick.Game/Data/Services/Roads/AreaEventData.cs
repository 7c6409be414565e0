namespace Tarnwick.Game.Data.Services.Roads;

/// <summary>One running road event on a road, in the road's own direction. A copy.</summary>
public struct AreaEventData
{
    /// <summary>The event kind; empty means there is no event.</summary>
    public string areaEventID = "";
    /// <summary>When it began; it ends its kind's duration later.</summary>
    public long beginTimestamp;
    public string mapID = "";
    public string startCityID = "";
    public string endCityID = "";

    public AreaEventData() { }

    public readonly bool Valid => !string.IsNullOrEmpty(areaEventID);
}
