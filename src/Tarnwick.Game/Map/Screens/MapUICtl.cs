/*
 * Shows one region of the map at a time and keeps its page in step with the game's managers.
 * mapIdx selects the entry of mapConfig.mapList to show, while currentMapID names the region whose
 * page has been built; FlushUI compares the two, rebuilds when they differ and ends in
 * RefreshMapDate, which repaints every part. Showing the panel, paging and a stored OpenMapNav set
 * mapIdx first and then call FlushUI. Manager events subscribed in OnCreated repaint the page
 * without rebuilding it. InitDP has to supply the managers before OnCreated, because a manager
 * that is null there gets no subscription.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Map.RoadEvents;
using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.Map.Screens;

/// <summary>
/// The map panel: one region's page at a time, panned and pinched, with its towns, roads, service
/// stops, road events and cars; around it the region's name, city points, build progress, free build
/// tools, income, paging to the neighbouring regions, travelling there, the daily reset and the
/// build-progress rewards.
/// </summary>
public sealed partial class MapUICtl : BasePanelUI
{
    /// <summary>Show this map and act as if this town (when given) had been tapped.</summary>
    public sealed record OpenMapNav(string mapID, string cityID = "");

    /// <summary>
    /// Grows to the largest number of events met so far and is reused after that; UpdateMapAreaBtn
    /// hides the surplus buttons instead of removing them.
    /// </summary>
    readonly List<MapAreaBtn> areaBtnList = new();
    /// <summary>
    /// Shared buffer behind AllCityIDs: each call clears and refills it, so a returned list is good
    /// only until the next call.
    /// </summary>
    readonly List<string> idScratch = new();
    IUIControl? uiCtl;
    IMapManage? mapMgr;
    MapConfig? mapConfig;
    IOfflineRewardManager? offlineReward;
    IEventManager? eventMgr;
    IGameWorld? gameWorld;
    IADServer? adServer;
    TipsControl? tipsctl;
    IMapServiceManager? serviceMgr;
    IMapAreaEventSetting? areaEventSetting;
    IMapAreaEventManager? areaEventMgr;

    public required Vector2 scaleRange { get; init; }
    public required ScrollRect mapScrollRect { get; init; }
    public required RectTransform mapViewTran { get; init; }
    public required MapBuilder mapBuilder { get; init; }
    public required MapUICarManager carMgr { get; init; }
    public required Text mapNameCtl { get; init; }
    public required Text residueCityNumText { get; init; }
    public required Text upgradeCityNumText { get; init; }
    public required Text cityBuildProgressText { get; init; }
    public required Text mapIncomeText { get; init; }
    public required Text incomePercentText { get; init; }
    public required KitBar cityBuildProgressBar { get; init; }
    public required Button confirmBtn { get; init; }
    public required Button resetCityNumBtn { get; init; }
    public required Button rightMapBtn { get; init; }
    public required Button leftMapBtn { get; init; }
    public required Button selectMapBtn { get; init; }
    public required Button unlockProgressBtn { get; init; }
    public required SceneObject activeMapModule { get; init; }
    public required SceneObject unactiveMapModule { get; init; }
    public required SceneObject freeResetText { get; init; }
    public required SceneObject paidResetText { get; init; }
    public required SceneObject residueCityNumRedPoint { get; init; }
    public required SceneObject mapBuildToolRedPoint { get; init; }
    public required SceneObject mapProgressRedPoint { get; init; }
    public required SceneObject leftRedPosition { get; init; }
    public required SceneObject rightRedPosition { get; init; }
    public required Func<Transform, MapAreaBtn> mapAreaBtn { get; init; }
    public required RectTransform mapAreaBar { get; init; }
    public required UnlockMapDetailUI unlockMapDetail { get; init; }
    public required UnlockProgressDetailUI mapUnlockProgressDetail { get; init; }
    public required MapServiceAreaDetailUI mapServiceAreaDetail { get; init; }

    /// <summary>The map whose page is built; empty until the first build.</summary>
    public string currentMapID { get; private set; } = "";
    /// <summary>
    /// Index into mapConfig.mapList. It runs ahead of currentMapID between a page change and the
    /// FlushUI that follows it.
    /// </summary>
    public int mapIdx { get; private set; }
    /// <summary>
    /// Last income per second read for the current map. Zero means there is no earlier reading to
    /// compare with, so UpdateMapIncome raises no tip.
    /// </summary>
    public double curIncome { get; private set; }
    /// <summary>
    /// A request waits here from SetData until CheckOpenMapNav consumes it or OnHide drops it.
    /// </summary>
    public OpenMapNav? openMapNav { get; private set; }
    /// <summary>
    /// Includes pooled buttons that are hidden, so its count can exceed the number of events on the
    /// map.
    /// </summary>
    public IReadOnlyList<MapAreaBtn> AreaButtons => areaBtnList;

    /// <summary>
    /// Only stores the references. The other methods check them for null, so a manager left out
    /// switches off its part of the panel.
    /// </summary>
    void InitDP(IUIControl uiCtl, IMapManage mapMgr, MapConfig mapConfig, IOfflineRewardManager offlineReward, IEventManager eventMgr,
        IGameWorld gameWorld, IADServer adServer, TipsControl tipsctl, IMapServiceManager serviceMgr,
        IMapAreaEventSetting areaEventSetting, IMapAreaEventManager areaEventMgr)
    {
        this.uiCtl = uiCtl;
        this.mapMgr = mapMgr;
        this.mapConfig = mapConfig;
        this.offlineReward = offlineReward;
        this.eventMgr = eventMgr;
        this.gameWorld = gameWorld;
        this.adServer = adServer;
        this.tipsctl = tipsctl;
        this.serviceMgr = serviceMgr;
        this.areaEventSetting = areaEventSetting;
        this.areaEventMgr = areaEventMgr;
    }

    public override void SetData(object? data)
    {
        // Anything other than an OpenMapNav, null included, leaves an earlier request in place.
        // Nothing moves yet, as the request is carried out at the end of OnShow.
        if (data is OpenMapNav nav) openMapNav = nav;
    }

    /// <summary>
    /// Handlers on the managers are named methods so that OnDestroy can detach the very same ones;
    /// lambdas are used only on the panel's own buttons and unlock card.
    /// </summary>
    protected override void OnCreated()
    {
        confirmBtn.OnClick.AddListener(OnClickConfirmBtnCB);
        resetCityNumBtn.OnClick.AddListener(OnClickResetBtnCB);
        if (mapMgr != null)
        {
            mapMgr.onUpdateCityEvent += OnUpdateCityCB;
            mapMgr.onUpgradeCityEvent += OnUpgradeCityCB;
            mapMgr.onReceiveMapProgressEvent += RefreshMapDate;
            mapMgr.onUpgradeCityDetailEvent += OnUpgradeCityDetailCB;
        }
        if (eventMgr != null)
        {
            eventMgr.OnNewEventAdd += OnNewEventCB;
            eventMgr.OnEventsOverTime += OnEventsOverTimeCB;
        }
        if (serviceMgr != null) serviceMgr.onChangeServiceIncome += OnChangeServiceIncomeCB;
        if (areaEventMgr != null) areaEventMgr.onUpdateMapAreaEvent += OnUpdateMapAreaEventCB;
        if (adServer != null) adServer.onADFinishedEvent += OnADFinishedCB;
        if (uiCtl != null) uiCtl.OnChangeForceEvent += OnChangeForceEventCB;
        rightMapBtn.OnClick.AddListener(() => RollMapHandle(true));
        leftMapBtn.OnClick.AddListener(() => RollMapHandle(false));
        selectMapBtn.OnClick.AddListener(OnSelectMapCB);
        unlockProgressBtn.OnClick.AddListener(OnUnlockProgressCB);
        // Once the unlock card has been put away, the module for regions other than the current
        // one takes its place, and its select button can bring the card back.
        unlockMapDetail.onHideCompleteEvent += _ => unactiveMapModule.SetActive(true);
        carMgr.OnCreated();
        CreateScaleGesture();
    }

    /// <summary>
    /// Mirrors the manager subscriptions of OnCreated. One added there needs its removal here, or
    /// the manager would keep this panel referenced and go on calling it after it is destroyed.
    /// </summary>
    protected override void OnDestroy()
    {
        if (mapMgr != null)
        {
            mapMgr.onUpdateCityEvent -= OnUpdateCityCB;
            mapMgr.onUpgradeCityEvent -= OnUpgradeCityCB;
            mapMgr.onReceiveMapProgressEvent -= RefreshMapDate;
            mapMgr.onUpgradeCityDetailEvent -= OnUpgradeCityDetailCB;
        }
        if (eventMgr != null)
        {
            eventMgr.OnNewEventAdd -= OnNewEventCB;
            eventMgr.OnEventsOverTime -= OnEventsOverTimeCB;
        }
        if (serviceMgr != null) serviceMgr.onChangeServiceIncome -= OnChangeServiceIncomeCB;
        if (areaEventMgr != null) areaEventMgr.onUpdateMapAreaEvent -= OnUpdateMapAreaEventCB;
        if (adServer != null) adServer.onADFinishedEvent -= OnADFinishedCB;
        if (uiCtl != null) uiCtl.OnChangeForceEvent -= OnChangeForceEventCB;
        RemoveScaleGesture();
    }

    protected override void OnShow(bool shutAnim)
    {
        if (mapMgr == null || mapConfig == null) return;
        // Opens on the region the player is in. IndexOf gives -1 when that map is not in the list,
        // and Max turns this into the first page.
        mapIdx = Math.Max(0, IndexOf(mapMgr.currentMap));
        // Forgets the income of the previous showing, so whatever changed while the panel was
        // closed does not appear as a tip.
        curIncome = 0;
        curMapScale = 1;
        SetMapScale(1);
        // Comes before FlushUI, which may call carMgr.SwitchMap for a newly built page.
        carMgr.Show(mapBuilder);
        CheckMapBuildProgress(1);
        // currentMapID survives hiding, so reopening on the same region only refreshes the page
        // already built.
        FlushUI();
        // Runs last because it compares the requested map with currentMapID, which FlushUI has
        // just brought up to date.
        CheckOpenMapNav();
    }

    protected override void OnHide(bool shutAnim)
    {
        // A request that was not carried out must not fire at the next showing.
        openMapNav = null;
        // Stops any tween still moving or scaling the page, so it does not run on behind a closed
        // panel.
        Engine.Animation.Tweens.Tween.KillTweensOf(mapBuilder.Transform);
        carMgr.Hide();
    }

    /// <summary>
    /// Position of the first entry with this ID, or -1 when there is no config or no match; callers
    /// have to handle -1 before using it as an index.
    /// </summary>
    int IndexOf(string mapID)
    {
        if (mapConfig == null) return -1;
        for (var i = 0; i < mapConfig.mapList.Count; i++)
            if (mapConfig.mapList[i].mapID == mapID) return i;
        return -1;
    }

    /// <summary>
    /// Compares the built page, not mapIdx, so after a page change it answers for the old region
    /// until FlushUI has run.
    /// </summary>
    bool OnCurrentMap => mapMgr != null && currentMapID == mapMgr.currentMap;

    /// <summary>
    /// Precondition: mapConfig is not null and mapIdx lies inside mapList; otherwise this throws.
    /// </summary>
    MapInfo ShownMap => mapConfig!.mapList[mapIdx];

    public void FlushUI()
    {
        if (mapMgr == null || mapConfig == null || mapConfig.mapList.Count == 0) return;
        var info = ShownMap;
        // RefreshMapDate reads mapDict by ID without a check, so a map missing there must stop
        // here, leaving the earlier page and currentMapID as they were.
        if (!mapConfig.mapDict.ContainsKey(info.mapID)) return;
        mapMgr.SetUpgradeCityFinishTip(false);
        // Building is done only when the region changes; a repeated call for the same region falls
        // through to the refresh below.
        if (info.mapID != currentMapID)
        {
            currentMapID = info.mapID;
            SetMapViewPivot(Vector2.Zero);
            // Minus half the viewport size: a view of 1080 by 1920 gives (-540, -960). It is set
            // before BuildMap so that the builder has it while building.
            mapBuilder.viewportOrigin = -((RectTransform)mapScrollRect.Transform).Size * 0.5f;
            mapBuilder.BuildMap(info);
            carMgr.SwitchMap(info.mapID == mapMgr.currentMap);
            // Attached after BuildMap, when the dictionaries hold the nodes of the new region.
            foreach (var node in mapBuilder.cityNodeDict.Values) node.SetClickCallback(OnClickCityNodeBtn);
            foreach (var node in mapBuilder.serviceNodeDict.Values) node.SetClickCallback(OnClickServiceAreaBtn);
        }
        // The arrows disappear at the ends: with three maps, index 0 hides the left one and index
        // 2 the right one. The wrap in RollMapHandle therefore matters to other callers, not to
        // these buttons.
        rightMapBtn.SceneObject.SetActive(mapIdx < mapConfig.mapList.Count - 1);
        leftMapBtn.SceneObject.SetActive(mapIdx > 0);
        // True asks about the maps before this one, hence the left mark; RollMapHandle uses true
        // for the opposite direction.
        leftRedPosition.SetActive(CheckRedPosition(true));
        rightRedPosition.SetActive(CheckRedPosition(false));
        RefreshMapDate();
    }

    /// <summary>
    /// Tells whether a map on one side of the shown page can be unlocked now: earlier in the list
    /// when isFront is true, later when it is false.
    /// </summary>
    public bool CheckRedPosition(bool isFront)
    {
        if (mapMgr == null || mapConfig == null) return false;
        for (var i = 0; i < mapConfig.mapList.Count; i++)
        {
            // The shown map is skipped either way. At mapIdx 2, true examines 0 and 1, and false
            // examines 3 onwards.
            if (isFront ? i >= mapIdx : i <= mapIdx) continue;
            if (mapMgr.CanUnlockMap(mapConfig.mapList[i].mapID)) return true;
        }
        return false;
    }

    /// <summary>
    /// Repaints the whole page for currentMapID without rebuilding it. FlushUI, the progress reward
    /// event and a finished upgrade ad all end here.
    /// </summary>
    public void RefreshMapDate()
    {
        // Events can arrive before the first page is built, when currentMapID is still empty and
        // the mapDict lookup would throw.
        if (mapMgr == null || mapConfig == null || currentMapID.Length == 0) return;
        var info = mapConfig.mapDict[currentMapID];
        mapNameCtl.Value = i18nUtil.GetText(info.detail.mapName);
        UpdateMapCity(AllCityIDs());
        UpdateMapService(AllServiceIDs());
        UpdateMapAreaEvent(true);
        UpdateMapAreaBtn();
        CheckCityUpgradeState();
        CheckCityBuildState();
        CheckMapProgressRedPoint();
        mapBuilder.UpdateLoadLineState();

        // One of three states applies: the current map shows the active module, another unlocked
        // map the inactive module, and a locked map the unlock card alone.
        var current = OnCurrentMap;
        activeMapModule.SetActive(current);
        if (current)
        {
            // Hide comes before SetActive so that, should hiding raise onHideCompleteEvent at
            // once, the line below still has the last word on the module.
            unlockMapDetail.Hide(true);
            unactiveMapModule.SetActive(false);
        }
        else if (mapMgr.GetMapData(currentMapID).unlockMap)
        {
            unlockMapDetail.Hide(true);
            unactiveMapModule.SetActive(true);
        }
        else
        {
            unlockMapDetail.Show(true);
            unlockMapDetail.SetInfo(info);
            unactiveMapModule.SetActive(false);
        }
        UpdateResideCityNum(mapMgr.CanEnableCityNum(currentMapID));
        UpdateCityBuildProgress(currentMapID);
        UpdateUpgradeCityNum();
        UpdateMapIncome(true);
        UpdateMapIncomePercent();
        UpdateResetCostText();
    }

    /// <summary>
    /// Copies the keys into the shared buffer, as UpdateMapCity takes a list. Use the result before
    /// calling this again.
    /// </summary>
    List<string> AllCityIDs()
    {
        idScratch.Clear();
        foreach (var id in mapBuilder.cityNodeDict.Keys) idScratch.Add(id);
        return idScratch;
    }

    /// <summary>
    /// Returns a new list each time, so unlike the result of AllCityIDs it may be kept.
    /// </summary>
    List<string> AllServiceIDs()
    {
        var list = new List<string>(mapBuilder.serviceNodeDict.Keys);
        return list;
    }

    /// <summary>
    /// Collects the towns of the built page that are the destination of a news event still running.
    /// Several events bound for one town yield a single entry.
    /// </summary>
    public HashSet<string> FetchHasEventCitySet()
    {
        var set = new HashSet<string>();
        if (eventMgr == null) return set;
        var now = DateUtil.GetCurSecZoneTimestamp();
        foreach (var e in eventMgr.GetAllEventInfo())
        {
            var dest = e.config.destination;
            if (string.IsNullOrEmpty(dest) || !mapBuilder.cityNodeDict.ContainsKey(dest)) continue;
            // The comparison is strict, so an event that ends in this very second no longer
            // counts.
            if (e.GetEndTimestamp() > now) set.Add(dest);
        }
        return set;
    }

    /// <summary>
    /// Repaints the given towns from saved data. An ID without a node on this page or without data
    /// is skipped, and the event set is fetched once for the whole list.
    /// </summary>
    public void UpdateMapCity(List<string> cityList)
    {
        if (mapMgr == null) return;
        var data = mapMgr.GetMapData(currentMapID);
        var events = FetchHasEventCitySet();
        foreach (var id in cityList)
            if (mapBuilder.cityNodeDict.TryGetValue(id, out var node) && data.cityDict.TryGetValue(id, out var city))
                node.SetCityData(city, events.Contains(id));
    }

    /// <summary>
    /// Sets each stop's red point when income is waiting there. Away from the current map the
    /// condition is false, which also clears the mark.
    /// </summary>
    public void UpdateMapService(List<string> serviceList)
    {
        if (serviceMgr == null) return;
        foreach (var id in serviceList)
            if (mapBuilder.serviceNodeDict.TryGetValue(id, out var node))
                node.SetRedPoint(OnCurrentMap && serviceMgr.GetAreaAllServiceIncome(id) > 0);
    }

    /// <summary>
    /// isReset is handed on to the builder: true from a full refresh, false when the event manager
    /// reports a change.
    /// </summary>
    public void UpdateMapAreaEvent(bool isReset)
    {
        if (areaEventMgr == null) return;
        mapBuilder.UpdateMapAreaEvent(areaEventMgr.GetMapAreaEventInfo(currentMapID), isReset, OnClickAreaEventBtn);
    }

    /// <summary>
    /// Matches the button bar to the event list by index. With five buttons and two events, buttons
    /// 0 and 1 are filled and shown, and 2 to 4 are hidden.
    /// </summary>
    public void UpdateMapAreaBtn()
    {
        if (areaEventMgr == null) return;
        var events = areaEventMgr.GetMapAreaEventInfo(currentMapID);
        while (areaBtnList.Count < events.Count)
        {
            var btn = mapAreaBtn(mapAreaBar);
            // Stays hidden until the loop below has given it an event.
            btn.SceneObject.SetActive(false);
            areaBtnList.Add(btn);
        }
        for (var i = 0; i < areaBtnList.Count; i++)
        {
            var btn = areaBtnList[i];
            if (i < events.Count)
            {
                btn.SetAreaInfo(events[i], CentreOnEvent);
                btn.SceneObject.SetActive(true);
            }
            else btn.SceneObject.SetActive(false);
        }
    }

    void CentreOnEvent(string eventID)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        if (!mapBuilder.TryGetAreaEventNode(eventID, out var node)) return;
        var page = (RectTransform)mapBuilder.Transform;
        // Takes half the page size off the node's position: on a page of 2000 by 3000, a node at
        // (1500, 1000) gives (500, -500).
        TrackMapViewPos(((RectTransform)node.Transform).AnchoredPosition - page.Size * 0.5f);
    }

    /// <summary>
    /// Passes null for any region but the current one, so the builder receives no upgrades to mark
    /// there.
    /// </summary>
    public void CheckCityUpgradeState()
    {
        if (mapMgr == null) return;
        mapBuilder.UpdateCityUpgradeMark(OnCurrentMap ? mapMgr.GetAllCityUpgradeData(currentMapID) : null);
    }

    /// <summary>
    /// Gives the builder a level for each built town, capped at 5: level 7 is sent as 5 and level 0
    /// is left out. Away from the current map the dictionary stays empty.
    /// </summary>
    public void CheckCityBuildState()
    {
        if (mapMgr == null) return;
        var levels = new Dictionary<string, int>();
        if (OnCurrentMap)
            foreach (var (id, city) in mapMgr.GetMapData(currentMapID).cityDict)
                if (city.level > 0) levels[id] = Math.Min(city.level, 5);
        mapBuilder.UpdateCityBuildIcon(levels);
    }

    /// <summary>
    /// Comparing with true makes a missing manager count as no reward.
    /// </summary>
    public void CheckMapProgressRedPoint() => mapProgressRedPoint.SetActive(mapMgr?.CanReceiveMapProgressReward(currentMapID) == true);

    public void UpdateResideCityNum(int cityNum)
    {
        // A negative count is shown as 0, in red and without the red point.
        var n = Math.Max(cityNum, 0);
        residueCityNumText.Value = i18nUtil.Format("点数: {0}", ColorUtil.SetTextColor(n.ToString(CultureInfo.InvariantCulture), n > 0 ? ConstValue.Color.TextGreen : ConstValue.Color.TextRed));
        residueCityNumRedPoint.SetActive(n > 0);
    }

    public void UpdateCityBuildProgress(string mapID)
    {
        if (mapMgr == null) return;
        // Rounds up to a whole percent: 0.421 becomes 43, and any progress above zero shows at
        // least 1%. Clamp keeps the result within 0 to 100.
        var p = (int)Math.Clamp(MathF.Ceiling(mapMgr.GetMapBuildProgress(mapID) * 100), 0, 100);
        cityBuildProgressText.Value = p.ToString(CultureInfo.InvariantCulture) + "%";
        // Uses the rounded number, not the raw progress, so bar and text agree.
        cityBuildProgressBar.Value = p / 100f;
        CheckMapProgressRedPoint();
    }

    public void UpdateUpgradeCityNum()
    {
        if (mapMgr == null || mapConfig == null) return;
        var mapID = ShownMap.mapID;
        // One tool comes on top of BuildTools, so a region with none still has one.
        var total = mapMgr.GetMapData(mapID).BuildTools + 1;
        // Each running upgrade occupies a tool, but only on the current map. With BuildTools 1 and
        // two upgrades running the text is 0/2 in red; on another map it is 2/2.
        var free = mapID == mapMgr.currentMap ? Math.Max(total - mapMgr.GetAllCityUpgradeData(mapID).Count, 0) : total;
        var text = free.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        if (free <= 0)
        {
            upgradeCityNumText.Value = ColorUtil.SetTextColor(text, "#ff0000");
            mapBuildToolRedPoint.SetActive(false);
        }
        else
        {
            upgradeCityNumText.Value = text;
            mapBuildToolRedPoint.SetActive(mapMgr.CheckHaveUpgradeCity());
        }
    }

    /// <summary>
    /// Shows the income per second of the built page and reports changes on the current map. With
    /// isTip true a fall or an unchanged value is reported too; with false only a rise is.
    /// </summary>
    public void UpdateMapIncome(bool isTip)
    {
        if (offlineReward == null || mapConfig == null || mapMgr == null) return;
        var income = offlineReward.GetOfflineIncomeBySecondOfMap(currentMapID);
        if (OnCurrentMap)
        {
            // From 100 to 120 both modes report 20; from 100 to 90 only isTip true reports, with
            // -10.
            if (curIncome != 0 && (income > curIncome || isTip)) offlineReward.SetOfflineIncomeChangeTip(income - curIncome);
            // Updated for the current map only, so paging to another region and back is not taken
            // for a change of income.
            curIncome = income;
        }
        mapIncomeText.Value = i18nUtil.Format("{0}每秒平均收入:  {1}", i18nUtil.GetText(mapConfig.mapDict[currentMapID].detail.mapName), NumberFormat.changeNumberToString(income, 2));
    }

    /// <summary>The income factor of the shown map; the news events' factor applies only where they run, on the current map.</summary>
    public void UpdateMapIncomePercent()
    {
        if (mapMgr == null) return;
        var factor = mapMgr.GetSumIncomePercentInMap(currentMapID);
        // The factors multiply: 1.5 for the region and 2 for the news events show as x 3.00.
        if (OnCurrentMap && eventMgr != null) factor *= eventMgr.GetMapIncreaseEventPercent();
        incomePercentText.Value = "x " + factor.ToString("F2", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Exactly one of the two labels is shown; without a manager the cost counts as 0, which
    /// selects the free one.
    /// </summary>
    public void UpdateResetCostText()
    {
        var cost = mapMgr?.GetResetCostDiamond() ?? 0;
        freeResetText.SetActive(cost == 0);
        paidResetText.SetActive(cost != 0);
    }

    public void CheckMapBuildProgress(float delayTime)
    {
        // An inactive panel returns before asking the manager, and OnShow asks again at the next
        // opening.
        if (mapMgr == null || !SceneObject.ActiveInHierarchy) return;
        int oldp = 0, newp = 0;
        if (!mapMgr.CheckMapOldProgressChange(ref oldp, ref newp)) return;
        var text = i18nUtil.Format("地区建设进度从{0}提升至{1}",
            ColorUtil.SetTextColor(oldp.ToString(CultureInfo.InvariantCulture) + "%", ConstValue.Color.TextRed),
            ColorUtil.SetTextColor(newp.ToString(CultureInfo.InvariantCulture) + "%", ConstValue.Color.TextGreen));
        // The text is built beforehand and captured, so progress made during the delay does not
        // alter the tip.
        TimerUtil.AttachTimer(this, delayTime, () => tipsctl?.SetTip(text, 0));
    }

    /// <summary>
    /// Pages forward in the list when isFront is true, otherwise back, wrapping at the ends: of
    /// three maps, 2 goes on to 0 and 0 goes back to 2.
    /// </summary>
    public void RollMapHandle(bool isFront)
    {
        if (mapConfig == null || mapConfig.mapList.Count == 0) return;
        // Paging is blocked while either detail view is open, since both were filled for the
        // region now shown.
        if (mapUnlockProgressDetail.SceneObject.ActiveSelf || mapServiceAreaDetail.SceneObject.ActiveSelf) return;
        mapIdx += isFront ? 1 : -1;
        if (mapIdx < 0) mapIdx = mapConfig.mapList.Count - 1;
        if (mapIdx >= mapConfig.mapList.Count) mapIdx = 0;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        FlushUI();
    }

    public void CheckOpenMapNav()
    {
        if (openMapNav == null) return;
        var nav = openMapNav;
        if (nav.mapID != currentMapID)
        {
            // A map that is not configured leaves the page as it is.
            var index = IndexOf(nav.mapID);
            if (index >= 0)
            {
                mapIdx = index;
                FlushUI();
            }
        }
        // currentMapID is compared again because the switch above may not have happened; the town
        // is then not opened on the wrong page.
        if (!string.IsNullOrEmpty(nav.cityID) && nav.mapID == currentMapID) OnClickCityNodeBtn(nav.cityID);
        openMapNav = null;
    }

    // ---- taps ---------------------------------------------------------------------------------

    void OnClickConfirmBtnCB()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uiCtl?.CloseUI(UINameEnum.Map, SwitchUIStyleEnum.Loading);
    }

    void OnClickResetBtnCB()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // Acts on the region shown, which need not be the current one. Repainting is left to the
        // handlers of the manager's events.
        mapMgr?.ResetCity(currentMapID);
    }

    /// <summary>
    /// A locked region brings its unlock card back; an unlocked one is handed to gameWorld as the
    /// player's choice.
    /// </summary>
    void OnSelectMapCB()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        if (mapMgr != null && mapConfig != null && !mapMgr.GetMapData(currentMapID).unlockMap)
        {
            // The region put aside with "稍后" is still locked: its card comes back to say what opens it.
            unactiveMapModule.SetActive(false);
            unlockMapDetail.Show(false);
            unlockMapDetail.SetInfo(mapConfig.mapDict[currentMapID]);
            return;
        }
        gameWorld?.SelectMap(currentMapID);
    }

    void OnUnlockProgressCB()
    {
        // The reward list opens only from the current map's page; elsewhere the tap does nothing,
        // not even a sound.
        if (mapMgr == null || mapConfig == null || ShownMap.mapID != mapMgr.currentMap) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        mapUnlockProgressDetail.Show(false);
        mapUnlockProgressDetail.SetMapInfo(ShownMap, true);
    }

    void OnClickCityNodeBtn(string cityID)
    {
        if (mapConfig == null || !mapConfig.mapDict.TryGetValue(currentMapID, out var info)) return;
        // The start town has no detail page. An ID missing from cityDict is not stopped here and
        // goes on to OpenCityDetailUI.
        if (info.cityDict.TryGetValue(cityID, out var city) && city.isStartCity) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        uiCtl?.OpenCityDetailUI(currentMapID, cityID);
    }

    void OnClickServiceAreaBtn(string areaID)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // On another map the tap is heard, but the stop does not open.
        if (!OnCurrentMap) return;
        mapServiceAreaDetail.Show(false);
        mapServiceAreaDetail.SetServiceAreaInfo(areaID);
    }

    /// <summary>A road event opens its mini game and is spent; another map's events are only shown.</summary>
    void OnClickAreaEventBtn(string eventID)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        if (!OnCurrentMap) return;
        var config = areaEventSetting?.GetMapAreaEventConfig(eventID);
        if (config is { areaEventType: AreaEventType.MiniGame }) uiCtl?.OpenMiniGameUI(config.miniGameType);
        // The event is removed whatever its type, and also when it has no config. The config is
        // read first, as it decides which game to open.
        areaEventMgr?.RemoveMapAreaEvent(eventID);
    }

    // ---- events -------------------------------------------------------------------------------

    void OnUpdateCityCB(string mapID, List<string> cityList)
    {
        // Changes to other regions are ignored, since turning to their page rebuilds and repaints
        // it anyway.
        if (mapID != currentMapID || mapMgr == null) return;
        UpdateMapCity(cityList);
        CheckCityUpgradeState();
        CheckCityBuildState();
        mapBuilder.UpdateLoadLineState();
        UpdateResideCityNum(mapMgr.CanEnableCityNum(currentMapID));
        UpdateUpgradeCityNum();
        UpdateMapIncome(true);
        UpdateMapIncomePercent();
    }

    /// <summary>
    /// Narrower than OnUpdateCityCB: one town is repainted, and income and build progress only
    /// while curUpgradeCity is set.
    /// </summary>
    void OnUpgradeCityCB(string mapID, string cityID)
    {
        if (mapID != currentMapID || mapMgr == null) return;
        var one = new List<string> { cityID };
        UpdateMapCity(one);
        CheckCityUpgradeState();
        CheckCityBuildState();
        if (!string.IsNullOrEmpty(mapMgr.curUpgradeCity))
        {
            // False here means only a rise in income raises a tip.
            UpdateMapIncome(false);
            UpdateCityBuildProgress(mapID);
            // A hidden panel leaves the finish tip alone; FlushUI clears it when the page is next
            // shown.
            if (SceneObject.ActiveInHierarchy) mapMgr.SetUpgradeCityFinishTip(false);
        }
        CheckMapBuildProgress(0);
        UpdateUpgradeCityNum();
        UpdateMapIncomePercent();
    }

    void OnUpgradeCityDetailCB(UpgradeCityEventInfo info)
    {
        if (SceneObject.ActiveInHierarchy && info.mapID == currentMapID) AudioMgr.PostEvent(EVENTS.PLAY_UPGRADE_HERO, SceneObject);
    }

    void OnNewEventCB(string _)
    {
        // The event's ID is not used: the whole page is checked again, because UpdateMapCity works
        // out afresh which towns have events.
        if (currentMapID.Length > 0) UpdateMapCity(AllCityIDs());
    }

    void OnEventsOverTimeCB(List<string> _)
    {
        // Towns lose their mark here because FetchHasEventCitySet leaves out events whose end has
        // passed.
        if (currentMapID.Length > 0) UpdateMapCity(AllCityIDs());
    }

    void OnChangeServiceIncomeCB(string areaID)
    {
        // A stop that is not on this page has no node and is skipped by UpdateMapService.
        if (currentMapID.Length > 0) UpdateMapService([areaID]);
    }

    void OnUpdateMapAreaEventCB()
    {
        if (currentMapID.Length == 0) return;
        UpdateMapAreaEvent(false);
        UpdateMapAreaBtn();
    }

    void OnADFinishedCB(ADCloseMsg msg)
    {
        // Ads shown for other placements leave the page untouched.
        if (msg.placement == ADPlacementEnum.UpgradeCity) RefreshMapDate();
    }
}
