using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Shop.Activity;

/// <summary>Limited boxes bought with diamonds, each up to its purchase limit once its map is unlocked.</summary>
public interface IActivityBoxManager
{
    /// <summary>Purchases of the box so far.</summary>
    int GetCount(string id);

    /// <summary>Buys and opens one box; nothing without the diamonds for it.</summary>
    void OpenBox(string id);

    ActivityBoxConfig? GetActivityBoxConfig(string id);

    /// <summary>After an opening, with the box's type.</summary>
    event Action<BoxType>? OnBoxOpen;
}
