namespace Tarnwick.Game.Staff;

/// <summary>
/// What the hero and ceil managers need of the gate manager: which booth holds a hero or an item,
/// and the notices about the booths' hero figures. The gate manager implements it.
/// </summary>
public interface IStaffGates
{
    /// <summary>Raised once the booth hero figures of the current map have been placed.</summary>
    event Action? OnInitHeroFigureInTollgateFinished;

    /// <summary>(gate number, hero id), after a hero was put into a booth.</summary>
    event Action<int, string>? OnSetHeroInGate;

    /// <summary>(gate number, the hero that was there or the empty string), after a booth was emptied.</summary>
    event Action<int, string>? OnRemoveHeroInGate;

    /// <summary>The number, 1 to 6, of the booth on that map (the current map when empty) holding the hero; -1 when none.</summary>
    int GetGateNoByHeroID(string heroID, string? mapID = null);

    /// <summary>The number of the current map's booth holding the item; -1 when none.</summary>
    int GetGateNoByCeilID(string ceilID);
}
