using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Data.Config.Shop;

/// <summary>A loot box: every slot gives one reward when it opens.</summary>
public sealed class BoxConfig
{
    public BoxType boxType;
    public List<BoxRewardItem> boxRewardItems = new();
}

/// <summary>One slot of a box; its rarity is rolled over <c>rarities</c> in list order.</summary>
public sealed class BoxRewardItem
{
    public List<BoxRarityRate> rarities = new();
    public BoxRewardType boxRewardType;
    public int count;
}

/// <summary>The chance of a rarity as a fraction; <c>overSeaRate</c> is used instead in purchase builds.</summary>
public sealed class BoxRarityRate
{
    public Rarity rarity;
    public float rate;
    public float overSeaRate;
}
