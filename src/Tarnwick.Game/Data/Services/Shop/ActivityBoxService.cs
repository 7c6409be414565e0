/*
 * Keeps a purchase count per activity box, loaded by Initialize and rewritten as a whole list each
 * time a count is set.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Shop;

/// <summary>Every configured box at 0, overlaid with "ActivityBoxKey"; every saved entry stays, configured or not.</summary>
public sealed class ActivityBoxService(IActivityBoxSetting activityBoxSetting) : IActivityBoxService, IInitializable
{
    public const string StoreKey = "ActivityBoxKey";

    readonly OrderedDictionary<string, ActivityBoxSaveInfo> allBoxMap = new();

    public void Initialize()
    {
        allBoxMap.Clear();
        foreach (var box in activityBoxSetting.GetAllActivityBoxConfig()) allBoxMap[box.activityBoxID] = new ActivityBoxSaveInfo { id = box.activityBoxID };
        // Saved entries come second so their counts replace the zeros; of two with the same id,
        // the later one wins.
        foreach (var saved in AccountLocalStore.GetList(StoreKey, new List<ActivityBoxSaveInfo>()))
            if (saved.id != null) allBoxMap[saved.id] = saved;
    }

    /// <summary>
    /// Throws for an id that is neither configured, saved nor set before.
    /// </summary>
    public ActivityBoxSaveInfo GetActivityBoxInfo(string id) => allBoxMap[id];

    public void SetActivityBoxInfo(string id, int count)
    {
        // The count replaces the old one rather than adding to it, and an unknown id gains an
        // entry.
        allBoxMap[id] = new ActivityBoxSaveInfo { id = id, count = count };
        AccountLocalStore.SetList(StoreKey, new List<ActivityBoxSaveInfo>(allBoxMap.Values));
    }
}
