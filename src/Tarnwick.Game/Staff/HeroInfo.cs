using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Staff;

/// <summary>
/// A hero as the screens see it: its table row joined with its stored level and cards and the booth
/// it serves in now. A copy taken when asked for; ask again after anything may have changed.
/// </summary>
public struct HeroInfo
{
    /// <summary>Empty only in the record handed back for an id the hero data does not hold.</summary>
    public HeroConfig heroConfig;
    public int level;
    public int cardCount;
    /// <summary>Number 1 to 6 of the current map's booth that holds the hero; -1 when none.</summary>
    public int servingGate;
    /// <summary>Always empty here; the hero's assist rules are in <c>heroConfig.assistBuffConfig</c>.</summary>
    public AssistBuffConfig assistBuffConfig;

    /// <summary>The record of an id that no hero row describes.</summary>
    public readonly bool IsEmpty => heroConfig is null;

    /// <summary>Holds a level or at least one card.</summary>
    public readonly bool IsOwned => level > 0 || cardCount > 0;

    /// <summary>Recruited: it can serve in a booth or rest in the company.</summary>
    public readonly bool CanWork => level > 0;
}
