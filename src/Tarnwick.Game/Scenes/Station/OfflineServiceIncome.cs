using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>The service areas' fees scale with the offline-reward manager's income per second.</summary>
public sealed class OfflineServiceIncome(IOfflineRewardManager offline) : IServiceIncome
{
    public double GetOfflineIncomeBySecondOfMap(string mapID) => offline.GetOfflineIncomeBySecondOfMap(mapID);
}
