/*
 * Turns events raised by the game's data services into reports on an analytics hub, which is built
 * over the injected back-ends. InitDP stores the services and attaches the handlers; OnDisable
 * detaches them, and after that only another InitDP call would attach them again. Where the hub's
 * method already fits the event it is attached directly; otherwise a private handler reshapes the
 * arguments into an event struct or drops the ones not worth reporting. The component keeps no
 * game data, only the references and the flag that says whether the handlers are attached.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Cars;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Data.Services.Missions;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Data.Services.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.Platform.Analytics.Events;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Platform.Analytics.Feeds;

/// <summary>
/// Reports what the data services record — currencies, booths, heroes, items, tutorials, maps,
/// cities, dropped props, vehicles, missions and tasks — to the analytics hub. Money changes are
/// too frequent to be worth a line and are left out.
/// </summary>
public sealed class UserBehaviorDisposeGameWorld : Component
{
    /// <summary>
    /// Several hub methods are attached to events directly, so this must stay the same instance
    /// between attach and detach: a delegate is removed only if its target and method both match.
    /// </summary>
    UserBehaviorUploadSet hub = null!;
    IMapManage mapMgr = null!;
    ICurrencyDataService currencyServer = null!;
    IGateDataService gateServer = null!;
    IHeroDataService heroServer = null!;
    ICeilDataService ceilServer = null!;
    ITutorialMgr tutorialMgr = null!;
    ICarDataService carServer = null!;
    IMissionDataService missionServer = null!;
    ITaskDataService taskServer = null!;
    /// <summary>
    /// False until InitDP has attached the handlers, which also makes it the sign that the service
    /// fields are filled.
    /// </summary>
    bool subscribed;

    /// <summary>
    /// Every field has to be assigned before Subscribe runs, because Subscribe reads all the
    /// services and binds delegates to the hub.
    /// </summary>
    void InitDP(IEnumerable<IUserBehaviorUpload> uploadList, IMapManage mapMgr, ICurrencyDataService currencyServer, IGateDataService gateServer,
        IHeroDataService heroServer, ICeilDataService ceilServer, ITutorialMgr tutorialMgr, ICarDataService carServer,
        IMissionDataService missionServer, ITaskDataService taskServer)
    {
        hub = new UserBehaviorUploadSet(uploadList);
        this.mapMgr = mapMgr;
        this.currencyServer = currencyServer;
        this.gateServer = gateServer;
        this.heroServer = heroServer;
        this.ceilServer = ceilServer;
        this.tutorialMgr = tutorialMgr;
        this.carServer = carServer;
        this.missionServer = missionServer;
        this.taskServer = taskServer;
        Subscribe(true);
    }

    protected override void OnDisable() => Subscribe(false);

    /// <summary>
    /// Attaches or detaches the whole set of handlers. The two branches must mirror each other line
    /// for line: a handler added only in the first would stay on its service after OnDisable and go
    /// on reporting.
    /// </summary>
    void Subscribe(bool on)
    {
        // Makes a repeated call harmless, so no handler is attached twice and no report doubled.
        // It also covers an OnDisable that comes before InitDP: both flags are false, and the
        // method returns before touching a null service.
        if (on == subscribed) return;
        subscribed = on;
        if (on)
        {
            currencyServer.onChangeCurrencyEvent += OnChangeCurrency;
            gateServer.onUpgradeGateEvent += OnUpgradeGate;
            gateServer.onUnlockGateEvent += OnUnlockGate;
            gateServer.onSetHeroOnGateEvent += OnSetHeroOnGate;
            gateServer.onSetCeilOnGateEvent += OnSetCeilOnGate;
            heroServer.onUpgradeHeroEvent += OnUpgradeHero;
            heroServer.onAddHeroCardEvent += OnAddHeroCard;
            ceilServer.onUpgradeCeilEvent += OnUpgradeCeil;
            tutorialMgr.onStartTutorialEvent += hub.StartTuition;
            tutorialMgr.onFinishTutorialEvent += hub.FinishTuition;
            mapMgr.onUnlockMapEvent += hub.UnlockMapEvent;
            mapMgr.onUpgradeCityDetailEvent += OnUpgradeCity;
            mapMgr.onUseCityEvent += OnUseCity;
            carServer.onClickPropTypeEvent += OnClickProp;
            carServer.onUnlockVehicleEvent += OnUnlockVehicle;
            missionServer.onMissionCompleteEvent += OnMissionComplete;
            taskServer.onTaskCompleteEvent += hub.CompleteTaskEvent;
        }
        else
        {
            currencyServer.onChangeCurrencyEvent -= OnChangeCurrency;
            gateServer.onUpgradeGateEvent -= OnUpgradeGate;
            gateServer.onUnlockGateEvent -= OnUnlockGate;
            gateServer.onSetHeroOnGateEvent -= OnSetHeroOnGate;
            gateServer.onSetCeilOnGateEvent -= OnSetCeilOnGate;
            heroServer.onUpgradeHeroEvent -= OnUpgradeHero;
            heroServer.onAddHeroCardEvent -= OnAddHeroCard;
            ceilServer.onUpgradeCeilEvent -= OnUpgradeCeil;
            tutorialMgr.onStartTutorialEvent -= hub.StartTuition;
            tutorialMgr.onFinishTutorialEvent -= hub.FinishTuition;
            mapMgr.onUnlockMapEvent -= hub.UnlockMapEvent;
            mapMgr.onUpgradeCityDetailEvent -= OnUpgradeCity;
            mapMgr.onUseCityEvent -= OnUseCity;
            carServer.onClickPropTypeEvent -= OnClickProp;
            carServer.onUnlockVehicleEvent -= OnUnlockVehicle;
            missionServer.onMissionCompleteEvent -= OnMissionComplete;
            taskServer.onTaskCompleteEvent -= hub.CompleteTaskEvent;
        }
    }

    /// <summary>
    /// Passes on each change the service raises, with no filter by currency type here. The type
    /// travels as its enum number, so renumbering CurrencyType changes what the reports mean.
    /// </summary>
    void OnChangeCurrency(CurrencyType type, int value, int change, string reason) =>
        hub.ChangeCurrencyEvent(new ChangeCurrencyEvent { currencyType = (int)type, value = value, changeValue = change, reason = reason });

    void OnUpgradeGate(string mapID, int no, int level)
    {
        // Thins out booth upgrades to multiples of ten: level 20 is reported, 21 to 29 are not,
        // and 30 is again. A service that jumps from 19 to 21 in one event therefore gives no
        // report for 20.
        if (level % 10 == 0) hub.UpgradeGateEvent(new UpgradeGate { mapID = mapID, no = no, level = level });
    }

    /// <summary>
    /// The event carries only the map's id, so its index is looked up from the map manager at the
    /// moment of unlocking.
    /// </summary>
    void OnUnlockGate(string mapID, int no) =>
        hub.UnlockGateEvent(new UnlockGate { mapID = mapID, mapIndex = mapMgr.GetMapIndex(mapID), no = no });

    void OnSetHeroOnGate(string mapID, int no, string heroID) => hub.SetHeroInGateEvent(new SetHeroOnGate { mapID = mapID, no = no, heroID = heroID });

    void OnSetCeilOnGate(string mapID, int no, string ceilID) => hub.SetCeilInGateEvent(new SetCeilOnGate { mapID = mapID, no = no, ceilID = ceilID });

    void OnUpgradeHero(string heroID, int level)
    {
        // Reaching level 1 is taken as getting the hero, so it yields two reports, the unlock
        // first and then the upgrade; level 2 and up yield the upgrade alone.
        if (level == 1) hub.UnlockHeroEvent(heroID);
        hub.UpgradeHeroEvent(new UpgradeHeroEvent { hero = heroID, level = level });
    }

    void OnAddHeroCard(string heroID, int count) => hub.AddHeroCardEvent(new AddHeroCard { heroID = heroID, count = count });

    void OnUpgradeCeil(string ceilID, int level) => hub.UpgradeCeilEvent(new UpgradeCeilEvent { ceil = ceilID, level = level });

    /// <summary>
    /// Two structs share this name, the map's own and the analytics one, and both namespaces are
    /// imported, so each use has to be qualified. The fields are copied one by one; a field added
    /// to one struct doesn't reach the other by itself.
    /// </summary>
    void OnUpgradeCity(Map.UpgradeCityEventInfo info) =>
        hub.UpgradeCityEvent(new Events.UpgradeCityEventInfo { mapID = info.mapID, cityID = info.cityID, level = info.level });

    void OnUseCity(string mapID, string cityID) => hub.UseCityEvent(new UseCity { mapID = mapID, cityID = cityID });

    /// <summary>Today's first prop, every tenth below a hundred, then every fiftieth.</summary>
    public static bool ReportsPropCount(int count) => count == 1 || count % 50 == 0 || (count < 100 && count % 10 == 0);

    void OnClickProp(int count)
    {
        // For example, 90 is reported as a ten below a hundred, 110 is skipped, and 150 is
        // reported as a fiftieth.
        if (ReportsPropCount(count)) hub.ClickDropItemEvent(count);
    }

    /// <summary>
    /// The unlock type goes out as its member name, so renaming a member of VehicleUnlockType
    /// changes the reported text.
    /// </summary>
    void OnUnlockVehicle(string vehicleID, VehicleUnlockType type) =>
        hub.UnlockVehicleEvent(new UnlockVehicle { vehicleID = vehicleID, unlockType = type.ToString() });

    void OnMissionComplete(string missionID, bool isDouble) =>
        hub.CompleteMissionEvent(new CompleteMissionInfo { missionID = missionID, isDouble = isDouble });
}
