namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>Every configured hero's level and spare cards. The hero manager checks cards and level rows first.</summary>
public interface IHeroDataService
{
    /// <summary>(hero id, new level); raised before the store is written.</summary>
    event Action<string, int>? onUpgradeHeroEvent;

    /// <summary>(hero id, cards added, not the total); raised before the store is written.</summary>
    event Action<string, int>? onAddHeroCardEvent;

    /// <summary>The service's own dictionary, in table order; read it, change it through the operations.</summary>
    OrderedDictionary<string, HeroData> GetAllHeroData();

    /// <summary>True with the record, or false with {0, 0}.</summary>
    bool TryGetHeroData(string heroID, ref HeroData heroData);

    /// <summary>Level + 1, spending the cards given.</summary>
    void UpgradeHero(string heroID, int upgradeNeedCards);

    void AddHeroCardCount(string heroID, int count);
    void ClearHeroCardCount(string heroID);
}
