using Tarnwick.Game.Data.Services.Gates;

namespace Tarnwick.Game.Toll.Offline;

/// <summary>What the idle income needs of the gate manager, for any map. The gate manager implements it.</summary>
public interface IOfflineGates
{
    /// <summary>The map's six gates; the current map's when <paramref name="mapID"/> is empty.</summary>
    List<GateData> GetAllGateInfoData(string? mapID = null);

    /// <summary>The toll of one car at that gate with every multiplier applied.</summary>
    double GetEachCarInCome(int no, string? mapID = null);

    /// <summary>Seconds between the extra cars of the gate's ceil item.</summary>
    float GetCeilAutoSpwanCarInterval(int no, string? mapID = null);
}
