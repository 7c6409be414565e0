/*
 * Names the play events that UserBehaviorUploadSet reads by reflection to build its dispatch
 * table, so this list decides which events a back-end can receive. Back-ends do not have to
 * implement it: their methods are matched to it at run time by exact, case-sensitive name, and
 * parameter names play no part. Each event takes one argument or none and returns nothing, which
 * is the shape the dispatcher's delegates can carry.
 */
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Analytics.Events;

namespace Tarnwick.Game.Platform.Analytics;

/// <summary>Everything the game reports about play, as named events.</summary>
public interface IUserBehaviourEventHub
{
    void ADRequestEvent(ADPlacementEnum placement);
    void ADRequestResultEvent(RequestADResponseEvent requestEvent);
    void ADEnterShowEvent(ADPlacementEnum placement);
    void ADEnterClickEvent(ADPlacementEnum placement);
    void PlayADVideoEvent(ADPlacementEnum placement);
    void PlayADCompleteEvent(ADCloseMsg closeMsg);
    void ChangeCurrencyEvent(ChangeCurrencyEvent eventData);
    void UpgradeCeilEvent(UpgradeCeilEvent eventData);
    void UpgradeHeroEvent(UpgradeHeroEvent eventData);
    void UpgradeCityEvent(UpgradeCityEventInfo evetnData);
    void UpgradeGateEvent(UpgradeGate eventData);
    void UseCityEvent(UseCity eventData);
    void UnlockMapEvent(string mapID);
    void UnlockGateEvent(UnlockGate eventData);
    void UnlockVehicleEvent(UnlockVehicle eventData);
    void UnlockHeroEvent(string heroID);
    void AddHeroCardEvent(AddHeroCard eventData);
    void SetHeroInGateEvent(SetHeroOnGate eventData);
    void SetCeilInGateEvent(SetCeilOnGate eventData);
    void CompleteMissionEvent(CompleteMissionInfo info);
    void CompleteTaskEvent(string taskID);
    /// <summary>
    /// The name alone is the key, with or without an Event suffix. Renaming a member here without
    /// renaming it in the back-ends still compiles, but they stop receiving it.
    /// </summary>
    void StartPurchase(string productID);
    void FinishPurchase(FinishPurchaseEvent eventData);
    void PayResultEvent(PayResultInfo info);
    void StartTuition(string tuition);
    void FinishTuition(string tuition);
    void InitializeEvent(InitializeEvent eventData);
    void GameRunTimeEvent(double runTime);
    void LoginEvent();
    void LogoutEvent();
    void PurchaseGoodsInShopEvent(PurchaseGoodsEvent eventData);
    void ClickDropItemEvent(int clickCount);
    void DropItemEvent(PropType propType);
    void MinigameMGFOGameEndEvent(int count);
    void OnEnterMGFOGameEvent();
}
