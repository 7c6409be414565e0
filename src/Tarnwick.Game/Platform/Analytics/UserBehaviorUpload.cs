/*
 * Writes analytics calls to the game log as text, one line per call, and keeps no state. The
 * public methods only choose a format: plain values and ids go through Value or Text, data records
 * through Record as JSON, and events without data through Name. SetUserInfo, StartTuition and
 * CompleteMissionEvent build their own lines. The class does not declare IUserBehaviourEventHub,
 * so a method whose name or parameter type drifts from the hub's is not a compile error; the event
 * just no longer arrives here.
 */
using System.Globalization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Analytics.Events;

namespace Tarnwick.Game.Platform.Analytics;

/// <summary>The back-end of a build without an analytics library: every event becomes one log line.</summary>
public sealed class UserBehaviorUpload : IUserBehaviorUpload
{
    /// <summary>
    /// Starts every line this class logs; the method name follows straight after the dot.
    /// </summary>
    const string Prefix = "UserBehaviorUpload.";

    /// <summary>
    /// The invariant culture keeps the numbers the same on every device: 1000 and 5 give
    /// "UserBehaviorUpload.SetUserInfo:1000 - 5", with no space after the colon.
    /// </summary>
    public void SetUserInfo(long createTimestamp, int userLevel) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, Prefix + "SetUserInfo:{0} - {1}", createTimestamp, userLevel));

    public void ProfileSignIn(string userId) => Text(nameof(ProfileSignIn), userId);
    /// <summary>
    /// The spelling comes from the interface and, through nameof, also appears in the log line.
    /// </summary>
    public void ProsileSignOut() => Name(nameof(ProsileSignOut));

    /// <summary>
    /// Enums are logged by member name, so ADPlacementEnum.None ends the line with ": None", and
    /// renaming a member changes the log text. A value with no named member prints as its number.
    /// </summary>
    public void ADEnterClickEvent(ADPlacementEnum placement) => Value(nameof(ADEnterClickEvent), placement.ToString());
    public void ADEnterShowEvent(ADPlacementEnum placement) => Value(nameof(ADEnterShowEvent), placement.ToString());
    public void ADRequestEvent(ADPlacementEnum placement) => Value(nameof(ADRequestEvent), placement.ToString());
    public void PlayADVideoEvent(ADPlacementEnum placement) => Value(nameof(PlayADVideoEvent), placement.ToString());
    public void ClickDropItemEvent(int clickCount) => Value(nameof(ClickDropItemEvent), AnalyticsText.Of(clickCount));
    public void DropItemEvent(PropType propType) => Value(nameof(DropItemEvent), propType.ToString());
    public void MinigameMGFOGameEndEvent(int count) => Value(nameof(MinigameMGFOGameEndEvent), AnalyticsText.Of(count));
    public void GameRunTimeEvent(double runTime) => Value(nameof(GameRunTimeEvent), AnalyticsText.Of(runTime));

    public void ADRequestResultEvent(RequestADResponseEvent requestEvent) => Record(nameof(ADRequestResultEvent), requestEvent);
    public void ChangeCurrencyEvent(ChangeCurrencyEvent eventData) => Record(nameof(ChangeCurrencyEvent), eventData);
    public void FinishPurchase(FinishPurchaseEvent eventData) => Record(nameof(FinishPurchase), eventData);
    public void PayResultEvent(PayResultInfo info) => Record(nameof(PayResultEvent), info);
    public void InitializeEvent(InitializeEvent eventData) => Record(nameof(InitializeEvent), eventData);
    public void PlayADCompleteEvent(ADCloseMsg closeMsg) => Record(nameof(PlayADCompleteEvent), closeMsg);
    public void UpgradeCeilEvent(UpgradeCeilEvent eventData) => Record(nameof(UpgradeCeilEvent), eventData);
    public void UpgradeCityEvent(UpgradeCityEventInfo evetnData) => Record(nameof(UpgradeCityEvent), evetnData);
    public void UpgradeGateEvent(UpgradeGate eventData) => Record(nameof(UpgradeGateEvent), eventData);
    public void UpgradeHeroEvent(UpgradeHeroEvent eventData) => Record(nameof(UpgradeHeroEvent), eventData);
    public void UseCityEvent(UseCity eventData) => Record(nameof(UseCityEvent), eventData);
    public void UnlockGateEvent(UnlockGate eventData) => Record(nameof(UnlockGateEvent), eventData);
    public void UnlockVehicleEvent(UnlockVehicle eventData) => Record(nameof(UnlockVehicleEvent), eventData);
    public void AddHeroCardEvent(AddHeroCard eventData) => Record(nameof(AddHeroCardEvent), eventData);
    public void SetHeroInGateEvent(SetHeroOnGate eventData) => Record(nameof(SetHeroInGateEvent), eventData);
    public void SetCeilInGateEvent(SetCeilOnGate eventData) => Record(nameof(SetCeilInGateEvent), eventData);
    public void PurchaseGoodsInShopEvent(PurchaseGoodsEvent eventData) => Record(nameof(PurchaseGoodsInShopEvent), eventData);

    public void FinishTuition(string tuition) => Text(nameof(FinishTuition), tuition);
    public void StartPurchase(string productID) => Text(nameof(StartPurchase), productID);
    public void UnlockMapEvent(string mapID) => Text(nameof(UnlockMapEvent), mapID);
    public void UnlockHeroEvent(string heroID) => Text(nameof(UnlockHeroEvent), heroID);
    public void CompleteTaskEvent(string taskID) => Text(nameof(CompleteTaskEvent), taskID);

    /// <summary>
    /// Skips the Text helper, so there is no space after the colon: "intro" gives
    /// "StartTuition:intro", where FinishTuition gives "FinishTuition: intro". A search of the log
    /// has to allow for both.
    /// </summary>
    public void StartTuition(string tuition) => Log.Info(Prefix + nameof(StartTuition) + ":" + tuition);

    /// <summary>
    /// Logs just two fields, joined by a dash, instead of the whole record as JSON.
    /// </summary>
    public void CompleteMissionEvent(CompleteMissionInfo info) =>
        Log.Info(Prefix + nameof(CompleteMissionEvent) + ": " + info.missionID + "-" + AnalyticsText.Of(info.isDouble));

    public void LoginEvent() => Name(nameof(LoginEvent));
    public void LogoutEvent() => Name(nameof(LogoutEvent));
    public void OnEnterMGFOGameEvent() => Name(nameof(OnEnterMGFOGameEvent));

    static void Value(string operation, string value) => Log.Info(Prefix + operation + ": " + value);
    /// <summary>
    /// A null text joins as nothing, so the line ends after the colon and space rather than
    /// failing.
    /// </summary>
    static void Text(string operation, string text) => Log.Info(Prefix + operation + ": " + text);
    /// <summary>
    /// The record is serialised before anything is logged, so if that throws, no line appears and
    /// the exception goes back through the hub to the code that fired the event.
    /// </summary>
    static void Record<T>(string operation, T record) => Log.Info(Prefix + operation + ": " + StoreJson.Serialize(record));
    static void Name(string operation) => Log.Info(Prefix + operation);
}
