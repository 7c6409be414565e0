/*
 * Checks the pay manager's handling of orders between the buyer and the store. Rig builds a
 * manager over two products and a FakeStore, which keeps the listener so that a test can play the
 * store's part by calling ProcessPurchase or OnPurchaseFailed itself. BuyProduct starts the wait,
 * the listener call ends it, and ConfirmOrderDeliver settles the order. Results, finished
 * purchases and store confirmations are collected in lists for the assertions.
 */
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Platform.Analytics.Events;
using Tarnwick.Game.Shop.Pay;

namespace Tarnwick.Game.Tests.Shop.Pay;

public class PayManagerTests
{
    /// <summary>A store that starts at once and records what the pay manager asks of it.</summary>
    sealed class FakeStore : IStoreService, IStoreController
    {
        public IStoreListener? listener;
        public readonly List<string> Started = new();
        public readonly List<StoreProduct> Confirmed = new();

        public void Initialize(IReadOnlyCollection<ProductSettingInfo> products, IStoreListener listener)
        {
            this.listener = listener;
            // Reports success within the same call, so the tests can buy straight after Rig
            // without waiting.
            listener.OnInitialized(this, products.Select(p => new StoreProduct(p.productID, "t", "d", "¥6.00")).ToList());
        }

        public void InitiatePurchase(string productID) => Started.Add(productID);
        public void ConfirmPendingPurchase(StoreProduct product) => Confirmed.Add(product);
    }

    static (PayManager pay, FakeStore store, List<PayResultInfo> results, List<(string, bool)> finished) Rig(bool purchasing = true)
    {
        var setting = new PaySetting();
        setting.AddProductInfo(new ProductSettingInfo("a", "a", "a"));
        setting.AddProductInfo(new ProductSettingInfo("b", "b", "b"));
        var store = new FakeStore();
        var pay = new PayManager(setting, new ClientSetting { isInPurchasing = purchasing }, store);
        var results = new List<PayResultInfo>();
        var finished = new List<(string, bool)>();
        pay.onPayResultEvent += results.Add;
        pay.onBuyFinish += (id, ok) => finished.Add((id, ok));
        return (pay, store, results, finished);
    }

    [Fact]
    public void Outside_purchase_builds_the_store_never_starts_and_every_purchase_is_refused()
    {
        var (pay, store, _, _) = Rig(purchasing: false);
        Assert.False(pay.hasInit);
        // A null listener proves that Initialize was never called.
        Assert.Null(store.listener);
        Assert.False(pay.GetProductInfo("a").isVerify);
        Assert.Equal(PayManager.NotReady, pay.BuyProduct("a"));
    }

    [Fact]
    public void One_purchase_waits_at_a_time_and_an_unknown_product_is_refused()
    {
        var (pay, store, _, _) = Rig();
        Assert.Equal(PayManager.UnknownProduct, pay.BuyProduct("zzz"));
        // Null means the purchase was accepted; a refusal returns its reason.
        Assert.Null(pay.BuyProduct("a"));
        Assert.Equal(PayManager.AnotherOrderWaits, pay.BuyProduct("b"));
        Assert.Equal(["a"], store.Started);
        // Ending the wait for "a" frees the single slot, so "b" is accepted although the store
        // never answered for "a".
        pay.SetPurchaseTimeout("a");
        Assert.Null(pay.BuyProduct("b"));
    }

    [Fact]
    public void A_purchase_confirmed_during_its_report_answers_complete_and_the_store_is_not_asked_again()
    {
        var (pay, store, results, finished) = Rig();
        // Handlers run in the order they subscribed, so the result is recorded first and the order
        // is then confirmed while ProcessPurchase is still running. That is why it can answer
        // Complete with no later call to the store.
        pay.onPayResultEvent += r => pay.ConfirmOrderDeliver(r.productID);
        pay.BuyProduct("a");
        var answer = store.listener!.ProcessPurchase(new StoreProduct("a", "", "", "", "t1"));
        Assert.Equal(PurchaseProcessingResult.Complete, answer);
        Assert.Empty(store.Confirmed);
        Assert.False(results[0].isDelayPay);
        Assert.Equal([("a", true)], finished);
        Assert.Empty(pay.unDeliverOrderList);
    }

    [Fact]
    public void An_unconfirmed_purchase_stays_pending_until_confirmed_through_the_store_first_order_first()
    {
        var (pay, store, results, _) = Rig();
        // Nobody called BuyProduct, so these orders count as late, and without a confirmation each
        // stays pending.
        Assert.Equal(PurchaseProcessingResult.Pending, store.listener!.ProcessPurchase(new StoreProduct("a", "", "", "", "t1")));
        Assert.Equal(PurchaseProcessingResult.Pending, store.listener.ProcessPurchase(new StoreProduct("a", "", "", "", "t2")));
        Assert.True(results.All(r => r.isDelayPay), "nobody was waiting");
        // Clearing the returned list must not lose orders, so the property has to hand out a copy.
        var list = pay.unDeliverOrderList;
        list.Clear();
        Assert.Equal(["a", "a"], pay.unDeliverOrderList);

        // Two orders exist for the same product; one confirmation settles just the older, t1, and
        // leaves t2 waiting.
        pay.ConfirmOrderDeliver("a");
        Assert.Equal("t1", Assert.Single(store.Confirmed).transactionID);
        Assert.Equal(["a"], pay.unDeliverOrderList);
        // No order for "b" is pending, so the call changes nothing.
        pay.ConfirmOrderDeliver("b");
        Assert.Single(store.Confirmed);
    }

    [Fact]
    public void After_the_buyer_stops_waiting_the_answer_is_late_and_a_failure_reports_its_reason_and_ends_the_wait()
    {
        var (pay, store, results, finished) = Rig();
        pay.BuyProduct("a");
        pay.SetPurchaseTimeout("a");
        // The order arrives after the wait was given up, so it is still reported, but as delayed.
        store.listener!.ProcessPurchase(new StoreProduct("a", "", "", "", "t1"));
        Assert.True(results[^1].isDelayPay);

        pay.BuyProduct("b");
        store.listener.OnPurchaseFailed(new StoreProduct("b", "", "", ""), PurchaseFailureReason.UserCancelled);
        Assert.True(results[^1].isError);
        Assert.False(results[^1].isDelayPay);
        Assert.Equal("UserCancelled", results[^1].errorReason);
        Assert.Equal(("b", false), finished[^1]);
        // The failure ended the wait, so the same product can be bought again at once.
        Assert.Null(pay.BuyProduct("b"));
    }
}
