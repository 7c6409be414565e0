using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Data.Config.Shop;

/// <summary>A limited box, bought with diamonds up to <c>countMax</c> times once <c>unlockMap</c> is unlocked.</summary>
public sealed class ActivityBoxConfig
{
    public string activityBoxID = "";
    public BoxType boxType;
    public int countMax;
    public string boxImg = "";
    public int price;
    public string unlockMap = "";
    public List<ActivityBoxRewardItem> activityBoxRewardItems = new();
}

/// <summary>One slot of an activity box. Hero gives hero cards, any other type ceil cards; <c>specialID</c> may come instead of a rolled card.</summary>
public sealed class ActivityBoxRewardItem
{
    public List<BoxRarityRate> rarities = new();
    public BoxRewardType boxRewardType;
    public int count;
    public string specialID = "";
    public float specialRate;
}
