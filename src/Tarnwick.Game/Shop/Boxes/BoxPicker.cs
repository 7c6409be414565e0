using Tarnwick.Engine;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Shop.Boxes;

/// <summary>
/// Picks the hero or ceil item of a rolled rarity, as every box picks them. Shared by the shop boxes
/// and the activity boxes, so both fall back the same way when a draw leaves nobody.
/// </summary>
public sealed class BoxPicker(IHeroSetting heroSetting, IHeroManager heroManager, ICeilSetting ceilSetting, ICeilManager ceilManager, IMapManage mapManage)
{
    /// <summary>Up to <paramref name="count"/> distinct heroes of the rarity.</summary>
    public List<string> PickHeroes(Rarity rarity, int count)
    {
        var first = heroManager.GetRarityHeroConfigByLevelRank(rarity, 0);
        var third = heroManager.GetRarityHeroConfigByLevelRank(rarity, 2);
        var unlocked = mapManage.GetUnlockMapIDList();
        var candidates = new List<string>();
        var fallback = new List<string>();
        var onUnlockedMaps = new List<string>();
        foreach (var config in heroSetting.GetHeroConfigByColor(rarity))
        {
            if (!unlocked.Contains(config.unlockMapID)) continue;
            onUnlockedMaps.Add(config.heroID);
            if (heroManager.GetHeroInfoByID(config.heroID).level < config.levelInfos.Length - 1)
            {
                if (Runtime.Current.Random.Range(0f, 1f) <= config.commonBoxRate) candidates.Add(config.heroID);
            }
            else fallback.Add(config.heroID);
        }
        // A hero far ahead of the rest of its rarity gives way to the others.
        if (first != null && third != null && heroManager.GetHeroInfoByID(first.heroID).level - heroManager.GetHeroInfoByID(third.heroID).level > 1)
            candidates.Remove(first.heroID);
        return Draw(candidates, fallback, onUnlockedMaps, count);
    }

    /// <summary>
    /// Up to <paramref name="count"/> distinct ceil items of the rarity; with <paramref name="belowTopFirst"/>
    /// those below their top level come first (the shop boxes), else all are alike (the activity boxes).
    /// </summary>
    public List<string> PickCeils(Rarity rarity, int count, bool belowTopFirst = true)
    {
        var unlocked = mapManage.GetUnlockMapIDList();
        var candidates = new List<string>();
        var fallback = new List<string>();
        var onUnlockedMaps = new List<string>();
        foreach (var config in ceilSetting.GetCeilConfigByColor(rarity))
        {
            if (!unlocked.Contains(config.unlockMapID)) continue;
            onUnlockedMaps.Add(config.ceilID);
            if (!belowTopFirst || ceilManager.GetCeilInfoByID(config.ceilID).level < config.levelInfos.Length - 1) candidates.Add(config.ceilID);
            else fallback.Add(config.ceilID);
        }
        return Draw(candidates, fallback, onUnlockedMaps, count);
    }

    // Every candidate may fail its draw while no hero of the rarity is at its top level; the box has been
    // paid for all the same, so the pick then comes from every entry of the rarity on an unlocked map.
    static List<string> Draw(List<string> candidates, List<string> fallback, List<string> onUnlockedMaps, int count)
    {
        var pool = candidates.Count > 0 ? candidates : fallback.Count > 0 ? fallback : onUnlockedMaps;
        var result = new List<string>(count);
        for (var i = 0; i < count && pool.Count > 0; i++)
        {
            var k = Runtime.Current.Random.Range(0, pool.Count);
            result.Add(pool[k]);
            pool.RemoveAt(k);
        }
        return result;
    }
}
