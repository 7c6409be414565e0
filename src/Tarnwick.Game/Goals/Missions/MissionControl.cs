/*
 * Moves the current mission along and words it for the screens. A change reported by the mission
 * manager reaches CheckMissionDetection, which schedules the next mission after a received reward
 * or a delayed first check for an executing one. If that check does not meet the goal, the game
 * event for the mission's type is hooked, and its callback repeats the check until MissionComplete
 * tells the manager. The hooked type is kept in watched, so attaching and detaching belong in
 * InstallMissionEvent and CancelMissionEvent. InitDP has to run before OnCreated. The wording and
 * link methods work from the config passed in and leave the watching untouched.
 */
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Map;
using Tarnwick.Game.Map.Screens;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Gate.Screens;

namespace Tarnwick.Game.Goals.Missions;

/// <summary>
/// Watches the game for the current mission: listens to the one event that can move it, works its
/// progress out of the game state, and declares it met. It also words the mission for the screens
/// and knows where the player can advance it.
/// </summary>
public sealed class MissionControl : SceneComponentBase
{
    /// <summary>
    /// Wait between news of an executing mission and its check in OnCheckTimer. Further news
    /// restarts it, so a burst of changes ends in one check.
    /// </summary>
    public const float CheckDelay = 0.1f;
    /// <summary>
    /// Wait between a reward being received and the manager being asked for the next mission.
    /// </summary>
    public const float NextMissionDelay = 0.5f;

    IMissionManager missionMgr = null!;
    IUIControl uictl = null!;
    GateManager gateMgr = null!;
    IMapManage mapMgr = null!;
    MapConfig mapConfig = null!;
    IHeroManager heroMgr = null!;
    ICurrencyManager currencyMgr = null!;
    ITollgateSkinSetting gateSkinSetting = null!;
    ICarManager carManager = null!;
    IGatePanelOpener gatePanels = null!;
    /// <summary>
    /// The manager's own object rather than a copy, so its progress and state can change under this
    /// field. It is fetched again before a check because the manager replaces it when the chain
    /// moves on.
    /// </summary>
    MissionInfo? missionInfo;
    /// <summary>
    /// Type whose handler is attached at present. CancelMissionEvent detaches by this value and not
    /// by missionInfo, which may already hold the next mission.
    /// </summary>
    MissionType watched;
    ITimer? checkTimer;
    ITimer? nextTimer;
    /// <summary>
    /// True between OnCreated and OnDestroy, so a component destroyed without having been created
    /// detaches nothing from the manager.
    /// </summary>
    bool listening;

    public void InitDP(IMissionManager missionMgr, IUIControl uictl, GateManager gateMgr, IMapManage mapMgr, MapConfig mapCofig, IHeroManager heroMgr,
        ICurrencyManager currencyMgr, ITollgateSkinSetting gateSkinSetting, ICarManager carManager, IGatePanelOpener gatePanels)
    {
        this.missionMgr = missionMgr;
        this.uictl = uictl;
        this.gateMgr = gateMgr;
        this.mapMgr = mapMgr;
        mapConfig = mapCofig;
        this.heroMgr = heroMgr;
        this.currencyMgr = currencyMgr;
        this.gateSkinSetting = gateSkinSetting;
        this.carManager = carManager;
        this.gatePanels = gatePanels;
    }

    /// <summary>The type whose event is watched now; None while nothing is.</summary>
    public MissionType watchedType => watched;

    protected override void OnCreated()
    {
        missionMgr.onUpdateMissionInfo += CheckMissionDetection;
        listening = true;
        // The event reports later changes only, so a mission that is already loaded has to be
        // picked up by a direct call.
        CheckMissionDetection();
    }

    protected override void OnDestroy()
    {
        // Updates are cut off first, so no mission change can start a new timer once the two below
        // are cancelled.
        if (listening) missionMgr.onUpdateMissionInfo -= CheckMissionDetection;
        listening = false;
        CancelMissionEvent();
        checkTimer?.Cancel();
        nextTimer?.Cancel();
    }

    void CheckMissionDetection()
    {
        missionInfo = missionMgr.GetCurMissionInfo();
        if (missionInfo == null)
        {
            CancelMissionEvent();
            return;
        }
        switch (missionInfo.state)
        {
            case MissionState.Receive:
                CancelMissionEvent();
                // A second notice restarts the wait instead of queuing two requests. When the
                // timer fires, CheckAcceptNextMission loads the next mission and raises
                // onUpdateMissionInfo, which leads back here.
                nextTimer?.Cancel();
                nextTimer = TimerUtil.AttachTimer(this, NextMissionDelay, missionMgr.CheckAcceptNextMission);
                break;
            case MissionState.Executing:
                // A hook left from before stays attached during the wait; OnCheckTimer or
                // MissionComplete takes it off.
                checkTimer?.Cancel();
                checkTimer = TimerUtil.AttachTimer(this, CheckDelay, OnCheckTimer);
                break;
            // Reached in Finish, for example: the goal is met and the reward not yet taken, so
            // there is no progress left to watch.
            default:
                CancelMissionEvent();
                break;
        }
    }

    void OnCheckTimer()
    {
        // The mission may have changed or ended during the delay, so it is read again and dropped
        // unless it is executing.
        missionInfo = missionMgr.GetCurMissionInfo();
        if (missionInfo is not { state: MissionState.Executing }) return;
        // The goal may be met before any event is raised: with a gate already at level 5 and a
        // target of 3, the mission completes here and no handler is attached.
        if (CheckMissionStatus()) return;
        // Detaching first keeps a handler from being attached twice, which would make an income of
        // 10 count as 20.
        CancelMissionEvent();
        InstallMissionEvent();
    }

    /// <summary>Checks the current mission against the game; true when that check met it.</summary>
    bool CheckMissionStatus()
    {
        // Levels, counts and percentages are worked out afresh from the game state, while
        // IncomeAmount and CarServer rely on the progress their callbacks have already added.
        // Arguments that resolve to nothing return false and leave the progress as it was.
        missionInfo = missionMgr.GetCurMissionInfo();
        if (missionInfo is not { state: MissionState.Executing } mission) return false;
        var config = mission.config;
        // Fractions are dropped here, so a configured target of 3.7 is met by level 3.
        // IncomeAmount goes back to the uncut numbers.
        var target = Math.Truncate(config.target);
        double value = Math.Truncate(mission.progress);
        switch (config.missionType)
        {
            case MissionType.GateUpgradeLevel:
                {
                    if (!TryGate(config, out var gate)) return false;
                    if (gate.level >= target) return MissionComplete();
                    value = gate.level;
                    break;
                }
            case MissionType.GateUpgradeSkin:
                {
                    if (!GetMissionTargetArgs(config, 1, out var args) || !mapConfig.mapDict.ContainsKey(args[0])) return false;
                    // Starting from the current progress lets the value rise but not fall, even if
                    // the gates listed now all have lower skins.
                    var highest = value;
                    foreach (var gate in gateMgr.GetAllGateInfoData(args[0])) highest = Math.Max(highest, gate.skinLevel);
                    if (highest >= target) return MissionComplete();
                    value = highest;
                    break;
                }
            case MissionType.GateUnlockNo:
                {
                    if (!TryGate(config, out var gate)) return false;
                    if (gate.unlocked) return MissionComplete();
                    break;
                }
            case MissionType.HeroRecruit:
                {
                    var count = heroMgr.GetAllCanWorkHeroInfo().Count;
                    if (count >= target) return MissionComplete();
                    value = count;
                    break;
                }
            // Money is compared uncut: 99.6 does not meet 99.9, although both truncate to 99. On a
            // miss value stays equal to the truncated progress, so the write at the end is skipped
            // and the fraction survives.
            case MissionType.IncomeAmount:
                if (mission.progress >= config.target) return MissionComplete();
                break;
            case MissionType.CityUpgrade:
                {
                    if (!GetMissionTargetArgs(config, 2, out var args) || !mapConfig.mapDict.ContainsKey(args[0])) return false;
                    if (!mapMgr.GetMapData(args[0]).cityDict.TryGetValue(args[1], out var city)) return false;
                    if (city.level >= target) return MissionComplete();
                    value = city.level;
                    break;
                }
            case MissionType.CarServer:
                if (value >= target) return MissionComplete();
                break;
            case MissionType.MapBuildProgress:
                {
                    if (!GetMissionTargetArgs(config, 1, out var args) || !mapConfig.mapDict.ContainsKey(args[0])) return false;
                    // The build progress becomes a whole percentage first, so the target is in
                    // percent too, as GetMissionDescStr words it.
                    var percent = mapMgr.GetMapBuildProcessToInt(mapMgr.GetMapBuildProgress(args[0]));
                    if (percent >= target) return MissionComplete();
                    value = percent;
                    break;
                }
            case MissionType.MapUnlock:
                {
                    if (!GetMissionTargetArgs(config, 1, out var args) || !mapConfig.mapDict.ContainsKey(args[0])) return false;
                    if (mapMgr.GetMapData(args[0]).unlockMap) return MissionComplete();
                    break;
                }
            case MissionType.HeroLevel:
                // One hero at the target level is enough. A miss leaves value alone, so this type
                // reports no progress, and GetMissionProgressStr shows none for it.
                foreach (var hero in heroMgr.GetAllCanWorkHeroInfo())
                    if (hero.level >= target) return MissionComplete();
                break;
            default:
                return false;
        }
        // Written only when the whole number differs, so repeated events at the same level notify
        // nobody. The manager answers with onUpdateMissionProgress and not onUpdateMissionInfo, so
        // the write does not restart detection.
        if (value != Math.Truncate(mission.progress)) ChangeMissionProgress(value);
        return false;
    }

    /// <summary>
    /// Finds the gate named by the arguments, map first and number second: "a:3" means gate 3 on
    /// map a. False when the map is not configured, the number does not parse or no gate carries
    /// it; gate is then just the default value and must not be used.
    /// </summary>
    bool TryGate(MissionConfig config, out Data.Services.Gates.GateData gate)
    {
        gate = default;
        if (!GetMissionTargetArgs(config, 2, out var args) || !mapConfig.mapDict.ContainsKey(args[0])) return false;
        if (!int.TryParse(args[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var no)) return false;
        foreach (var g in gateMgr.GetAllGateInfoData(args[0]))
        {
            if (g.no != no) continue;
            gate = g;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Detaches before telling the manager, because SetMissionComplete raises onUpdateMissionInfo
    /// and re-enters CheckMissionDetection before it returns. The constant true lets
    /// CheckMissionStatus complete and report it in one statement.
    /// </summary>
    bool MissionComplete()
    {
        CancelMissionEvent();
        missionMgr.SetMissionComplete();
        return true;
    }

    /// <summary>
    /// Passing false keeps the value in memory without saving it, since a later check can work it
    /// out again from the game state.
    /// </summary>
    void ChangeMissionProgress(double value) => missionMgr.SetMissionProgress(value, false);

    // The counted missions keep their progress in the store; spending or a zero count moves nothing.
    void ChangeMissionAmount(double amount)
    {
        // With 200 counted so far, a change of -50 leaves 200 and a change of 30 makes it 230. The
        // mission is fetched anew so the sum starts from its latest progress.
        if (amount <= 0 || missionMgr.GetCurMissionInfo() is not { state: MissionState.Executing } mission) return;
        missionMgr.SetMissionProgress(mission.progress + amount, true);
    }

    /// <summary>The ':'-separated arguments, when there are at least as many as the type needs.</summary>
    public static bool GetMissionTargetArgs(MissionConfig config, int lengthRequire, out string[] args)
    {
        // An empty string gives no arguments, where Split would return a single empty one. Empty
        // parts do count, so "a:" has two, and callers still have to look the values up. args is
        // filled even when the result is false.
        args = string.IsNullOrEmpty(config.targetStr) ? [] : config.targetStr.Split(':');
        return args.Length >= lengthRequire;
    }

    /// <summary>
    /// A case added here needs its twin in CancelMissionEvent, or the handler stays attached after
    /// the mission ends. Callers cancel first, because setting watched forgets the previous hook.
    /// </summary>
    void InstallMissionEvent()
    {
        if (missionInfo == null) return;
        watched = missionInfo.config.missionType;
        switch (watched)
        {
            case MissionType.GateUpgradeLevel: gateMgr.OnBuyUpgrade += OnBuyUpgradeCB; break;
            case MissionType.GateUpgradeSkin: gateMgr.OnUpgradeGateSkin += OnUpgradeGateSkinCB; break;
            case MissionType.GateUnlockNo: gateMgr.OnUnlockGate += OnStatusCB; break;
            case MissionType.HeroRecruit:
            case MissionType.HeroLevel: heroMgr.OnHeroUpgrade += OnHeroUpgradeCB; break;
            case MissionType.IncomeAmount: currencyMgr.onChangeMoneyEvent += OnChangeMoneyCB; break;
            case MissionType.CityUpgrade: mapMgr.onUpgradeCityDetailEvent += OnUpgradeCityDetailCB; break;
            case MissionType.CarServer: carManager.onServerCar += OnServerCarCB; break;
            case MissionType.MapBuildProgress: mapMgr.onUpgradeCityEvent += OnUpgradeCityCB; break;
            case MissionType.MapUnlock: mapMgr.onUnlockMapEvent += OnUnlockMapCB; break;
            // A type without an event falls back to None, so watchedType claims no watch and the
            // next cancel has nothing to detach.
            default: watched = MissionType.None; break;
        }
    }

    /// <summary>
    /// May be called at any time, even twice in a row: watched is None after the first call, and no
    /// case matches it.
    /// </summary>
    void CancelMissionEvent()
    {
        switch (watched)
        {
            case MissionType.GateUpgradeLevel: gateMgr.OnBuyUpgrade -= OnBuyUpgradeCB; break;
            case MissionType.GateUpgradeSkin: gateMgr.OnUpgradeGateSkin -= OnUpgradeGateSkinCB; break;
            case MissionType.GateUnlockNo: gateMgr.OnUnlockGate -= OnStatusCB; break;
            case MissionType.HeroRecruit:
            case MissionType.HeroLevel: heroMgr.OnHeroUpgrade -= OnHeroUpgradeCB; break;
            case MissionType.IncomeAmount: currencyMgr.onChangeMoneyEvent -= OnChangeMoneyCB; break;
            case MissionType.CityUpgrade: mapMgr.onUpgradeCityDetailEvent -= OnUpgradeCityDetailCB; break;
            case MissionType.CarServer: carManager.onServerCar -= OnServerCarCB; break;
            case MissionType.MapBuildProgress: mapMgr.onUpgradeCityEvent -= OnUpgradeCityCB; break;
            case MissionType.MapUnlock: mapMgr.onUnlockMapEvent -= OnUnlockMapCB; break;
        }
        watched = MissionType.None;
    }

    /// <summary>
    /// The callbacks in this group ignore their arguments: the event just says that something
    /// moved, and the check reads the state itself.
    /// </summary>
    void OnStatusCB() => CheckMissionStatus();
    void OnBuyUpgradeCB(int no, float interval) => CheckMissionStatus();
    void OnUpgradeGateSkinCB(int no, int level) => CheckMissionStatus();
    void OnHeroUpgradeCB(HeroInfo hero) => CheckMissionStatus();
    void OnUpgradeCityDetailCB(UpgradeCityEventInfo info) => CheckMissionStatus();
    void OnUpgradeCityCB(string mapID, string cityID) => CheckMissionStatus();
    void OnUnlockMapCB(string mapID) => CheckMissionStatus();

    void OnChangeMoneyCB(double total, double change)
    {
        // The amount has to be added before the check, which reads it back: 90 plus 15 meets a
        // target of 100 at once, while the reverse order would wait for another change.
        ChangeMissionAmount(change);
        CheckMissionStatus();
    }

    void OnServerCarCB(int count)
    {
        // The count is added to the progress, so it has to be the cars of this one event and not a
        // running total.
        ChangeMissionAmount(count);
        CheckMissionStatus();
    }

    // ---- wording and links for the screens ----------------------------------------------------

    /// <summary>The mission in words; empty when its arguments name nothing configured.</summary>
    public string GetMissionDescStr(MissionConfig config)
    {
        // Cut to a whole number as in CheckMissionStatus, so the words name the value that is
        // checked. Income is worded from the uncut target, which its check uses as well.
        var target = (long)Math.Truncate(config.target);
        switch (config.missionType)
        {
            case MissionType.GateUpgradeLevel:
                // The second argument is shown as written: "a:3" with target 5 asks for gate 3 at
                // level 5. The map is left out of the text; TryGetMissionMapInfo tells a screen
                // when it is a different one.
                return GetMissionTargetArgs(config, 2, out var level) ? i18nUtil.Format("{0}号岗位升到{1}级", level[1], target) : "";
            case MissionType.GateUpgradeSkin:
                {
                    // The skin is named from the map the mission checks, not from the map on show.
                    if (!GetMissionTargetArgs(config, 1, out var args)) return "";
                    // The target doubles as the skin level, the same number CheckMissionStatus
                    // compares with gate.skinLevel.
                    var skin = gateSkinSetting.GetTollgateSkinConfig(args[0], (int)target);
                    return skin == null ? "" : i18nUtil.Format("为岗位安装{0}", skin.name);
                }
            case MissionType.GateUnlockNo:
                return GetMissionTargetArgs(config, 2, out var unlock) ? i18nUtil.Format("开张{0}号收费岗", unlock[1]) : "";
            case MissionType.HeroRecruit:
                return i18nUtil.Format("招聘{0}个收费员", target);
            case MissionType.IncomeAmount:
                return i18nUtil.Format("创造{0}收入", NumberFormat.changeNumberToString(config.target, 0));
            case MissionType.CityUpgrade:
                {
                    // Map and city must both be configured, because their display names go into
                    // the sentence.
                    if (!GetMissionTargetArgs(config, 2, out var args) || !mapConfig.mapDict.TryGetValue(args[0], out var map)) return "";
                    if (!map.cityDict.TryGetValue(args[1], out var city)) return "";
                    return i18nUtil.Format("建设{0}{1}至{2}级文明", map.detail.mapName, city.name, target);
                }
            case MissionType.CarServer:
                return i18nUtil.Format("在线服务{0}辆车", target);
            case MissionType.MapBuildProgress:
                return TryMapName(config, out var buildMap) ? i18nUtil.Format("{0}建设进度达到{1}", buildMap, target + "%") : "";
            case MissionType.MapUnlock:
                return TryMapName(config, out var unlockMap) ? i18nUtil.Format("解锁{0}", unlockMap) : "";
            case MissionType.HeroLevel:
                return i18nUtil.Format("任意一个收费员达到{0}级", target);
            default:
                return "";
        }
    }

    bool TryMapName(MissionConfig config, out string name)
    {
        name = "";
        if (!GetMissionTargetArgs(config, 1, out var args) || !mapConfig.mapDict.TryGetValue(args[0], out var map)) return false;
        name = map.detail.mapName;
        return true;
    }

    /// <summary>How far the mission is, as "progress/target"; empty for the yes-or-no missions.</summary>
    public static string GetMissionProgressStr(MissionConfig config, double progress)
    {
        // Level 3 of 10 reads "3/10" and a build progress of 45 with target 80 reads "45%/80%".
        var target = (long)Math.Truncate(config.target);
        return config.missionType switch
        {
            MissionType.GateUpgradeLevel or MissionType.HeroRecruit or MissionType.CityUpgrade or MissionType.CarServer =>
                Whole(progress) + "/" + Whole(target),
            MissionType.IncomeAmount => NumberFormat.changeNumberToString(progress, 2) + "/" + NumberFormat.changeNumberToString(config.target, 0),
            MissionType.MapBuildProgress => Whole(progress) + "%/" + Whole(target) + "%",
            _ => "",
        };
    }

    /// <summary>
    /// Truncates instead of rounding, so 9.9 of 10 shows as 9 and a goal does not look reached
    /// before the check accepts it.
    /// </summary>
    static string Whole(double value) => ((long)Math.Truncate(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Takes the player where the mission can be advanced.</summary>
    public void SkipMissionLink(MissionConfig config)
    {
        switch (config.missionType)
        {
            case MissionType.GateUpgradeLevel:
            case MissionType.GateUnlockNo:
                // A missing or unreadable number opens nothing, so the player stays where they
                // are.
                if (GetMissionTargetArgs(config, 2, out var args) &&
                    int.TryParse(args[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var no))
                    gatePanels.OpenGateUpgradeUI(no, GatePanelPage.Main);
                break;
            case MissionType.GateUpgradeSkin:
                // A skin mission names a map but no gate, so the panel needs one chosen for it.
                uictl.OpenGateUpgradeUI(new GateDetailUIParam(HighestGate(), GateSubUIEnum.UpgradeSkin));
                break;
            case MissionType.HeroRecruit:
            case MissionType.HeroLevel:
                uictl.OpenUI(UINameEnum.Respository, null, SwitchUIStyleEnum.Synchro);
                break;
            case MissionType.CityUpgrade:
                if (GetMissionTargetArgs(config, 2, out var city))
                    uictl.OpenMapDetailUI(new MapUICtl.OpenMapNav(city[0], city[1]));
                break;
            case MissionType.MapBuildProgress:
                uictl.OpenUI(UINameEnum.Map, null, SwitchUIStyleEnum.Loading);
                break;
            case MissionType.MapUnlock:
                if (GetMissionTargetArgs(config, 1, out var map))
                    uictl.OpenMapDetailUI(new MapUICtl.OpenMapNav(map[0]));
                break;
        }
    }

    // The first booth with the highest level on the current map; booth 1 while none has a level.
    int HighestGate()
    {
        var best = 1;
        var bestLevel = 0;
        foreach (var gate in gateMgr.GetAllGateInfoData())
        {
            // A later gate must be strictly higher to take over: of gates 1, 2 and 3 at levels 2,
            // 5 and 5, gate 2 is returned.
            if (gate.level <= bestLevel) continue;
            best = gate.no;
            bestLevel = gate.level;
        }
        return best;
    }

    /// <summary>The mission's map; true when that is not the map on show. Map-unlock missions never belong elsewhere.</summary>
    public bool TryGetMissionMapInfo(MissionConfig? config, out MapInfo? mapInfo)
    {
        mapInfo = null;
        if (config == null || config.missionType == MissionType.MapUnlock || string.IsNullOrEmpty(config.targetStr)) return false;
        if (!GetMissionTargetArgs(config, 1, out var args) || !mapConfig.mapDict.TryGetValue(args[0], out var map)) return false;
        mapInfo = map;
        // mapInfo is set by now, so false with a map means the player is already there, while
        // false with null means the mission gives no map to go to.
        return map.mapID != mapMgr.currentMap;
    }
}
