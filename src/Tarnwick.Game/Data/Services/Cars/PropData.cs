namespace Tarnwick.Game.Data.Services.Cars;

/// <summary>Today's picked-up props as stored under "PropStore".</summary>
public struct PropData
{
    /// <summary>Props picked on <see cref="fallDay"/>.</summary>
    public int fallQuantity;
    /// <summary>Hero cards from props on <see cref="fallDay"/>.</summary>
    public int cardQuantity;
    /// <summary>The start of the day counted.</summary>
    public long fallDay;
}
