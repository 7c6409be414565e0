namespace Tarnwick.Game.Shop.Pay;

/// <summary>The platform's in-app purchase service: consumables only, started once with a listener.</summary>
public interface IStoreService
{
    void Initialize(IReadOnlyCollection<ProductSettingInfo> products, IStoreListener listener);
}

/// <summary>What the purchase service hands over once it is up: starting and confirming purchases.</summary>
public interface IStoreController
{
    void InitiatePurchase(string productID);

    /// <summary>Ends a purchase that was answered Pending; the store stops reporting it.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}

/// <summary>The purchase service's callbacks, all on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IReadOnlyList<StoreProduct> products);
    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>A purchase the store holds as paid; it reports it again at every start until it is confirmed.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
