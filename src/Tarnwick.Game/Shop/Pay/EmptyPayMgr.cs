using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Platform.Analytics.Events;

namespace Tarnwick.Game.Shop.Pay;

/// <summary>
/// A pay manager that needs no store: every product counts as known and every purchase succeeds a
/// second later. For tests and tools only — bound in a real build it would hand out packages for free.
/// </summary>
public sealed class EmptyPayMgr : IPayManager
{
    public event Action? OnInitEvent;
    public event Action<string>? OnStartPurchaseEvent;
    public event Action<PayResultInfo>? onPayResultEvent;
    public event Action<string, bool>? onBuyFinish;

    public bool hasInit { get; private set; }

    public List<string> unDeliverOrderList => new();

    public void Initialize()
    {
        hasInit = true;
        OnInitEvent?.Invoke();
    }

    public ProductDescribeInfo GetProductInfo(string productID) =>
        string.IsNullOrEmpty(productID) ? default : new ProductDescribeInfo(productID, "Desc:" + productID, "Title:" + productID, "¥10", "");

    public string? BuyProduct(string productID)
    {
        OnStartPurchaseEvent?.Invoke(productID);
        TimerUtil.Register(1f, () => OnProcessPurchase(productID));
        return null;
    }

    public void OnProcessPurchase(string productID) =>
        onPayResultEvent?.Invoke(new PayResultInfo { productID = productID, transactionID = "", isDelayPay = false, isError = false, errorReason = "" });

    public void ConfirmOrderDeliver(string productID) => onBuyFinish?.Invoke(productID, true);

    public void SetPurchaseTimeout(string goodsId) { }
}
