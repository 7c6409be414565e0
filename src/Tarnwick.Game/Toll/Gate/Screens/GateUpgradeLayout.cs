/*
 * Builds the gate upgrade panel out of nodes and components in code and returns it hidden. Build
 * makes the root, the money display and the sheet, then calls one builder per section; those
 * builders return a rectangle or a view and pass further controls out through out parameters or
 * small records. Build then puts these controls into the view components and, once the views
 * exist, sets the references that point back between them. Rows on the sheet stack in the order
 * they are parented, so the order of calls in Build is also the order on screen. Nothing is kept
 * between calls, and the shared helpers at the end set sizes, surfaces and pictures in one uniform
 * way.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Actions;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Goals.Screens;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// The gate panel as a sheet along the bottom of the screen, so the booth stays in view above it:
/// the money at the top, then on the sheet the six gate cards, the title, the hero block, the item
/// block and the page area where the level page, the two choosers and the skin page take turns.
/// </summary>
public static class GateUpgradeLayout
{
    /// <summary>
    /// Also sets how far the panel slides when it closes, so a taller sheet still leaves the screen
    /// without a second change.
    /// </summary>
    public const float SheetHeight = 1250;
    /// <summary>
    /// Left and right padding of the sheet: its rows are 80 narrower than the sheet itself.
    /// </summary>
    const float Side = 40;
    const float HeroBlockHeight = 260;
    const float CeilBlockHeight = 192;
    /// <summary>
    /// Used twice: as the size of the event button and as the width the hero's name gives up to it,
    /// so the two must stay equal.
    /// </summary>
    const float EventButtonSize = 88;
    /// <summary>
    /// Four of these in a row with gaps of 14 and side padding of 12 need 4 × 228 + 3 × 14 + 24 =
    /// 978 of width; a wider card or a fifth column has to be checked against the sheet's inner
    /// width.
    /// </summary>
    static readonly Vector2 SlotSize = new(228, 262);

    /// <summary>
    /// Creates the whole panel under the given parent and returns its view. The panel comes back
    /// inactive, so it has to be activated before anything shows.
    /// </summary>
    public static GateDetailUI Build(Transform parent)
    {
        var root = Kit.Node("GateUpgrade", parent);
        root.Stretch();

        var money = CurrencyLayout.Money(out _);
        money.SetParent(root);
        // Set takes the lower anchor, the upper anchor, the pivot, the offset and the size. With y
        // pointing up, the negative offset moves the money down from the top edge.
        money.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(Theme.Spacing.Medium, -Theme.Spacing.Large), new Vector2(300, 72));

        // No boost badge of its own: the ETC and double-income times left of the main page show above the sheet.
        var sheet = Kit.Node("Sheet", root);
        // The anchors span the full width at the bottom, so the width of 0 means "as wide as the
        // root", while the height is the fixed 1250.
        sheet.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, SheetHeight));
        // The sheet takes taps itself, so a tap between two controls ends here and does not reach
        // what lies behind the panel.
        Surface(sheet, KitArt.Panel);
        var column = sheet.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(Side, Side, 28, 36);
        column.Spacing = Theme.Spacing.Small;
        column.ChildForceExpandWidth = true;
        // Spare height is not shared out among the rows; it goes to the one row that asks for it
        // through FlexibleHeight, the page area.
        column.ChildForceExpandHeight = false;

        // The row builders make their nodes without a parent. The SetParent calls below therefore
        // decide the order from top to bottom.
        var cards = CardRow(out var cardUI);
        cards.SetParent(sheet);
        var header = Header(out var title, out var levelText);
        header.SetParent(sheet);
        var heroBlock = HeroBlock(out var hero);
        heroBlock.SetParent(sheet);
        var ceilBlock = CeilBlock(out var ceil);
        ceilBlock.SetParent(sheet);

        // The page area takes what the fixed rows leave. With the item block hidden that is 1250 -
        // 64 (padding) - 104 - 76 - 260 = 746 before the gaps; with it shown, 192 less, or 554.
        var pages = Kit.Node("Pages", sheet);
        var pageSize = pages.SceneObject.AddComponent<LayoutElement>();
        pageSize.FlexibleHeight = 1;
        pageSize.MinHeight = 380;

        // The title, the level badge and the cards sit outside the level page, but its view works
        // with them, so they are passed in here.
        var level = LevelPage(pages, title, levelText, cardUI, out var skinRedPoint);
        var heroPage = HeroPage(pages);
        var ceilPage = CeilPage(pages);
        var skinPage = SkinPage(pages);

        // The booth's event list lies over the whole sheet while it is open.
        var eventList = GateEventDetailsLayout.Build(sheet);
        // Without this the sheet's column would stack the list as one more row and squeeze the
        // page area.
        eventList.SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;

        var close = Kit.IconButton(Icons.Close, Tone.Danger, out var closeBtn, 96);
        close.SceneObject.Name = "GateClose";
        close.SetParent(sheet);
        // Parented after the blocks and the event list, so it is drawn over them. The positive y
        // offset lifts it past the sheet's top edge.
        Kit.Pin(close, new Vector2(1, 1), new Vector2(-30, 36), new Vector2(96));

        // The skin page's red point sits on the build button of the hero block.
        skinRedPoint.SetParent(hero.skinButton);
        Kit.Pin(skinRedPoint, Vector2.One, new Vector2(-10, -10), new Vector2(Theme.Size.RedPoint));

        // Added only now because changeCeilModule needs the item page, which is built after the
        // block.
        var ceilBlockUI = ceilBlock.Add(new GateCeilUI
        {
            changeBtn = ceil.change,
            ceilIconBtn = ceil.iconButton,
            ceilIconFrame = ceil.frame,
            ceilName = ceil.name,
            ceilNameBG = ceil.nameBG,
            ceilDesc = ceil.desc,
            ceilDesc2 = ceil.desc2,
            desc2icon = ceil.desc2icon,
            ceilBigIcon = ceil.icon,
            ceilVacant = ceil.vacant,
            iconRedPoint = ceil.redPoint,
            changeCeilModule = ceilPage,
        });
        // Starts hidden; the column then skips the block, and its height goes to the page area.
        ceilBlock.SceneObject.SetActive(false);

        // Sits on the root and joins the blocks and pages. It comes after them because its
        // initialiser needs the finished modules.
        var panel = root.Add(new GateDetailUI
        {
            uiName = UINameEnum.GateUpgrade,
            uiInfo = new UIInfo(UILayerEnum.FullScreen),
            upgradeModule = level,
            changeHeroModule = heroPage,
            changeCeilUI = ceilPage,
            upgradeSkinModule = skinPage,
            gateCeilModule = ceilBlockUI,
            gateEventDetailsUI = eventList,
            eventBtn = hero.events,
            heroName = hero.name,
            heroBG = hero.nameBG,
            heroDesc = hero.desc,
            assistDesc = hero.assist,
            assistDescTitle = hero.assistTitle,
            heroBigIcon = hero.icon,
            heroFrame = hero.frame,
            heroVacant = hero.vacant,
            level = hero.level,
            heroIconRedpoint = hero.redPoint,
            heroIconBtn = hero.iconButton,
            changeHeroBtn = hero.change,
            upgradeSkinBtn = hero.skin,
            clostBtn = closeBtn,
        });
        // These views point at each other, so whichever is created first cannot receive the other
        // in its initialiser. The links are closed here, and a new page that needs the panel must
        // be added to this list.
        cardUI.gateInfoUI = level;
        cardUI.gateDetailUI = panel;
        heroPage.gateDetailUI = panel;
        ceilPage.gateDetailUI = panel;
        ceilPage.gateCeilUI = ceilBlockUI;
        skinPage.gateDetailUI = panel;
        ceilBlockUI.gateDetailUI = panel;
        // The sheet slides down out of sight as it closes, and back up from there.
        root.Add(new UIActionByMove { moveDistance = -SheetHeight - 200, moveDuration = 0.25f, moveDirect = MoveDirectEnum.Vertical });
        // Done last, when the components and links are in place, so whoever activates the panel
        // finds it complete.
        root.SceneObject.SetActive(false);
        return panel;
    }

    // ---- the card row and the title -----------------------------------------------------------

    static RectTransform CardRow(out GateCardUI view)
    {
        var row = Kit.Row(Theme.Spacing.Tiny);
        row.SceneObject.Name = "GateCards";
        Height(row, 104);
        var group = row.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
        group.ChildForceExpandWidth = true;
        // Five parallel arrays: index i in each of them belongs to the same card, and GateCardUI
        // receives them as a set. They must be filled together and keep the same length.
        var buttons = new Button[GateCount];
        var faces = new Image[GateCount];
        var texts = new Text[GateCount];
        var locks = new SceneObject[GateCount];
        var points = new SceneObject[GateCount];
        // The index starts at 0 but names and labels start at 1: i = 0 gives GateCard1 and the
        // label for number 1, i = 5 gives GateCard6.
        for (var i = 0; i < GateCount; i++)
        {
            var card = Kit.Node($"GateCard{i + 1}", row);
            var size = card.SceneObject.AddComponent<LayoutElement>();
            // Equal preferred and flexible widths make the cards share the row evenly, whatever
            // its width.
            size.PreferredWidth = 150;
            size.PreferredHeight = 100;
            size.FlexibleWidth = 1;
            // The face takes taps, which the Button on the same node needs in order to be pressed;
            // it also becomes that button's target graphic below.
            faces[i] = Surface(card, KitArt.Tab(false));
            var label = Kit.Label(GatePictures.Number(i + 1) + "号", TextStyle.Heading, out texts[i]);
            label.SetParent(card);
            // The larger inset at the bottom, 18 against 10 at the top, lifts the text a little
            // above the middle of the card.
            label.Stretch(new Edges(8, 8, 10, 18));
            var lockIcon = Kit.Picture(Icons.Lock, 44);
            lockIcon.SetParent(card);
            Kit.Pin(lockIcon, new Vector2(0, 1), new Vector2(30, -26), new Vector2(44));
            locks[i] = lockIcon.SceneObject;
            points[i] = Kit.RedPoint(card).SceneObject;
            buttons[i] = card.SceneObject.AddComponent<Button>();
            buttons[i].TargetGraphic = faces[i];
        }
        // white and black are the theme's text colours, TextOnColor and Text, not pure white and
        // black.
        view = row.Add(new GateCardUI
        {
            gateCardBtns = buttons,
            gateCardFaces = faces,
            gateCardTexts = texts,
            locks = locks,
            redPoints = points,
            white = Theme.Palette.TextOnColor,
            black = Theme.Palette.Text,
        });
        return row;
    }

    /// <summary>
    /// Sets the length of the card arrays and the number of passes of the loop, so
    /// GatePictures.Number is asked for 1 to 6.
    /// </summary>
    const int GateCount = 6;

    /// <summary>
    /// Builds the row with the title and the level badge. It hands both texts out because the view
    /// that fills them, GateInfoUI, sits on the level page.
    /// </summary>
    static RectTransform Header(out I18TextProxy title, out Text level)
    {
        var titleRect = Kit.Label(GateScreenTexts.GateTitle, TextStyle.Title, out var titleText, TextAnchor.MiddleLeft);
        // With best fit on, the text could be drawn at another size to suit its box; turning it
        // off makes the font size on the next line hold.
        titleText.BestFit = false;
        titleText.FontSize = Theme.Type.Title;
        // Localise returns the proxy that views keep for a text. The level beside it stays a plain
        // Text.
        title = TextLabel.Localise(titleText);
        Width(titleRect, 340);
        var badge = Kit.Node("LevelBadge");
        Surface(badge, KitArt.Pill, takesTaps: false);
        Width(badge, 170);
        var levelRect = Kit.Label("Lv.0", TextStyle.NumberOnDark, out level);
        levelRect.SetParent(badge);
        levelRect.Stretch(new Edges(10, 10, 4, 6));
        var row = Kit.Row(Theme.Spacing.Medium, titleRect, badge);
        row.SceneObject.Name = "GateHeader";
        row.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        Height(row, 76);
        return row;
    }

    // ---- the hero block -----------------------------------------------------------------------

    sealed record HeroParts(I18TextProxy name, Image nameBG, I18TextProxy desc, I18TextProxy assist, SceneObject assistTitle,
        Image icon, Image frame, SceneObject vacant, Text level, SceneObject redPoint, Button iconButton, Button change, Button skin, RectTransform skinButton, Button events);

    /// <summary>
    /// Places the portrait on the left, the words in the middle and the two buttons on the right.
    /// The block itself has no layout group, so these three are positioned by fixed numbers that
    /// depend on one another.
    /// </summary>
    static RectTransform HeroBlock(out HeroParts parts)
    {
        var block = Kit.Node("HeroBlock");
        Surface(block, KitArt.Inset, takesTaps: false);
        Height(block, HeroBlockHeight);

        var portrait = Kit.Node("HeroIcon", block);
        portrait.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(190, 226));
        // The frame takes the taps for the portrait button; the pictures laid over it let them
        // through.
        var frame = Surface(portrait, KitArt.CardFrame(Theme.Palette.RarityBlue));
        // The bottom inset of 52 keeps the portrait clear of the level label, which runs from 10
        // to 54 above the lower edge. The portrait gets no sprite here, unlike the vacant picture
        // below.
        var icon = Picture(portrait, "Portrait", new Edges(18, 18, 16, 52));
        var vacant = Picture(portrait, "Vacant", new Edges(30, 30, 24, 60));
        vacant.Sprite = GatePictures.Vacant;
        var levelRect = Kit.Label("Lv.1", TextStyle.NumberOnDark, out var level);
        levelRect.SetParent(portrait);
        levelRect.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(-20, 44));
        var iconButton = portrait.SceneObject.AddComponent<Button>();
        iconButton.TargetGraphic = frame;
        var redPoint = Kit.RedPoint(portrait).SceneObject;

        // The portrait ends at 18 + 190 = 208 and the buttons take 232 + 16 = 248 on the right, so
        // 226 and 262 leave gaps of 18 and 14. In height, 260 - 18 - 14 = 228 is free, and the
        // four lines use 58 + 84 + 32 + 38 plus three gaps of 4, 224 in total. A taller line
        // therefore needs a taller block.
        var words = WordColumn(block, "HeroWords", new Edges(226, 262, 18, 14), 4);

        var plate = Kit.Node("NamePlate", words);
        var nameBG = Surface(plate, KitArt.Pill, takesTaps: false);
        Height(plate, 58);
        var nameRect = Kit.Label(GateDetailUI.VacantName, TextStyle.NumberOnDark, out var nameText);
        nameRect.SetParent(plate);
        // The name leaves the plate's right end to the event button that sits on it.
        nameRect.Stretch(new Edges(16, EventButtonSize, 4, 6));
        var name = TextLabel.Localise(nameText);

        var desc = Line(words, "HeroDesc", TextStyle.Body, 84);
        // The proxy is dropped because this wording is fixed. The node is passed on instead, so
        // the heading can be switched separately from the assist text.
        var assistTitle = Kit.Label("协助效果", TextStyle.Caption, out var assistTitleText, TextAnchor.MiddleLeft);
        assistTitleText.Color = Theme.Palette.Ad.Shade;
        TextLabel.Localise(assistTitleText);
        assistTitle.SetParent(words);
        Height(assistTitle, 32);
        var assist = Line(words, "AssistDesc", TextStyle.Caption, 38);

        var buttons = Kit.Node("HeroButtons", block);
        buttons.Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(232, 236));
        var stack = buttons.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = Theme.Spacing.Small - 4;
        stack.ChildAlignment = TextAnchor.MiddleCenter;
        var changeRect = Kit.Button("换人", Tone.Ad, out var change, GatePictures.Swap, 232);
        changeRect.SceneObject.Name = "GateChangeHeroButton";
        changeRect.SetParent(buttons);
        var skinRect = Kit.Button("建设", Tone.Neutral, out var skin, GatePictures.Build, 232);
        skinRect.SceneObject.Name = "GateSkinButton";
        skinRect.SetParent(buttons);

        var eventRect = Kit.IconButton(GoalsIcons.Notebook, Tone.Buy, out var events, EventButtonSize);
        eventRect.SceneObject.Name = "GateEventButton";
        eventRect.SetParent(block);
        // The right edge is 262 from the block's right, where the word column ends, so the button
        // covers the last 88 of the name plate. From the top it spans 4 to 92, close to centred on
        // the plate, which spans 18 to 76.
        eventRect.Set(Vector2.One, Vector2.One, Vector2.One, new Vector2(-262, -4), new Vector2(EventButtonSize));
        eventRect.SceneObject.SetActive(false);

        // The record is filled by position, and neighbours share a type: desc and assist, icon and
        // frame, and the three buttons iconButton, change and skin. Swapping two of them would
        // still compile and wire the wrong control.
        parts = new HeroParts(name, nameBG, desc, assist, assistTitle.SceneObject, icon, frame, vacant.SceneObject, level, redPoint, iconButton, change, skin, skinRect, events);
        return block;
    }

    // ---- the item block -----------------------------------------------------------------------

    sealed record CeilParts(Button change, Button iconButton, Image frame, I18TextProxy name, Image nameBG, I18TextProxy desc, I18TextProxy desc2,
        SceneObject desc2icon, Image icon, SceneObject vacant, SceneObject redPoint);

    /// <summary>
    /// Same plan as the hero block, only lower: picture, words, button. It is built even though
    /// Build hides it at first.
    /// </summary>
    static RectTransform CeilBlock(out CeilParts parts)
    {
        var block = Kit.Node("CeilBlock");
        Surface(block, KitArt.Inset, takesTaps: false);
        Height(block, CeilBlockHeight);

        var picture = Kit.Node("CeilIcon", block);
        picture.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(124, 124));
        var frame = Surface(picture, KitArt.CardFrame(Theme.Palette.RarityBlue));
        var icon = Picture(picture, "Picture", new Edges(16));
        var vacant = Picture(picture, "Vacant", new Edges(20));
        vacant.Sprite = GatePictures.Ceil("");
        // The lower alpha makes the placeholder fainter than a real item picture in the same
        // frame.
        vacant.Color = vacant.Color.WithAlpha(110);
        var iconButton = picture.SceneObject.AddComponent<Button>();
        iconButton.TargetGraphic = frame;
        var redPoint = Kit.RedPoint(picture).SceneObject;

        // The picture ends at 18 + 124 = 142 and the button takes 200 + 16 = 216 on the right,
        // leaving gaps of 18 and 10. In height, 192 - 10 - 8 = 174 is free and the lines use 46 +
        // 80 + 36 plus two gaps of 2, which is 166.
        var words = WordColumn(block, "CeilWords", new Edges(160, 226, 10, 8), 2);
        var plate = Kit.Node("NamePlate", words);
        var nameBG = Surface(plate, KitArt.Pill, takesTaps: false);
        Height(plate, 46);
        // Height has just added a LayoutElement to the plate, so this fetches that one and adds a
        // width to it.
        var plateWidth = plate.SceneObject.GetOrAddComponent<LayoutElement>();
        plateWidth.PreferredWidth = 300;
        var nameRect = Kit.Label(GateCeilUI.VacantName, TextStyle.NumberOnDark, out var nameText);
        nameRect.SetParent(plate);
        nameRect.Stretch(new Edges(14, 14, 3, 5));
        var name = TextLabel.Localise(nameText);
        var desc = Line(words, "CeilDesc", TextStyle.Caption, 80);
        // A plain node, not a layout row: the sparkle is 34 wide and the text starts at 42. Hiding
        // the sparkle therefore does not shift the text.
        var specialRow = Kit.Node("Special", words);
        Height(specialRow, 36);
        var sparkle = Kit.Node("Sparkle", specialRow);
        sparkle.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(34));
        var sparkleImage = sparkle.SceneObject.AddComponent<Image>();
        sparkleImage.Sprite = GatePictures.Sparkle;
        sparkleImage.RaycastTarget = false;
        var desc2Rect = Kit.Label(" ", TextStyle.Caption, out var desc2Text, TextAnchor.MiddleLeft);
        desc2Text.Color = Theme.Palette.GoldDeep;
        desc2Rect.SetParent(specialRow);
        desc2Rect.Stretch(new Edges(42, 0, 0, 0));
        var desc2 = TextLabel.Localise(desc2Text);

        var changeRect = Kit.Button("摆件", Tone.Ad, out var change, GatePictures.Swap, 200);
        changeRect.SceneObject.Name = "GateCeilChangeButton";
        changeRect.SetParent(block);
        changeRect.Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(200, Theme.Size.ButtonHeight));
        changeRect.SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;

        // Filled by position, and in another order than HeroParts: here change comes before
        // iconButton, and both are buttons.
        parts = new CeilParts(change, iconButton, frame, name, nameBG, desc, desc2, sparkle.SceneObject, icon, vacant.SceneObject, redPoint);
        return block;
    }

    // ---- the level page -----------------------------------------------------------------------

    static GateInfoUI LevelPage(RectTransform pages, I18TextProxy title, Text level, GateCardUI cards, out RectTransform skinRedPoint)
    {
        // The one page that is not switched off after it is built, so it is the page in view when
        // the panel first opens.
        var page = Page(pages, "LevelPage");
        // The rows take 150 + 60 + 130 + 48 = 388, plus 6 of padding and three gaps. This has to
        // fit the 554, less the sheet's gaps, that remain while the item block is shown.
        var column = page.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Theme.Spacing.Small;
        column.Padding = new Edges(0, 0, 6, 0);
        column.ChildForceExpandWidth = true;
        // A booth without its item stand has room to spare; the page sits in the middle of it.
        column.ChildAlignment = TextAnchor.MiddleCenter;

        var stats = Kit.Row(Theme.Spacing.Small,
            Stat("Times", GatePictures.Times, "收入倍率", out var times),
            Stat("ServeDuration", GatePictures.Clock, "服务时间", out var serve),
            Stat("EachCarIncome", GatePictures.CarToll, "每车收费", out var toll));
        stats.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildForceExpandWidth = true;
        stats.SetParent(page);
        Height(stats, 150);

        var progressRow = Kit.Node("SkinProgress", page);
        Height(progressRow, 60);
        var progressTitle = Kit.Label("下次建设", TextStyle.Caption, out var progressText, TextAnchor.MiddleLeft);
        TextLabel.Localise(progressText);
        progressTitle.SetParent(progressRow);
        progressTitle.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(150, 0));
        var bar = Kit.Bar(out var process, Tone.Neutral, 600);
        bar.SetParent(progressRow);
        // Starts 156 from the left, just past the 150 wide caption, and the width of -156 takes
        // the same amount off the row, so the bar ends at the row's right edge. In a row of 1000
        // it would be 844 wide.
        bar.Set(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(156, 0), new Vector2(-156, Theme.Size.BarHeight));

        var buy = Kit.Node("BuyRow", page);
        Height(buy, 130);
        var price = Kit.Amount(Icons.Coin, out var priceText);
        price.SetParent(buy);
        price.SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        // The price holds the left 440 and the upgrade button the right 500, so the row must be at
        // least 940 wide to keep them apart.
        price.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(440, 116));
        var upgrade = Kit.Button(GateInfoUI.UpgradeText, Tone.Buy, out var upgradeBtn, null, 500);
        upgrade.SceneObject.Name = "GateUpgradeButton";
        upgrade.SetParent(buy);
        upgrade.Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(500, Theme.Size.ButtonHeight));
        // Kit.Button hands out the Button but not its caption, so the text is looked up among the
        // children, hidden ones included. This relies on the caption being the first Text found
        // there.
        var label = upgrade.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        var btnText = TextLabel.Localise(label);
        var motion = upgrade.Add(new UpgradeBtn());

        var hint = Kit.Row(Theme.Spacing.Tiny, Kit.Picture(GatePictures.Hold, 48), Kit.Label("长按可连续升级", TextStyle.Caption, out var hintText));
        // The view gets this whole row as longpressText, so the picture and the words appear and
        // disappear together.
        hint.SceneObject.Name = "LongPressHint";
        TextLabel.Localise(hintText);
        hint.SetParent(page);
        Height(hint, 48);

        // Left without a parent: the caller must attach it, because the button it belongs on is
        // not known here.
        skinRedPoint = Kit.Node("SkinRedPoint");
        var dot = skinRedPoint.SceneObject.AddComponent<Image>();
        dot.Sprite = KitArt.RedPoint;
        dot.RaycastTarget = false;

        return page.Add(new GateInfoUI
        {
            title = title,
            level = level,
            times = times,
            serveDuration = serve,
            eachCarIncome = toll,
            upgradeNeedMoney = priceText,
            btnText = btnText,
            longpressText = hint.SceneObject,
            upgradeBtn = upgradeBtn,
            upgradeBtnMotion = motion,
            skinRedPoint = skinRedPoint.SceneObject,
            processValue = process,
            gateCardUI = cards,
        });
    }

    /// <summary>
    /// Makes one tile with an icon, a caption and a value, and hands out the value for the view to
    /// fill. The caption is fixed and only localised.
    /// </summary>
    static RectTransform Stat(string name, Sprite icon, string caption, out Text value)
    {
        var tile = Kit.Node(name);
        Surface(tile, KitArt.Row, takesTaps: false);
        var size = tile.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = 300;
        // The equal flexible widths let the three tiles share the row evenly when it is wider than
        // their preferred 300.
        size.FlexibleWidth = 1;
        size.PreferredHeight = 150;
        size.MinHeight = 150;
        var picture = Kit.Node("Icon", tile);
        picture.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(14, 4), new Vector2(84));
        var image = picture.SceneObject.AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var captionRect = Kit.Label(caption, TextStyle.Caption, out var captionText, TextAnchor.MiddleLeft);
        TextLabel.Localise(captionText);
        captionRect.SetParent(tile);
        // The text begins at 104, after the icon, which ends at 14 + 84 = 98. The width of -112
        // leaves 8 free on the right: a tile of 300 gives the caption 188.
        captionRect.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(104, -18), new Vector2(-112, 40));
        var valueRect = Kit.Label("0", TextStyle.Heading, out value, TextAnchor.MiddleLeft);
        // A long number shrinks to fit the tile first; if it is still too wide it runs on in one
        // line instead of wrapping out of sight.
        value.BestFit = true;
        value.HorizontalOverflow = HorizontalWrapMode.Overflow;
        valueRect.SetParent(tile);
        valueRect.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(104, 26), new Vector2(-112, 62));
        return tile;
    }

    // ---- the choosers -------------------------------------------------------------------------

    static ChangeHeroUI HeroPage(RectTransform pages)
    {
        var page = Page(pages, "HeroPage");
        var (content, _) = Grid(page);
        // The tips cover the same area as the grid and start hidden.
        var empty = EmptyTips(page, "还没有可以上岗的收费员", "去招募", out var shop);
        // EmptyTips returns the button's rectangle, so it can be named here, and the Button
        // component is fetched from it below. That works as long as Kit.Button puts the component
        // on the node it returns.
        shop.SceneObject.Name = "GateHeroShopButton";
        var (cancel, confirm) = ChooserButtons(page, "GateHero");
        page.SceneObject.SetActive(false);
        // slotTemplate is the method HeroSlot itself, not a finished card: calling it with a
        // parent builds one new card under that parent.
        return page.Add(new ChangeHeroUI
        {
            content = content,
            slotTemplate = HeroSlot,
            confirmBtn = confirm,
            cancelBtn = cancel,
            emptyTips = empty,
            firstHeroTipsBtn = shop.SceneObject.GetComponent<Button>()!,
        });
    }

    /// <summary>
    /// Built like the hero page, with CeilSlot as its card factory. The view also receives the page
    /// as motionRoot.
    /// </summary>
    static ChangeCeilUI CeilPage(RectTransform pages)
    {
        var page = Page(pages, "CeilPage");
        var (content, _) = Grid(page);
        var empty = EmptyTips(page, "还没有合成好的摆件", "去收藏", out var bag);
        bag.SceneObject.Name = "GateCeilBagButton";
        var (cancel, confirm) = ChooserButtons(page, "GateCeil");
        page.SceneObject.SetActive(false);
        return page.Add(new ChangeCeilUI
        {
            content = content,
            slotTemplate = CeilSlot,
            confirmBtn = confirm,
            cancelBtn = cancel,
            goToBagBtn = bag.SceneObject.GetComponent<Button>()!,
            emptyTips = empty,
            motionRoot = page,
        });
    }

    /// <summary>
    /// Builds the scrolling card area that both choosers use. The cards go under the returned
    /// content; both callers ignore the scroll part.
    /// </summary>
    static (RectTransform content, ScrollRect scroll) Grid(RectTransform page)
    {
        var view = Kit.Node("CardView", page);
        // Leaves a strip at the bottom for the row that ChooserButtons puts there, plus one small
        // gap. EmptyTips uses the same edges, so the two must change together.
        view.Stretch(new Edges(0, 0, 0, Theme.Size.ButtonHeight + Theme.Spacing.Small));
        // Takes taps so that a drag starting between two cards still reaches the scroll area.
        Surface(view, KitArt.Inset, takesTaps: true);
        view.SceneObject.AddComponent<RectMask>().CornerRadius = Theme.Radius.Medium;
        var content = Kit.Node("Cards", view);
        // Hangs from the top with a height of 0; the fitter below supplies the real height, and
        // the list grows downwards.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = SlotSize;
        grid.Spacing = new Vector2(14, 14);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Edges(12, 12, 14, 14);
        // Makes the content as tall as its rows. Nine cards fill three rows of four columns: 3 ×
        // 262 + 2 × 14 + 28 of padding = 842. Without the fitter the height would stay 0 and the
        // scroll area would have no range.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = false });
        return (content, scroll);
    }

    /// <summary>
    /// Builds the message shown in place of the cards, with a button that leads on. It is returned
    /// hidden, and the caller names the button and takes its component.
    /// </summary>
    static SceneObject EmptyTips(RectTransform page, string text, string action, out RectTransform button)
    {
        var tips = Kit.Node("EmptyTips", page);
        tips.Stretch(new Edges(0, 0, 0, Theme.Size.ButtonHeight + Theme.Spacing.Small));
        var column = tips.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Theme.Spacing.Medium;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        // Stops the column from stretching its children, so the button keeps its 320 instead of
        // filling the page.
        column.ChildForceExpandWidth = false;
        var picture = Kit.Picture(GatePictures.Vacant, 120);
        picture.SetParent(tips);
        var label = Kit.Label(text, TextStyle.Body, out var labelText);
        TextLabel.Localise(labelText);
        label.SetParent(tips);
        Height(label, 48);
        Width(label, 800);
        button = Kit.Button(action, Tone.Buy, out _, null, 320);
        button.SetParent(tips);
        tips.SceneObject.SetActive(false);
        return tips.SceneObject;
    }

    /// <summary>
    /// Adds the cancel and confirm row at the bottom of a chooser. The prefix keeps the names apart
    /// between the two pages: GateHeroCancel on one, GateCeilCancel on the other.
    /// </summary>
    static (Button cancel, Button confirm) ChooserButtons(RectTransform page, string prefix)
    {
        var cancel = Kit.Button("取消", Tone.Neutral, out var cancelBtn, null, 340);
        cancel.SceneObject.Name = prefix + "Cancel";
        var confirm = Kit.Button("确定", Tone.Buy, out var confirmBtn, Icons.Check, 400);
        confirm.SceneObject.Name = prefix + "Confirm";
        var row = Kit.Row(Theme.Spacing.Large, cancel, confirm);
        row.SetParent(page);
        // As high as the strip that Grid and EmptyTips leave free, so the row does not cover the
        // cards.
        row.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, Theme.Size.ButtonHeight));
        return (cancelBtn, confirmBtn);
    }

    /// <summary>
    /// Card factory for the hero chooser. Slot builds the picture and this method gives its parts
    /// to a HeroItemUI; CeilSlot does the same with a CeilItemUI, so a change in Slot alters both
    /// choosers.
    /// </summary>
    static HeroItemUI HeroSlot(RectTransform parent)
    {
        var slot = Slot(parent, out var parts);
        return slot.Add(new HeroItemUI
        {
            icon = parts.icon,
            border = parts.border,
            chooseBorder = parts.choose,
            button = parts.button,
            gateInfo = parts.gateInfo,
            gateInfoStrip = parts.strip,
            levelText = parts.level,
            workingSign = parts.sign,
            signNumber = parts.signNumber,
        });
    }

    static CeilItemUI CeilSlot(RectTransform parent)
    {
        var slot = Slot(parent, out var parts);
        return slot.Add(new CeilItemUI
        {
            icon = parts.icon,
            border = parts.border,
            chooseBorder = parts.choose,
            button = parts.button,
            gateInfo = parts.gateInfo,
            gateInfoStrip = parts.strip,
            levelText = parts.level,
            workingSign = parts.sign,
            signNumber = parts.signNumber,
        });
    }

    /// <summary>
    /// Carries the parts from Slot to the two factories. icon and border have the same type and
    /// stand side by side, as do sign's neighbours in meaning, so keep the order in step with the
    /// constructor call.
    /// </summary>
    sealed record SlotParts(Image icon, Image border, SceneObject choose, Button button, I18TextProxy gateInfo, SceneObject strip, Text level, SceneObject sign, Text signNumber);

    /// <summary>A chooser card: picture in the rarity frame, level along the bottom, where it works on a strip, the booth number on a badge and a tick when chosen.</summary>
    static RectTransform Slot(RectTransform parent, out SlotParts parts)
    {
        var slot = Kit.Node("Slot", parent);
        var border = Surface(slot, KitArt.CardFrame(Theme.Palette.RarityBlue));
        var icon = Picture(slot, "Picture", new Edges(22, 22, 18, 64));
        var levelRect = Kit.Label("Lv.1", TextStyle.NumberOnDark, out var level);
        levelRect.SetParent(slot);
        levelRect.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(-24, 44));

        var strip = Kit.Node("GateInfo", slot);
        // Runs from 62 to 102 above the bottom edge, just over the level label, which ends at 56.
        // It lies across the lower part of the picture and is made after it so that it is drawn on
        // top.
        strip.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 62), new Vector2(-20, 40));
        var stripFace = Surface(strip, KitArt.Pill, takesTaps: false);
        // Slightly see-through, so the part of the picture behind the strip still shows.
        stripFace.Color = stripFace.Color.WithAlpha(210);
        var infoRect = Kit.Label("", TextStyle.NumberOnDark, out var infoText);
        infoRect.SetParent(strip);
        infoRect.Stretch(new Edges(6, 6, 2, 4));
        infoText.FontSize = Theme.Type.Caption;
        // Set together with FontSize because best fit, when it is on, may enlarge text up to
        // MaxSize; one without the other would not hold the caption size.
        infoText.MaxSize = Theme.Type.Caption;
        var gateInfo = TextLabel.Localise(infoText);

        var sign = Kit.Node("WorkingSign", slot);
        Kit.Pin(sign, new Vector2(0, 1), new Vector2(20, -20), new Vector2(56));
        // Surface sets the sliced type, which keeps a sprite's borders at a fixed size. The round
        // face has to scale as a whole, so the type is changed back to Simple; the tick below
        // needs the same.
        Surface(sign, KitArt.RoundFace(Theme.Palette.Ad, false), takesTaps: false).Type = ImageType.Simple;
        var numberRect = Kit.Label("1", TextStyle.NumberOnDark, out var number);
        numberRect.SetParent(sign);
        numberRect.Stretch(new Edges(4, 4, 2, 8));

        var choose = Kit.Node("Chosen", slot);
        // A negative inset makes the ring reach 6 beyond the card on each side. This stays within
        // the 14 between cards and the grid's padding of at least 12, so the mask does not cut it.
        choose.Stretch(new Edges(-6));
        Surface(choose, GatePictures.ChosenRing, takesTaps: false);
        var tick = Kit.Node("Tick", choose);
        Kit.Pin(tick, Vector2.One, new Vector2(-22, -22), new Vector2(60));
        Surface(tick, KitArt.RoundFace(Theme.Palette.Buy, false), takesTaps: false).Type = ImageType.Simple;
        var tickIcon = Picture(tick, "Icon", new Edges(12));
        tickIcon.Sprite = Icons.Check;
        choose.SceneObject.SetActive(false);

        // The button sits on the slot and uses the border as its graphic. The border takes taps,
        // while the layers above it are set to let them through, so the whole card can be pressed.
        var button = slot.SceneObject.AddComponent<Button>();
        button.TargetGraphic = border;
        parts = new SlotParts(icon, border, choose.SceneObject, button, gateInfo, strip.SceneObject, level, sign.SceneObject, number);
        return slot;
    }

    // ---- the skin page ------------------------------------------------------------------------

    static UpgradeSkinUI SkinPage(RectTransform pages)
    {
        var page = Page(pages, "SkinPage");

        var show = Kit.Node("NextSkin", page);
        // Leaves the bottom free for the price and the buttons, which are placed in their own node
        // below.
        show.Stretch(new Edges(0, 0, 0, Theme.Size.ButtonHeight + Theme.Spacing.Medium));
        Surface(show, KitArt.Inset, takesTaps: false);
        var pictureBox = Kit.Node("SkinPicture", show);
        pictureBox.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(240, 240));
        Surface(pictureBox, KitArt.Row, takesTaps: false);
        var icon = Picture(pictureBox, "Picture", new Edges(14));

        // Starts at 290, past the picture that ends at 24 + 240 = 264. The lines need 60 + 56 + 36
        // + 70 = 222, plus 44 of edges and three gaps.
        var words = WordColumn(show, "SkinWords", new Edges(290, 24, 24, 20), Theme.Spacing.Tiny);
        var nameRect = Kit.Label("", TextStyle.Heading, out var nameText, TextAnchor.MiddleLeft);
        nameRect.SetParent(words);
        Height(nameRect, 60);
        var name = TextLabel.Localise(nameText);

        var needRow = Kit.Row(Theme.Spacing.Small, Kit.Label("需要收费岗", TextStyle.Body, out var needText), Kit.Label("Lv.0", TextStyle.Heading, out var level, TextAnchor.MiddleLeft));
        TextLabel.Localise(needText);
        needRow.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        needRow.SetParent(words);
        Height(needRow, 56);

        var incomeTitle = Kit.Label("每车收费", TextStyle.Caption, out var incomeTitleText, TextAnchor.MiddleLeft);
        TextLabel.Localise(incomeTitleText);
        incomeTitle.SetParent(words);
        Height(incomeTitle, 36);
        var before = Kit.Label("0", TextStyle.Heading, out var incomeBefore);
        var arrow = Kit.Picture(Icons.Arrow, 56);
        var after = Kit.Label("0", TextStyle.Heading, out var incomeAfter);
        incomeAfter.Color = Theme.Palette.Buy.Shade;
        // Reads from left to right as the change in toll per car: the value before, the arrow and
        // the value after, whose colour sets it apart.
        var incomeRow = Kit.Row(Theme.Spacing.Small, Kit.Picture(GatePictures.CarToll, 64), before, arrow, after);
        incomeRow.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        incomeRow.SetParent(words);
        Height(incomeRow, 70);

        var bottom = Kit.Node("SkinButtons", page);
        bottom.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, Theme.Size.ButtonHeight));
        var price = Kit.Amount(Icons.Coin, out var priceText);
        price.SetParent(bottom);
        price.SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        price.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(340, 116));
        // UpgradeSkinUI takes its price as a proxy, so the text is wrapped here; GateInfoUI on the
        // level page takes the plain Text.
        var needMoney = TextLabel.Localise(priceText);
        var close = Kit.Button("返回", Tone.Neutral, out var closeBtn, null, 250);
        close.SceneObject.Name = "SkinClose";
        close.SetParent(bottom);
        // The confirm button takes the right 310, so an offset of -330 leaves 20 between the two.
        // With the price's 340 on the left the row needs at least 330 + 250 + 340 = 920.
        close.Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-330, 0), new Vector2(250, Theme.Size.ButtonHeight));
        var confirm = Kit.Button("建设", Tone.Buy, out var confirmBtn, GatePictures.Build, 310);
        confirm.SceneObject.Name = "SkinConfirm";
        confirm.SetParent(bottom);
        confirm.Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(310, Theme.Size.ButtonHeight));

        page.SceneObject.SetActive(false);
        return page.Add(new UpgradeSkinUI
        {
            level = level,
            _name = name,
            incomeBefore = incomeBefore,
            incomeAfter = incomeAfter,
            needMoney = needMoney,
            icon = icon,
            confirmBtn = confirmBtn,
            closeBtn = closeBtn,
        });
    }

    // ---- helpers ------------------------------------------------------------------------------

    static RectTransform Page(RectTransform pages, string name)
    {
        // Pages are stretched over the same area and overlap completely. Which one is seen depends
        // on their active state, so two active pages would be drawn over each other.
        var page = Kit.Node(name, pages);
        page.Stretch();
        return page;
    }

    /// <summary>
    /// Adds the background image of a node and returns it, so that it can serve as a button's
    /// graphic. Pass false for takesTaps on decoration: an image that takes taps can keep them from
    /// the control behind it.
    /// </summary>
    static Image Surface(RectTransform rt, Sprite sprite, bool takesTaps = true)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = takesTaps;
        return image;
    }

    /// <summary>
    /// Adds an inner picture that keeps its proportions within the inset and ignores taps. The
    /// sprite is left unset for the caller or the view to fill.
    /// </summary>
    static Image Picture(RectTransform parent, string name, Edges inset)
    {
        var rt = Kit.Node(name, parent);
        rt.Stretch(inset);
        var image = rt.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Adds an empty text line of fixed height that wraps, and returns its proxy for the view. Text
    /// that needs more room does not push the lines below it down, because the height is set here.
    /// </summary>
    static I18TextProxy Line(RectTransform parent, string name, TextStyle style, float height)
    {
        var rt = Kit.Label("", style, out var text, TextAnchor.UpperLeft);
        rt.SceneObject.Name = name;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        rt.SetParent(parent);
        Height(rt, height);
        return TextLabel.Localise(text);
    }

    /// <summary>A column of lines, top left, filling the width of the block it stretches over.</summary>
    static RectTransform WordColumn(RectTransform parent, string name, Edges edges, float spacing)
    {
        var words = Kit.Node(name, parent);
        words.Stretch(edges);
        var column = words.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildForceExpandWidth = true;
        column.ChildAlignment = TextAnchor.UpperLeft;
        return words;
    }

    /// <summary>
    /// Fixes a node's height inside a layout group. Minimum and preferred are set to the same value
    /// so the group does not shrink it when space is short. GetOrAdd lets Height and Width be used
    /// on one node, in either order, with a single LayoutElement.
    /// </summary>
    static void Height(RectTransform rt, float height)
    {
        var e = rt.SceneObject.GetOrAddComponent<LayoutElement>();
        e.PreferredHeight = height;
        e.MinHeight = height;
    }

    /// <summary>
    /// The counterpart for the width. A group that forces its children to expand can still make the
    /// node wider than this.
    /// </summary>
    static void Width(RectTransform rt, float width)
    {
        var e = rt.SceneObject.GetOrAddComponent<LayoutElement>();
        e.PreferredWidth = width;
        e.MinWidth = width;
    }
}
