/*
 * Takes a purchase from the player's request to the delivery of the goods. The constructor starts
 * the store, and OnInitialized then fills the descriptions and opens BuyProduct. BuyProduct
 * remembers the id it waits for; the store answers later through ProcessPurchase or
 * OnPurchaseFailed, which compare their product with that id to tell an awaited answer from a late
 * one. Paid products sit in productList until ConfirmOrderDeliver takes them out, either during
 * the result event or afterwards.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Platform.Analytics.Events;

namespace Tarnwick.Game.Shop.Pay;

/// <summary>
/// The pay manager over the platform's purchase service. Only a purchase build starts the store; any
/// other build knows no product and refuses every purchase. A purchase stays pending from the store's
/// report until <see cref="ConfirmOrderDeliver"/>; the store itself keeps it across restarts and
/// reports it again at the next start.
/// </summary>
public sealed class PayManager : IPayManager, IStoreListener
{
    public const string NotReady = "稍后再试";
    public const string UnknownProduct = "无法找到商品信息";
    public const string AnotherOrderWaits = "等待订已有订单完成";

    readonly PaySetting setting;
    readonly IStoreService? store;
    readonly Dictionary<string, ProductDescribeInfo> productDescribeDict = new(StringComparer.Ordinal);
    /// <summary>
    /// Paid purchases not yet confirmed, in the order reported; one product id may stand here more
    /// than once.
    /// </summary>
    readonly List<StoreProduct> productList = new();
    IStoreController? controller;
    /// <summary>
    /// Set only while ProcessPurchase raises its result event, so that ConfirmOrderDeliver can
    /// recognise a purchase still being processed.
    /// </summary>
    StoreProduct? lockProductTransaction;
    /// <summary>
    /// The product whose answer is awaited; empty means none, and only then does BuyProduct go
    /// ahead.
    /// </summary>
    string curWaitResultGoodsId = "";

    public event Action? OnInitEvent;
    public event Action<string>? OnStartPurchaseEvent;
    public event Action<PayResultInfo>? onPayResultEvent;
    public event Action<string, bool>? onBuyFinish;

    public bool hasInit { get; private set; }

    // The whole-app installer binds a store only over the shop's tables, which the game always loads; a
    // scope built without them has none, and the manager then refuses every purchase.
    public PayManager(PaySetting setting, ClientSetting clientSetting, [Optional] IStoreService? store = null)
    {
        this.setting = setting;
        this.store = store;
        // A store that answers within this call raises OnInitEvent before anyone can have
        // subscribed, so users of the manager must look at hasInit as well.
        if (clientSetting.isInPurchasing) Initialize();
    }

    void Initialize()
    {
        productList.Clear();
        curWaitResultGoodsId = "";
        if (store == null)
        {
            OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
            return;
        }
        store.Initialize(setting.productDict.Values, this);
    }

    public ProductDescribeInfo GetProductInfo(string productID) =>
        productDescribeDict.TryGetValue(productID ?? "", out var info) ? info : default;

    public List<string> unDeliverOrderList
    {
        get
        {
            // A fresh list lets a caller confirm orders while walking the ids.
            var ids = new List<string>(productList.Count);
            foreach (var p in productList) ids.Add(p.id);
            return ids;
        }
    }

    public string? BuyProduct(string productID)
    {
        if (!hasInit || controller == null)
        {
            Log.Warning("[PayManager] ByProduct: not initialize.");
            return NotReady;
        }
        if (!setting.productDict.ContainsKey(productID))
        {
            Log.Warning("[PayManager] ByProduct: not find product (" + productID + ").");
            return UnknownProduct;
        }
        if (curWaitResultGoodsId.Length > 0)
        {
            Log.Warning("[PayManager] BuyProduct: already product not complete");
            return AnotherOrderWaits;
        }
        OnStartPurchaseEvent?.Invoke(productID);
        // Set before the store is called, so that an answer arriving inside InitiatePurchase still
        // counts as awaited.
        curWaitResultGoodsId = productID;
        controller.InitiatePurchase(productID);
        return null;
    }

    public void ConfirmOrderDeliver(string productID)
    {
        Log.Debug("[PayManager] ConfirmOrderDeliver (" + productID + ")");
        // The first match is the oldest order of that product. If an older one is still listed
        // while a new one is being processed, the older one is confirmed and the new one stays
        // pending.
        var index = productList.FindIndex(p => p.id == productID);
        if (index < 0 || !hasInit || controller == null)
        {
            Log.Warning("[PayManager] ConfirmOrderDeliver: check fail");
            return;
        }
        var product = productList[index];
        productList.RemoveAt(index);
        // Confirmed inside its own processing callback: that callback answers Complete instead.
        if (!ReferenceEquals(product, lockProductTransaction)) controller.ConfirmPendingPurchase(product);
        onBuyFinish?.Invoke(productID, true);
    }

    /// <summary>
    /// Only frees the way for another purchase; the store is not told. If the answer for "a"
    /// arrives after its timeout, it no longer matches and is reported with isDelayPay true.
    /// </summary>
    public void SetPurchaseTimeout(string goodsId)
    {
        if (goodsId == curWaitResultGoodsId) curWaitResultGoodsId = "";
    }

    public void OnInitialized(IStoreController controller, IReadOnlyList<StoreProduct> products)
    {
        Log.Info("[PayManager] PayManager: OnInitialize Success");
        this.controller = controller;
        foreach (var p in products)
        {
            Log.Debug("[PayManager] Product.id: " + p.id + "\n" + p.title + "\n" + p.description + "\n" + p.priceString);
            productDescribeDict[p.id] = new ProductDescribeInfo(p.id, p.description, p.title, p.priceString, "");
        }
        // Controller and descriptions are in place before the flag and the event, so a handler can
        // query products or buy at once.
        hasInit = true;
        OnInitEvent?.Invoke();
    }

    /// <summary>
    /// Leaves hasInit false and raises no event, so BuyProduct keeps answering NotReady.
    /// </summary>
    public void OnInitializeFailed(InitializationFailureReason reason) =>
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "PayManager: OnInitializeFailed: {0}", reason));

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        Log.Info("[PayManager] ProcessPurchase: " + product.id);
        // Listed before the event, because a handler that delivers at once calls
        // ConfirmOrderDeliver, which searches this list.
        productList.Add(product);
        lockProductTransaction = product;
        // A purchase reported again after a restart finds the waiting id empty and so counts as
        // late.
        var isDelayPay = product.id != curWaitResultGoodsId;
        // Cleared before the event so that a handler may start the next purchase.
        if (!isDelayPay) curWaitResultGoodsId = "";
        try
        {
            onPayResultEvent?.Invoke(new PayResultInfo { productID = product.id, transactionID = "", isDelayPay = isDelayPay, isError = false, errorReason = "" });
        }
        finally
        {
            lockProductTransaction = null;
        }
        // Still listed means nobody confirmed it during the event, so the store must keep it.
        return productList.Contains(product) ? PurchaseProcessingResult.Pending : PurchaseProcessingResult.Complete;
    }

    /// <summary>
    /// A failed purchase never enters productList, so there is nothing to confirm and onBuyFinish
    /// follows directly. A late failure leaves the id now awaited untouched.
    /// </summary>
    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[PayManager] PayManager: Purchase Fail ({0}) - {1}", product.id, reason));
        var isDelayPay = product.id != curWaitResultGoodsId;
        if (!isDelayPay) curWaitResultGoodsId = "";
        onPayResultEvent?.Invoke(new PayResultInfo { productID = product.id, transactionID = "", isDelayPay = isDelayPay, isError = true, errorReason = reason.ToString() });
        onBuyFinish?.Invoke(product.id, false);
    }
}
