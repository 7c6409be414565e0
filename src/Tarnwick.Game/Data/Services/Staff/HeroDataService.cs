/*
 * Keeps each configured hero's level and cards in heroMap and mirrors them to the account store.
 * Initialize fills the map from the table and lays the saved values over it, so it must run before
 * the other methods. HeroData is a struct: each change edits a copy, puts it back, raises its
 * event if it has one, and calls Write last.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>
/// Every configured hero at level 0 with no cards, overlaid with "HeroStore"; every change rewrites
/// the whole list, heroes still at level 0 included.
/// </summary>
public sealed class HeroDataService(IHeroSetting heroSetting) : IHeroDataService, IInitializable
{
    public const string StoreKey = "HeroStore";

    readonly OrderedDictionary<string, HeroData> heroMap = new();

    public event Action<string, int>? onUpgradeHeroEvent;
    public event Action<string, int>? onAddHeroCardEvent;

    /// <summary>A hero id listed twice in the table fails here; saved heroes no longer configured are dropped.</summary>
    public void Initialize()
    {
        heroMap.Clear();
        foreach (var config in heroSetting.GetAllHeroConfig()) heroMap.Add(config.heroID, new HeroData());
        // With nothing stored the heroes keep their defaults, and nothing is written until the
        // first change.
        if (!AccountLocalStore.HasKey(StoreKey)) return;
        foreach (var saved in AccountLocalStore.GetList(StoreKey, new List<HeroSaveInfo>()))
            if (saved.heroID != null && heroMap.ContainsKey(saved.heroID)) heroMap[saved.heroID] = saved.levelData;
    }

    public OrderedDictionary<string, HeroData> GetAllHeroData() => heroMap;

    public bool TryGetHeroData(string heroID, ref HeroData heroData)
    {
        // The caller's incoming value is overwritten either way, and the result is a copy, so
        // editing it does not touch heroMap.
        if (heroMap.TryGetValue(heroID, out heroData)) return true;
        heroData = new HeroData();
        return false;
    }

    /// <summary>
    /// An unknown id throws before anything changes. Level 2 with 12 cards and a cost of 10 becomes
    /// level 3 with 2 cards.
    /// </summary>
    public void UpgradeHero(string heroID, int upgradeNeedCards)
    {
        var hero = heroMap[heroID];
        hero.level++;
        hero.cardCount -= upgradeNeedCards;
        heroMap[heroID] = hero;
        onUpgradeHeroEvent?.Invoke(heroID, hero.level);
        Write();
    }

    public void AddHeroCardCount(string heroID, int count)
    {
        var hero = heroMap[heroID];
        hero.cardCount += count;
        heroMap[heroID] = hero;
        // Handlers get the amount added; the new total is already in heroMap for them to read.
        onAddHeroCardEvent?.Invoke(heroID, count);
        Write();
    }

    public void ClearHeroCardCount(string heroID)
    {
        var hero = heroMap[heroID];
        hero.cardCount = 0;
        heroMap[heroID] = hero;
        Write();
    }

    /// <summary>
    /// Stores the heroes in map order, which is table order.
    /// </summary>
    void Write()
    {
        var list = new List<HeroSaveInfo>(heroMap.Count);
        foreach (var (heroID, data) in heroMap) list.Add(new HeroSaveInfo { heroID = heroID, levelData = data });
        AccountLocalStore.SetList(StoreKey, list);
    }
}
