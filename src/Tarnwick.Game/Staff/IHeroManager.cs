using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Staff;

/// <summary>
/// The rules of the staff heroes: recruiting, levelling and decomposing by cards, the buffs of a
/// hero's level, and which recruited heroes are idle. Stored state goes through the hero data service.
/// </summary>
public interface IHeroManager
{
    /// <summary>After a recruitment or level-up, with the record after the change.</summary>
    event Action<HeroInfo>? OnHeroUpgrade;

    /// <summary>(hero id, cards added), after cards were added.</summary>
    event Action<string, int>? OnHeroCardAdd;

    /// <summary>After a decomposition, with the record before its cards were cleared.</summary>
    event Action<HeroInfo>? OnHeroDecompose;

    /// <summary>A new list of every hero, owned or not, in table order.</summary>
    List<HeroInfo> GetAllHeroInfo();

    /// <summary>A new list of the heroes holding a level or a card.</summary>
    List<HeroInfo> GetAllOwnHeroInfo();

    /// <summary>A new list of the recruited heroes, serving in a booth or not.</summary>
    List<HeroInfo> GetAllCanWorkHeroInfo();

    /// <summary>Fills the list (cleared first) with the recruited heroes.</summary>
    void GetAllCanWorkHeroInfo(List<HeroInfo> results);

    /// <summary>Owned heroes first, then the higher rarity; nothing else, so other pairs compare equal.</summary>
    int SortHeroInfo(HeroInfo a, HeroInfo b);

    /// <summary>The hero's record; an id the hero data does not hold is logged and gives the empty record.</summary>
    HeroInfo GetHeroInfoByID(string heroID);

    HeroConfig? GetHeroConfigByID(string heroID);

    /// <summary>The level row of the hero's current level.</summary>
    HeroLevelInfo GetHeroLevelInfoByID(string heroID);

    /// <summary>A row for the next level exists and the hero's cards reach its price.</summary>
    bool canUpgrade(string heroID);

    /// <summary>At the top level with at least one card to spare.</summary>
    bool canDecompose(string heroID);

    /// <summary>Some recruited hero serves in no booth of the current map.</summary>
    bool HasHeroIdle();

    /// <summary>Some owned hero can be upgraded now.</summary>
    bool CanUpgradeOneOrMoreHero();

    /// <summary>Recruits or levels up the hero when <see cref="canUpgrade"/> allows; else nothing.</summary>
    void upgrade(string heroID);

    /// <summary>Adds cards, stored at once; there is no cap.</summary>
    void AddCardCount(string heroID, int count);

    /// <summary>A new list of the buffs of the hero's current level; empty for an empty id.</summary>
    List<BuffConfig> GetHeroBuffs(string heroID);

    /// <summary>A new list of the buffs the hero lends at its current level; empty for an empty id.</summary>
    List<BuffConfig> GetHeroAssistBuffs(string heroID);

    /// <summary>Fills the list (cleared first) with the buffs of the hero's current level; for callers on per-frame paths.</summary>
    void GetHeroBuffs(string heroID, List<BuffConfig> results);

    /// <summary>Fills the list (cleared first) with the buffs the hero lends at its current level.</summary>
    void GetHeroAssistBuffs(string heroID, List<BuffConfig> results);

    /// <summary>The hero's walker, started at the recruit point when it has none; nothing for a hero in a booth.</summary>
    IHeroFigure? GetInitialHero(HeroInfo info);

    /// <summary>The display values that fill the hero's description, one per buff of that level (-1 for the current one).</summary>
    List<string> GetHeroBuffTextToken(string heroID, int level);

    /// <summary>The display value of the first assist buff of that level (-1 for the current one), or the empty text.</summary>
    string GetHeroAssistBuffTextToken(string heroID, int level);

    /// <summary>A new list of the recruited heroes that serve in no booth of that map.</summary>
    List<HeroInfo> GetIdleHeros(string mapID);

    /// <summary>Fills the list (cleared first) with the recruited heroes that serve in no booth of that map.</summary>
    void GetIdleHeros(string mapID, List<HeroInfo> results);

    /// <summary>Of the owned heroes of that rarity, highest level first, the one at that 0-based rank; nothing when there are too few.</summary>
    HeroConfig? GetRarityHeroConfigByLevelRank(Rarity rarity, int rank);

    string GetHeroHobbyName(HeroHobby hobby);

    /// <summary>Diamonds for each card decomposed.</summary>
    int GetDecomposeDiamondCount(Rarity rarity);

    /// <summary>Turns the hero's spare cards into diamonds when <see cref="canDecompose"/> allows; else nothing.</summary>
    void Decompose(string heroID);
}
