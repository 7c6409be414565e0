using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>What the cars and props need of the station's gate manager; its members are the gate manager's own.</summary>
public interface ICarGates
{
    /// <summary>(gate no, ceil id) after an item was put into a booth.</summary>
    event Action<int, string>? OnSetCeil;

    /// <summary>The gate's level on the current map; below 0 for a gate the map does not have.</summary>
    int GetCurrLevel(int no);

    List<GateData> GetUnlockedGates();
    List<GateData> GetAllGateInfoData(string? mapID = null);

    /// <summary>Seconds between the extra cars of a booth holding a ceil item.</summary>
    float GetCeilAutoSpwanCarInterval(int no, string? mapID = null);

    /// <summary>The booth's model in the scene; nothing when the booth has none.</summary>
    TollgateModel? GetGateModel(int no);

    /// <summary>The toll of one car at the gate.</summary>
    double GetEachCarInCome(int no, string? mapID = null);

    /// <summary>Lets a tapped angry car through the free booth, which pays its toll at once.</summary>
    void SetCarPassFreeTollgate(IBoothCar car);
}
