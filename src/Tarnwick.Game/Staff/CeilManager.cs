/*
 * Joins two sources by item id: the stored level and cards from the data service and the table row
 * from the ceil setting. Lookups build a fresh CeilInfo from both, with the booth number from the
 * gate manager, so a copy held by a caller does not follow later changes. Each change is written
 * to the data service before its event is raised. The manager keeps no item state of its own, and
 * InitDP has to run before anything else because it fills the services used here.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Staff;

/// <summary>
/// The ceil items of one station: their records, cards and levels, their buffs and special effects.
/// An item works only while it sits in a booth; the gate manager applies what it does there.
/// </summary>
public sealed class CeilManager : SceneComponentBase, ICeilManager
{
    ICeilSetting ceilSetting = null!;
    IBuffSetting buffSetting = null!;
    ITaskManager taskManager = null!;
    IStaffGates gateManager = null!;
    ICeilDataService ceilDataService = null!;
    ICurrencyManager currencyManager = null!;

    /// <summary>
    /// Raised after the new level is stored, with a record read afresh.
    /// </summary>
    public event Action<CeilInfo>? OnCeilUpgrade;
    public event Action<string, int>? OnCeilCardAdd;
    /// <summary>
    /// Carries the record from before the cards were cleared, so a listener can still read how many
    /// were turned into diamonds.
    /// </summary>
    public event Action<CeilInfo>? OnCeilDecompose;

    public void InitDP(ICeilSetting ceilSetting, IBuffSetting buffSetting, ITaskManager taskManager, IStaffGates gateManager,
        ICeilDataService ceilDataService, ICurrencyManager currencyManager)
    {
        this.ceilSetting = ceilSetting;
        this.buffSetting = buffSetting;
        this.taskManager = taskManager;
        this.gateManager = gateManager;
        this.ceilDataService = ceilDataService;
        this.currencyManager = currencyManager;
    }

    // ---- records ------------------------------------------------------------------------------

    public List<CeilInfo> GetAllOwnCeilInfo() => Collect(static c => c.level > 0 || c.cardCount > 0);

    public List<CeilInfo> GetAllCanWorkCeilInfo() => Collect(static c => c.level > 0);

    /// <summary>
    /// Walks the stored items, not the table. An id without a table row is dropped here without a
    /// warning, unlike in GetCeilInfoByID.
    /// </summary>
    List<CeilInfo> Collect(Func<CeilData, bool> keep)
    {
        var list = new List<CeilInfo>();
        foreach (var (ceilID, data) in ceilDataService.GetAllCeilData())
            if (keep(data) && ceilSetting.TryGetCeilConfig(ceilID, out var config)) list.Add(Record(config, data));
        return list;
    }

    CeilInfo Record(CeilConfig config, CeilData data) => new()
    {
        ceilConfig = config,
        level = data.level,
        cardCount = data.cardCount,
        servingGate = gateManager.GetGateNoByCeilID(config.ceilID),
    };

    /// <summary>
    /// Comparing b to a puts the higher rarity value first. Both records need a config; an empty
    /// one throws here.
    /// </summary>
    public int SortCeilInfo(CeilInfo a, CeilInfo b) => b.ceilConfig.rarity.CompareTo(a.ceilConfig.rarity);

    public CeilInfo GetCeilInfoByID(string ceilID)
    {
        if (ceilDataService.GetAllCeilData().TryGetValue(ceilID, out var data) && ceilSetting.TryGetCeilConfig(ceilID, out var config))
            return Record(config, data);
        Log.Warning("can not find ceilID:" + ceilID);
        // A default record would name booth 0, so -1 is set to keep the meaning of no booth.
        return new CeilInfo { servingGate = -1 };
    }

    public CeilConfig? GetCeilConfigByID(string ceilID) => ceilSetting.GetCeilConfig(ceilID);

    /// <summary>The level row of the item's current level.</summary>
    public CeilLevelInfo GetCeilLevelInfoByID(string ceilID)
    {
        var info = GetCeilInfoByID(ceilID);
        // The level serves as an index, so the rows must stand in level order from 0: level 3
        // reads levelInfos[3].
        return info.IsEmpty ? new CeilLevelInfo() : info.ceilConfig.levelInfos[info.level];
    }

    // ---- cards and levels ---------------------------------------------------------------------

    public bool canUpgrade(string ceilID)
    {
        var info = GetCeilInfoByID(ceilID);
        // At level 2 with a level 3 row asking for 10 cards, 9 cards give false and 10 give true.
        return !info.IsEmpty && TryGetNextLevel(info, out var next) && info.cardCount >= next.upgradeNeedCards;
    }

    /// <summary>
    /// Matches on the row's own level field, not its position; false at the top level, where no row
    /// is one higher.
    /// </summary>
    static bool TryGetNextLevel(CeilInfo info, out CeilLevelInfo next)
    {
        foreach (var row in info.ceilConfig.levelInfos)
        {
            if (row.level != info.level + 1) continue;
            next = row;
            return true;
        }
        next = default;
        return false;
    }

    public bool canDecompose(string ceilID)
    {
        var info = GetCeilInfoByID(ceilID);
        // Only cards left over at the top level can be decomposed: with six rows, levels 0 to 5,
        // the item must be at 5 and hold at least one card.
        return !info.IsEmpty && info.cardCount >= 1 && info.level >= info.ceilConfig.levelInfos.Length - 1;
    }

    public bool HasCeilIdle()
    {
        // Any booth number of 0 or below counts as idle, so the -1 for no booth is covered.
        foreach (var (ceilID, data) in ceilDataService.GetAllCeilData())
            if (data.level > 0 && gateManager.GetGateNoByCeilID(ceilID) <= 0) return true;
        return false;
    }

    public bool CanUpgradeOneOrMoreCeil()
    {
        // The ownership test comes first so that an item with no level and no cards is passed
        // over, even if its first upgrade row asked for 0 cards.
        foreach (var (ceilID, data) in ceilDataService.GetAllCeilData())
            if ((data.level > 0 || data.cardCount > 0) && canUpgrade(ceilID)) return true;
        return false;
    }

    public void upgrade(string ceilID)
    {
        if (!canUpgrade(ceilID)) return;
        // The price must be read before the upgrade is stored: going from 2 to 3 costs what row 3
        // asks, and the same search afterwards would find row 4. The result can be ignored because
        // canUpgrade has just found this row.
        TryGetNextLevel(GetCeilInfoByID(ceilID), out var next);
        ceilDataService.UpgradeCeil(ceilID, next.upgradeNeedCards);
        OnCeilUpgrade?.Invoke(GetCeilInfoByID(ceilID));
        AudioMgr.PostEvent(EVENTS.PLAY_UPGRADE_HERO, SceneObject);
        // The record gets the full count of composed items, not an increment; it grows only when
        // an item leaves level 0.
        taskManager.SetRecord(TaskType.CeilCount, CountCanWork());
    }

    int CountCanWork()
    {
        var count = 0;
        foreach (var data in ceilDataService.GetAllCeilData().Values)
            if (data.level > 0) count++;
        return count;
    }

    public void AddCardCount(string ceilID, int count)
    {
        if (!ceilDataService.GetAllCeilData().ContainsKey(ceilID))
        {
            Log.Warning("can not find ceilID:" + ceilID);
            return;
        }
        ceilDataService.AddCeilCardCount(ceilID, count);
        OnCeilCardAdd?.Invoke(ceilID, count);
    }

    public int GetDecomposeDiamondCount(Rarity rarity) => rarity switch
    {
        Rarity.Orange => 12,
        Rarity.Purple => 5,
        _ => 3,
    };

    public void Decompose(string ceilID)
    {
        if (!canDecompose(ceilID)) return;
        // Taken before the cards are cleared, since both the payment and the event need the old
        // count. Four Purple cards pay 4 * 5 = 20 diamonds.
        var before = GetCeilInfoByID(ceilID);
        currencyManager.changeDiamond(before.cardCount * GetDecomposeDiamondCount(before.ceilConfig.rarity), "DecomposeCeil");
        ceilDataService.ClearCeilCardCount(ceilID);
        OnCeilDecompose?.Invoke(before);
    }

    // ---- buffs and special effects ------------------------------------------------------------------

    public List<BuffConfig> GetCeilBuffs(string ceilID) => Buffs(ceilID, special: false);

    public List<BuffConfig> GetCeilSpecialBuffs(string ceilID) => Buffs(ceilID, special: true);

    List<BuffConfig> Buffs(string ceilID, bool special)
    {
        var list = new List<BuffConfig>();
        // Returns before the lookup, so asking with no item does not log a missing id.
        if (string.IsNullOrEmpty(ceilID)) return list;
        var info = GetCeilInfoByID(ceilID);
        if (info.IsEmpty) return list;
        var row = info.ceilConfig.levelInfos[info.level];
        foreach (var id in special ? row.specialBuffID : row.buffID)
        {
            // Blank ids and ids the buff setting does not know are left out, so the list can be
            // shorter than the row.
            if (string.IsNullOrEmpty(id)) continue;
            var buff = buffSetting.GetBuffInfo(id);
            if (buff != null) list.Add(buff);
        }
        return list;
    }

    public string GetCeilBuffTextToken(string ceilID, int level) =>
        FirstBuff(ceilID, level, special: false) is { } buff ? NumberFormat.changeNumberToString(buff.effectValue, 2) : "";

    /// <summary>
    /// The token shows the whole factor, not the extra share: a percent of 0.5 is formatted as 1.5.
    /// </summary>
    public string GetCeilSpecialBuffTextToken(string ceilID, int level) =>
        FirstBuff(ceilID, level, special: true) is { } buff ? NumberFormat.changeNumberToString(1f + buff.percent, 2) : "";

    /// <summary>
    /// A level of -1 means the item's current level; other values index the rows directly. The
    /// first id that is not blank decides alone, so if it is unknown the result is null and later
    /// ids are not tried.
    /// </summary>
    BuffConfig? FirstBuff(string ceilID, int level, bool special)
    {
        var info = GetCeilInfoByID(ceilID);
        if (info.IsEmpty) return null;
        var row = info.ceilConfig.levelInfos[level == -1 ? info.level : level];
        foreach (var id in special ? row.specialBuffID : row.buffID)
            if (!string.IsNullOrEmpty(id)) return buffSetting.GetBuffInfo(id);
        return null;
    }

    /// <summary>
    /// Each Income special buff in turn gets its chance: a whole number from 0 to 99 is drawn and the
    /// buff booms when the item's rate is above it, so a rate of 25 booms a quarter of the cars.
    /// </summary>
    public float GetCeilBoomRate(string ceilID)
    {
        // Asked for every served car, so it reads the row itself rather than building records and lists.
        if (!ceilSetting.TryGetCeilConfig(ceilID, out var config) || config.specialBuffConfig.specialBuffType != SpecialBuffType.IncomeBoom) return 0f;
        if (!ceilDataService.GetAllCeilData().TryGetValue(ceilID, out var data)) return 0f;
        var rate = config.specialBuffConfig.boomRate;
        foreach (var id in config.levelInfos[data.level].specialBuffID)
        {
            if (string.IsNullOrEmpty(id) || buffSetting.GetBuffInfo(id) is not { propertyType: PropertyType.Income } buff) continue;
            // Returns the buff's percent, not the rate, and the first boom ends the search. At
            // rate 25 the draws 0 to 24 boom; rate 0 cannot and rate 100 must.
            if (rate > Runtime.Current.Random.Range(0, 100)) return buff.percent;
        }
        return 0f;
    }

    /// <summary>
    /// Looks at the table row's effect type alone, so an item still at level 0 can answer true.
    /// </summary>
    public bool HasSpecialBuff(string ceilID)
    {
        var info = GetCeilInfoByID(ceilID);
        return !info.IsEmpty && info.ceilConfig.specialBuffConfig.specialBuffType != SpecialBuffType.None;
    }
}
