/*
 * Builds the shop panel as a tree of nodes and returns the ShopUI that holds references to the
 * parts it drives. Build lays down backdrop, sheet, ribbon and scroll view, then fills one content
 * column from top to bottom, so the order of the calls is the order on screen. Helpers make the
 * cards and attach the component that runs each package, offer or activity. The odds sheets and
 * the car-income dialog hang on the root instead, over the sheet, and start hidden. Services are
 * not passed in here; the components still need their InitDP.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Shop.Activity;
using Tarnwick.Game.Shop.AdDiamonds;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>
/// The shop panel: a cream sheet under its ribbon with a scrolling column — the three boxes side by
/// side on a striped shelf, the ad-diamond card, then the gift package cards — and the odds sheet that
/// opens over it.
/// </summary>
public static class ShopLayout
{
    /// <summary>
    /// These become the node names of the five buttons, so a lookup by name should use the
    /// constants and not a copy of the text.
    /// </summary>
    public const string LowButtonName = "ShopLowBox";
    public const string HighButtonName = "ShopHighBox";
    public const string LegendButtonName = "ShopLegendBox";
    public const string CloseButtonName = "ShopClose";
    public const string ADDiamondButtonName = "ShopADDiamond";
    /// <summary>
    /// Serves as the preferred size of each box card and as the height of the shelf, so the shelf
    /// follows when the cards change.
    /// </summary>
    static readonly Vector2 BoxCardSize = new(316, 560);

    public static ShopUI Build(Transform parent, ShopFlyTargets targets, IReadOnlyList<ActivityBoxConfig> activityBoxes, IReadOnlyList<DiamondGoodsConfig> diamondGoods)
    {
        var root = Kit.Node("ShopPanel", parent);
        root.Stretch();
        // The root's first child, so it lies behind the sheet and behind the dialogs added later.
        var backdrop = Kit.Node("Backdrop", root);
        backdrop.Stretch();
        var dim = backdrop.SceneObject.AddComponent<Image>();
        dim.Color = Theme.Palette.Backdrop;

        var sheet = Kit.Node("Frame", root);
        // Below the currency bar, so the diamonds stay in sight while the player shops.
        sheet.Stretch(new Edges(24, 24, 170, 200));
        var sheetImage = sheet.SceneObject.AddComponent<Image>();
        sheetImage.Sprite = KitArt.Panel;
        sheetImage.Type = ImageType.Sliced;

        var ribbon = Kit.Pin(Kit.Node("Ribbon", sheet), new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(560, 120));
        var ribbonImage = ribbon.SceneObject.AddComponent<Image>();
        ribbonImage.Sprite = KitArt.Ribbon;
        ribbonImage.Type = ImageType.Sliced;
        // The ribbon is decoration; with the target off it does not catch taps meant for what lies
        // around it.
        ribbonImage.RaycastTarget = false;
        var title = Kit.Label(i18nUtil.GetText("商店"), TextStyle.Title);
        title.SetParent(ribbon);
        title.Stretch(new Edges(84, 84, 8, 36));
        var close = Kit.IconButton(Icons.Close, Tone.Danger, out var closeBtn);
        close.SceneObject.Name = CloseButtonName;
        close.SetParent(sheet);
        // The anchor 1,1 is the sheet's top right corner, so the negative offsets pull the button
        // inward from there.
        Kit.Pin(close, new Vector2(1, 1), new Vector2(-22, -22), new Vector2(Theme.Size.CloseButton));

        var view = Kit.Node("View", sheet);
        view.Stretch(new Edges(20, 20, 110, 24));
        // Cuts the column off at the view's edge; without it, cards scrolled away would show over
        // the ribbon and outside the sheet.
        view.SceneObject.AddComponent<RectMask>().CornerRadius = Theme.Radius.Medium;
        var viewHit = view.SceneObject.AddComponent<Image>();
        // An invisible image over the whole view, which gives a drag that begins in the gap
        // between two cards something to hit.
        viewHit.Color = Theme.Palette.Clear;
        var content = Kit.Node("Content", view);
        // Anchored along the top edge with its pivot at the top, so the column is as wide as the
        // view and grows downwards. The height starts at zero and comes from the ContentSizeFitter
        // below, which makes it as tall as its cards.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(Theme.Spacing.Small, Theme.Spacing.Small, Theme.Spacing.Small, Theme.Spacing.Huge);
        column.Spacing = Theme.Spacing.Medium;
        column.ChildForceExpandWidth = true;
        // With this off the cards keep their preferred heights instead of sharing out spare space.
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = false, MovementType = MovementType.Clamped });

        Heading(content, "宝箱");
        // The note under the odds button has two uses: on the low box it becomes the count of ads
        // left, on the other two the text about the free opening. The chest images are discarded,
        // as nothing below drives them.
        var shelf = Kit.Row(Theme.Spacing.Small,
            BoxCard(BoxType.Low, "广告宝箱", LowButtonName, Tone.Ad, Icons.Ad, out var lowBtn, out var adText, out var lowRed, out var lowDetail, out var adLeft, out _),
            BoxCard(BoxType.High, "高级宝箱", HighButtonName, Tone.Buy, Icons.Diamond, out var highBtn, out var highText, out var highRed, out var highDetail, out var highFree, out _),
            BoxCard(BoxType.Legend, "传说宝箱", LegendButtonName, Tone.Buy, Icons.Diamond, out var legendBtn, out var legendText, out var legendRed, out var legendDetail, out var legendFree, out _));
        shelf.SetParent(content);
        var shelfSize = shelf.SceneObject.AddComponent<LayoutElement>();
        shelfSize.PreferredHeight = BoxCardSize.Y;
        // The ad box is authored ready: the first one is free and needs no ad.
        lowBtn.Interactable = true;
        lowRed.SetActive(true);
        // Only the two diamond boxes hide their note at the start; the ad box keeps its own as the
        // counter.
        highFree.SetActive(false);
        legendFree.SetActive(false);

        Heading(content, "免费钻石");
        AdDiamondCard(content, targets);

        Heading(content, "超值礼包");
        // The first three follow the chain that ShopGiftPackage steps through after a purchase, so
        // the next package to come in is the next one down. The manager package stands outside the
        // chain and goes last.
        var noob = PackageCard(content, ConstValue.NoobPackageID_CHN);
        var high = PackageCard(content, ConstValue.HighPackageID_CHN);
        var legend = PackageCard(content, ConstValue.LegendPackageID_CHN);
        var manager = PackageCard(content, ConstValue.ManagerPackageID_CHN);

        // Made before the loop because the activity cards all take a reference to this one sheet.
        // It exists even when the list is empty, in which case only the heading and the cards are
        // left out.
        var activityDetail = ActivityOddsSheet(root);
        if (activityBoxes.Count > 0)
        {
            Heading(content, "限时宝箱");
            foreach (var box in activityBoxes) ActivityCard(content, box, activityDetail);
        }

        // Heading and grid share a column of their own, so ShopUI can switch the whole section
        // through the single object it gets as diamondSection.
        var diamondSection = Kit.Column();
        diamondSection.SceneObject.Name = "DiamondGoods";
        diamondSection.SetParent(content);
        Heading(diamondSection, "钻石");
        var goodsGrid = Kit.Node("DiamondGoodsGrid", diamondSection);
        var cells = goodsGrid.SceneObject.AddComponent<GridLayoutGroup>();
        // Three cells of 316 with the small spacing match the three box cards of the shelf, so
        // both line up. The number of rows follows the goods: seven of them make three rows, and
        // the fitter below sizes the grid to hold them.
        cells.CellSize = new Vector2(316, 330);
        cells.Spacing = new Vector2(Theme.Spacing.Small, Theme.Spacing.Small);
        cells.Constraint = GridConstraint.FixedColumnCount;
        cells.ConstraintCount = 3;
        cells.ChildAlignment = TextAnchor.UpperCenter;
        goodsGrid.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var goodsCards = new List<ShopDiamondCard>();
        foreach (var goods in diamondGoods) goodsCards.Add(DiamondGoodsCard(goodsGrid, goods, targets));

        // Made before the offers that open it. Both share this one view, which is filled anew with
        // the cars and the price of the offer tapped.
        var confirm = CarIncomeConfirm(root, targets);
        Heading(content, "车辆收益");
        // Cars come first, then the price: 100 cars for 50 diamonds is 2 cars a diamond, 500 for
        // 200 is 2.5.
        CarIncomeCard(content, 100, 50, confirm);
        CarIncomeCard(content, 500, 200, confirm);

        var detail = OddsSheet(root);
        PanelMotion.AddDialogMotion(root);
        // Switched off before ShopUI is added, so the shop stays closed until something shows it.
        root.SceneObject.SetActive(false);

        // BoxCard returns the ad box's note as a plain object, so its Text is fetched here. The
        // manager card's button and red dot are also listed on their own, because the card's
        // SetPackageBtn reads them from ShopUI when it hands the button over.
        return root.Add(new ShopUI
        {
            uiName = UINameEnum.Shop,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            clostBtn = closeBtn,
            lowBtn = lowBtn,
            highBtn = highBtn,
            legendBoxBtn = legendBtn,
            highBoxText = highText,
            highBoxFreeLeftTime = highFree,
            legendBoxText = legendText,
            legendBoxFreeLeftTime = legendFree,
            ADBoxLeftCount = adLeft.GetComponent<Text>()!,
            ADBoxText = adText,
            lowboxRedPoint = lowRed,
            highBoxRedPoint = highRed,
            legendBoxRedPoint = legendRed,
            lowBoxDetailBtn = lowDetail,
            highBoxDetailBtn = highDetail,
            legendBoxDetailBtn = legendDetail,
            shopBoxDetail = detail,
            noobGiftPackage = noob,
            highGiftPackage = high,
            legendGiftPackage = legend,
            managerGiftPackage = manager,
            managerPackageBtn = manager.packageBtn,
            managerPackageRedPoint = manager.packageRedPoint,
            scroll = scroll,
            goodsPanel = content,
            diamondSection = diamondSection.SceneObject,
            diamondCards = goodsCards,
        });
    }

    /// <summary>
    /// Takes the untranslated text and translates it here, so callers must not do so themselves.
    /// The fixed height of 64 reserves the heading's place in whichever column it is put.
    /// </summary>
    static void Heading(RectTransform content, string text)
    {
        var rt = Kit.Label(i18nUtil.GetText(text), TextStyle.Heading, out var t, TextAnchor.MiddleLeft);
        t.Color = Theme.Palette.Text;
        var e = rt.SceneObject.AddComponent<LayoutElement>();
        e.PreferredHeight = 64;
        rt.SetParent(content);
    }

    /// <summary>A box on the shelf: its chest, name, the odds button, the price and the open button.</summary>
    static RectTransform BoxCard(BoxType box, string name, string buttonName, Tone tone, Sprite priceIcon, out Button button, out Text priceText,
        out SceneObject redPoint, out Button detail, out SceneObject note, out Image chest)
    {
        // Made without a parent; the Kit.Row call in Build takes the finished card onto the shelf.
        var card = Kit.Node("Box " + box);
        var face = card.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.CardFrame(ShopArt.TintOf(box));
        face.Type = ImageType.Sliced;
        var size = card.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = BoxCardSize.X;
        size.PreferredHeight = BoxCardSize.Y;

        // Shares anchor and offset with the chest, so the halo stays centred on it; move both
        // together. It is added first and therefore lies behind the chest.
        var glow = Kit.Pin(Kit.Node("Glow", card), new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(300));
        var glowImage = glow.SceneObject.AddComponent<Image>();
        glowImage.Sprite = ShopArt.Glow;
        // The glow sprite is white, so this colour alone gives it the tier's tint; alpha 200 of
        // 255 softens it.
        glowImage.Color = ShopArt.TintOf(box).Highlight.WithAlpha(200);
        glowImage.RaycastTarget = false;
        var pic = Kit.Pin(Kit.Node("Chest", card), new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(250, 220));
        chest = pic.SceneObject.AddComponent<Image>();
        chest.Sprite = ShopArt.Chest(box);
        // The chest is drawn at 320 by 280 and the frame is 250 by 220. Keeping the aspect scales
        // it by 0.78 to about 250 by 219 instead of stretching it.
        chest.PreserveAspect = true;
        chest.RaycastTarget = false;

        var label = Kit.Pin(Kit.Label(i18nUtil.GetText(name), TextStyle.NumberOnDark), new Vector2(0.5f, 1), new Vector2(0, -46), new Vector2(280, 56));
        label.SetParent(card);

        var odds = Kit.Button(i18nUtil.GetText("概率"), Tone.Neutral, out detail, width: 150);
        odds.SetParent(card);
        Kit.Pin(odds, new Vector2(0.5f, 0), new Vector2(0, 246), new Vector2(150, 88));

        var noteRect = Kit.Pin(Kit.Label("", TextStyle.Caption, out var noteText), new Vector2(0.5f, 0), new Vector2(0, 186), new Vector2(290, 40));
        noteRect.SetParent(card);
        noteText.Color = Theme.Palette.TextOnColor;
        noteText.OutlineWidth = Theme.Type.OutlineThin;
        note = noteRect.SceneObject;

        // The caption starts empty, since the price is written later through priceText.
        var buy = Kit.Button("", tone, out button, priceIcon, width: 270);
        buy.SceneObject.Name = buttonName;
        buy.SetParent(card);
        Kit.Pin(buy, new Vector2(0.5f, 0), new Vector2(0, 86), new Vector2(270, Theme.Size.ButtonHeight));
        // The kit returns no reference to the caption, so it is searched for inside the button, in
        // inactive children too. This relies on Kit.Button making a Text even for an empty
        // caption.
        priceText = buy.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        redPoint = Kit.RedPoint(buy).SceneObject;
        // Off for every box here; Build then turns the ad box's dot back on.
        redPoint.SetActive(false);
        return card;
    }

    static void AdDiamondCard(RectTransform content, ShopFlyTargets targets)
    {
        var card = Kit.ListRow(Icons.Diamond, i18nUtil.GetText("看广告领钻石"), "", out _, out var detailText, null);
        card.SetParent(content);
        // The 20 is a starting text; its label goes to the component as diamondCountText, so the
        // card can replace it.
        var amount = Kit.Row(Theme.Spacing.Tiny, Kit.Picture(Icons.Diamond, 56), Kit.Label("20", TextStyle.Heading, out var amountText));
        amount.SetParent(card);
        // The row lays this node out as one item. The button fills it, and the count label hangs
        // at its lower edge without taking a place of its own in the row.
        var buttonColumn = Kit.Node("ADDiamondButtonColumn", card);
        var buttonSize = buttonColumn.SceneObject.AddComponent<LayoutElement>();
        buttonSize.PreferredWidth = 280;
        buttonSize.PreferredHeight = Theme.Size.ButtonHeight;
        var button = Kit.Button(i18nUtil.GetText("领取"), Tone.Ad, out var btn, Icons.Ad, 280);
        button.SceneObject.Name = ADDiamondButtonName;
        button.SetParent(buttonColumn);
        button.Stretch();
        // The whole Content node of the button, found by name; renaming that node in the kit would
        // break this line.
        var adLogo = button.Find("Content")!.SceneObject;
        var red = Kit.RedPoint(button).SceneObject;
        var leftTime = Kit.Label("", TextStyle.Caption, out var leftTimeText);
        // The timer is put inside the row's own detail label, left empty above, and stretched over
        // it, so it appears in that place without adding an item to the row.
        leftTime.SetParent(detailText.Transform);
        leftTime.Stretch();
        leftTimeText.Alignment = TextAnchor.MiddleLeft;
        var leftCountRect = Kit.Pin(Kit.Label("", TextStyle.Caption, out var leftCountText), new Vector2(0.5f, 0), new Vector2(0, -22), new Vector2(260, 36));
        leftCountRect.SetParent(buttonColumn);
        card.Add(new ADShopDiamondCard
        {
            adLogo = adLogo,
            leftCount = leftCountText,
            diamondCountText = amountText,
            leftTime = leftTimeText,
            ADDiamondBtn = btn,
            redPoint = red,
            diamondEmitter = button.Add(new DiamondEmitter { target = targets.diamond, effectPrefab = FlyEffects.Diamond, effectNode = targets.effectNode }),
        });
    }

    /// <summary>
    /// One shape serves all four packages. Title, rewards and button text are empty here and are
    /// filled when ShopGiftPackage refreshes, so a card that is never refreshed stays blank.
    /// </summary>
    static ShopGiftPackage PackageCard(RectTransform content, string packageID)
    {
        var card = Kit.Node("Package " + packageID);
        card.SetParent(content);
        var face = card.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Row;
        face.Type = ImageType.Sliced;
        var size = card.SceneObject.AddComponent<LayoutElement>();
        size.PreferredHeight = 330;
        var gift = Kit.Pin(Kit.Picture(ShopArt.Gift, 150), new Vector2(0, 1), new Vector2(100, -110), new Vector2(150));
        gift.SetParent(card);
        var title = Kit.Pin(Kit.Label("", TextStyle.Heading, out var titleText, TextAnchor.MiddleLeft), new Vector2(0, 1), new Vector2(470, -56), new Vector2(600, 60));
        title.SetParent(card);
        var rewards = Kit.Pin(Kit.Row(Theme.Spacing.Small), new Vector2(0, 0), new Vector2(470, 120), new Vector2(470, 170));
        rewards.SetParent(card);
        // Replaces the row's own alignment, so a package with a single reward starts at the left,
        // in line with the title, instead of floating in the 470 wide strip.
        rewards.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        // The manager package is given, not sold: its button carries no price icon.
        var buy = Kit.Button("", Tone.Buy, out var btn, packageID == ConstValue.ManagerPackageID_CHN ? null : Icons.Diamond, 250);
        buy.SceneObject.Name = "PackageBuy " + packageID;
        buy.SetParent(card);
        Kit.Pin(buy, new Vector2(1, 0), new Vector2(-150, 110), new Vector2(250, Theme.Size.ButtonHeight));
        var red = Kit.RedPoint(buy).SceneObject;
        // The price icon is taken as the first child of the button's Content node, so it depends
        // on the kit placing the icon before the text. The manager button has no icon, and null
        // there keeps SetPackageBtn from switching some other child on and off.
        return card.Add(new ShopGiftPackage
        {
            packageID = packageID,
            rewardPanel = rewards,
            giftPackageItemPrefab = PackageRow,
            diamondSprite = Icons.Diamond,
            packageBtn = btn,
            packageBtnText = buy.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!,
            priceIcon = packageID == ConstValue.ManagerPackageID_CHN ? null : buy.Find("Content")?.GetChild(0).SceneObject,
            packageRedPoint = red,
            titleText = titleText,
        });
    }

    /// <summary>
    /// Called by ShopGiftPackage once for each reward. Frame, picture and count have no values yet;
    /// SetInfo has to supply them.
    /// </summary>
    static PackageItemUI PackageRow(RectTransform parent)
    {
        var item = Kit.Node("PackageItem", parent);
        var size = item.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = 140;
        size.PreferredHeight = 160;
        // Repeats the preferred size on the rect itself, so the item has its size even before a
        // layout pass.
        item.SizeDelta = new Vector2(140, 160);
        var border = item.SceneObject.AddComponent<Image>();
        border.Type = ImageType.Sliced;
        var pic = Kit.Pin(Kit.Node("Icon", item), new Vector2(0.5f, 1), new Vector2(0, -62), new Vector2(100));
        var icon = pic.SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var count = Kit.Pin(Kit.Label("", TextStyle.NumberOnDark, out var countText), new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(130, 40));
        count.SetParent(item);
        countText.FontSize = Theme.Type.Caption;
        countText.MaxSize = Theme.Type.Caption;
        var heroTag = Kit.Pin(Kit.Picture(TipsIcons.HeroCard, 40), new Vector2(0, 1), new Vector2(22, -22), new Vector2(40));
        heroTag.SetParent(item);
        // Pinned to the same corner as the hero tag, so at most one of the two should be visible
        // at a time.
        var ceilTag = Kit.Pin(Kit.Picture(TipsIcons.CeilCard, 40), new Vector2(0, 1), new Vector2(22, -22), new Vector2(40));
        ceilTag.SetParent(item);
        var btn = item.SceneObject.AddComponent<Button>();
        // The border covers the whole item, so the button shows its state on the full frame and
        // not on the icon.
        btn.TargetGraphic = border;
        return item.Add(new PackageItemUI { infoBtn = btn, border = border, icon = icon, countTxt = countText, heroTag = heroTag.SceneObject, ceilTag = ceilTag.SceneObject });
    }

    static ShopBoxDetailUI OddsSheet(RectTransform root)
    {
        var list = Kit.Column();
        list.SceneObject.GetComponent<VerticalLayoutGroup>()!.Spacing = Theme.Spacing.Tiny;
        var dialog = Kit.Dialog(i18nUtil.GetText("宝箱概率"), out var close, Kit.Label(i18nUtil.GetText("每次开箱，每一格按下列概率出卡："), TextStyle.Caption), list);
        dialog.SceneObject.Name = "ShopBoxDetail";
        dialog.SetParent(root);
        var ribbonTitle = dialog.SceneObject.GetComponentsInChildren<Text>(includeInactive: true);
        // The dialog gives back no reference to its heading, so the label is found by its text:
        // the last Text is the fallback, and the loop replaces it with one that shows the
        // translated heading. The key compared there must stay the same as the one given to
        // Kit.Dialog.
        var titleText = ribbonTitle[^1];
        foreach (var t in ribbonTitle)
            if (t.Value == i18nUtil.GetText("宝箱概率")) titleText = t;
        // OddsRow is passed as a method, not called: ShopBoxDetailUI calls it for each row when it
        // fills the list. The title goes along because SetData rewrites it for the box shown.
        var ui = dialog.Add(new ShopBoxDetailUI { panel = list, boxDetailItem = OddsRow, closeBtn = close, titleText = titleText });
        dialog.SceneObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Makes rows for both odds sheets, the shelf's and the activities', so a change here shows in
    /// both.
    /// </summary>
    static ShopBoxDetailItem OddsRow(RectTransform parent)
    {
        var row = Kit.Node("OddsRow", parent);
        var face = row.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Inset;
        face.Type = ImageType.Sliced;
        var size = row.SceneObject.AddComponent<LayoutElement>();
        size.PreferredHeight = 96;
        var border = Kit.Pin(Kit.Node("Frame", row), new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(76, 84));
        var borderImage = border.SceneObject.AddComponent<Image>();
        borderImage.Type = ImageType.Sliced;
        // Hero, ceil and diamond pictures are stacked on the same spot over the frame;
        // ShopBoxDetailItem switches one on and the other two off whenever it fills the row.
        var hero = Kit.Pin(Kit.Picture(TipsIcons.HeroCard, 56), new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(56));
        hero.SetParent(row);
        var ceil = Kit.Pin(Kit.Picture(TipsIcons.CeilCard, 56), new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(56));
        ceil.SetParent(row);
        var diamond = Kit.Pin(Kit.Picture(Icons.Diamond, 56), new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(56));
        diamond.SetParent(row);
        var name = Kit.Pin(Kit.Label("", TextStyle.Body, out var nameText, TextAnchor.MiddleLeft), new Vector2(0, 0.5f), new Vector2(330, 0), new Vector2(380, 60));
        name.SetParent(row);
        // Count and rate are anchored to the right edge, so their columns line up from row to row
        // whatever the width of the list.
        var count = Kit.Pin(Kit.Label("", TextStyle.Body, out var countText), new Vector2(1, 0.5f), new Vector2(-260, 0), new Vector2(100, 60));
        count.SetParent(row);
        var rate = Kit.Pin(Kit.Label("", TextStyle.Heading, out var rateText, TextAnchor.MiddleRight), new Vector2(1, 0.5f), new Vector2(-100, 0), new Vector2(170, 60));
        rate.SetParent(row);
        return row.Add(new ShopBoxDetailItem { border = borderImage, hero = hero.SceneObject, ceil = ceil.SceneObject, diamond = diamond.SceneObject, itemCount = countText, itemName = nameText, rate = rateText });
    }

    /// <summary>
    /// Sets no size of its own, since the grid's cells give each card 316 by 330. The amount is
    /// written once here, while the button text waits for InitCardInfo, which puts in the store's
    /// price or the notice that the good is not yet on sale.
    /// </summary>
    static ShopDiamondCard DiamondGoodsCard(RectTransform grid, DiamondGoodsConfig goods, ShopFlyTargets targets)
    {
        var card = Kit.Node("Diamonds " + goods.goodsID, grid);
        var face = card.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.CardFrame(Theme.Palette.Ad);
        face.Type = ImageType.Sliced;
        var pile = Kit.Pin(Kit.Picture(Icons.Diamond, 130), new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(130));
        pile.SetParent(card);
        var amount = Kit.Pin(Kit.Label(goods.amount.ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyle.NumberOnDark), new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(280, 56));
        amount.SetParent(card);
        var buy = Kit.Button("", Tone.Buy, out var btn, null, 250);
        buy.SetParent(card);
        Kit.Pin(buy, new Vector2(0.5f, 0), new Vector2(0, 76), new Vector2(250, Theme.Size.ButtonHeight));
        return card.Add(new ShopDiamondCard
        {
            goodsID = goods.goodsID,
            buyBtn = btn,
            buyText = buy.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!,
            diamondEmitter = buy.Add(new DiamondEmitter { target = targets.diamond, effectPrefab = FlyEffects.Diamond, effectNode = targets.effectNode }),
        });
    }

    /// <summary>
    /// The same price goes into the button's caption and into the component that passes it to the
    /// confirm view, so the sum shown is the sum charged. The button is made first because the row
    /// takes it as its last argument.
    /// </summary>
    static void CarIncomeCard(RectTransform content, int cars, int price, ShopCarIncomeConfirmUI confirm)
    {
        var buy = Kit.Button(price.ToString(System.Globalization.CultureInfo.InvariantCulture), Tone.Buy, out var btn, Icons.Diamond, 250);
        buy.SceneObject.Name = "CarIncome " + cars.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var row = Kit.ListRow(ShopArt.Truck, i18nUtil.Format("{0}辆车的收益", cars), i18nUtil.GetText("立刻拿到这些车的过路费"), out _, out _, buy);
        row.SetParent(content);
        row.Add(new ShopCarIncomeUI { price = price, carCount = cars, buyBtn = btn, shopCarIncomeConfirmUI = confirm });
    }

    static ShopCarIncomeConfirmUI CarIncomeConfirm(RectTransform root, ShopFlyTargets targets)
    {
        // Made before the dialog, which takes it as part of its body. The caption is empty until
        // SetComfirmData writes the price.
        var confirm = Kit.Button("", Tone.Buy, out var confirmBtn, Icons.Diamond);
        var dialog = Kit.Dialog(i18nUtil.GetText("购买车辆收益"), out var close,
            Kit.Picture(ShopArt.Truck, 200),
            Kit.Label("", TextStyle.Body, out var title),
            Kit.Amount(Icons.Coin, out var money),
            Kit.Row(confirm));
        dialog.SceneObject.Name = "CarIncomeConfirm";
        dialog.SetParent(root);
        // The emitter sits on the confirm button and aims at the money counter, as this trade pays
        // out coins; the diamond cards aim theirs at the diamond counter.
        var ui = dialog.Add(new ShopCarIncomeConfirmUI
        {
            titleText = title,
            moneyText = money,
            priceText = confirm.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!,
            confirmBtn = confirmBtn,
            closeBtn = close,
            coinEmitter = confirm.Add(new CoinEmitter { target = targets.money, effectPrefab = FlyEffects.Coin, effectNode = targets.effectNode }),
        });
        dialog.SceneObject.SetActive(false);
        return ui;
    }

    static void ActivityCard(RectTransform content, ActivityBoxConfig box, ActivityShopBoxDetailUI detail)
    {
        var card = Kit.Node("Activity " + box.activityBoxID, content);
        var face = card.SceneObject.AddComponent<Image>();
        // Frame and chest both follow the box type, so a legend activity wears the colours of the
        // legend box on the shelf.
        face.Sprite = KitArt.CardFrame(ShopArt.TintOf(box.boxType));
        face.Type = ImageType.Sliced;
        var size = card.SceneObject.AddComponent<LayoutElement>();
        size.PreferredHeight = 300;
        var glow = Kit.Pin(Kit.Node("Glow", card), new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(300));
        var glowImage = glow.SceneObject.AddComponent<Image>();
        glowImage.Sprite = ShopArt.Glow;
        // Gold for every activity, unlike the shelf, where the glow takes the tier's colour.
        glowImage.Color = Theme.Palette.Gold.WithAlpha(200);
        glowImage.RaycastTarget = false;
        var banner = Kit.Pin(Kit.Node("Banner", card), new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(240, 210));
        var bannerImage = banner.SceneObject.AddComponent<Image>();
        bannerImage.Sprite = ShopArt.Chest(box.boxType);
        bannerImage.PreserveAspect = true;
        bannerImage.RaycastTarget = false;
        // Only Legend and High have a name of their own; any other type gets the general one.
        var name = box.boxType switch { BoxType.Legend => "传说限时宝箱", BoxType.High => "高级限时宝箱", _ => "限时宝箱" };
        var title = Kit.Pin(Kit.Label(i18nUtil.GetText(name), TextStyle.NumberOnDark), new Vector2(0, 1), new Vector2(520, -60), new Vector2(380, 60));
        title.SetParent(card);
        var count = Kit.Pin(Kit.Label("", TextStyle.NumberOnDark, out var countText), new Vector2(0, 1), new Vector2(520, -124), new Vector2(380, 50));
        count.SetParent(card);
        countText.FontSize = Theme.Type.Body;
        countText.MaxSize = Theme.Type.Body;
        var odds = Kit.Button(i18nUtil.GetText("概率"), Tone.Neutral, out var descBtn, width: 150);
        odds.SetParent(card);
        Kit.Pin(odds, new Vector2(0, 0), new Vector2(420, 80), new Vector2(150, 88));
        var buy = Kit.Button("", Tone.Buy, out var buyBtn, Icons.Diamond, 250);
        // The activity's id keeps the buy buttons apart by name, since there can be several of
        // these cards.
        buy.SceneObject.Name = "ActivityBuy " + box.activityBoxID;
        buy.SetParent(card);
        Kit.Pin(buy, new Vector2(1, 0), new Vector2(-160, 86), new Vector2(250, Theme.Size.ButtonHeight));
        // Count and price labels are still empty at this point. The component gets them with the
        // id of its activity and the shared odds sheet, which it is given and does not own.
        card.Add(new ActivityBoxItemUI
        {
            activityID = box.activityBoxID,
            banner = bannerImage,
            buyBtn = buyBtn,
            descBtn = descBtn,
            countText = countText,
            descUI = detail,
            price = buy.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!,
        });
    }

    /// <summary>
    /// Like OddsSheet, but with a heading that stays the same for every activity, so no title label
    /// is searched for or passed on.
    /// </summary>
    static ActivityShopBoxDetailUI ActivityOddsSheet(RectTransform root)
    {
        var list = Kit.Column();
        list.SceneObject.GetComponent<VerticalLayoutGroup>()!.Spacing = Theme.Spacing.Tiny;
        var dialog = Kit.Dialog(i18nUtil.GetText("限时宝箱概率"), out var close, Kit.Label(i18nUtil.GetText("每次开箱，每一格按下列概率出卡："), TextStyle.Caption), list);
        dialog.SceneObject.Name = "ActivityBoxDetail";
        dialog.SetParent(root);
        var ui = dialog.Add(new ActivityShopBoxDetailUI { panel = list, boxDetailItem = OddsRow, closeBtn = close });
        dialog.SceneObject.SetActive(false);
        return ui;
    }
}
