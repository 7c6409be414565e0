using Tarnwick.Game.Data.Services.Gates;

namespace Tarnwick.Game.Goals.News;

/// <summary>
/// What the news events need of the gate manager: the current map's open booths, and who serves in
/// a booth of any map. The gate manager implements it.
/// </summary>
public interface IEventGates
{
    /// <summary>The gates of the current map whose booth is unlocked.</summary>
    List<GateData> GetUnlockedGates();

    /// <summary>A copy of gate <paramref name="no"/> of that map (the current map when empty).</summary>
    GateData GetGateInfoData(int no, string? mapID);
}
