namespace Tarnwick.Game.Map.ServiceAreas;

/// <summary>What the service areas need of the offline-reward manager: the figure their fees scale with. The offline-reward manager implements it.</summary>
public interface IServiceIncome
{
    /// <summary>The map's income per second from its unlocked gates, never below 0.</summary>
    double GetOfflineIncomeBySecondOfMap(string mapID);
}
