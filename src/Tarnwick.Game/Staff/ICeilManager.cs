using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;

namespace Tarnwick.Game.Staff;

/// <summary>
/// The rules of the ceil items, the booth decorations collected as cards: composing, upgrading and
/// decomposing, their buffs and special effects, and the income boom roll.
/// </summary>
public interface ICeilManager
{
    /// <summary>After a compose or upgrade, with the record after the change.</summary>
    event Action<CeilInfo>? OnCeilUpgrade;

    /// <summary>(item id, cards added), after cards were added.</summary>
    event Action<string, int>? OnCeilCardAdd;

    /// <summary>After a decomposition, with the record before its cards were cleared.</summary>
    event Action<CeilInfo>? OnCeilDecompose;

    /// <summary>A new list of the items holding a level or a card, in table order.</summary>
    List<CeilInfo> GetAllOwnCeilInfo();

    /// <summary>A new list of the composed items.</summary>
    List<CeilInfo> GetAllCanWorkCeilInfo();

    /// <summary>The higher rarity first; nothing else.</summary>
    int SortCeilInfo(CeilInfo a, CeilInfo b);

    /// <summary>The item's record; an id the ceil data does not hold is logged and gives the empty record.</summary>
    CeilInfo GetCeilInfoByID(string ceilID);

    CeilConfig? GetCeilConfigByID(string ceilID);

    bool canUpgrade(string ceilID);

    /// <summary>Some composed item sits in no booth of the current map.</summary>
    bool HasCeilIdle();

    bool CanUpgradeOneOrMoreCeil();

    /// <summary>Composes or upgrades the item when <see cref="canUpgrade"/> allows; else nothing.</summary>
    void upgrade(string ceilID);

    /// <summary>Adds cards, stored at once; there is no cap.</summary>
    void AddCardCount(string ceilID, int count);

    /// <summary>A new list of the buffs of the item's current level; empty for an empty id.</summary>
    List<BuffConfig> GetCeilBuffs(string ceilID);

    /// <summary>The display value that fills the item's description, for that level (-1 for the current one).</summary>
    string GetCeilBuffTextToken(string ceilID, int level);

    /// <summary>The display value that fills the special line, for that level (-1 for the current one).</summary>
    string GetCeilSpecialBuffTextToken(string ceilID, int level);

    int GetDecomposeDiamondCount(Rarity rarity);

    /// <summary>Turns the item's spare cards into diamonds when <see cref="canDecompose"/> allows; else nothing.</summary>
    void Decompose(string ceilID);

    /// <summary>At the top level with at least one card to spare.</summary>
    bool canDecompose(string ceilID);

    /// <summary>A new list of the special buffs of the item's current level; empty for an empty id.</summary>
    List<BuffConfig> GetCeilSpecialBuffs(string ceilID);

    /// <summary>Rolled once per served car: the extra income fraction of that car, 0 when it does not boom.</summary>
    float GetCeilBoomRate(string ceilID);

    bool HasSpecialBuff(string ceilID);
}
