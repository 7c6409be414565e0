/*
 * Shows one town and turns clicks into calls on the map, event, currency and ad services. SetData
 * stores the town's ids, OnShow deals with an overdue build and calls RefreshUIInfo, and that
 * method redraws everything from the services' current data. Update then moves only the two
 * countdowns, and a build that runs out leads back to a full refresh. Ad buttons merely start an
 * ad; its effect comes later through ADFinishedEvent. Running builds and new events are handled
 * for the current map only, while towns of other maps can still be viewed.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Art.Map;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Map.Screens;

/// <summary>
/// One town's panel over the map: its level, stars and income increase; linking it with a city point;
/// building its next level, and while that runs the countdown with three ways to shorten it (diamonds,
/// an ad, one free finish); and its news event, or an ad that starts one.
/// </summary>
public sealed class CityDetialUI : BasePanelUI, IUpdate
{
    /// <summary>
    /// The only payload SetData accepts. Both ids are needed, since the town is looked up inside
    /// its map.
    /// </summary>
    public sealed record OpenParams(string mapID, string cityID);

    /// <summary>
    /// From this level on the panel shows the top-level note instead of an offer.
    /// </summary>
    const int TopLevel = 5;
    static readonly SKColor Black = new(0, 0, 0, 255);
    static readonly SKColor Grey = new(128, 128, 128, 153);

    /// <summary>
    /// These services stay null until InitDP has run, hence the null tests throughout. InitDP must
    /// come before OnCreated, which subscribes to mapMgr and adServer only if they are set.
    /// </summary>
    IMapManage? mapMgr;
    MapConfig? mapConfig;
    IEventManager? eventMgr;
    IBuffSetting? buffSetting;
    IUIControl? uiCtl;
    IADServer? adServer;
    ICurrencyManager? currencyMgr;
    ICompanyManager? companyMgr;
    TipsControl? tipctl;
    SignalBus? signalBus;

    /// <summary>
    /// The cap matches the time bought: one diamond a minute for at most 20 minutes, the 1200
    /// seconds in ChangeUpgradeCityTime. Change the two together.
    /// </summary>
    public int DiamondSpeedupCost { get; init; } = 20;
    /// <summary>
    /// Lowest and highest level of an event won by an ad, both included; ADFinishedEvent adds 1 to
    /// the upper one for the random range.
    /// </summary>
    public int ADCityEventMinLevel { get; init; } = 1;
    public int ADCityEventMaxLevel { get; init; } = 1;

    public required Image cityCurLevel { get; init; }
    public required Text cityNameText { get; init; }
    public required Text incomeDetailText { get; init; }
    public required RectTransform cityLevelStar { get; init; }
    public required RectTransform cityLevelIcon { get; init; }
    public required Text beforeLevel { get; init; }
    public required Text afterLevel { get; init; }
    public required RectTransform beforeLevelIconTran { get; init; }
    public required RectTransform afterLevelIconTran { get; init; }
    public required Text needBuildTime { get; init; }
    public required RectTransform upgradeInfoTran { get; init; }
    public required Text upgradeCostText { get; init; }
    public required Text upgradeToolText { get; init; }
    public required SceneObject upgradeCostGroup { get; init; }
    public required RectTransform buildingInfoTran { get; init; }
    public required Text upgradeInfoText { get; init; }
    public required Text upgradeDiamondText { get; init; }
    public required RectTransform beforeBuild { get; init; }
    public required RectTransform afterBuild { get; init; }
    public required KitBar buildSlider { get; init; }
    public required RectTransform buildCarSlider { get; init; }
    public required Image[] eventEffectHeartArr { get; init; }
    public required Image eventBillboardImage { get; init; }
    public required Sprite eventNoSprite { get; init; }
    public required Text eventDetailText { get; init; }
    public required Text eventTimeText { get; init; }
    public required Text eventCityIncomeDetailText { get; init; }
    public required Text eventADText { get; init; }
    public required Button enableBtn { get; init; }
    public required Image enableBtnFace { get; init; }
    public required Button closeBtn { get; init; }
    public required Button upgradeBtn { get; init; }
    public required Button upgradeDiamondButton { get; init; }
    public required Button upgradeADButton { get; init; }
    public required Button upgradeFreeButton { get; init; }
    public required Button eventJumpBtn { get; init; }
    public required Button eventADBtn { get; init; }
    public required SceneObject redPoint { get; init; }

    /// <summary>
    /// The position in this list is the town level. The list keeps hold of the icons while they sit
    /// in slots outside the pool.
    /// </summary>
    readonly List<Image> cityIconList = new();
    /// <summary>
    /// Seconds last drawn for the build, and below for the event, so that Update rewrites texts
    /// only when the number changes. long.MinValue means nothing drawn yet and forces the next
    /// draw.
    /// </summary>
    long shownBuildLeft = long.MinValue;
    long shownEventLeft = long.MinValue;

    public string mapID { get; private set; } = "";
    public string cityID { get; private set; } = "";
    public CityUpgradeData? cityUpgradeData { get; private set; }
    public bool hasUpgrade { get; private set; }
    /// <summary>
    /// Full length of the build in seconds, not what is left; the progress bar divides by it.
    /// </summary>
    public long buildTime { get; private set; }
    /// <summary>
    /// Diamonds for the whole remaining time before the cap, so it can be higher than the price
    /// shown.
    /// </summary>
    public int nowDiamondCost { get; private set; }
    public EventInfo? eventInfo { get; private set; }
    public bool hasEvent { get; private set; }
    public bool overEvent { get; private set; }

    /// <summary>
    /// The build calls GetCityUpgradeData and ReduceCityUpgradeTime take a city id without a map,
    /// so they are made to fit only towns of the current map.
    /// </summary>
    bool OnCurrentMap => mapMgr != null && mapID == mapMgr.currentMap;

    void InitDP(IMapManage mapMgr, MapConfig mapConfig, IEventManager eventMgr, IBuffSetting buffSetting, IUIControl uiCtl, IADServer adServer,
        ICurrencyManager currencyMgr, ICompanyManager companyMgr, TipsControl tipctl, SignalBus signalBus)
    {
        this.mapMgr = mapMgr;
        this.mapConfig = mapConfig;
        this.eventMgr = eventMgr;
        this.buffSetting = buffSetting;
        this.uiCtl = uiCtl;
        this.adServer = adServer;
        this.currencyMgr = currencyMgr;
        this.companyMgr = companyMgr;
        this.tipctl = tipctl;
        this.signalBus = signalBus;
    }

    /// <summary>
    /// Other data is ignored and the previous town stays. With no town ever set, the empty mapID
    /// makes RefreshUIInfo return at once.
    /// </summary>
    public override void SetData(object? data)
    {
        if (data is not OpenParams p) return;
        mapID = p.mapID;
        cityID = p.cityID;
    }

    protected override void OnCreated()
    {
        closeBtn.OnClick.AddListener(OnCloseCB);
        upgradeBtn.OnClick.AddListener(OnUpgradeCB);
        enableBtn.OnClick.AddListener(OnEnableCB);
        upgradeDiamondButton.OnClick.AddListener(OnDiamondCB);
        upgradeADButton.OnClick.AddListener(OnAdCB);
        upgradeFreeButton.OnClick.AddListener(OnFreeCB);
        eventJumpBtn.OnClick.AddListener(OnEventJumpCB);
        eventADBtn.OnClick.AddListener(OnEventAdCB);
        if (mapMgr != null) mapMgr.onUpgradeCityEvent += OnUpgradeCityCB;
        if (adServer != null) adServer.onADFinishedEvent += ADFinishedEvent;
        InitCityIconList();
    }

    /// <summary>
    /// Undoes the two subscriptions of OnCreated; otherwise the services would keep the destroyed
    /// panel alive and go on calling it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (mapMgr != null) mapMgr.onUpgradeCityEvent -= OnUpgradeCityCB;
        if (adServer != null) adServer.onADFinishedEvent -= ADFinishedEvent;
    }

    /// <summary>
    /// The ids are ignored, so an upgrade of any town redraws this one.
    /// </summary>
    void OnUpgradeCityCB(string _, string __) => RefreshUIInfo();

    /// <summary>
    /// Must run while the icons are still in their holder, because the order of its children
    /// becomes the level index. A child without an Image is skipped, which would shift the later
    /// levels.
    /// </summary>
    public void InitCityIconList()
    {
        cityIconList.Clear();
        for (var i = 0; i < cityLevelIcon.ChildCount; i++)
        {
            var icon = cityLevelIcon.GetChild(i).SceneObject.GetComponent<Image>();
            if (icon == null) continue;
            icon.SceneObject.SetActive(false);
            cityIconList.Add(icon);
        }
    }

    /// <summary>
    /// The order matters: the overdue build is handled before drawing, and the ad button is tested
    /// after RefreshUIInfo has decided whether it shows.
    /// </summary>
    protected override void OnShow(bool shutAnim)
    {
        CheckCityUpgradeInfo();
        RefreshUIInfo();
        if (upgradeADButton.SceneObject.ActiveInHierarchy) signalBus?.Fire(new ShowADEnterEvent { placement = ADPlacementEnum.UpgradeCity });
    }

    protected override void OnHide(bool shutAnim) => RecoveryCityLevelIcon();

    /// <summary>A running build is a build of the current map: another map's town has none to show.</summary>
    CityUpgradeData? RunningBuild() => OnCurrentMap ? mapMgr!.GetCityUpgradeData(cityID) : null;

    public void CheckCityUpgradeInfo()
    {
        cityUpgradeData = RunningBuild();
        // Zero seconds are taken off, so nothing is shortened; the call is made only for a build
        // whose finish time has passed. A non-null build implies that mapMgr is set.
        if (cityUpgradeData != null && cityUpgradeData.upgradeTimestamp < DateUtil.GetCurSecZoneTimestamp())
            mapMgr!.ReduceCityUpgradeTime(cityID, 0);
    }

    /// <summary>
    /// Leaves the panel as it was when the map or town is missing from either the config or the
    /// player's data. Otherwise it redraws all of it, so callers need not say what changed.
    /// </summary>
    public void RefreshUIInfo()
    {
        if (mapID.Length == 0 || mapMgr == null || mapConfig == null || !mapConfig.mapDict.TryGetValue(mapID, out var map)) return;
        var data = mapMgr.GetMapData(mapID);
        if (!data.cityDict.TryGetValue(cityID, out var city) || !map.cityDict.TryGetValue(cityID, out var info)) return;
        cityUpgradeData = RunningBuild();
        // Both countdowns must be redrawn even if their second has not changed, since the texts
        // around them are being replaced.
        shownBuildLeft = long.MinValue;
        shownEventLeft = long.MinValue;
        var level = city.level;

        cityNameText.Value = i18nUtil.GetText(info.name);
        for (var i = 0; i < cityLevelStar.ChildCount; i++) cityLevelStar.GetChild(i).SceneObject.SetActive(i < level);
        // Turns a fraction into a whole percentage: 0.25 becomes "25%". A half goes to the even
        // number, so 0.125 gives 12.5 and then "12%".
        incomeDetailText.Value = Math.Round(info.GetCityIncomeIncrease(level) * 100, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
        cityCurLevel.Sprite = LevelSprite(level);
        beforeLevel.Value = "Lv." + level.ToString(CultureInfo.InvariantCulture);
        afterLevel.Value = "Lv." + (level + 1).ToString(CultureInfo.InvariantCulture);
        var enabled = city.cityState == CityData.CityState.Enable;
        incomeDetailText.Color = enabled ? Black : Grey;
        // Brings back the icons of the last draw before new ones are placed, or an old picture
        // could stay in a slot beside the new one.
        RecoveryCityLevelIcon();

        if (cityUpgradeData != null)
        {
            upgradeInfoTran.SceneObject.SetActive(false);
            buildingInfoTran.SceneObject.SetActive(true);
            SetCityLevelIcon(level, beforeBuild);
            SetCityLevelIcon(level + 1, afterBuild);
            needBuildTime.Value = "";
            upgradeDiamondButton.SceneObject.SetActive(true);
            // One flag chooses between the two full speed-ups: true shows the ad button, false the
            // free one. The diamond button shows either way.
            var first = mapMgr.GetIsFirstUpgrade();
            upgradeFreeButton.SceneObject.SetActive(!first);
            upgradeADButton.SceneObject.SetActive(first);
            // The same strict test as in UpdateCityUpgradeTime, which calls this method when a
            // build has run out. Clearing hasUpgrade here, without calling back, ends that circle.
            // In the exact finishing second the build still counts as running with 0 left.
            if (cityUpgradeData.upgradeTimestamp < DateUtil.GetCurSecZoneTimestamp())
            {
                cityUpgradeData = null;
                hasUpgrade = false;
            }
            else
            {
                hasUpgrade = true;
                // A level past the table uses its last entry: with five durations, level 5 reads
                // index 4.
                buildTime = info.GetCityUpgradeTimestamp(Math.Min(level, info.cityUpgradeTimestamp.Length - 1));
                UpdateCityUpgradeTime();
            }
        }
        else
        {
            upgradeInfoTran.SceneObject.SetActive(true);
            buildingInfoTran.SceneObject.SetActive(false);
            SetCityLevelIcon(level, beforeLevelIconTran);
            SetCityLevelIcon(level + 1, afterLevelIconTran);
            hasUpgrade = false;
            // Fetched by position, in the order in which CityDetailLayout.Offer adds them.
            var offer = upgradeInfoTran.GetChild(0).SceneObject;
            var top = upgradeInfoTran.GetChild(1).SceneObject;
            if (level < TopLevel)
            {
                offer.SetActive(true);
                top.SetActive(false);
                upgradeCostText.Value = NumberFormat.changeNumberToString(info.GetCityLevelUpgradeCost(level), 2);
                // The second number is one more than BuildTools, so 2 gives "0/3". The text is
                // seen only when CanBuildCity is false.
                upgradeToolText.Value = ColorUtil.SetTextColor("0/" + (data.BuildTools + 1).ToString(CultureInfo.InvariantCulture), Data.Config.Build.ConstValue.Color.TextRed);
                var free = mapMgr.CanBuildCity(mapID);
                upgradeCostGroup.SetActive(free);
                upgradeToolText.SceneObject.SetActive(!free);
                var can = mapMgr.CanUpgradeCity(mapID, cityID);
                upgradeBtn.Interactable = can;
                redPoint.SetActive(can);
                // The company buff shortens the time shown: 600 seconds with a buff of 120 reads
                // as 480. If less than one second remains, the text says it can be finished at
                // once.
                var seconds = info.GetCityUpgradeTimestamp(level) - (long)(companyMgr?.GetCompanyBuffByPropertyType(PropertyType.CityBuildDuration) ?? 0);
                needBuildTime.Value = seconds < 1 ? i18nUtil.GetText("可立即完成") : DateUtil.ConvertSecondToTimeFormat(seconds);
            }
            else
            {
                offer.SetActive(false);
                top.SetActive(true);
            }
        }
        RefreshEvent(enabled);
        if (city.cityState == CityData.CityState.Enable) enableBtn.SceneObject.SetActive(false);
        else
        {
            enableBtn.SceneObject.SetActive(true);
            // Grey is only a hint and the button stays clickable, so that OnEnableCB can explain
            // the refusal with a tip. Passing false keeps this check silent.
            enableBtnFace.Color = CanEnableCity(false) ? SKColors.White : new SKColor(0xB0, 0xB0, 0xB0);
        }
    }

    /// <summary>
    /// Takes the first event whose destination is this town; later matches are not shown. The three
    /// fields are cleared first so that nothing of a previously shown town remains.
    /// </summary>
    void RefreshEvent(bool enabled)
    {
        hasEvent = false;
        overEvent = false;
        eventInfo = null;
        if (eventMgr != null)
            foreach (var e in eventMgr.GetAllEventInfo())
                if (e.config.destination == cityID) { eventInfo = e; break; }
        if (eventInfo != null)
        {
            eventBillboardImage.Sprite = MapMarkerArt.Billboard(true);
            hasEvent = true;
            overEvent = DateUtil.GetCurSecZoneTimestamp() >= eventInfo.GetEndTimestamp();
        }
        // Another map's town cannot take a news event: the ad would file it on the map the player is in.
        eventADBtn.SceneObject.SetActive(!hasEvent && OnCurrentMap);
        eventJumpBtn.SceneObject.SetActive(false);
        if (hasEvent && eventInfo != null)
        {
            for (var i = 0; i < eventEffectHeartArr.Length; i++) eventEffectHeartArr[i].Sprite = MapMarkerArt.Heart(i < eventInfo.level);
            var details = eventInfo.config.details;
            // Event levels count from 1 and details from 0, so level 2 reads details[1]. With a
            // level outside the table or an unknown buff, the texts are left alone.
            if (eventInfo.level >= 1 && eventInfo.level <= details.Length && buffSetting?.GetBuffInfo(details[eventInfo.level - 1].buffID) is { } buff)
            {
                eventDetailText.Value = i18nUtil.GetText(eventInfo.config.title);
                // The buff is stored as an addition and shown as a factor: 0.5 becomes "1.5".
                eventCityIncomeDetailText.Value = i18nUtil.Format(eventInfo.config.desc, (buff.percent + 1).ToString("0.##", CultureInfo.InvariantCulture));
                eventCityIncomeDetailText.Color = enabled ? Black : Grey;
                UpdateEventTime();
            }
        }
        else
        {
            foreach (var heart in eventEffectHeartArr) heart.Sprite = MapMarkerArt.Heart(false);
            eventBillboardImage.Sprite = eventNoSprite;
            eventCityIncomeDetailText.Value = i18nUtil.GetText("无");
            eventCityIncomeDetailText.Color = Black;
            eventTimeText.Value = " ";
            // Without an event manager the counts are 0 of 0, which falls into the used-up branch
            // and disables the ad button.
            var ad = eventMgr?.GetADEventInfo() ?? new ADEventInfo(0, 0);
            var name = mapConfig != null && mapConfig.mapDict.TryGetValue(mapID, out var m) && m.cityDict.TryGetValue(cityID, out var c) ? i18nUtil.GetText(c.name) : "";
            if (ad.count < ad.maxCount)
            {
                eventDetailText.Value = ColorUtil.SetTextColor(i18nUtil.Format("看{0}新闻频道", name), "#ff0000");
                eventADText.Value = i18nUtil.Format("获取新事件 {0}", ad.count.ToString(CultureInfo.InvariantCulture) + "/" + ad.maxCount.ToString(CultureInfo.InvariantCulture));
                eventADBtn.Interactable = true;
            }
            else
            {
                eventDetailText.Value = i18nUtil.GetText("无");
                // Shows the maximum on both sides, so a count beyond it still reads as, say,
                // "3/3".
                eventADText.Value = ad.maxCount.ToString(CultureInfo.InvariantCulture) + "/" + ad.maxCount.ToString(CultureInfo.InvariantCulture);
                eventADBtn.Interactable = false;
            }
        }
    }

    /// <summary>
    /// Picks the same pictures as the pool in CityDetailLayout, so the large picture and the small
    /// icons agree for a level.
    /// </summary>
    static Sprite LevelSprite(int level) => level <= 0 ? MapMarkerArt.CityPin(CityData.CityState.Disable, false) : MapMarkerArt.Town(level);

    /// <summary>
    /// Moves the one icon of that level instead of copying it, so a level can be in one slot at a
    /// time. A level outside the list leaves the slot empty.
    /// </summary>
    public void SetCityLevelIcon(int level, Transform tran)
    {
        if (level < 0 || level >= cityIconList.Count) return;
        var icon = cityIconList[level];
        icon.Transform.SetParent(tran);
        ((RectTransform)icon.Transform).Stretch();
        icon.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Also run on hiding, so no slot keeps a picture while the panel is closed.
    /// </summary>
    public void RecoveryCityLevelIcon()
    {
        foreach (var icon in cityIconList)
        {
            icon.SceneObject.SetActive(false);
            icon.Transform.SetParent(cityLevelIcon);
        }
    }

    /// <summary>
    /// Tests the map first, then the free points, then the town's own state, and the first failure
    /// decides the tip. A town on another map is refused without one. Only a town in the Disable
    /// state passes.
    /// </summary>
    public bool CanEnableCity(bool isTip)
    {
        if (mapMgr == null || mapID != mapMgr.currentMap) return false;
        if (mapMgr.CanEnableCityNum(mapID) <= 0)
        {
            if (isTip) tipctl?.SetTip(i18nUtil.GetText("获取点数：开通新的收费岗位 或 完成建设进度"), 0);
            return false;
        }
        if (mapMgr.GetMapData(mapID).cityDict.TryGetValue(cityID, out var city) && city.cityState == CityData.CityState.Disable) return true;
        if (isTip) tipctl?.SetTip(i18nUtil.GetText("请先开通相邻城市"), 0);
        return false;
    }

    public void Update()
    {
        if (hasEvent && !overEvent && eventInfo != null)
        {
            // Set before the drawing call, so the pass that finds the event over still draws its
            // ended state once; after that the outer test skips it.
            overEvent = DateUtil.GetCurSecZoneTimestamp() >= eventInfo.GetEndTimestamp();
            UpdateEventTime();
        }
        if (hasUpgrade) UpdateCityUpgradeTime();
    }

    public void UpdateEventTime()
    {
        if (eventInfo == null) return;
        var left = eventInfo.GetEndTimestamp() - DateUtil.GetCurSecZoneTimestamp();
        if (left == shownEventLeft) return;
        shownEventLeft = left;
        // An ended event loses its title, its effect turns grey and the jump button appears.
        // RefreshEvent hid that button beforehand, so only this method shows it.
        if (left <= 0)
        {
            eventTimeText.Value = i18nUtil.GetText("已结束");
            eventDetailText.Value = " ";
            eventCityIncomeDetailText.Color = Grey;
            eventJumpBtn.SceneObject.SetActive(true);
        }
        else
        {
            eventTimeText.Value = DateUtil.ConvertSecondToTimeFormat(left);
            eventJumpBtn.SceneObject.SetActive(false);
        }
    }

    public void UpdateCityUpgradeTime()
    {
        // Stops Update from calling again when there is no build to count down.
        if (cityUpgradeData == null) { hasUpgrade = false; return; }
        var now = DateUtil.GetCurSecZoneTimestamp();
        if (cityUpgradeData.upgradeTimestamp < now)
        {
            hasUpgrade = false;
            RefreshUIInfo();
            return;
        }
        var left = cityUpgradeData.upgradeTimestamp - now;
        // The countdown moves once a second; redraw its texts only then.
        if (left == shownBuildLeft) return;
        shownBuildLeft = left;
        // A started minute counts in full: 61 seconds cost 2. The text below shows the smaller of
        // this and the cap, so 3000 seconds come to 50 but show 20.
        nowDiamondCost = (int)Math.Ceiling(left / 60.0);
        upgradeDiamondText.Value = Math.Min(nowDiamondCost, DiamondSpeedupCost).ToString(CultureInfo.InvariantCulture);
        upgradeInfoText.Value = DateUtil.ConvertSecondToTimeFormat(left);
        // Share of the build already done: 150 of 600 seconds left gives 0.75. A duration of zero
        // counts as complete, which avoids a division by zero, and the clamp covers more time left
        // than buildTime.
        var e = buildTime <= 0 ? 1f : 1f - left / (float)buildTime;
        buildSlider.Value = Math.Clamp(e, 0, 1);
        var track = buildCarSlider.Parent is RectTransform bar ? bar.Size.X : 0;
        // The car never goes below 0.13 of the track, which on a bar 640 wide is about 83, so it
        // does not hang over the left end. At 0.75 it stands at 480.
        buildCarSlider.AnchoredPosition = new Vector2(Math.Clamp(Math.Max(e, 0.13f), 0, 1) * track, buildCarSlider.AnchoredPosition.Y);
    }

    /// <summary>Shortens the running build: all of it, or twenty minutes.</summary>
    public void ChangeUpgradeCityTime(bool isCompleted)
    {
        if (mapMgr == null) return;
        var build = RunningBuild();
        // Counts as 0 when no build runs or its time has passed, so a full finish never takes off
        // a negative amount.
        var left = build == null ? 0 : Math.Max(build.upgradeTimestamp - DateUtil.GetCurSecZoneTimestamp(), 0);
        mapMgr.ReduceCityUpgradeTime(cityID, isCompleted ? left : 1200);
    }

    // ---- buttons ------------------------------------------------------------------------------

    void OnCloseCB()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uiCtl?.CloseUI(UINameEnum.CityDetail, SwitchUIStyleEnum.Synchro);
    }

    void OnUpgradeCB()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        if (hasUpgrade || mapID.Length == 0 || mapMgr == null || mapConfig == null) return;
        if (!mapConfig.mapDict.TryGetValue(mapID, out var map) || !map.cityDict.TryGetValue(cityID, out var info)) return;
        // The level is read afresh from the map data, as the town may have changed since the last
        // draw. A level past the duration table has no build to start.
        var level = mapMgr.GetMapData(mapID).cityDict[cityID].level;
        if (level >= info.cityUpgradeTimestamp.Length) return;
        var d = info.GetCityUpgradeTimestamp(level);
        buildTime = d;
        // A duration above zero reserves a timed build. With zero, the build is reserved and then
        // completed at once by UpgradeCity, so no countdown appears.
        if (d > 0)
        {
            if (mapMgr.UpgradeReserveCity(mapID, cityID, d)) RefreshUIInfo();
            // buildTime keeps the full duration while the buff comes off the time left, so 600
            // seconds with a buff of 120 start the bar at 1 - 480/600 = 0.2.
            var buff = (long)(companyMgr?.GetCompanyBuffByPropertyType(PropertyType.CityBuildDuration) ?? 0);
            if (buff > 0) mapMgr.ReduceCityUpgradeTime(cityID, buff);
        }
        else if (mapMgr.UpgradeReserveCity(mapID, cityID, 0))
        {
            mapMgr.UpgradeCity(mapID, cityID);
            RefreshUIInfo();
        }
        // Tested after the refresh above, which brings up the building block and with it, perhaps,
        // the ad button.
        if (upgradeADButton.SceneObject.ActiveInHierarchy) signalBus?.Fire(new ShowADEnterEvent { placement = ADPlacementEnum.UpgradeCity });
    }

    /// <summary>One diamond per started minute, at most the cap; nothing is charged once the build has gone.</summary>
    void OnDiamondCB()
    {
        if (mapMgr == null || currencyMgr == null || RunningBuild() is not { } build) return;
        var left = build.upgradeTimestamp - DateUtil.GetCurSecZoneTimestamp();
        if (left <= 0) return;
        // Worked out again at the click instead of using the number on the button. 90 seconds cost
        // 2; 3000 seconds cost the cap of 20 and leave 1800 to run.
        var cost = Math.Clamp((int)Math.Ceiling(left / 60.0), 0, DiamondSpeedupCost);
        if (currencyMgr.getDiamond() < cost)
        {
            tipctl?.SetTipType(TipsType.Diamond);
            return;
        }
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        currencyMgr.changeDiamond(-cost, "UpdateBuildCityTimeByDiamond");
        ChangeUpgradeCityTime(false);
    }

    void OnFreeCB()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        ChangeUpgradeCityTime(true);
    }

    /// <summary>
    /// Only starts the ad; the build is shortened in ADFinishedEvent, and only if the ad counts as
    /// valid.
    /// </summary>
    void OnAdCB()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        adServer?.PlayAD(ADPlacementEnum.UpgradeCity);
    }

    void OnEventAdCB()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // Repeats the condition under which RefreshEvent shows this button, so a click on an
        // outdated display starts no ad.
        if (hasEvent || !OnCurrentMap) return;
        adServer?.PlayAD(ADPlacementEnum.MapEvent);
    }

    /// <summary>
    /// Leaves both this panel and the map behind it before it opens the event task panel.
    /// </summary>
    void OnEventJumpCB()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        uiCtl?.CloseUI(UINameEnum.CityDetail, SwitchUIStyleEnum.Synchro);
        uiCtl?.CloseUI(UINameEnum.Map, SwitchUIStyleEnum.Loading);
        uiCtl?.OpenUI(UINameEnum.TaskEvent, true, SwitchUIStyleEnum.Synchro);
    }

    void OnEnableCB()
    {
        // Passing true makes a refusal show its tip; the reward sound and UseCity follow only when
        // the town may be enabled.
        if (!CanEnableCity(true)) return;
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        if (mapMgr!.UseCity(mapID, cityID)) RefreshUIInfo();
    }

    /// <summary>
    /// Runs for ads started elsewhere too, so the placement selects what applies here and others
    /// are ignored. An ad that is not valid gives nothing.
    /// </summary>
    public void ADFinishedEvent(ADCloseMsg msg)
    {
        if (!msg.validity) return;
        switch (msg.placement)
        {
            case ADPlacementEnum.UpgradeCity:
                ChangeUpgradeCityTime(true);
                RefreshUIInfo();
                break;
            case ADPlacementEnum.MapEvent:
                // Checked again because the current map may have changed since the click, and
                // AddCityEvent is told only the city.
                if (!OnCurrentMap) return;
                // The + 1 lets the highest level be drawn, as the range leaves out its upper end:
                // with the defaults, Range(1, 2) gives 1.
                var level = Runtime.Current.Random.Range(ADCityEventMinLevel, ADCityEventMaxLevel + 1);
                eventMgr?.AddCityEvent(cityID, level);
                RefreshUIInfo();
                break;
        }
    }
}
