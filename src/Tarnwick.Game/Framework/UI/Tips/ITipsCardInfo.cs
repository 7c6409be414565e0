using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Framework.UI.Tips;

/// <summary>
/// What the tips panel needs of the hero and ceil services for its cards and card bubbles. The
/// names are those of the staff managers, so they can be bound behind it as they stand.
/// </summary>
public interface ITipsCardInfo
{
    HeroConfig? GetHeroConfigByID(string heroID);
    CeilConfig? GetCeilConfigByID(string ceilID);

    /// <summary>The display values of the buffs of a hero's level (below 0: the current level).</summary>
    IReadOnlyList<string> GetHeroBuffTextToken(string heroID, int level);

    string GetHeroAssistBuffTextToken(string heroID, int level);
    string GetCeilBuffTextToken(string ceilID, int level);

    /// <summary>The reward's own picture (a portrait, a mascot); nothing keeps the card's type icon.</summary>
    Sprite? GetRewardPicture(BoxReward reward);
}
