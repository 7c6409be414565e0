namespace Tarnwick.Game.Data.Services.Shop;

/// <summary>A gift package bought at least once. A copy.</summary>
public struct GiftPackageInfo
{
    public string id;
    /// <summary>When it was bought.</summary>
    public long buyTime;
    public int buyCount;
}
