/*
 * Runs one gift package card: its reward rows, the state and price of its button, and the motion
 * that brings it in. RefreshRewardInfo sets the button and rebuilds the rows, while SetPackageBtn
 * updates the button alone. Outside purchase builds the manager package goes its own way: one
 * fixed reward, a button set by ShopUI and a tap that opens it without a purchase. InitDP has to
 * run before any of this, as the methods read the injected managers.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Map;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Goods;
using Tarnwick.Game.Shop.Pay;
using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>A gift package card: its rewards in rows and the buy button with the price, or "已购买".</summary>
public sealed class ShopGiftPackage : SceneComponentBase
{
    public required string packageID { get; init; }
    public required RectTransform rewardPanel { get; init; }
    public required Func<RectTransform, PackageItemUI> giftPackageItemPrefab { get; init; }
    public required Sprite diamondSprite { get; init; }
    public required Button packageBtn { get; init; }
    public required Text packageBtnText { get; init; }
    public required SceneObject packageRedPoint { get; init; }

    /// <summary>The diamond before an in-game price; hidden for store prices and once bought.</summary>
    public SceneObject? priceIcon { get; init; }
    public required Text titleText { get; init; }
    /// <summary>
    /// Settable because the layout makes the cards before the ShopUI exists. While it is null, the
    /// entrance motion does not play and the manager card falls back to the ordinary button rules.
    /// </summary>
    public ShopUI? shopUI { get; set; }

    IShopManager shopManager = null!;
    IGiftPackageManager giftPackageManager = null!;
    IPayManager payManager = null!;
    IHeroManager heroManager = null!;
    ICeilManager ceilManager = null!;
    TipsControl tipsControl = null!;
    ClientSetting clientSetting = null!;
    IMapManage mapManage = null!;
    /// <summary>
    /// The rows this card has made. They are destroyed and the list emptied before each refill, so
    /// repeated refreshes do not pile up rows.
    /// </summary>
    readonly List<PackageItemUI> rows = new();

    /// <summary>The last motion trigger fired on the card.</summary>
    public string lastTrigger { get; private set; } = "";

    public void InitDP(IShopManager shopManager, IGiftPackageManager giftPackageManager, IPayManager payManager, IHeroManager heroManager,
        ICeilManager ceilManager, TipsControl tipsControl, ClientSetting clientSetting, IMapManage mapManage)
    {
        this.shopManager = shopManager;
        this.giftPackageManager = giftPackageManager;
        this.payManager = payManager;
        this.heroManager = heroManager;
        this.ceilManager = ceilManager;
        this.tipsControl = tipsControl;
        this.clientSetting = clientSetting;
        this.mapManage = mapManage;
    }

    protected override void Awake() => packageBtn.OnClick.AddListener(OnPackageClick);

    bool IsManager => packageID == ConstValue.ManagerPackageID_CHN;

    /// <summary>What the free manager package gives outside purchase builds: the box manager's cards, not the table's price rows.</summary>
    static GiftPackageReward ManagerPackageReward => new()
    {
        giftPackageType = GiftPackageType.HeroCard,
        giftCount = BoxManager.ManagerPackageCardCount,
        cardID = BoxManager.ManagerPackageHeroID,
    };

    public void RefreshRewardInfo()
    {
        // Comes before the check for a missing package, so the button is brought up to date even
        // when the id has no data. The old rows are gone by then too, but the title keeps its
        // text.
        SetPackageBtn();
        foreach (var row in rows) SceneObject.Destroy(row.SceneObject);
        rows.Clear();
        var package = giftPackageManager.GetGiftPackageData(packageID);
        if (package == null) return;
        titleText.Value = i18nUtil.GetText(package.packageName);
        foreach (var reward in IsManager && !clientSetting.isInPurchasing ? [ManagerPackageReward] : package.rewards)
        {
            var row = giftPackageItemPrefab(rewardPanel);
            // Whatever is neither a hero nor a ceil card counts as diamonds, and diamonds take the
            // Orange rarity and diamondSprite instead of the rarity and picture looked up below.
            var type = reward.giftPackageType switch { GiftPackageType.HeroCard => BoxRewardType.Hero, GiftPackageType.CeilCard => BoxRewardType.Ceil, _ => BoxRewardType.Diamond };
            var (picture, rarity, _) = ShopPictures.Of(type, reward.cardID, heroManager, ceilManager);
            row.SetInfo(type == BoxRewardType.Diamond ? Data.Config.Staff.Rarity.Orange : rarity, type == BoxRewardType.Diamond ? diamondSprite : picture, reward.giftCount, reward.giftPackageType, reward.cardID);
            row.SetUnlockItemInfo(OnRowInfoCB);
            rows.Add(row);
        }
    }

    public void SetPackageBtn()
    {
        // The manager package is given free once the second region opens; the shop sets its button.
        if (IsManager && !clientSetting.isInPurchasing && shopUI != null)
        {
            shopUI.SetManagerPackageBtn(shopUI.managerPackageBtn, shopUI.managerPackageRedPoint, packageID, packageBtnText);
            return;
        }
        // One answer drives both the button and the red dot, so the dot shows only on a button
        // that can be used.
        var can = shopManager.CanBuyPackage(packageID);
        packageBtn.Interactable = can;
        packageRedPoint.SetActive(can);
        var package = giftPackageManager.GetGiftPackageData(packageID);
        // The icon needs all three: no purchase build, not yet bought, and a price in diamonds.
        // For a missing package the currency is null, which does not equal Diamond, so the icon is
        // hidden.
        priceIcon?.SetActive(!clientSetting.isInPurchasing && !shopManager.HasBoughtPackageExist(packageID) && package?.currencyType == CurrencyType.Diamond);
        // Bought is tested first, so it wins over any price. After that purchase builds show the
        // store's price and the others the package's own text.
        if (shopManager.HasBoughtPackageExist(packageID)) packageBtnText.Value = i18nUtil.GetText("已购买");
        else if (clientSetting.isInPurchasing)
        {
            var product = payManager.GetProductInfo(package?.goodsID ?? "");
            packageBtnText.Value = product.isVerify ? product.localizedPriceString : i18nUtil.GetText("即将发售");
        }
        else packageBtnText.Value = package?.priceText ?? "";
    }

    void OnPackageClick()
    {
        // Raised on the tap, before the outcome is known; PlayPackageCreateAni does nothing while
        // it is false.
        if (shopUI != null) shopUI.isPackageAni = true;
        if (IsManager && !clientSetting.isInPurchasing)
        {
            shopManager.OpenManagerPackage();
            return;
        }
        var refusal = shopManager.BuyGiftPackage(packageID);
        if (!string.IsNullOrEmpty(refusal)) tipsControl.SetTip(i18nUtil.GetText(refusal), 0);
    }

    void OnRowInfoCB(RectTransform at, BoxRewardType type, string id) =>
        tipsControl.SetItemInfoTip(at, type == BoxRewardType.Hero ? TipsType.HeroCard : TipsType.CeilCard, id);

    /// <summary>The next package of the chain comes in after a purchase, not when the shop opens.</summary>
    public void PlayPackageCreateAni()
    {
        // The pattern also fails for a null shopUI, so a card without one stays still.
        if (shopUI is not { isPackageAni: true } || shopManager.HasBoughtPackageExist(packageID)) return;
        // The chain runs noob, high, legend, and a card moves in only once the one before it is
        // bought. With noob bought and high not, the high card plays and the legend card does not.
        // The manager package has no place in the chain and never plays.
        var next = packageID == ConstValue.NoobPackageID_CHN
            || (packageID == ConstValue.HighPackageID_CHN && shopManager.HasBoughtPackageExist(ConstValue.NoobPackageID_CHN))
            || (packageID == ConstValue.LegendPackageID_CHN && shopManager.HasBoughtPackageExist(ConstValue.HighPackageID_CHN));
        if (!next) return;
        lastTrigger = "CreateNewPackage";
        var t = Transform;
        // The tween reads its start from the current scale, so 0.3 has to be set first. OutBack
        // carries the scale a little past 1 before it settles.
        t.LocalScale = new Vector3(0.3f);
        Tween.To(() => t.LocalScale.X, s => t.LocalScale = new Vector3(s), 1f, 0.45f).SetEase(Ease.OutBack).SetTarget(this);
    }

    /// <summary>
    /// Finds the tween through the SetTarget(this) above; left running, it would keep writing the
    /// scale of a destroyed card.
    /// </summary>
    protected override void OnDestroy() => Tween.KillTweensOf(this);
}
