using Tarnwick.Game.Platform.Analytics.Events;

namespace Tarnwick.Game.Shop.Pay;

/// <summary>
/// The game's one door to the store: products, purchases one at a time, and every purchase the store
/// reported kept until the game confirms that it delivered it.
/// </summary>
public interface IPayManager
{
    /// <summary>The store's record of the product, or the empty record.</summary>
    ProductDescribeInfo GetProductInfo(string productID);

    bool hasInit { get; }

    event Action? OnInitEvent;

    /// <summary>A purchase of the product is about to start.</summary>
    event Action<string>? OnStartPurchaseEvent;

    /// <summary>The store reported a purchase or a failure.</summary>
    event Action<PayResultInfo>? onPayResultEvent;

    /// <summary>(product id, delivered) when an order ended.</summary>
    event Action<string, bool>? onBuyFinish;

    /// <summary>Starts a purchase; a refusal text for the player, or nothing.</summary>
    string? BuyProduct(string productID);

    /// <summary>The goods were given; ends the first pending order of the product.</summary>
    void ConfirmOrderDeliver(string productID);

    /// <summary>The buyer stopped waiting; the store's answer for it will count as late.</summary>
    void SetPurchaseTimeout(string goodsId);

    /// <summary>A new list of the pending orders' product ids, in the order the store reported them.</summary>
    List<string> unDeliverOrderList { get; }
}
