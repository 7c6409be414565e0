using System.Globalization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Analytics.Events;
using Tarnwick.Game.Platform.Local;

namespace Tarnwick.Game.Platform.Analytics;

/// <summary>
/// The analytics back-end of this build: starts the analytics library once the player has agreed to it
/// and turns the hub's events into the library's events, each with text attributes and the number of
/// days since the account was made. Events it has no method for are not sent.
/// </summary>
public sealed class AnalyticsSdkUpload : IUserBehaviorUpload
{
    /// <summary>The day number given to an account made after today by the device clock.</summary>
    public const int FutureCreationDay = 99999;

    readonly AnalyticsSdkSetting setting;
    readonly ClientSetting clientSetting;
    readonly IAnalyticsSdk sdk;
    int userCreatedDayNum;
    int userLv;

    public AnalyticsSdkUpload(AnalyticsSdkSetting setting, ClientSetting clientSetting, IAnalyticsSdk sdk)
    {
        this.setting = setting;
        this.clientSetting = clientSetting;
        this.sdk = sdk;
        IOSIDFAMgr.CheckIDFA(OnConsentCB);
    }

    public bool IsStarted { get; private set; }

    /// <summary>The game level sent with ad requests; nothing in the game sets it yet, so it reads 0.</summary>
    public int curLevel { get; set; }

    void OnConsentCB(IOSIDFAMgr.State state)
    {
        if (state != IOSIDFAMgr.State.Yes || IsStarted) return;
        IsStarted = true;
        Log.Info(nameof(AnalyticsSdkUpload) + " [" + clientSetting.channel + "]");
        sdk.SetLogEnabled(true);
        sdk.Init(setting.appKey, clientSetting.channel);
    }

    // ---- profile --------------------------------------------------------------------------------

    /// <summary>Day 1 is the day the account was made, in the game's zone.</summary>
    public void SetUserInfo(long createTimestamp, int userLevel)
    {
        // Stamps count local seconds, so the converted stamp already reads as local wall time.
        var createdDay = DateUtil.ConvertStampUtc(createTimestamp).Date;
        var days = (DateUtil.GetCurDayZoneDateTime().Date - createdDay).Days;
        // Any day after today (a device clock set back) gets the marker, never a day number of zero or less.
        userCreatedDayNum = days < 0 ? FutureCreationDay : days + 1;
        userLv = userLevel;
        Trace(nameof(SetUserInfo), AnalyticsText.Of(createTimestamp) + " - " + AnalyticsText.Of(userLevel));
    }

    public void ProfileSignIn(string userId)
    {
        Trace(nameof(ProfileSignIn), userId);
        sdk.ProfileSignIn(userId);
    }

    public void ProsileSignOut()
    {
        Trace(nameof(ProsileSignOut), "");
        sdk.ProfileSignOff();
    }

    // ---- hub events -----------------------------------------------------------------------------

    public void ADRequestEvent(ADPlacementEnum placement)
    {
        Trace(nameof(ADRequestEvent), placement.ToString());
        var attributes = new Dictionary<string, string>
        {
            ["user_level"] = AnalyticsText.Of(userLv),
            ["game_level"] = AnalyticsText.Of(curLevel),
            ["create_day_num"] = AnalyticsText.Of(userCreatedDayNum),
        };
        sdk.OnEvent("ADRequestEvent", attributes);
    }

    public void ADRequestResultEvent(RequestADResponseEvent requestEvent)
    {
        Trace(nameof(ADRequestResultEvent), requestEvent);
        var attributes = Common();
        attributes["result"] = requestEvent.result ?? "";
        attributes["adResultCode"] = requestEvent.adResultCode ?? "";
        sdk.OnEvent("ADRequestResultEvent", attributes);
    }

    public void ADEnterShowEvent(ADPlacementEnum placement) => SendPlacement(nameof(ADEnterShowEvent), placement);

    public void ADEnterClickEvent(ADPlacementEnum placement) => SendPlacement(nameof(ADEnterClickEvent), placement);

    public void PlayADVideoEvent(ADPlacementEnum placement)
    {
        Trace(nameof(PlayADVideoEvent), placement.ToString());
        sdk.OnEvent("PlayAD" + placement, Common());
    }

    public void PlayADCompleteEvent(ADCloseMsg closeMsg)
    {
        Trace(nameof(PlayADCompleteEvent), closeMsg);
        var attributes = Common();
        attributes["validity"] = AnalyticsText.Of(closeMsg.validity);
        sdk.OnEvent("FinishAD" + closeMsg.placement, attributes);
    }

    /// <summary>Diamonds and stars are sent, counted by the change; money changes too often to be worth sending.</summary>
    public void ChangeCurrencyEvent(ChangeCurrencyEvent eventData)
    {
        Trace(nameof(ChangeCurrencyEvent), eventData);
        if (eventData.currencyType == 0) return;
        var attributes = Common();
        attributes["reason"] = eventData.reason ?? "";
        attributes["leftVale"] = AnalyticsText.Of(eventData.value);
        var id = string.Format(CultureInfo.InvariantCulture, "ChangeCurrencyEvent_{0}", eventData.currencyType);
        sdk.OnEventValue(id, attributes, (int)Math.Round(eventData.changeValue, MidpointRounding.ToEven));
    }

    public void UpgradeCeilEvent(UpgradeCeilEvent eventData)
    {
        Trace(nameof(UpgradeCeilEvent), eventData);
        var attributes = Common();
        attributes["ceilID"] = eventData.ceil ?? "";
        attributes["level"] = AnalyticsText.Of(eventData.level);
        sdk.OnEvent("UpgradeCeilEvent", attributes);
    }

    public void UpgradeHeroEvent(UpgradeHeroEvent eventData)
    {
        Trace(nameof(UpgradeHeroEvent), eventData);
        var attributes = Common();
        attributes["heroID"] = eventData.hero ?? "";
        attributes["level"] = AnalyticsText.Of(eventData.level);
        sdk.OnEvent("UpgradeHeroEvent", attributes);
    }

    public void UpgradeCityEvent(UpgradeCityEventInfo evetnData)
    {
        Trace(nameof(UpgradeCityEvent), evetnData);
        var attributes = Common();
        attributes["mapID"] = evetnData.mapID ?? "";
        attributes["cityID"] = evetnData.cityID ?? "";
        attributes["level"] = AnalyticsText.Of(evetnData.level);
        sdk.OnEvent("UpgradeCityEvent", attributes);
    }

    /// <summary>The first level counts as the unlock; after that only every fiftieth level is sent.</summary>
    public void UpgradeGateEvent(UpgradeGate eventData)
    {
        Trace(nameof(UpgradeGateEvent), eventData);
        var id = eventData.level == 1 ? "UnlockGate" : eventData.level % 50 == 0 ? "UpgradeGateEvent" : null;
        if (id == null) return;
        var attributes = Common();
        attributes["mapID"] = eventData.mapID ?? "";
        attributes["gateNo"] = eventData.mapID + "-" + AnalyticsText.Of(eventData.no);
        attributes["level"] = AnalyticsText.Of(eventData.level);
        sdk.OnEvent(id, attributes);
    }

    public void StartTuition(string tuition) => SendTutorial(nameof(StartTuition), "StartTutorial", tuition);

    public void FinishTuition(string tuition) => SendTutorial(nameof(FinishTuition), "FinishTutorial", tuition);

    public void StartPurchase(string productID)
    {
        Trace(nameof(StartPurchase), productID);
        var attributes = Common();
        attributes["productID"] = productID;
        sdk.OnEvent("StartPurchase", attributes);
    }

    public void FinishPurchase(FinishPurchaseEvent eventData)
    {
        Trace(nameof(FinishPurchase), eventData);
        var attributes = Common();
        attributes["productID"] = eventData.productID ?? "";
        attributes["hasSuccess"] = AnalyticsText.Of(eventData.hasSuccess);
        sdk.OnEvent("FinishPurchase", attributes);
    }

    public void MinigameMGFOGameEndEvent(int count)
    {
        Trace(nameof(MinigameMGFOGameEndEvent), AnalyticsText.Of(count));
        var attributes = Common();
        attributes["destoryCount"] = AnalyticsText.Of(count);
        sdk.OnEvent("MinigameMGFOGameEnd", attributes);
    }

    public void OnEnterMGFOGameEvent()
    {
        Trace(nameof(OnEnterMGFOGameEvent), "");
        sdk.OnEvent("EnterMGFOGame", Common());
    }

    /// <summary>Taken so that the hub counts them as handled; the library gets nothing for them.</summary>
    public void ClickDropItemEvent(int clickCount) => Trace(nameof(ClickDropItemEvent), AnalyticsText.Of(clickCount));

    public void DropItemEvent(PropType propType) => Trace(nameof(DropItemEvent), propType.ToString());

    // ---- building the events ------------------------------------------------------------------

    Dictionary<string, string> Common() => new() { ["create_day_num"] = AnalyticsText.Of(userCreatedDayNum) };

    void SendPlacement(string operation, ADPlacementEnum placement)
    {
        Trace(operation, placement.ToString());
        var attributes = Common();
        attributes["placement"] = placement.ToString();
        sdk.OnEvent(operation, attributes);
    }

    void SendTutorial(string operation, string eventId, string tuition)
    {
        Trace(operation, tuition);
        var attributes = Common();
        attributes["tuition"] = tuition;
        sdk.OnEvent(eventId, attributes);
    }

    static void Trace<T>(string operation, T record) where T : struct
    {
        if (Log.DebugEnabled) Trace(operation, StoreJson.Serialize(record));
    }

    static void Trace(string operation, string data)
    {
        if (Log.DebugEnabled) Log.Debug("[KZ] " + nameof(AnalyticsSdkUpload) + "." + operation + ": " + data);
    }
}
