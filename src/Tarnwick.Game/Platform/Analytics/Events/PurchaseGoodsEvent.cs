namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>Goods were bought in the shop.</summary>
public struct PurchaseGoodsEvent
{
    /// <summary>The GoodsType number.</summary>
    public int GoodsType;
    /// <summary>The PayType number.</summary>
    public int PayType;
    public double count;
}
