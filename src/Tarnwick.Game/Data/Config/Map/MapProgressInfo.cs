namespace Tarnwick.Game.Data.Config.Map;

/// <summary>One build-progress step: claimable from <c>progressValue</c> per cent, adding <c>enablePoint</c> city points.</summary>
public sealed class MapProgressInfo
{
    public string mapProgressID = "";
    public int progressValue;
    public int enablePoint;
    public List<MapReward> mapRewards = new();
}

public sealed class MapReward
{
    public MapRewardType rewardType;
    public int rewardCount;
    /// <summary>The hero or ceil id of a card reward.</summary>
    public string rewardCardID = "";
}
