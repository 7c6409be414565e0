using System.Globalization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Shop.Pay;

namespace Tarnwick.Game.Platform.Local.Sandbox;

/// <summary>
/// The purchase service of a purchase build on this machine. A purchase opens a sheet that says no
/// money is charged; a confirmed one is written to the device store as paid, then reported to the
/// game a moment later, and reported again at every start until the game confirms it. Paid orders live
/// in the same preference store as the save, so an order and the delivery that ends it are written in
/// the same end-of-frame commit.
/// </summary>
public sealed class SandboxStore : IStoreService, IStoreController
{
    public const string OrdersKey = "SandboxStoreOrders";
    public const string SerialKey = "SandboxStoreSerial";
    /// <summary>Real seconds between the player paying and the store reporting it, as a network round trip would take.</summary>
    public const float AnswerSeconds = 0.5f;

    readonly IGiftPackageSetting packages;
    readonly IDiamondGoodsSetting diamonds;
    readonly ISandboxStoreSheet sheet;
    readonly Dictionary<string, StoreProduct> products = new(StringComparer.Ordinal);
    IStoreListener? listener;
    bool sheetOpen;

    public SandboxStore(IGiftPackageSetting packages, IDiamondGoodsSetting diamonds, ISandboxStoreSheet sheet)
    {
        this.packages = packages;
        this.diamonds = diamonds;
        this.sheet = sheet;
    }

    /// <summary>The orders paid and not yet confirmed, oldest first.</summary>
    public static List<SandboxOrder> PaidOrders => LocalStore.GetList(OrdersKey, new List<SandboxOrder>());

    public void Initialize(IReadOnlyCollection<ProductSettingInfo> productInfos, IStoreListener listener)
    {
        this.listener = listener;
        foreach (var info in productInfos)
            if (Describe(info.productID) is { } product) products[info.productID] = product;
        // Like a real store, it answers in a later frame: listeners bound after the pay manager hear it too.
        TimerUtil.Register(0f, Started);
    }

    void Started()
    {
        if (listener == null) return;
        if (products.Count == 0)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
            return;
        }
        listener.OnInitialized(this, [.. products.Values]);
        foreach (var order in PaidOrders) Report(order);
    }

    public void InitiatePurchase(string productID)
    {
        if (listener == null) return;
        if (!products.TryGetValue(productID, out var product))
        {
            listener.OnPurchaseFailed(new StoreProduct(productID, "", "", ""), PurchaseFailureReason.ProductUnavailable);
            return;
        }
        if (sheetOpen)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        sheetOpen = true;
        sheet.Show(product, () => Paid(product), () => Cancelled(product));
    }

    void Paid(StoreProduct product)
    {
        sheetOpen = false;
        var serial = LocalStore.GetInt(SerialKey, 0) + 1;
        LocalStore.SetInt(SerialKey, serial);
        var order = new SandboxOrder { productID = product.id, transactionID = "sandbox-" + serial.ToString(CultureInfo.InvariantCulture) };
        var orders = PaidOrders;
        orders.Add(order);
        LocalStore.SetList(OrdersKey, orders);
        Log.Info("[SandboxStore] paid " + order.productID + " as " + order.transactionID);
        TimerUtil.Register(AnswerSeconds, () => Report(order), useRealTime: true);
    }

    void Cancelled(StoreProduct product)
    {
        sheetOpen = false;
        listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
    }

    // A report for an order confirmed meanwhile (by an earlier report) is dropped.
    void Report(SandboxOrder order)
    {
        if (listener == null || !IsPaid(order.transactionID)) return;
        var known = products.TryGetValue(order.productID, out var p) ? p : new StoreProduct(order.productID, "", "", "");
        var result = listener.ProcessPurchase(known with { transactionID = order.transactionID });
        if (result == PurchaseProcessingResult.Complete) Remove(order.transactionID);
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        if (!Remove(product.transactionID)) Log.Warning("[SandboxStore] confirm of an unknown order " + product.transactionID);
    }

    static bool IsPaid(string transactionID)
    {
        foreach (var o in PaidOrders)
            if (o.transactionID == transactionID) return true;
        return false;
    }

    static bool Remove(string transactionID)
    {
        var orders = PaidOrders;
        var index = orders.FindIndex(o => o.transactionID == transactionID);
        if (index < 0) return false;
        orders.RemoveAt(index);
        LocalStore.SetList(OrdersKey, orders);
        return true;
    }

    // The sandbox prices a product as the tables price it; the texts come from the package or the diamond amount.
    StoreProduct? Describe(string productID)
    {
        var package = packages.GetGiftPackageConfigByGoodsID(productID);
        if (package != null)
            return new StoreProduct(productID, i18nUtil.GetText(package.packageName), i18nUtil.GetText(package.packageName), Price(package.payPrice));
        var goods = diamonds.GetDiamondGoodsConfigByGoodsID(productID);
        if (goods != null)
        {
            var title = i18nUtil.Format("{0}个钻石", goods.amount.ToString(CultureInfo.InvariantCulture));
            return new StoreProduct(productID, title, title, Price(goods.price));
        }
        return null;
    }

    static string Price(float yuan) => "¥" + yuan.ToString("0.00", CultureInfo.InvariantCulture);
}
