/*
 * Keeps each configured ceil item's level and cards in ceilMap and mirrors them to the account
 * store. Initialize must run first, because the change methods throw KeyNotFoundException for an
 * id that is not in the map. CeilData is a struct, so each change edits a copy, puts it back and
 * then calls Write.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>
/// Every configured ceil item at level 0 with no cards, overlaid with "CeilStore"; every change
/// rewrites the whole list.
/// </summary>
public sealed class CeilDataService(ICeilSetting ceilSetting) : ICeilDataService, IInitializable
{
    public const string StoreKey = "CeilStore";

    readonly OrderedDictionary<string, CeilData> ceilMap = new();

    public event Action<string, int>? onUpgradeCeilEvent;

    /// <summary>A ceil id listed twice in the table fails here; saved items no longer configured are dropped.</summary>
    public void Initialize()
    {
        // Without clearing, a second run would fail in Add on the ids left from the first.
        ceilMap.Clear();
        foreach (var config in ceilSetting.GetAllCeilConfig()) ceilMap.Add(config.ceilID, new CeilData());
        if (!AccountLocalStore.HasKey(StoreKey)) return;
        foreach (var saved in AccountLocalStore.GetList(StoreKey, new List<CeilSaveInfo>()))
            if (saved.ceilID != null && ceilMap.ContainsKey(saved.ceilID)) ceilMap[saved.ceilID] = saved.levelData;
    }

    public OrderedDictionary<string, CeilData> GetAllCeilData() => ceilMap;

    public void UpgradeCeil(string ceilID, int upgradeNeedCards)
    {
        var ceil = ceilMap[ceilID];
        ceil.level++;
        ceil.cardCount -= upgradeNeedCards;
        // Stored back before the event, so a handler reading the map sees the new level, and a
        // change it makes itself is not overwritten.
        ceilMap[ceilID] = ceil;
        onUpgradeCeilEvent?.Invoke(ceilID, ceil.level);
        Write();
    }

    public void AddCeilCardCount(string ceilID, int count)
    {
        var ceil = ceilMap[ceilID];
        ceil.cardCount += count;
        ceilMap[ceilID] = ceil;
        Write();
    }

    public void ClearCeilCardCount(string ceilID)
    {
        var ceil = ceilMap[ceilID];
        ceil.cardCount = 0;
        ceilMap[ceilID] = ceil;
        Write();
    }

    /// <summary>
    /// Saves from the map alone, so saved items that Initialize dropped vanish from the store here.
    /// </summary>
    void Write()
    {
        var list = new List<CeilSaveInfo>(ceilMap.Count);
        foreach (var (ceilID, data) in ceilMap) list.Add(new CeilSaveInfo { ceilID = ceilID, levelData = data });
        AccountLocalStore.SetList(StoreKey, list);
    }
}
