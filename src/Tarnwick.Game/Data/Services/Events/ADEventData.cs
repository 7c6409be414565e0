namespace Tarnwick.Game.Data.Services.Events;

/// <summary>Events bought by watching an ad on one day, as stored under "ADEventStore".</summary>
public struct ADEventData
{
    /// <summary>The start of the day the count belongs to.</summary>
    public long dayTimestamp;
    public int adCount;
}
