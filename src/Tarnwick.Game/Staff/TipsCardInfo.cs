using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Staff.Screens;

namespace Tarnwick.Game.Staff;

/// <summary>
/// The tips panel's view of the staff: names, rarities and buff values from the hero and ceil
/// managers, and each card's own picture: a hero's portrait, an item's icon.
/// </summary>
public sealed class TipsCardInfo(IHeroManager heroManager, ICeilManager ceilManager) : ITipsCardInfo
{
    public HeroConfig? GetHeroConfigByID(string heroID) => heroManager.GetHeroConfigByID(heroID);

    public CeilConfig? GetCeilConfigByID(string ceilID) => ceilManager.GetCeilConfigByID(ceilID);

    public IReadOnlyList<string> GetHeroBuffTextToken(string heroID, int level) => heroManager.GetHeroBuffTextToken(heroID, level);

    public string GetHeroAssistBuffTextToken(string heroID, int level) => heroManager.GetHeroAssistBuffTextToken(heroID, level);

    public string GetCeilBuffTextToken(string ceilID, int level) => ceilManager.GetCeilBuffTextToken(ceilID, level);

    public Sprite? GetRewardPicture(BoxReward reward) => reward.boxRewardType switch
    {
        BoxRewardType.Hero when heroManager.GetHeroConfigByID(reward.id) is { } hero => HeroPortraits.Get(hero),
        BoxRewardType.Ceil when ceilManager.GetCeilConfigByID(reward.id) is { } ceil => CeilIcons.Get(ceil),
        _ => null,
    };
}
