using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Toll.Etc;

namespace Tarnwick.Game.Toll.MoneyCar;

/// <summary>
/// The money car: an ad car that brings a lump sum of the station's current tolls, at most every 150 s
/// and 30 times a day, paid when the player watches a rewarded ad.
/// </summary>
public interface IMoneyADManager
{
    /// <summary>(the five-ad progress after this payment).</summary>
    event Action<int>? OnGetMoneyCarReward;

    /// <summary>The money car may drive on; the ad-car stop releases it shortly after.</summary>
    event Action? OnMoneyCarLeave;

    event Action? OnGetMoneyCarDiamondReward;

    /// <summary>A money car was placed.</summary>
    event Action? OnADMoneyCarCome;

    void createNewMoneyAdCar(SceneObject adCarObject, double moneyReward);

    /// <summary>Mean toll × unlocked gates × 66, worked out now; 0 while the mean toll is below 100.</summary>
    double GetMoneyAmount();

    void RewardMoneyCar();
    void GetMoneyCarDiamondReward();
    void LetMoneyCarGo();
    bool CanGetMoneyCarDiamondReward();
    int GetMoneyCarLeftCount();
    void SetMoneyCarLeftCount(int count);

    /// <summary>The panel's confirm: asks for the money-car ad; there is no free first use.</summary>
    void ConfirmMoneyCar();

    BoostConfirmState GetConfirmState();
}
