using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.UI.Tips;

namespace Tarnwick.Game.Goals.Screens;

/// <summary>The picture and frame colour of a reward: a hero's portrait, a mascot card, diamonds, coins.</summary>
public static class RewardArt
{
    public static Sprite HeroPicture(HeroConfig? hero) => hero != null ? HeroPortraits.Get(hero) : TipsIcons.HeroCard;

    public static Sprite CeilPicture(CeilConfig? ceil) => TipsIcons.CeilCard;

    public static Tint OfRarity(Rarity rarity) => rarity switch
    {
        Rarity.Purple => Theme.Palette.RarityPurple,
        Rarity.Orange => Theme.Palette.RarityOrange,
        _ => Theme.Palette.RarityBlue,
    };

    /// <summary>Diamond frames by amount: up to 20 blue, up to 40 purple, above that orange.</summary>
    public static Tint OfDiamonds(int count) => count <= 20 ? Theme.Palette.RarityBlue : count <= 40 ? Theme.Palette.RarityPurple : Theme.Palette.RarityOrange;

    public static CardRarity CardOf(Rarity rarity) => rarity switch
    {
        Rarity.Purple => CardRarity.Purple,
        Rarity.Orange => CardRarity.Orange,
        _ => CardRarity.Blue,
    };
}
