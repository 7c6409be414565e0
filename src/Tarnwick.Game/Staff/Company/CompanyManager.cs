using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Staff.Company;

/// <summary>
/// The company rooms of the account and the buffs their heroes give. The buff totals are a table
/// rebuilt when a placement, a hero's level or a company event changes, because the booths read
/// them for every car.
/// </summary>
public sealed class CompanyManager : SceneComponentBase, ICompanyManager, IInitializable
{
    /// <summary>Hero id to grid id for every recruited hero; the empty string for one in no room.</summary>
    readonly Dictionary<string, string> heroCompanyPositionDic = new();
    readonly Dictionary<PropertyType, float> companyBuffDic = new();
    /// <summary>Room id to the buff of the company event running on it.</summary>
    Dictionary<string, BuffConfig> companyEventDic = new();
    ITimer? eventEndTimer;

    ICompanyDataService companyDataService = null!;
    IHeroPropertySetting heroPropertySetting = null!;
    IHeroManager heroManager = null!;
    ICurrencyManager currencyManager = null!;
    ICompanyEvents eventManager = null!;
    IBuffSetting buffSetting = null!;
    IOfflineIncomeCheck offlineRewardManager = null!;
    bool subscribed;

    public event Action<string>? onCompanyRoomUpgrade;
    public event Action<string>? onCompanyRoomSetHero;
    public event Action<string>? onCompanyRoomRemoveHero;

    public void InitDP(ICompanyDataService companyDataService, IHeroPropertySetting heroPropertySetting, IHeroManager heroManager,
        ICurrencyManager currencyManager, ICompanyEvents eventManager, IBuffSetting buffSetting, IOfflineIncomeCheck offlineRewardManager)
    {
        this.companyDataService = companyDataService;
        this.heroPropertySetting = heroPropertySetting;
        this.heroManager = heroManager;
        this.currencyManager = currencyManager;
        this.eventManager = eventManager;
        this.buffSetting = buffSetting;
        this.offlineRewardManager = offlineRewardManager;
    }

    public void Initialize()
    {
        Unsubscribe();
        heroManager.OnHeroUpgrade += OnHeroUpgradeCB;
        eventManager.OnNewEventAdd += OnNewEventAddCB;
        eventManager.OnEventsOverTime += OnEventsOverTimeCB;
        subscribed = true;
        RefreshHeroCompanyPositionDic();
        RefreshCompanyEvent();
        RefreshCompanyBuff();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        eventEndTimer?.Cancel();
    }

    void Unsubscribe()
    {
        if (!subscribed) return;
        heroManager.OnHeroUpgrade -= OnHeroUpgradeCB;
        eventManager.OnNewEventAdd -= OnNewEventAddCB;
        eventManager.OnEventsOverTime -= OnEventsOverTimeCB;
        subscribed = false;
    }

    public OrderedDictionary<string, CompanyRoomInfo> GetAllCompanyRoomInfo() => companyDataService.GetAllCompanyRoomInfo();

    // ---- rooms ------------------------------------------------------------------------------------

    public void UnlockCompanyRoom(string roomID)
    {
        if (!GetAllCompanyRoomInfo().TryGetValue(roomID, out var room)) return;
        var cost = room.config.unlockNeedMoney;
        if (currencyManager.getSumMoney() < cost) return;
        if (!companyDataService.UnlockCompanyRoom(roomID)) return;
        currencyManager.changeMoney(-cost, "UnlockCompanyRoom");
        onCompanyRoomUpgrade?.Invoke(roomID);
    }

    public void UpgradeCompanyRoom(string roomID)
    {
        if (!GetAllCompanyRoomInfo().TryGetValue(roomID, out var room)) return;
        var level = room.level;
        if (level < 0 || level >= room.config.roomGrid.Count) return;
        var cost = room.config.roomGrid[level].needMoney;
        if (currencyManager.getSumMoney() < cost) return;
        if (!companyDataService.UpgradeRoom(roomID)) return;
        currencyManager.changeMoney(-cost, "UpgradeCompanyRoom");
        onCompanyRoomUpgrade?.Invoke(roomID);
    }

    // ---- placing heroes ---------------------------------------------------------------------------

    public void SetHeroInRoom(string roomID, string[] heroIDs)
    {
        if (heroIDs == null || !GetAllCompanyRoomInfo().TryGetValue(roomID, out var room)) return;
        // The baseline of the income tip is taken before anything moves.
        if (room.config.propertyType == PropertyType.Income) offlineRewardManager.CheckOfflineIncomeChange();

        // Everyone named and everyone in the room now leaves first; those who stay are put back below.
        var affected = new List<string>();
        foreach (var heroID in heroIDs)
            if (!string.IsNullOrEmpty(heroID) && !affected.Contains(heroID)) affected.Add(heroID);
        foreach (var seated in room.heroInfos)
            if (!string.IsNullOrEmpty(seated.heroID) && !affected.Contains(seated.heroID)) affected.Add(seated.heroID);
        foreach (var heroID in affected)
        {
            if (!companyDataService.RemoveHeroIDInAllRoom(heroID)) continue;
            heroCompanyPositionDic[heroID] = "";
            onCompanyRoomRemoveHero?.Invoke(heroID);
        }

        var grids = room.config.roomGrid;
        var seatedNow = new List<HeroRoomInfo>();
        for (var i = 0; i < heroIDs.Length && i < grids.Count; i++)
            if (!string.IsNullOrEmpty(heroIDs[i])) seatedNow.Add(new HeroRoomInfo { heroID = heroIDs[i], gridID = grids[i].id });
        if (!companyDataService.SetHeroInRoom(roomID, seatedNow)) return;

        foreach (var seated in seatedNow) heroCompanyPositionDic[seated.heroID] = seated.gridID;
        RefreshCompanyBuff();
        onCompanyRoomSetHero?.Invoke(roomID);
    }

    public void RemoveHeroIDInAllRoom(string heroID)
    {
        if (!companyDataService.RemoveHeroIDInAllRoom(heroID)) return;
        heroCompanyPositionDic[heroID] = "";
        offlineRewardManager.CheckOfflineIncomeChange();
        RefreshCompanyBuff();
        onCompanyRoomRemoveHero?.Invoke(heroID);
    }

    public string GetCompanyGridPosByHeroID(string heroID) => heroCompanyPositionDic.GetValueOrDefault(heroID, "");

    public CompanyRoomInfo? GetRoomInfoByGridID(string gridID)
    {
        if (string.IsNullOrEmpty(gridID)) return null;
        foreach (var room in GetAllCompanyRoomInfo().Values)
            foreach (var seated in room.heroInfos)
                if (seated.gridID == gridID) return room;
        return null;
    }

    void RefreshHeroCompanyPositionDic()
    {
        heroCompanyPositionDic.Clear();
        var recruited = heroManager.GetAllCanWorkHeroInfo();
        foreach (var hero in recruited) heroCompanyPositionDic[hero.heroConfig.heroID] = "";
        foreach (var hero in recruited)
        {
            var heroID = hero.heroConfig.heroID;
            foreach (var room in GetAllCompanyRoomInfo().Values)
                foreach (var seated in room.heroInfos)
                    if (seated.heroID == heroID) heroCompanyPositionDic[heroID] = seated.gridID;
        }
    }

    // ---- buffs ------------------------------------------------------------------------------------

    /// <summary>
    /// The hero's property for the room's kind, by its rarity and level, doubled when its hobby is the
    /// room's and raised by the room's running event. Single precision throughout.
    /// </summary>
    public float GetCompanyHeroPropertyEffect(string heroID, CompanyRoomConfig config)
    {
        var hero = heroManager.GetHeroInfoByID(heroID);
        if (hero.IsEmpty) return 0f;
        // Read from the table itself: a rarity, level or kind it lacks gives nothing rather than a failure.
        if (!heroPropertySetting.heroPropertyDic.TryGetValue(hero.heroConfig.rarity, out var levels)
            || !levels.TryGetValue(hero.level, out var kinds)
            || !kinds.TryGetValue(config.propertyType, out var property)) return 0f;
        var effect = property.effect;
        if (config.hobby == hero.heroConfig.hobby) effect *= 2f;
        return companyEventDic.TryGetValue(config.roomID, out var buff) ? effect * (1f + buff.percent) : effect;
    }

    /// <summary>
    /// Each room's sum, locked rooms included, is rounded to thousandths half to even before it joins
    /// the total of its kind, so every configured kind has an entry, 0 when nobody sits there.
    /// </summary>
    void RefreshCompanyBuff()
    {
        companyBuffDic.Clear();
        foreach (var room in GetAllCompanyRoomInfo().Values)
        {
            var sum = 0f;
            foreach (var seated in room.heroInfos) sum += GetCompanyHeroPropertyEffect(seated.heroID, room.config);
            var rounded = (int)MathF.Round(sum * 1000f, MidpointRounding.ToEven) * 0.001f;
            var kind = room.config.propertyType;
            companyBuffDic[kind] = companyBuffDic.GetValueOrDefault(kind) + rounded;
        }
    }

    public float GetCompanyBuffByPropertyType(PropertyType propertyType)
    {
        if (companyBuffDic.Count == 0) RefreshCompanyBuff();
        return companyBuffDic.GetValueOrDefault(propertyType);
    }

    // ---- company events ---------------------------------------------------------------------------

    void RefreshCompanyEvent()
    {
        companyEventDic = new Dictionary<string, BuffConfig>();
        var running = eventManager.GetAllCompanyEvent();
        foreach (var (roomID, info) in running)
        {
            var buff = buffSetting.GetBuffInfo(info.config.details[info.level - 1].buffID);
            if (buff != null) companyEventDic[roomID] = buff;
        }
        WatchForEventEnd(running);
    }

    /// <summary>
    /// The event manager stops reporting once no event runs, so the last company event to end would
    /// go on paying; the company looks again itself when the first running one ends.
    /// </summary>
    void WatchForEventEnd(Dictionary<string, EventInfo> running)
    {
        eventEndTimer?.Cancel();
        eventEndTimer = null;
        if (running.Count == 0) return;
        var end = long.MaxValue;
        foreach (var info in running.Values) end = Math.Min(end, info.GetEndTimestamp());
        var wait = Math.Max(end - DateUtil.GetCurSecZoneTimestamp(), 1);
        eventEndTimer = TimerUtil.AttachTimer(this, wait, OnCompanyEventEnded, useRealTime: true);
    }

    void OnCompanyEventEnded()
    {
        eventEndTimer = null;
        RefreshCompanyEvent();
        RefreshCompanyBuff();
    }

    public EventInfo? GetCompanyEvent(string roomID) => eventManager.GetAllCompanyEvent().GetValueOrDefault(roomID);

    public BuffConfig? GetCompanyEventBuff(string roomID) => companyEventDic.GetValueOrDefault(roomID);

    public CompanyHeroInfo? GetCompanyHeroInfo(string heroID, string roomID)
    {
        if (!GetAllCompanyRoomInfo().TryGetValue(roomID, out var room) || heroManager.GetHeroConfigByID(heroID) is not { } config) return null;
        var grid = GetCompanyGridPosByHeroID(heroID);
        return new CompanyHeroInfo
        {
            heroInfo = heroManager.GetHeroInfoByID(heroID),
            heroBuff = GetCompanyHeroPropertyEffect(heroID, room.config),
            isSet = grid.Length > 0 && !room.config.roomGrid.Exists(g => g.id == grid),
            isHobby = config.hobby == room.config.hobby,
        };
    }

    public bool GetCompanyBtnRedPoint()
    {
        var freeHero = heroCompanyPositionDic.ContainsValue("");
        var money = currencyManager.getSumMoney();
        foreach (var room in GetAllCompanyRoomInfo().Values)
        {
            if (!room.isUnlocked)
            {
                if (money >= room.config.unlockNeedMoney) return true;
                continue;
            }
            var grids = room.config.roomGrid;
            if (room.level < grids.Count && money >= grids[room.level].needMoney) return true;
            if (freeHero && room.heroInfos.Count < room.level) return true;
        }
        return false;
    }

    // ---- reactions --------------------------------------------------------------------------------

    void OnHeroUpgradeCB(HeroInfo info)
    {
        if (info.level < 2)
        {
            RefreshHeroCompanyPositionDic();
            return;
        }
        // The screen that levelled the hero took the income tip's baseline before the change; asking
        // again here would replace it with the new figure and the tip would show nothing.
        if (GetRoomInfoByGridID(GetCompanyGridPosByHeroID(info.heroConfig.heroID)) != null) RefreshCompanyBuff();
    }

    void OnNewEventAddCB(string eventID)
    {
        RefreshCompanyEvent();
        RefreshCompanyBuff();
    }

    void OnEventsOverTimeCB(List<string> eventIDs)
    {
        RefreshCompanyEvent();
        RefreshCompanyBuff();
    }
}
