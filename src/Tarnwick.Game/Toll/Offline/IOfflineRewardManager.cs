using Tarnwick.Game.Staff.Company;

namespace Tarnwick.Game.Toll.Offline;

/// <summary>
/// What the booths earned while the game was closed, and the idle income per second that the map
/// screens and the other-map income also use.
/// </summary>
public interface IOfflineRewardManager : IOfflineIncomeCheck
{
    /// <summary>After the reward was paid, plain or doubled.</summary>
    event Action? OnOfflineRewardTaken;

    bool HasGetOfflineReward();

    /// <summary>Marks this run's reward settled and stamps now as the moment income was last counted.</summary>
    void SetGetOfflineReward();

    double GetOffLineMoney();
    int GetOfflineCar();

    /// <summary>Rewarded offline time, in seconds.</summary>
    double GetOfflineRewardHour();

    /// <summary>Extra offline hours from the heroes.</summary>
    float GetHeroOfflineDuration();

    double GetOfflineIncomeBySecond();
    double GetOfflineIncomeBySecondOfMap(string mapID);
    int GetOfflineCarNumByMapID(string mapID);

    void SetOfflineIncomeChangeTip(double difference);

    /// <summary>The panel's take: pays the reward once, then a wave of cars comes.</summary>
    void TakeOfflineReward();

    /// <summary>The panel's double: asks for the offline ad; a granted one pays twice the reward.</summary>
    void TakeOfflineRewardByAD();
}
