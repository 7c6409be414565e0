/*
 * Drives the shop panel by reading state from the box, shop, currency, ad and map managers and
 * sending clicks back to them. InitDP has to supply those managers before OnCreated runs, because
 * OnCreated attaches button handlers and manager events to them. OnShow settles which package and
 * diamond cards are visible, then calls Update, which polls ad readiness, countdowns and free
 * claims to set the box labels and buttons. Opened boxes and diamond changes come back as events
 * that refresh the counters and visible cards. Regained focus re-evaluates the packages and opens
 * a pending review prompt.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Map;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Channel;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Goods;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>
/// The shop: the ad, high and legend boxes with their odds, the chain of gift packages and the manager
/// package, and the goods below. It asks the box and shop managers and never writes stored state itself.
/// </summary>
public sealed class ShopUI : BasePanelUI, IUpdate
{
    /// <summary>
    /// On this channel Update keeps the ad box's red point off, while the button itself still
    /// follows the usual conditions.
    /// </summary>
    public const string TapTapChannel = "TapTap";
    /// <summary>
    /// Must be in the unlocked map list before SetManagerPackageBtn enables the manager package.
    /// </summary>
    const string SecondMapID = "HuaDong";

    public required Button clostBtn { get; init; }
    public required Button lowBtn { get; init; }
    public required Button highBtn { get; init; }
    public required Button legendBoxBtn { get; init; }
    public required Text highBoxText { get; init; }
    public required SceneObject highBoxFreeLeftTime { get; init; }
    public required Text legendBoxText { get; init; }
    public required SceneObject legendBoxFreeLeftTime { get; init; }
    public required Text ADBoxLeftCount { get; init; }
    public required Text ADBoxText { get; init; }
    public required SceneObject lowboxRedPoint { get; init; }
    public required SceneObject highBoxRedPoint { get; init; }
    public required SceneObject legendBoxRedPoint { get; init; }
    public required Button lowBoxDetailBtn { get; init; }
    public required Button highBoxDetailBtn { get; init; }
    public required Button legendBoxDetailBtn { get; init; }
    public required ShopBoxDetailUI shopBoxDetail { get; init; }
    public required ShopGiftPackage noobGiftPackage { get; init; }
    public required ShopGiftPackage highGiftPackage { get; init; }
    public required ShopGiftPackage legendGiftPackage { get; init; }
    public required ShopGiftPackage managerGiftPackage { get; init; }
    /// <summary>The manager card's button and red point, which the shop keeps by the second region's opening.</summary>
    public required Button managerPackageBtn { get; init; }
    public required SceneObject managerPackageRedPoint { get; init; }
    public required ScrollRect scroll { get; init; }
    public required RectTransform goodsPanel { get; init; }

    /// <summary>The diamond goods, shown only while the store sells at least one of them.</summary>
    public SceneObject? diamondSection { get; init; }
    /// <summary>
    /// With no cards OnShow finds nothing on sale and hides the section; when diamondSection is
    /// null the cards aren't looked at.
    /// </summary>
    public IReadOnlyList<ShopDiamondCard> diamondCards { get; init; } = [];

    /// <summary>
    /// These stay null until InitDP fills them, so code that can run earlier must not touch them.
    /// </summary>
    IUIControl uiControl = null!;
    IBoxManager boxManager = null!;
    ICurrencyManager currencyManager = null!;
    IADServer adServer = null!;
    IShopManager shopManager = null!;
    IReviewServer reviewServer = null!;
    IGiftPackageSetting giftPackageSetting = null!;
    IMapManage mapManage = null!;
    SignalBus signalBus = null!;
    ClientSetting clientSetting = null!;
    /// <summary>
    /// True only while the four manager events are attached. It lets OnDestroy return early for a
    /// panel that was never created, whose managers may still be null.
    /// </summary>
    bool subscribed;
    /// <summary>
    /// The untranslated label last shown on the ad box. Update compares against it so that
    /// translation and text assignment happen only when the label changes.
    /// </summary>
    string lastADBoxText = "";

    /// <summary>A package button was pressed since the shop was shown.</summary>
    public bool isPackageAni { get; set; }

    /// <summary>Ask for a store review when the shop gets the focus back.</summary>
    public bool openReview { get; private set; }

    /// <summary>
    /// Builds a new array on each read: the chain in buying order, then the manager package, which
    /// stands outside the chain.
    /// </summary>
    ShopGiftPackage[] Packages => [noobGiftPackage, highGiftPackage, legendGiftPackage, managerGiftPackage];

    public void InitDP(IUIControl uiControl, IBoxManager boxManager, ICurrencyManager currencyManager, IADServer adServer, IShopManager shopManager,
        IGiftPackageSetting giftPackageSetting, IReviewServer reviewServer, IMapManage mapManage, SignalBus signalBus, ClientSetting clientSetting)
    {
        this.uiControl = uiControl;
        this.boxManager = boxManager;
        this.currencyManager = currencyManager;
        this.adServer = adServer;
        this.shopManager = shopManager;
        this.reviewServer = reviewServer;
        this.giftPackageSetting = giftPackageSetting;
        this.mapManage = mapManage;
        this.signalBus = signalBus;
        this.clientSetting = clientSetting;
    }

    protected override void OnCreated()
    {
        foreach (var p in Packages) p.shopUI = this;
        clostBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayCloseUICommonAudio(SceneObject);
            uiControl.CloseUI(UINameEnum.Shop, SwitchUIStyleEnum.Synchro);
        });
        lowBtn.OnClick.AddListener(OnLowClick);
        highBtn.OnClick.AddListener(OnHighClick);
        legendBoxBtn.OnClick.AddListener(OnLegendClick);
        lowBoxDetailBtn.OnClick.AddListener(() => ShowDetail(BoxType.Low));
        highBoxDetailBtn.OnClick.AddListener(() => ShowDetail(BoxType.High));
        legendBoxDetailBtn.OnClick.AddListener(() => ShowDetail(BoxType.Legend));
        // The managers hold references to this panel through these handlers, so each one added
        // here needs its matching removal in OnDestroy. Named methods rather than lambdas make
        // that removal possible.
        boxManager.OnBoxOpen += OnBoxOpenCB;
        adServer.onADFinishedEvent += OnADFinishedCB;
        currencyManager.onChangeDiamondEvent += OnDiamondCB;
        uiControl.OnChangeForceEvent += OnChangeForceCB;
        subscribed = true;
        RefreshBoxInfo();
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        subscribed = false;
        boxManager.OnBoxOpen -= OnBoxOpenCB;
        adServer.onADFinishedEvent -= OnADFinishedCB;
        currencyManager.onChangeDiamondEvent -= OnDiamondCB;
        uiControl.OnChangeForceEvent -= OnChangeForceCB;
    }

    protected override void OnShow(bool shutAnim)
    {
        // Both flags belong to a single showing; clearing them keeps a review request left from
        // the previous visit from firing in this one.
        isPackageAni = false;
        openReview = false;
        shopBoxDetail.SceneObject.SetActive(false);
        RefreshPackageActive();
        if (diamondSection != null)
        {
            var onSale = false;
            // The loop doesn't stop at the first hit, since each card needs its own visibility
            // set. With three cards of which only the second sells, that card shows and the
            // section stays visible.
            foreach (var card in diamondCards)
            {
                var sells = card.IsOnSale();
                card.SceneObject.SetActive(sells);
                onSale |= sells;
            }
            diamondSection.SetActive(onSale);
        }
        signalBus.Fire(new ShowADEnterEvent { placement = ADPlacementEnum.ADBox });
        // Sets the box labels and buttons at once instead of leaving the previous showing's state
        // up until the next update.
        Update();
    }

    // Bursts still flying when the shop hides are taken back with it.
    protected override void OnHide(bool shutAnim)
    {
        // Inactive children are included, so emitters on hidden cards are cleared as well.
        foreach (var emitter in SceneObject.GetComponentsInChildren<FlyEmitter>(includeInactive: true)) emitter.RemoveAllParmoves();
    }

    /// <summary>
    /// Judges the paid buttons by diamonds alone. When a free claim is available, Update enables
    /// the button again through PaidBox, whatever the balance.
    /// </summary>
    void RefreshBoxInfo()
    {
        ADBoxLeftCount.Value = i18nUtil.Format("今日剩余{0}次", boxManager.GetADBoxLeftCount());
        highBtn.Interactable = currencyManager.getDiamond() >= ConstValue.HighBoxDiamond;
        legendBoxBtn.Interactable = currencyManager.getDiamond() >= ConstValue.LegendBoxDiamond;
    }

    /// <summary>
    /// Ignores the event's numbers and reads the balance afresh from currencyManager.
    /// </summary>
    void OnDiamondCB(int _, int __)
    {
        RefreshBoxInfo();
        // The manager package waits on the diamonds held.
        if (managerGiftPackage.SceneObject.ActiveSelf) managerGiftPackage.SetPackageBtn();
    }

    public void Update()
    {
        if (!hasCreated) return;
        var adReady = adServer.GetPlayableByPlacement(ADPlacementEnum.ADBox);
        var cd = boxManager.GetOpenLowBoxLeftTime();
        string text;
        // The countdown wins only while openings remain today. With cd at 75 and two left, the
        // label shows the 75 seconds formatted; with none left it falls through to the first-free
        // or ad-state text.
        if (cd > 0 && boxManager.GetADBoxLeftCount() > 0) text = DateUtil.ConvertSecondToTimeFormat_MinSec(cd);
        else if (boxManager.GetADBoxTimestamp() <= 0) text = "首次免费";
        else text = adReady ? "开 箱" : "加载中";
        if (text != lastADBoxText)
        {
            lastADBoxText = text;
            ADBoxText.Value = i18nUtil.GetText(text);
        }
        // Until a first opening has been stamped, the button and red point are left alone here,
        // because that opening needs no ad.
        if (boxManager.GetADBoxTimestamp() > 0)
        {
            var can = boxManager.CanOpenLowBox() && adReady;
            lowboxRedPoint.SetActive(clientSetting.GetChannel() != TapTapChannel && can);
            lowBtn.Interactable = can;
        }

        var diamonds = currencyManager.getDiamond();
        PaidBox(shopManager.CanGetFreeHighBox(), highBoxText, highBoxRedPoint, highBtn, highBoxFreeLeftTime, ConstValue.HighBoxDiamond, diamonds);
        PaidBox(shopManager.CanGetFreeLegendBox(), legendBoxText, legendBoxRedPoint, legendBoxBtn, legendBoxFreeLeftTime, ConstValue.LegendBoxDiamond, diamonds);
    }

    /// <summary>
    /// High box first, legend box second. These are literals separate from the ConstValue prices
    /// that are compared and charged, so a price change has to be made in both places.
    /// </summary>
    static readonly string[] PriceTexts = ["200", "500"];

    /// <summary>
    /// A free claim enables the button regardless of diamonds; otherwise the balance must reach the
    /// price, and an exact match is enough.
    /// </summary>
    static void PaidBox(bool free, Text text, SceneObject redPoint, Button button, SceneObject freeLeft, int price, int diamonds)
    {
        if (free)
        {
            text.Value = "免费";
            redPoint.SetActive(true);
            button.Interactable = true;
            freeLeft.SetActive(false);
            return;
        }
        text.Value = price == ConstValue.HighBoxDiamond ? PriceTexts[0] : PriceTexts[1];
        button.Interactable = diamonds >= price;
        redPoint.SetActive(false);
    }

    void OnLowClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // The first opening happens directly. Later ones only start the ad, and the box opens from
        // OnADFinishedCB.
        if (boxManager.GetADBoxTimestamp() <= 0) boxManager.OpenLowBox();
        else adServer.PlayAD(ADPlacementEnum.ADBox);
    }

    void OnADFinishedCB(ADCloseMsg msg)
    {
        // The event carries a placement, so ads for other placements are filtered out, and an ad
        // that closes without validity gives no box.
        if (msg.placement == ADPlacementEnum.ADBox && msg.validity) boxManager.OpenLowBox();
    }

    void OnHighClick() => BuyBox(shopManager.CanGetFreeHighBox(), ConstValue.HighBoxDiamond, "BuyHighBox", GoodsType.HighBox,
        boxManager.OpenHighBox, () => shopManager.SetFreeHighBoxTimestamp(DateUtil.GetCurSecZoneTimestamp()));

    void OnLegendClick() => BuyBox(shopManager.CanGetFreeLegendBox(), ConstValue.LegendBoxDiamond, "BuyLegendBox", GoodsType.LegendBox,
        boxManager.OpenLegendBox, () => shopManager.SetFreeLegendBoxTimestamp(DateUtil.GetCurSecZoneTimestamp()));

    /// <summary>
    /// Free claims and the balance are checked at click time, not taken from the button's state.
    /// The box opens before the claim is stamped or the diamonds are deducted, so an exception in
    /// open stops the charge. With a price of 500, a balance of 499 returns silently without the
    /// click sound, while 500 opens the box and passes -500 to changeDiamond.
    /// </summary>
    void BuyBox(bool free, int price, string reason, GoodsType goods, Action open, Action takeFree)
    {
        if (free)
        {
            open();
            takeFree();
        }
        else
        {
            if (currencyManager.getDiamond() < price) return;
            open();
            currencyManager.changeDiamond(-price, reason);
            shopManager.SendUserBehaviorOfGoods(goods, PayType.Diamond, price);
        }
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
    }

    void ShowDetail(BoxType type)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        shopBoxDetail.SceneObject.SetActive(true);
        shopBoxDetail.SetData(type);
    }

    /// <summary>Which package cards show: purchase builds show every unbought one the store sells; others the next of the chain.</summary>
    public void RefreshPackageActive()
    {
        // Starts from all hidden, so the branches below only have to turn cards on and a package
        // bought since the last call disappears.
        foreach (var p in Packages) p.SceneObject.SetActive(false);
        if (clientSetting.isInPurchasing)
        {
            // The first package's product check decides for the whole set: if it fails, no package
            // card shows in a purchase build.
            if (shopManager.CheckProductVerifyByPackage(ConstValue.NoobPackageID_CHN))
                foreach (var p in Packages) p.SceneObject.SetActive(!shopManager.HasBoughtPackageExist(p.packageID));
        }
        else
        {
            // Checked from the end of the chain backwards. Nothing bought gives the noob package,
            // noob bought gives high, noob and high bought gives legend, and all three bought
            // leaves chain null with no chain card shown.
            ShopGiftPackage? chain = null;
            if (!Bought(ConstValue.LegendPackageID_CHN) && Bought(ConstValue.HighPackageID_CHN)) chain = legendGiftPackage;
            else if (!Bought(ConstValue.HighPackageID_CHN) && Bought(ConstValue.NoobPackageID_CHN)) chain = highGiftPackage;
            else if (!Bought(ConstValue.NoobPackageID_CHN)) chain = noobGiftPackage;
            if (chain != null)
            {
                chain.SceneObject.SetActive(true);
                chain.PlayPackageCreateAni();
            }
            managerGiftPackage.SceneObject.SetActive(!Bought(ConstValue.ManagerPackageID_CHN));
        }
        // Runs after visibility is settled, so hidden cards skip the reward refresh.
        foreach (var p in Packages)
            if (p.SceneObject.ActiveSelf) p.RefreshRewardInfo();
    }

    bool Bought(string id) => shopManager.HasBoughtPackageExist(id);

    void OnChangeForceCB(UINameEnum ui)
    {
        if (ui != UINameEnum.Shop) return;
        RefreshPackageActive();
        if (!openReview) return;
        // Cleared before the review opens, so a later focus change back to the shop doesn't open
        // it again.
        openReview = false;
        uiControl.OpenUI(UINameEnum.Review, null, SwitchUIStyleEnum.Synchro);
    }

    void OnBoxOpenCB(BoxType _, string packageID)
    {
        RefreshBoxInfo();
        foreach (var p in Packages)
            if (p.SceneObject.ActiveSelf) p.RefreshRewardInfo();
        // Only marks the request; the prompt waits until the shop regains focus, so it doesn't
        // open from within the box-opening event.
        if (packageID == ConstValue.HighPackageID_CHN && reviewServer.IsCanOpenReview) openReview = true;
    }

    /// <summary>The manager package: free once the second region is open, outside purchase builds.</summary>
    public void SetManagerPackageBtn(Button btn, SceneObject redPoint, string packageID, Text? label = null)
    {
        // In purchase builds the button, red point and label are left exactly as the caller had
        // them.
        if (clientSetting.isInPurchasing) return;
        var bought = shopManager.HasBoughtPackageExist(packageID);
        var opened = mapManage.GetUnlockMapIDList().Contains(SecondMapID);
        // Nothing is charged, but the package is only given while the diamonds would cover its price,
        // so below it the button is shut and names the diamonds it waits for.
        var can = opened && !bought && shopManager.CanBuyPackage(packageID);
        btn.Interactable = can;
        redPoint.SetActive(can);
        if (label == null) return;
        // The order matters: bought is tested first, then the region, so the last branch is
        // reached only when diamonds are what is lacking. A package without a config formats a
        // price of 0.
        if (bought) label.Value = i18nUtil.GetText("已开启");
        else if (!opened) label.Value = i18nUtil.GetText("开通华东开启");
        else if (can) label.Value = i18nUtil.GetText("免费领取");
        else label.Value = i18nUtil.Format("需{0}钻石", NumberFormat.changeNumberToString(giftPackageSetting.GetGiftPackageConfig(packageID)?.price ?? 0, 2));
    }

    /// <summary>Places a good right under the last child of the goods column.</summary>
    public void AddGoodsToPanel(RectTransform goods)
    {
        // Looked up before SetParent, since afterwards the last child would be the new good
        // itself.
        var count = goodsPanel.ChildCount;
        var last = count > 0 ? goodsPanel.GetChild(count - 1) as RectTransform : null;
        goods.SetParent(goodsPanel);
        // In an empty column the good keeps the position it came with.
        if (last == null) return;
        // Half of each height is subtracted, which makes the edges touch when both pivots are
        // centred. With the last child at Y -100 and 80 high, a good 60 high lands at -100 - 40 -
        // 30 = -170.
        goods.AnchoredPosition = new System.Numerics.Vector2(last.AnchoredPosition.X, last.AnchoredPosition.Y - last.Rect.Height / 2 - goods.Rect.Height / 2);
    }
}
