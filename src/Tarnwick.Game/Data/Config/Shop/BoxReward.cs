namespace Tarnwick.Game.Data.Config.Shop;

/// <summary>One reward of a box, package, gift code or mail: cards of a hero or ceil item, or diamonds.</summary>
public sealed class BoxReward
{
    public string id = "";
    public BoxRewardType boxRewardType;
    public int count;
}
