namespace Tarnwick.Game.Framework.UI.Tips;

/// <summary>Kinds of typed tips: a text for the first three, an info bubble for the cards.</summary>
public enum TipsType
{
    Coin = 0,
    Diamond = 1,
    GetDiamond = 2,
    HeroCard = 3,
    CeilCard = 4,
}
