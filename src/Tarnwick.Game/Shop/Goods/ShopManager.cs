/*
 * Checks whether a gift package can be bought, charges in-game currency or hands over to the
 * store, and gives out what was paid for. A direct buy runs from CanBuyPackage through the charge
 * to RecordBought and the box manager. A store buy returns early and comes back through the pay
 * manager's result event, where DeliverNow or DeliverByMail finishes it. Counts, stamps and bought
 * packages live in the shop data service; the purchase being waited for is held here. InitDP must
 * run before OnCreated, which uses the injected services at once.
 */
using System.Globalization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Messages;
using Tarnwick.Game.Data.Services.Shop;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Analytics.Events;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Pay;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Shop.Goods;

/// <summary>
/// Buys gift packages and delivers store purchases. A purchase the buyer still waits for arrives in the
/// reward panel; one that comes late — the buyer left the shop, or the game stopped before delivery —
/// arrives by mail. Either way the order is confirmed in the same call that gave the goods, so the
/// save holds both or neither.
/// </summary>
public sealed class ShopManager : SceneComponentBase, IShopManager
{
    /// <summary>
    /// BuyGiftPackage returns this one text for each refusal by CanBuyPackage, so the tip does not
    /// tell an already bought package from a lack of funds.
    /// </summary>
    public const string CannotBuy = "无法购买";
    public const string MailTitle = "商品发放邮件";

    ICurrencyManager currencyManager = null!;
    IShopDataService shopDataService = null!;
    IBoxManager boxManager = null!;
    IGiftPackageManager giftPackageManager = null!;
    IPayManager payManager = null!;
    IDiamondGoodsSetting diamondGoodsSetting = null!;
    ClientSetting clientSetting = null!;
    IDayRollover dayRollover = null!;
    IUIControl uiControl = null!;
    TipsControl tipsControl = null!;
    IMessageDataService messageDataService = null!;
    /// <summary>
    /// True between OnCreated and OnDestroy. It keeps OnDestroy from using the injected services
    /// when OnCreated never ran and they may still be null.
    /// </summary>
    bool subscribed;

    /// <summary>Seconds between two ad diamonds.</summary>
    public int DiamondCD { get; init; } = 10;

    /// <summary>The store product the buyer is waiting for, or empty.</summary>
    public string curPurchaseGoodsId { get; private set; } = "";

    public event Action? OnADDiamondOpen;
    public event Action<DiamondGoodsConfig>? OnRechargeDiamondBought;
    public event Action<GoodsType, PayType, double>? OnPurchaseGoodsEvent;

    public void InitDP(ICurrencyManager currencyManager, IShopDataService shopDataService, IBoxManager boxManager,
        IGiftPackageManager giftPackageManager, IPayManager payManager, IDiamondGoodsSetting diamondGoodsSetting,
        ClientSetting clientSetting, IUIControl uiControl, TipsControl tipsControl, IMessageDataService messageDataService, IDayRollover dayRollover)
    {
        this.currencyManager = currencyManager;
        this.shopDataService = shopDataService;
        this.boxManager = boxManager;
        this.giftPackageManager = giftPackageManager;
        this.payManager = payManager;
        this.diamondGoodsSetting = diamondGoodsSetting;
        this.clientSetting = clientSetting;
        this.uiControl = uiControl;
        this.tipsControl = tipsControl;
        this.messageDataService = messageDataService;
        this.dayRollover = dayRollover;
    }

    protected override void OnCreated()
    {
        RefillADDiamonds();
        dayRollover.onNewDay += RefillADDiamonds;
        payManager.onPayResultEvent += OnPayResultEventCB;
        payManager.OnStartPurchaseEvent += OnStartInPurchaseCB;
        uiControl.OnHideUIEvent += OnHideUICB;
        subscribed = true;
        // Orders still undelivered at start were paid while no shop listened: they always go by mail.
        foreach (var id in payManager.unDeliverOrderList)
            OnPayResultEventCB(new PayResultInfo { productID = id, transactionID = "", isDelayPay = true, isError = false, errorReason = "" });
    }

    // At start, and at midnight in a running game: a day without ad diamonds yet gets its full count.
    void RefillADDiamonds()
    {
        // OpenADDiamond writes the stamp at each grant, so a stamp from before today means none
        // was taken today. After a grant at noon, a restart leaves the count alone and the next
        // midnight fills it again.
        if (shopDataService.GetADDiamondTimestamp() < DateUtil.GetCurDayZoneTimestamp())
            shopDataService.SetADDiamondLeftCount(ConstValue.ADDiamondDailyCount);
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        subscribed = false;
        dayRollover.onNewDay -= RefillADDiamonds;
        payManager.onPayResultEvent -= OnPayResultEventCB;
        payManager.OnStartPurchaseEvent -= OnStartInPurchaseCB;
        uiControl.OnHideUIEvent -= OnHideUICB;
    }

    // ---- gift packages --------------------------------------------------------------------------

    public bool HasBoughtPackageExist(string packageID) => shopDataService.HasPackageExist(packageID);

    /// <summary>
    /// A recorded package is refused first, so a package sells once; an unknown id is refused as
    /// well. This only asks and changes nothing.
    /// </summary>
    public bool CanBuyPackage(string packageID)
    {
        if (shopDataService.HasPackageExist(packageID)) return false;
        var package = giftPackageManager.GetGiftPackageData(packageID);
        if (package == null) return false;
        // In purchase builds the store charges for a package that has a product, so the player's
        // diamonds and money are not looked at. A product the store does not know refuses the
        // sale, with no way back to the table price.
        if (clientSetting.isInPurchasing && !string.IsNullOrEmpty(package.goodsID)) return payManager.GetProductInfo(package.goodsID).isVerify;
        // Exact funds are enough: a price of 60 passes with 60 diamonds. Any other currency type
        // cannot be paid in the game and is refused.
        return package.currencyType switch
        {
            CurrencyType.Diamond => package.price <= currencyManager.getDiamond(),
            CurrencyType.Money => currencyManager.getSumMoney() >= package.price,
            _ => false,
        };
    }

    /// <summary>
    /// The argument is used as a package id in spite of its name.
    /// </summary>
    public string? BuyGiftPackage(string goodsID)
    {
        var packageID = goodsID;
        if (!CanBuyPackage(packageID)) return CannotBuy;
        // The ! holds because CanBuyPackage has just found a package with this id.
        var package = giftPackageManager.GetGiftPackageData(packageID)!;
        // For a store product nothing is charged, recorded or given here; OnPayResultEventCB does
        // the rest when the result arrives.
        if (payManager.GetProductInfo(package.goodsID).isVerify) return payManager.BuyProduct(package.goodsID);

        // A package priced in diamonds is paid in diamonds: the check above counted diamonds.
        var reason = "BuyGiftPackage-" + packageID;
        PayType pay;
        if (package.currencyType == CurrencyType.Diamond)
        {
            // Diamonds are whole, so the price is rounded, with halves going to the even number:
            // 2.5 takes 2 diamonds and 3.5 takes 4.
            currencyManager.changeDiamond(-(int)Math.Round(package.price, MidpointRounding.ToEven), reason);
            pay = PayType.Diamond;
        }
        else
        {
            currencyManager.changeMoney(-package.price, reason);
            pay = PayType.Coin;
        }
        // Recorded after the charge and before the goods are given. From here on a second call for
        // the same package stops at CanBuyPackage.
        RecordBought(packageID);
        boxManager.OpenPackage(packageID);
        var goods = packageID switch
        {
            ConstValue.NoobPackageID_CHN => GoodsType.NoobPackage,
            ConstValue.HighPackageID_CHN => GoodsType.HighPackage,
            ConstValue.LegendPackageID_CHN => GoodsType.LegendPackage,
            _ => GoodsType.None,
        };
        // Three packages have a kind of their own to report; the rest map to None and raise no
        // event. Store purchases have already left the method, so they are not reported here.
        if (goods != GoodsType.None) OnPurchaseGoodsEvent?.Invoke(goods, pay, package.price);
        return null;
    }

    public void OpenManagerPackage()
    {
        if (!CanBuyPackage(ConstValue.ManagerPackageID_CHN)) return;
        // Once the record below is written, CanBuyPackage refuses the next call, so the package
        // opens one time.
        boxManager.OpenManagerPackage();
        RecordBought(ConstValue.ManagerPackageID_CHN);
    }

    public bool CheckProductVerifyByPackage(string packageID)
    {
        var package = giftPackageManager.GetGiftPackageData(packageID);
        // An unknown package id counts as not known to the store.
        return package != null && payManager.GetProductInfo(package.goodsID).isVerify;
    }

    /// <summary>
    /// Direct buys, the manager package and both kinds of store delivery come through here. The id
    /// stored is the package id, not the store product, because HasPackageExist is asked by package
    /// id.
    /// </summary>
    void RecordBought(string packageID) =>
        shopDataService.AddBuyedPackages(new GiftPackageInfo { id = packageID, buyTime = DateUtil.GetCurSecZoneTimestamp(), buyCount = 1 });

    // ---- store results --------------------------------------------------------------------------

    void OnPayResultEventCB(PayResultInfo info)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ShopManager.OnPayResultEventCB: {0}, {1}", info.productID, info.isDelayPay));
        // Success and failure both end the wait. A result for some other product leaves the
        // current wait in place.
        if (info.productID == curPurchaseGoodsId) curPurchaseGoodsId = "";
        // The error check comes first, so a failed late order shows a tip and sends no mail. After
        // that isDelayPay alone chooses the delivery, not whether curPurchaseGoodsId matched.
        if (info.isError) tipsControl.SetTip(info.errorReason ?? "", 0);
        else if (info.isDelayPay) DeliverByMail(info.productID);
        else DeliverNow(info.productID);
    }

    void OnStartInPurchaseCB(string productID)
    {
        Log.Info("[KZ] ShopManager.OnStartInPurchaseCB: " + productID);
        // Stays set until a result for this product arrives or the shop closes; a newly started
        // purchase replaces it.
        curPurchaseGoodsId = productID;
    }

    void OnHideUICB(UINameEnum ui)
    {
        // Hiding another panel, or the shop with no purchase pending, needs no action. Otherwise
        // the pay manager gets the id first, because it is cleared right after.
        if (ui != UINameEnum.Shop || curPurchaseGoodsId.Length == 0) return;
        payManager.SetPurchaseTimeout(curPurchaseGoodsId);
        curPurchaseGoodsId = "";
    }

    void DeliverNow(string productID)
    {
        // Packages are searched before diamond goods, so a product id found in both tables
        // delivers the package.
        var package = giftPackageManager.GetGiftPackageDataByGoodsID(productID);
        if (package != null)
        {
            RecordBought(package.packageID);
            boxManager.OpenPackage(package.packageID);
            // Confirmed last: if giving the goods throws, this line is not reached and the order
            // stays unconfirmed.
            payManager.ConfirmOrderDeliver(productID);
            return;
        }
        Log.Info("ShopManager.OnPayResultEventCB: Not find gift package data by " + productID);
        var goods = diamondGoodsSetting.GetDiamondGoodsConfigByGoodsID(productID);
        // Nothing was given for a product in neither table, so the order is not confirmed.
        if (goods == null)
        {
            Log.Warning("ShopManager.OnPayResultEventCB: Not find diamond goods data by " + productID);
            return;
        }
        currencyManager.changeDiamond(goods.amount, "RechargeDiamond");
        payManager.ConfirmOrderDeliver(productID);
        // Raised after the diamonds are added and the order is confirmed, so listeners see the
        // finished state. Packages and mailed diamonds do not raise it.
        OnRechargeDiamondBought?.Invoke(goods);
    }

    void DeliverByMail(string productID)
    {
        var package = giftPackageManager.GetGiftPackageDataByGoodsID(productID);
        if (package != null)
        {
            // Each reward gets its own mail: a package of 100 diamonds and 3 cards of one kind
            // sends two. The cards are not added here and no reward panel opens.
            foreach (var reward in package.rewards) messageDataService.AddNewMail(MailTitle, package.packageName, MailReward(reward));
            RecordBought(package.packageID);
            payManager.ConfirmOrderDeliver(productID);
            return;
        }
        var goods = diamondGoodsSetting.GetDiamondGoodsConfigByGoodsID(productID);
        // As in DeliverNow, an unknown product is left unconfirmed, here without a warning.
        if (goods == null) return;
        messageDataService.AddNewMail(MailTitle, i18nUtil.Format("{0}个钻石", goods.amount.ToString(CultureInfo.InvariantCulture)), new MessageReward { diamond = goods.amount });
        payManager.ConfirmOrderDeliver(productID);
    }

    /// <summary>
    /// Any type other than Diamond is mailed as one card entry, so a new reward type would need its
    /// own case here. For diamonds the cardID is ignored.
    /// </summary>
    static MessageReward MailReward(GiftPackageReward reward) => reward.giftPackageType == GiftPackageType.Diamond
        ? new MessageReward { diamond = reward.giftCount }
        : new MessageReward { cardList = [new MessageRewardCard { cardID = reward.cardID, cardCount = reward.giftCount }] };

    // ---- ad diamonds ----------------------------------------------------------------------------

    public long GetOpenADDiamondLeftTime() => Math.Max(0, shopDataService.GetADDiamondTimestamp() + DiamondCD - DateUtil.GetCurSecZoneTimestamp());

    /// <summary>
    /// Needs both a count left and a finished cool-down. With DiamondCD at 10 and a grant at second
    /// 1000, second 1004 still has 6 to wait and second 1010 may open.
    /// </summary>
    public bool CanOpenADDiamond() => shopDataService.GetADDiamondLeftCount() > 0 && GetOpenADDiamondLeftTime() <= 0;

    public int GetADDiamondLeftCount() => shopDataService.GetADDiamondLeftCount();

    public bool OpenADDiamond(int diamondCount)
    {
        if (!CanOpenADDiamond()) return false;
        // The count and the stamp are written before the diamonds and the event, so a listener
        // that asks CanOpenADDiamond gets the answer for the next one.
        shopDataService.SetADDiamondLeftCount(shopDataService.GetADDiamondLeftCount() - 1);
        shopDataService.SetADDiamondTimestamp(DateUtil.GetCurSecZoneTimestamp());
        currencyManager.changeDiamond(diamondCount, "ShowDiamondADReward");
        OnADDiamondOpen?.Invoke();
        return true;
    }

    // ---- free boxes and stored values -----------------------------------------------------------

    public long GetFreeHighBoxTimestamp() => shopDataService.GetFreeHighBoxTimestamp();
    public void SetFreeHighBoxTimestamp(long timestamp) => shopDataService.SetFreeHighBoxTimestamp(timestamp);
    public long GetFreeLegendBoxTimestamp() => shopDataService.GetFreeLegendBoxTimestamp();
    public void SetFreeLegendBoxTimestamp(long timestamp) => shopDataService.SetFreeLegendBoxTimestamp(timestamp);

    // The cool-down in seconds comes from the data service, which seeded the stamps with the same product.
    public bool CanGetFreeHighBox() => DateUtil.GetCurSecZoneTimestamp() >= GetFreeHighBoxTimestamp() + ShopDataService.CoolDownSeconds(ConstValue.HighBoxFreeCD);
    /// <summary>
    /// Works like the high box with a stamp and cool-down of its own, and is true from the very
    /// second the cool-down ends. Asking does not restart it; that takes a call to
    /// SetFreeLegendBoxTimestamp.
    /// </summary>
    public bool CanGetFreeLegendBox() => DateUtil.GetCurSecZoneTimestamp() >= GetFreeLegendBoxTimestamp() + ShopDataService.CoolDownSeconds(ConstValue.LegendBoxFreeCD);

    public int GetADBoxOpenCountForOrange() => shopDataService.GetADBoxOpenCountForOrange();
    public void SetADBoxOpenCountForOrange(int count) => shopDataService.SetADBoxOpenCountForOrange(count);
    public int GetADDiamondSumCount() => shopDataService.GetADDiamondSumCount();
    /// <summary>
    /// OpenADDiamond does not add to this total; it is separate from the daily count left.
    /// </summary>
    public void SetADDiamondSumCount(int count) => shopDataService.SetADDiamondSumCount(count);

    /// <summary>
    /// An event can be raised only from inside its own class, so this lets the box manager report
    /// its goods through IBoxGoodsReporter to the same listeners as package purchases.
    /// </summary>
    public void SendUserBehaviorOfGoods(GoodsType goods, PayType pay, double count) => OnPurchaseGoodsEvent?.Invoke(goods, pay, count);
}
