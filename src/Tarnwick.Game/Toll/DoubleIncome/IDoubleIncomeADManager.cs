using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Toll.Etc;

namespace Tarnwick.Game.Toll.DoubleIncome;

/// <summary>
/// Double income: every toll is doubled while <see cref="GetLeftDoubleIncomeSecond"/> is above 0. It is
/// offered by an ad car on the ad lane; its only stored state is the begin stamp and today's ads left.
/// </summary>
public interface IDoubleIncomeADManager
{
    /// <summary>(the five-ad progress after this grant), after a boost was granted.</summary>
    event Action<int>? OnGetDoubleIncomeCarReward;

    /// <summary>The ad car may drive on; the ad-car stop releases it shortly after.</summary>
    event Action? OnDoubleIncomeCarLeave;

    event Action? OnGetDoubleIncomeCarDiamondReward;

    /// <summary>Records the ad car that was just placed.</summary>
    void createNewDoubleIncomeAdCar(SceneObject adCarObject);

    /// <summary>No ad car is out, no boost runs and ads are left today.</summary>
    bool CanCreateNewDoubleIncomeADCar();

    void RewardDoubleIncomeCar();

    /// <summary>Begin stamp plus the boost length less now; 0 or below when none runs.</summary>
    long GetLeftDoubleIncomeSecond();

    bool CanGetDoubleIncomeCarDiamondReward();
    void GetDoubleIncomeCarDiamondReward();

    /// <summary>Hides the ad car's arrow, makes it untappable and lets it drive on.</summary>
    void LetDoubleIncomeCarGo();

    long GetDoubleIncomeCarBeginTime();
    void SetDoubleIncomeCarBeginTime(long timestamp);
    void SetDoubleIncomeCarADLeftCount(int count);
    int GetDoubleIncomeCarADLeftCount();

    /// <summary>The panel's confirm: the very first boost is free, every later one asks for a rewarded ad.</summary>
    void ConfirmDoubleIncome();

    BoostConfirmState GetConfirmState();
}
