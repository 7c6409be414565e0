/*
 * Builds the inner views of the map panel in code. Each public method lays out one view under the
 * given parent, switches it off and then adds the view's component, handing it the nodes, texts
 * and buttons it will drive. Repeated pieces such as reward rows, place cards, parked cars and
 * hero tiles are passed as methods taking a parent, so that the component can make them when it
 * needs them. Texts and pictures created empty are left for the components to fill. No game data
 * is read here; only looks and wiring are decided.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Art.Map;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;

namespace Tarnwick.Game.Map.Screens;

/// <summary>The views inside the map panel: the unlock card, the build-reward list and the service area with its hero chooser.</summary>
public static class MapViewsLayout
{
    // ---- unlock card --------------------------------------------------------------------------

    public static UnlockMapDetailUI Unlock(RectTransform parent)
    {
        // The component is added at the very end, because its initialiser needs all the parts
        // built before it.
        var card = Kit.Node("UnlockMapDetail", parent);
        Kit.Pin(card, new Vector2(0.5f, 0), new Vector2(0, 500), new Vector2(980, 820));
        // Taps are switched on for the card's surface but not for the ribbon, which is only
        // decoration.
        MapKit.Surface(card, KitArt.Panel, taps: true);
        var ribbon = Kit.Node("Ribbon", card);
        Kit.Pin(ribbon, new Vector2(0.5f, 1), new Vector2(0, 8), new Vector2(520, 110));
        MapKit.Surface(ribbon, KitArt.Ribbon);
        MapKit.Words(ribbon, "Title", "解锁新地区", TextStyle.Title, new Vector2(0.5f), new Vector2(0, 12), new Vector2(400, 76));

        // The lock and the check mark share one place and size, so the component has to show one
        // or the other; both at once would overlap.
        var lockImage = MapKit.Pic(card, "LockState", Icons.Lock, new Vector2(1, 1), new Vector2(-90, -20), new Vector2(96));
        var unlocked = MapKit.Pic(card, "UnlockState", Icons.Check, new Vector2(1, 1), new Vector2(-90, -20), new Vector2(96));
        var stamp = MapKit.Pic(card, "UnlockStamp", MapMarkerArt.Gift, new Vector2(0, 1), new Vector2(90, -20), new Vector2(96));

        // The two rows are 130 apart and 120 high, which leaves a gap of 10. A taller row needs a
        // larger step between them.
        var front = Condition(card, "FrontCondition", MapMarkerArt.Progress, -170);
        var stars = Condition(card, "StarCondition", Icons.Star, -300);

        MapKit.Words(card, "ItemsTitle", "新地区员工与道具", TextStyle.Heading, new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(800, 56));
        var items = Kit.Node("Items", card);
        Kit.Pin(items, new Vector2(0.5f, 1), new Vector2(0, -530), new Vector2(800, 200));
        // The group places the slots, so Item sets no position. Three slots of 170 take 510 of the
        // 800 available, leaving 290 for the two gaps and the margins.
        var row = items.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Theme.Spacing.Medium;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Without this the slots would be spread over the full width instead of standing together
        // in the middle.
        row.ChildForceExpandWidth = false;
        var slots = new List<UnlockItemUI>();
        // The number of slots is fixed at three whatever the region offers; the component receives
        // the list and fills it.
        for (var i = 0; i < 3; i++) slots.Add(Item(items));

        // Kit.Button returns the rectangle to lay out and gives the clickable button through the
        // out parameter; this one becomes closeBtn, the card having no separate close sign.
        var later = Kit.Button("稍后", Tone.Neutral, out var laterBtn, null, 320);
        var open = Kit.Button("解锁", Tone.Buy, out var unlock, Icons.Lock, 320);
        open.SceneObject.Name = "UnlockMapButton";
        var buttons = Kit.Row(Theme.Spacing.Large, later, open);
        buttons.SetParent(card);
        Kit.Pin(buttons, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(900, Theme.Size.ButtonHeight));
        // Starts hidden; the panel calls Show when it comes to a locked region.
        card.SceneObject.SetActive(false);
        return card.Add(new UnlockMapDetailUI
        {
            lockStateImage = lockImage.SceneObject,
            unlockStateImage = unlocked.SceneObject,
            unlockStampImage = stamp.SceneObject,
            frontMapCondition = front,
            startCondition = stars,
            unlockBtn = unlock,
            closeBtn = laterBtn,
            unlockItemList = slots,
        });
    }

    /// <summary>
    /// One requirement of the unlock card: icon, text and progress bar in a row. y is measured from
    /// the card's top edge, so lower rows have larger negative values.
    /// </summary>
    static UnlockConditionDetail Condition(RectTransform card, string name, Sprite icon, float y)
    {
        var rt = Kit.Node(name, card);
        Kit.Pin(rt, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(900, 120));
        MapKit.Surface(rt, KitArt.Row);
        MapKit.Pic(rt, "Icon", icon, new Vector2(0, 0.5f), new Vector2(70, 4), new Vector2(80));
        var text = MapKit.Words(rt, "Condition", "", TextStyle.Heading, new Vector2(0, 0.5f), new Vector2(340, 4), new Vector2(420, 60), TextAnchor.MiddleLeft);
        text.BestFit = true;
        // Overflow turns wrapping off, so a long condition stays on one line and best fit deals
        // with its size.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // The width of 300 appears both here and in the Pin call below; change the two together.
        var barRect = Kit.Bar(out var bar, Tone.Buy, 300);
        barRect.SetParent(rt);
        Kit.Pin(barRect, new Vector2(1, 0.5f), new Vector2(-180, 4), new Vector2(300, Theme.Size.BarHeight));
        // progressText is the bar's own label, so the numbers appear on the bar and need no node
        // of their own.
        return rt.Add(new UnlockConditionDetail { conditionText = text, progressBar = bar, progressText = bar.Label });
    }

    /// <summary>
    /// One slot of the unlock card. The frame serves as both the border picture and the button's
    /// target graphic, so the whole slot answers to a tap.
    /// </summary>
    static UnlockItemUI Item(RectTransform parent)
    {
        var rt = MapKit.Box("UnlockItem", 170, 200);
        rt.SetParent(parent);
        var frame = rt.SceneObject.AddComponent<Image>();
        frame.Type = ImageType.Sliced;
        // Only a starting look: the frame goes to the component as itemBorderImg, and the picture
        // and name are still empty.
        frame.Sprite = KitArt.CardFrame(Theme.Palette.RarityBlue);
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        var avatar = MapKit.Pic(rt, "Avatar", null, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(120));
        var name = MapKit.Words(rt, "Name", "", TextStyle.NumberOnDark, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(150, 44));
        name.FontSize = Theme.Type.Caption;
        // FontSize and MaxSize are kept equal here, as in RewardIcon and HeroTile; change them as
        // a pair.
        name.MaxSize = Theme.Type.Caption;
        return rt.Add(new UnlockItemUI { unlockBtn = button, itemBorderImg = frame, avatarIconImg = avatar, nameText = name });
    }

    // ---- build rewards ------------------------------------------------------------------------

    public static UnlockProgressDetailUI ProgressRewards(RectTransform parent, FlyEmitter coins, FlyEmitter diamonds)
    {
        // content is the node that receives the rows and scroll is the scroller around it; the
        // component needs both, one to fill and one to move.
        var list = MapKit.ScrollList("ProgressList", 1180, out var content, out var scroll);
        var dialog = Kit.Dialog("建设奖励", out var close, list);
        dialog.SceneObject.Name = "UnlockProgressDetail";
        close.SceneObject.Name = "ProgressRewardClose";
        dialog.SetParent(parent);
        // Added while the dialog is still active; the next line switches it off until it is shown.
        PanelMotion.AddDialogMotion(dialog);
        dialog.SceneObject.SetActive(false);
        // ProgressRow is passed as a method and not called here, so the list starts without rows.
        // The emitters are made by the caller and only handed on.
        return dialog.Add(new UnlockProgressDetailUI
        {
            progressItemPrefab = ProgressRow,
            closeBtn = close,
            itemGridTran = content,
            scrollRect = scroll,
            diamondSprite = Icons.Diamond,
            coinSprite = Icons.Coin,
            buildToolSprite = MapMarkerArt.BuildTool,
            diamondEmitter = diamonds,
            coinEmitter = coins,
        });
    }

    /// <summary>
    /// One build reward: progress needed and city points at the top, reward icons at the bottom
    /// left, the receive button at the bottom right. The list's layout decides where the row goes.
    /// </summary>
    static UnlockProgressItemUI ProgressRow(Transform parent)
    {
        var rt = MapKit.Box("ProgressRow", 780, 230);
        rt.SetParent(parent);
        MapKit.Surface(rt, KitArt.Row);
        var progress = MapKit.Words(rt, "Progress", "", TextStyle.Heading, new Vector2(0, 1), new Vector2(220, -46), new Vector2(380, 56), TextAnchor.MiddleLeft);
        MapKit.Pic(rt, "PointIcon", MapMarkerArt.CityPoint, new Vector2(1, 1), new Vector2(-200, -46), new Vector2(56));
        var points = MapKit.Words(rt, "Points", "", TextStyle.Heading, new Vector2(1, 1), new Vector2(-120, -46), new Vector2(80, 56), TextAnchor.MiddleLeft);

        // Left empty for the icons made by RewardIcon. Four icons of 110 take 440 of its 480, so
        // they fit only if their three gaps add up to no more than 40.
        var grid = Kit.Node("Rewards", rt);
        Kit.Pin(grid, new Vector2(0, 0), new Vector2(260, 76), new Vector2(480, 120));
        var row = grid.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Theme.Spacing.Small;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildForceExpandWidth = false;

        var button = Kit.Button("领取", Tone.Buy, out var receive, null, 220);
        button.SceneObject.Name = "ReceiveButton";
        button.SetParent(rt);
        Kit.Pin(button, new Vector2(1, 0), new Vector2(-136, 76), new Vector2(220, Theme.Size.ButtonHeight));
        // The button has no icon, so its text is the first child of Content. Giving it an icon
        // would move the text to child 1, as in PlaceCard.
        var label = button.Find("Content")!.GetChild(0).SceneObject.GetComponent<Text>()!;

        // Created last so that it lies over the rest of the row, the button included. The
        // component gets it as bgBlack to switch on and off.
        var veil = Kit.Node("Claimed", rt);
        veil.Stretch();
        var shade = MapKit.Surface(veil, KitArt.Row);
        // Alpha 120 of 255 is about 47%, so the row stays readable underneath.
        shade.Color = new SkiaSharp.SKColor(0x30, 0x20, 0x10, 120);
        return rt.Add(new UnlockProgressItemUI
        {
            rewardPrefab = RewardIcon,
            receiveBtn = receive,
            receiveText = label,
            progressText = progress,
            enableText = points,
            rewardGridTran = grid,
            bgBlack = veil.SceneObject,
        });
    }

    /// <summary>
    /// One reward in a row of the list. The border is made with taps on because it is the button's
    /// target; picture and count come from the component.
    /// </summary>
    static MapRewardItemUI RewardIcon(Transform parent)
    {
        var rt = MapKit.Box("Reward", 110, 110);
        rt.SetParent(parent);
        var border = MapKit.Surface(rt, KitArt.CardFrame(Theme.Palette.TabOn), taps: true);
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = border;
        // Raised by 8 from the middle to leave room for the count along the bottom edge.
        var icon = MapKit.Pic(rt, "Icon", null, new Vector2(0.5f), new Vector2(0, 8), new Vector2(80));
        var count = MapKit.Words(rt, "Count", "", TextStyle.NumberOnDark, new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(106, 36));
        count.FontSize = Theme.Type.Caption;
        count.MaxSize = Theme.Type.Caption;
        return rt.Add(new MapRewardItemUI { infoBtn = button, rewardIcon = icon, rewardBorder = border, rewardCount = count });
    }

    // ---- service area -------------------------------------------------------------------------

    public static MapServiceAreaDetailUI ServiceArea(RectTransform parent, CoinEmitter coins)
    {
        // The dialog is given this line, the list and the collect button in that order.
        var income = MapKit.Line("", TextStyle.Heading, out var incomeText, 780, 60, TextAnchor.MiddleCenter);
        var list = MapKit.ScrollList("ServiceList", 1100, out var content, out var scroll);
        var collect = Kit.Button("全部领取", Tone.Buy, out var collectAll, Icons.Coin, 420);
        collect.SceneObject.Name = "CollectAllButton";
        var dialog = Kit.Dialog("服务区", out var close, income, list, Kit.Row(collect));
        dialog.SceneObject.Name = "MapServiceAreaDetail";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // An inactive parent for cars not in use: whatever is placed under it is hidden without
        // being switched off itself.
        var pool = Kit.Node("ParkedCarPool", dialog);
        pool.SceneObject.SetActive(false);
        // A child of this dialog, so closing the service area hides the chooser too. HeroChooser
        // leaves it inactive, so opening the service area does not bring it up.
        var chooser = HeroChooser(dialog);
        dialog.SceneObject.SetActive(false);
        // Place cards and parked cars are made through the two methods passed here, so none exist
        // until the component calls them.
        return dialog.Add(new MapServiceAreaDetailUI
        {
            serviceItemPrefab = PlaceCard,
            serviceCarEntity = ParkedCar,
            setHeroDetail = chooser,
            serviceIncomeText = incomeText,
            closeBtn = close,
            receivedAllBtn = collectAll,
            scrollRect = scroll,
            itemGridTran = content,
            carPoolTran = pool,
            coinEmitter = coins,
        });
    }

    /// <summary>
    /// The card for one place of a service area: picture and stars, name, time and profit, the hero
    /// slot, the build controls and a strip of parked cars along the bottom.
    /// </summary>
    static MapServiceAreaItem PlaceCard(Transform parent)
    {
        var rt = MapKit.Box("Place", 780, 420);
        rt.SetParent(parent);
        MapKit.Surface(rt, KitArt.Row);
        var picture = MapKit.Pic(rt, "Picture", null, new Vector2(0, 1), new Vector2(150, -110), new Vector2(240, 180));
        var stars = Kit.Node("Stars", rt);
        Kit.Pin(stars, new Vector2(0, 1), new Vector2(150, -222), new Vector2(240, 44));
        var starRow = stars.SceneObject.AddComponent<HorizontalLayoutGroup>();
        starRow.Spacing = 4;
        starRow.ChildAlignment = TextAnchor.MiddleCenter;
        starRow.ChildForceExpandWidth = false;
        // Four stars are made for every place, and the component reaches them through
        // starLayerTran. They take 4 x 44 + 3 x 4 = 188 of the 240 available.
        for (var i = 0; i < 4; i++) Kit.Picture(Icons.Star, 44).SetParent(stars);
        var lockSign = MapKit.Pic(rt, "LockSign", Icons.Lock, new Vector2(0, 1), new Vector2(240, -40), new Vector2(56));

        var name = MapKit.Words(rt, "Name", "", TextStyle.Heading, new Vector2(0, 1), new Vector2(430, -40), new Vector2(260, 56), TextAnchor.MiddleLeft);
        var time = MapKit.Words(rt, "ServiceTime", "", TextStyle.Caption, new Vector2(0, 1), new Vector2(430, -96), new Vector2(260, 44), TextAnchor.MiddleLeft);
        var profit = MapKit.Words(rt, "Profit", "", TextStyle.Caption, new Vector2(0, 1), new Vector2(430, -140), new Vector2(260, 44), TextAnchor.MiddleLeft);

        var heroSlot = Kit.Node("HeroSlot", rt);
        Kit.Pin(heroSlot, new Vector2(1, 1), new Vector2(-96, -92), new Vector2(140, 150));
        var border = MapKit.Surface(heroSlot, KitArt.CardFrame(Theme.Palette.TabOn), taps: true);
        // The slot itself is the button, so a tap anywhere on its border or picture counts.
        var plus = heroSlot.SceneObject.AddComponent<Button>();
        plus.TargetGraphic = border;
        // The sign for an empty slot is not handed to the component. It stays where it is, and the
        // hero's picture, created after it, covers it.
        MapKit.Pic(heroSlot, "Empty", MapMarkerArt.NoHero, new Vector2(0.5f), new Vector2(0, 6), new Vector2(104));
        var hero = MapKit.Pic(heroSlot, "Hero", null, new Vector2(0.5f), new Vector2(0, 6), new Vector2(112));
        var heroName = MapKit.Words(rt, "HeroName", "", TextStyle.Caption, new Vector2(1, 1), new Vector2(-96, -194), new Vector2(170, 40));

        var build = Kit.Button("建造", Tone.Buy, out var buildBtn, Icons.Coin, 300);
        build.SceneObject.Name = "BuildPlaceButton";
        build.SetParent(rt);
        Kit.Pin(build, new Vector2(1, 1), new Vector2(-170, -266), new Vector2(300, Theme.Size.ButtonHeight));
        var content = build.Find("Content")!;
        // This button has an icon, which is child 0 of Content, so the text is child 1. Removing
        // the icon would break this lookup.
        var buildText = content.GetChild(1).SceneObject.GetComponent<Text>()!;
        var cost = MapKit.Words(rt, "Cost", "", TextStyle.Caption, new Vector2(1, 1), new Vector2(-170, -190), new Vector2(300, 40));
        cost.Alignment = TextAnchor.MiddleCenter;
        // Occupies the same spot as the build button, so only one of them should be visible. It is
        // handed over as unbuildBtn, although it is a text and not a button.
        var full = MapKit.Words(rt, "TopLevel", "已满级", TextStyle.Heading, new Vector2(1, 1), new Vector2(-170, -266), new Vector2(300, 60));

        var lane = Kit.Node("Parking", rt);
        Kit.Pin(lane, new Vector2(0, 0), new Vector2(390, 60), new Vector2(760, 70));
        var laneBack = MapKit.Surface(lane, KitArt.Inset);
        // Tints the inset surface grey to set the lane apart from the card.
        laneBack.Color = new SkiaSharp.SKColor(0x9A, 0x92, 0x86);
        var cars = Kit.Node("Cars", lane);
        // A node of no size, 40 in from the lane's left edge and halfway up. Cars placed under it
        // count their x from that point, whatever the lane's width.
        cars.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 0), Vector2.Zero);
        return rt.Add(new MapServiceAreaItem
        {
            areaLayout = picture,
            nameText = name,
            efficiencyText = time,
            profitText = profit,
            costText = cost,
            heroName = heroName,
            buildText = buildText,
            heroIcon = hero,
            heroBorder = border,
            starLayerTran = stars,
            carLayerTran = cars,
            plusBtn = plus,
            lockSign = lockSign.SceneObject,
            buildBtn = buildBtn,
            unbuildBtn = full.SceneObject,
        });
    }

    /// <summary>
    /// One car in a lane, with the button that collects its income. Anchors and pivot all sit at
    /// the middle of the left edge, so the car's x is its left end.
    /// </summary>
    static MapServiceCarEntity ParkedCar(Transform parent)
    {
        var rt = Kit.Node("ParkedCar", parent);
        rt.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(96, 64));
        var picture = Kit.Node("Picture", rt);
        picture.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(92, 56));
        var image = picture.SceneObject.AddComponent<Image>();
        // The picture takes no taps; only the coin button does.
        image.RaycastTarget = false;
        // Keeps car pictures of different shapes in proportion within 92 by 56.
        image.PreserveAspect = true;
        var coin = Kit.IconButton(Icons.Coin, Tone.Neutral, out var collect, 88);
        coin.SceneObject.Name = "CollectCarButton";
        // Hung on the picture and not on the car's root, so it follows the picture wherever that
        // is moved.
        coin.SetParent(picture);
        Kit.Pin(coin, new Vector2(0.5f, 1), new Vector2(0, 34), new Vector2(88));
        return rt.Add(new MapServiceCarEntity { carImage = image, carBtn = collect });
    }

    /// <summary>
    /// The dialog for choosing the hero of a place: the present choice with its effect on top, a
    /// grid of heroes below, then cancel and confirm.
    /// </summary>
    static MapServiceSetHeroDetailUI HeroChooser(RectTransform parent)
    {
        var top = Kit.Node("Chosen");
        // The header's children are pinned by hand, so the header states its own height of 170 for
        // the dialog to reserve.
        top.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 170;
        var frame = MapKit.Pic(top, "Frame", KitArt.CardFrame(Theme.Palette.TabOn), new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(140, 160));
        frame.Type = ImageType.Sliced;
        // The frame has to fill its 140 by 160 exactly; sliced drawing keeps the corners intact
        // while it stretches.
        frame.PreserveAspect = false;
        var icon = MapKit.Pic(top, "Hero", null, new Vector2(0, 0.5f), new Vector2(90, 4), new Vector2(112));
        var effect = MapKit.Words(top, "Effect", "", TextStyle.Heading, new Vector2(0, 0.5f), new Vector2(360, 0), new Vector2(280, 60), TextAnchor.MiddleLeft);
        var clear = Kit.Button("卸下", Tone.Danger, out var clearBtn, null, 200);
        clear.SetParent(top);
        Kit.Pin(clear, new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(200, Theme.Size.ButtonHeight));

        // The scroller is discarded, as the chooser's component is given only the content node.
        var list = MapKit.ScrollList("HeroList", 820, out var content, out _);
        var grid = content.SceneObject.GetComponent<VerticalLayoutGroup>()!;
        // ScrollList equips its content with a vertical layout. It has to go before the grid is
        // added, or two layout groups would both place the tiles.
        SceneObject.Destroy(grid);
        var cells = content.SceneObject.AddComponent<GridLayoutGroup>();
        cells.CellSize = new Vector2(180, 220);
        cells.Spacing = new Vector2(16, 16);
        cells.Constraint = GridConstraint.FixedColumnCount;
        // Four columns need 4 x 180 + 3 x 16 + 2 x 16 = 800 in width; wider cells or gaps mean
        // fewer columns or a wider list.
        cells.ConstraintCount = 4;
        cells.Padding = new Edges(16, 16, 16, 16);
        cells.ChildAlignment = TextAnchor.UpperCenter;

        var buttons = Kit.Row(Kit.Button("取消", Tone.Neutral, out var cancel, null, 300), Kit.Button("确定", Tone.Buy, out var confirm, Icons.Check, 300));
        var dialog = Kit.Dialog("选择员工", out var close, top, list, buttons);
        dialog.SceneObject.Name = "MapServiceSetHeroDetail";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // The component has no member for this button, so it is wired here. It is looked up at the
        // tap because it is added to the dialog only further down.
        close.OnClick.AddListener(() => dialog.SceneObject.GetComponent<MapServiceSetHeroDetailUI>()?.Hide(false));
        dialog.SceneObject.SetActive(false);
        // setHeroBtn receives the button that takes the hero off; picking a hero goes through the
        // tiles, and confirmBtn is separate from both.
        return dialog.Add(new MapServiceSetHeroDetailUI
        {
            heroItemPrefab = HeroTile,
            confirmBtn = confirm,
            cancelBtn = cancel,
            setHeroBtn = clearBtn,
            heroGridTran = content,
            heroIcon = icon,
            heroBorder = frame,
            heroEffectText = effect,
        });
    }

    static MapServiceHeroItem HeroTile(Transform parent)
    {
        // Given no size, because the grid sets each tile to 180 by 220.
        var rt = Kit.Node("HeroTile", parent);
        var border = MapKit.Surface(rt, KitArt.CardFrame(Theme.Palette.RarityBlue), taps: true);
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = border;
        var icon = MapKit.Pic(rt, "Icon", null, new Vector2(0.5f, 1), new Vector2(0, -78), new Vector2(130));
        var effect = MapKit.Words(rt, "Effect", "", TextStyle.NumberOnDark, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(170, 44));
        effect.FontSize = Theme.Type.Caption;
        effect.MaxSize = Theme.Type.Caption;
        // Covers the whole tile with a veil of alpha 130 of 255, about half opaque. The check mark
        // is created after it and so stays clear on top.
        var shelter = Kit.Node("Busy", rt);
        shelter.Stretch();
        var veil = MapKit.Surface(shelter, KitArt.Row);
        veil.Color = new SkiaSharp.SKColor(0x30, 0x20, 0x10, 130);
        var chosen = MapKit.Pic(rt, "Chosen", Icons.Check, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(60));
        // choose and shelter are handed over as scene objects, which the component can switch
        // independently of each other.
        return rt.Add(new MapServiceHeroItem { icon = icon, border = border, choose = chosen.SceneObject, shelter = shelter.SceneObject, effectText = effect, chooseBtn = button });
    }
}
