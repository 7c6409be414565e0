using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Staff;

/// <summary>
/// A ceil item as the screens see it: its table row, its stored level and cards and the booth that
/// holds it now. A copy taken when asked for.
/// </summary>
public struct CeilInfo
{
    /// <summary>Empty only in the record handed back for an id the ceil data does not hold.</summary>
    public CeilConfig ceilConfig;
    public int level;
    public int cardCount;
    /// <summary>Number 1 to 6 of the current map's booth that holds the item; -1 when none.</summary>
    public int servingGate;

    public readonly bool IsEmpty => ceilConfig is null;
    public readonly bool IsOwned => level > 0 || cardCount > 0;

    /// <summary>Composed: it can sit in a booth.</summary>
    public readonly bool CanWork => level > 0;
}
