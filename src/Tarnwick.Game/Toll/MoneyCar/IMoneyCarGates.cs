using Tarnwick.Game.Data.Services.Gates;

namespace Tarnwick.Game.Toll.MoneyCar;

/// <summary>What the money car needs of the gate manager: the current map's unlocked gates and their mean toll. The gate manager implements it.</summary>
public interface IMoneyCarGates
{
    /// <summary>The toll per car averaged over the current map's unlocked gates, rounded to whole units, halves to even.</summary>
    double GetAvgEachCarInCome();

    List<GateData> GetUnlockedGates();
}
