/*
 * Sells one diamond good through the pay manager and shows the store's price for it. OnCreated
 * subscribes to the shop's delivery event and fills the card, so InitDP has to come before it. A
 * tap that starts a purchase raises boughtCount; a delivery of the same good lowers it again and
 * plays the reward.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Shop.Goods;
using Tarnwick.Game.Shop.Pay;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>
/// A card of diamond goods sold in the store, at the store's own price. Only the card that started a
/// purchase plays the diamonds' flight when the goods arrive while the buyer waits.
/// </summary>
public sealed class ShopDiamondCard : SceneComponentBase
{
    public required string goodsID { get; init; }
    public required Button buyBtn { get; init; }
    public required Text buyText { get; init; }
    public DiamondEmitter? diamondEmitter { get; init; }

    IPayManager payManager = null!;
    IShopManager shopManager = null!;
    TipsControl tipsControl = null!;
    bool subscribed;

    public string showPrice { get; private set; } = "";

    /// <summary>Purchases started here and not yet delivered.</summary>
    public int boughtCount { get; private set; }

    public void InitDP(IPayManager payManager, IShopManager shopManager, TipsControl tipsControl)
    {
        this.payManager = payManager;
        this.shopManager = shopManager;
        this.tipsControl = tipsControl;
    }

    protected override void OnCreated()
    {
        buyBtn.OnClick.AddListener(OnBuyClick);
        shopManager.OnRechargeDiamondBought += OnRechargeDiamondBoughtCB;
        subscribed = true;
        InitCardInfo();
    }

    protected override void OnDestroy()
    {
        // The flag guards against a null shopManager when the card is destroyed before OnCreated
        // ran.
        if (subscribed) shopManager.OnRechargeDiamondBought -= OnRechargeDiamondBoughtCB;
        subscribed = false;
    }

    /// <summary>Whether the store sells this good.</summary>
    public bool IsOnSale() => payManager != null && payManager.GetProductInfo(goodsID).isVerify;

    public void InitCardInfo()
    {
        var product = payManager.GetProductInfo(goodsID);
        // For a product that is not verified the method stops here, with the button locked and
        // showPrice and boughtCount left as they were.
        if (!product.isVerify)
        {
            buyText.Value = i18nUtil.GetText("即将发售");
            buyBtn.Interactable = false;
            return;
        }
        showPrice = product.localizedPriceString;
        buyText.Value = showPrice;
        buyBtn.Interactable = true;
        boughtCount = 0;
    }

    void OnBuyClick()
    {
        if (!payManager.GetProductInfo(goodsID).isVerify) return;
        buyText.Value = showPrice;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // A null or empty answer means the purchase was started, and only then is it counted;
        // otherwise the text is shown as a tip.
        var refusal = payManager.BuyProduct(goodsID);
        if (!string.IsNullOrEmpty(refusal)) tipsControl.SetTip(i18nUtil.GetText(refusal), 0);
        else boughtCount++;
    }

    void OnRechargeDiamondBoughtCB(DiamondGoodsConfig goods)
    {
        // Deliveries of other goods, or with nothing pending here, are ignored, so the count
        // cannot drop below zero. After one tap, a second delivery of the same good finds 0 and
        // plays nothing.
        if (goods.goodsID != goodsID || boughtCount <= 0) return;
        boughtCount--;
        diamondEmitter?.OnEmit();
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
    }
}
