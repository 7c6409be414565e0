/*
 * Builds the company panel's node tree in code and hands its parts to the components that run it.
 * Build makes the sky, the scrolling building, the parking places for pooled figures, the top bar
 * and then the three overlay views, and wires them into one CompanyUI. RoomView, Slot, Seat and
 * Candidate are passed on as factories instead, so each call to one yields a fresh floor, slot,
 * seat or candidate under the parent given. Nodes made later come later among their siblings, so
 * creation order decides what lies on top. The panel and its overlays are handed over inactive.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Company;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using static Tarnwick.Game.Staff.Screens.StaffLayoutParts;

namespace Tarnwick.Game.Staff.Company.Screens;

/// <summary>
/// The company panel: the sky, the building's roof, its floors stacked from the ground up with the
/// lobby at the bottom, the three totals on top, and the chooser, upgrade and event views over it.
/// </summary>
public static class CompanyLayout
{
    /// <summary>
    /// Serves both as the bar's height and as the top inset of the scroll view, so the building
    /// starts exactly where the bar ends; change it here and both follow.
    /// </summary>
    const float TopBar = 250;
    /// <summary>
    /// Also sets the strip's height in RoomView: 72 plus 8 padding above and below gives 88. The
    /// strip is 480 wide, so with 8 padding and 8 spacing five slots take 5 * 72 + 4 * 8 = 392 of
    /// the 464 left, and a sixth would need 472.
    /// </summary>
    static readonly Vector2 SlotSize = new(72, 72);

    /// <summary>
    /// Sets up the static frame once. The floors are not made here: CompanyUI receives the RoomView
    /// factory together with the grid that is to hold them.
    /// </summary>
    public static CompanyUI Build(Transform parent)
    {
        var root = Kit.Node("Company", parent);
        root.Stretch();
        var sky = root.SceneObject.AddComponent<Image>();
        sky.Sprite = RoomArt.Sky(true);
        // The component gets the same Image that was just given the day sprite, so a change of
        // sprite shows on the existing sky and needs no second node.
        root.SceneObject.AddComponent(new CompanyAlternatesDayNight { daySprite = RoomArt.Sky(true), nightSprite = RoomArt.Sky(false), curImage = sky });

        // The building, in a scroll view under the top bar.
        var view = Kit.Node("Building", root);
        // The edges read left, right, top, bottom, here and in the paddings below.
        view.Stretch(new Edges(0, 0, TopBar, 0));
        // A fully clear image gives the view a face for the pointer without painting over the sky.
        // The pictures that are mere decoration switch RaycastTarget off; this one must not, or
        // drags that start beside the floors would find nothing to hit.
        var viewFace = view.SceneObject.AddComponent<Image>();
        viewFace.Color = Theme.Palette.Clear;
        view.SceneObject.AddComponent<RectMask>();
        var content = Kit.Node("Content", view);
        // Anchored along the top edge with its pivot there, so the content takes the view's width
        // and grows downwards. Its height starts at 0 and comes from the size fitter below, which
        // follows the column's preferred height as floors are added.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.UpperCenter;
        // Expansion is off both ways, so roof, floors and lobby keep their own sizes instead of
        // sharing out spare room. The column places children in creation order, which is why the
        // roof must be made first and the lobby last.
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        column.Padding = new Edges(0, 0, 30, 0);
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = false });

        var roof = Fixed(content, "Roof", new Vector2(1040, 220));
        Picture(roof, "Roof", CompanyIcons.Roof, Centre, Vector2.Zero, new Vector2(1040, 220));
        Words(roof, "Sign", "快乐收费公司", TextStyle.Title, TextAnchor.MiddleCenter, TopCentre, new Vector2(0, -62), new Vector2(330, 64), localise: true);
        // The floors' own column inside the outer one. The bottom padding equals the spacing, so
        // the gap between the lowest floor and the lobby matches the 14 between two floors.
        var grid = Kit.Node("RoomGrid", content);
        var floors = grid.SceneObject.AddComponent<VerticalLayoutGroup>();
        floors.Spacing = 14;
        floors.ChildForceExpandWidth = false;
        floors.ChildForceExpandHeight = false;
        floors.ChildAlignment = TextAnchor.UpperCenter;
        floors.Padding = new Edges(0, 0, 0, 14);
        var gridFace = grid.SceneObject.AddComponent<Image>();
        gridFace.Sprite = StaffArtStrip();
        gridFace.Type = ImageType.Sliced;
        gridFace.Color = new SkiaSharp.SKColor(0xE8, 0xDC, 0xC8);
        // Keeps this backing out of pointer hits, so a drag on the gaps between floors falls
        // through to the view's own face.
        gridFace.RaycastTarget = false;
        // Holds the backing at the roof's width of 1040, whatever width the floors ask for. The
        // lobby is 1080 wide and so stands out 20 on each side.
        grid.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 1040;
        var lobby = Fixed(content, "Lobby", new Vector2(1080, 240));
        Picture(lobby, "Lobby", CompanyIcons.Lobby, Centre, Vector2.Zero, new Vector2(1080, 240));

        var pools = Kit.Node("Pools", root);
        // Only the shared holder is switched off. What is parked under the two pools is hidden by
        // its parent, and shows again once it is moved to an active parent, without its own active
        // flag being touched.
        pools.SceneObject.SetActive(false);
        var heroPool = Kit.Node("HeroPool", pools);
        var moodPool = Kit.Node("MoodPool", pools);

        // The top bar: title, the three totals and the close button.
        var bar = Kit.Node("TopBar", root);
        bar.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, TopBar));
        // The bar takes taps itself, so a touch on its empty parts does not reach whatever lies
        // behind it.
        Surface(bar, KitArt.Panel, takesTaps: true);
        var ribbon = Place(Kit.Node("Ribbon"), bar, TopCentre, new Vector2(0, -8), new Vector2(520, 110));
        Surface(ribbon, KitArt.Ribbon);
        Words(ribbon, "Title", "公司", TextStyle.Title, TextAnchor.MiddleCenter, Centre, new Vector2(0, 12), new Vector2(360, 64), localise: true);
        // The close button ends up as the panel's confirmBtn. Anchor and pivot are both the top
        // right corner, so negative offsets move it inwards.
        var closeRect = Kit.IconButton(Icons.Close, Tone.Danger, out var close);
        closeRect.SceneObject.Name = "CompanyClose";
        closeRect.SetParent(bar);
        closeRect.Set(Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -14), new Vector2(Theme.Size.CloseButton));
        // Pills of 300 at centres -330, 0 and 330 leave gaps of 30 and span -480 to 480. The
        // returned texts are what CompanyUI writes the totals into.
        var income = Total(bar, "IncomeAdd", Icons.Coin, -330);
        var serve = Total(bar, "GateServeTime", CompanyIcons.Clock, 0);
        var build = Total(bar, "CityBuildTime", CompanyIcons.Crane, 330);

        // Made after the building and the bar so that they cover both; moving these calls up would
        // put the views underneath.
        var setHero = SetHeroDetail(root);
        var upgrade = UpgradeDetail(root);
        var roomEvent = EventDetail(root);
        root.SceneObject.SetActive(false);

        // The three prefab entries are method references, so no floor, figure or bubble exists yet
        // when the panel is returned.
        return root.Add(new CompanyUI
        {
            uiName = UINameEnum.Company,
            uiInfo = new UIInfo(UILayerEnum.FullScreen),
            companyRoomPrefab = RoomView,
            heroEntityPrefab = CompanyTemplates.Figure,
            moodEntityPrefab = CompanyTemplates.Bubble,
            setHeroDetail = setHero,
            roomUpgradeDetail = upgrade,
            roomEventDetail = roomEvent,
            confirmBtn = close,
            roomGridTran = grid,
            heroPoolTran = heroPool,
            moodPoolTran = moodPool,
            roomScroll = scroll,
            cityBuildTime = build,
            gateServeTime = serve,
            incomeAdd = income,
        });
    }

    static Sprite StaffArtStrip() => Tarnwick.Game.Staff.Screens.StaffArt.Strip;

    /// <summary>
    /// Makes a child of unchanging size for the column. The size is written to the rectangle and
    /// also as minimum and preferred size, so it holds whether the layout group reads the rectangle
    /// or the layout element, and a tight column cannot squeeze it.
    /// </summary>
    static RectTransform Fixed(RectTransform parent, string name, Vector2 size)
    {
        var rt = Kit.Node(name, parent);
        rt.SizeDelta = size;
        var e = rt.SceneObject.AddComponent<LayoutElement>();
        e.PreferredWidth = e.MinWidth = size.X;
        e.PreferredHeight = e.MinHeight = size.Y;
        return rt;
    }

    /// <summary>
    /// Makes one pill of the top bar and returns its text; the pill itself is reachable afterwards
    /// only through the tree, under the given name.
    /// </summary>
    static Text Total(RectTransform bar, string name, Sprite icon, float x)
    {
        var pill = Kit.CurrencyPill(icon, out var text, "", 300);
        pill.SceneObject.Name = name;
        Place(pill, bar, BottomCentre, new Vector2(x, 30), new Vector2(300, 72));
        // Place attaches the pill to the bar; this call then pins both anchors and the pivot to
        // the bottom centre, so 30 is the distance between the bar's lower edge and the pill's
        // lower edge.
        pill.Set(BottomCentre, BottomCentre, BottomCentre, new Vector2(x, 30), new Vector2(300, 72));
        return text;
    }

    // ---- one floor -------------------------------------------------------------------------------

    static CompanyRoomUI RoomView(Transform parent)
    {
        // The size given here is only the starting one: CompanyRoomUI reads it in Awake as its
        // default and later changes the height to that of the loaded scene. It looks up the
        // LayoutElement on its own object to do so, so the element has to stay on this root node.
        var size = new Vector2(RoomDesign.Width, RoomDesign.Height);
        var rt = Kit.Node("CompanyRoom", parent);
        rt.SizeDelta = size;
        var element = rt.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = element.MinWidth = size.X;
        element.PreferredHeight = element.MinHeight = size.Y;
        var face = rt.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Inset;
        face.Type = ImageType.Sliced;
        face.RaycastTarget = false;
        // Clips the room's scene and its figures to the floor, so nothing spills onto the floors
        // above and below.
        rt.SceneObject.AddComponent<RectMask>();

        // Comes first among the floor's children, so the plate, the slots, the buttons and the
        // veil lie over the figures. The live scene is loaded into it later by CompanyRoomUI.
        var scene = Kit.Node("SceneLayer", rt);
        scene.Stretch();

        // The name plate and the buff line on the wall's top left.
        var plate = Kit.Node("NamePlate", rt);
        // The plate covers 16 to 346 from the left; the slot strip starts at 362, which leaves the
        // same 16 between them. Widening the plate means moving the strip.
        plate.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(16, -24), new Vector2(330, 112));
        Surface(plate, KitArt.Panel);
        var name = Words(plate, "RoomName", "", TextStyle.Heading, TextAnchor.MiddleCenter, TopCentre, new Vector2(0, -8), new Vector2(300, 54));
        var buffRect = Kit.Node("RoomBuff", plate);
        buffRect.Set(BottomCentre, BottomCentre, BottomCentre, new Vector2(0, 12), new Vector2(322, 42));
        Surface(buffRect, Tarnwick.Game.Staff.Screens.StaffArt.Strip).Color = Theme.Palette.TextOutline.WithAlpha(210);
        var buff = Words(buffRect, "Text", "", TextStyle.NumberOnDark, TextAnchor.MiddleCenter, Centre, Vector2.Zero, new Vector2(316, 40));
        // Size and upper size limit are set together so that they agree; the other captions below
        // do the same.
        buff.FontSize = buff.MaxSize = Theme.Type.Caption;

        // The hero slots along the ceiling; the strip is one button that opens the chooser.
        var strip = Kit.Node("HeroSlots", rt);
        strip.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(362, -30), new Vector2(480, SlotSize.Y + 16));
        // The strip's face has to take the taps for the whole row, because the images in the slots
        // switch theirs off. A touch on a hero's portrait therefore opens the chooser like a touch
        // on an empty slot.
        var stripFace = Surface(strip, Tarnwick.Game.Staff.Screens.StaffArt.Strip, takesTaps: true);
        stripFace.Color = Theme.Palette.Cream.WithAlpha(170);
        var stripRow = strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
        stripRow.Spacing = 8;
        stripRow.Padding = new Edges(8, 8, 8, 8);
        stripRow.ChildAlignment = TextAnchor.MiddleLeft;
        stripRow.ChildForceExpandWidth = false;
        var slots = strip.SceneObject.AddComponent<Button>();
        slots.TargetGraphic = stripFace;
        // Made before any slot exists. CompanyRoomUI adds the slots afterwards and then moves this
        // marker to the end, so it stays on top of them.
        var setRed = Kit.RedPoint(strip).SceneObject;

        var upgradeRect = Kit.IconButton(CompanyIcons.Upgrade, Tone.Buy, out var upgrade, 96);
        upgradeRect.SceneObject.Name = "RoomUpgrade";
        upgradeRect.SetParent(rt);
        upgradeRect.Set(Vector2.One, Vector2.One, Vector2.One, new Vector2(-16, -24), new Vector2(96));
        var upgradeRed = Kit.RedPoint(upgradeRect).SceneObject;
        var eventRect = Kit.IconButton(CompanyIcons.News, Tone.Ad, out var roomEvent, 96);
        eventRect.SceneObject.Name = "RoomEvent";
        eventRect.SetParent(rt);
        // The upgrade button reaches from 16 to 112 off the right edge; starting at 124 leaves a
        // gap of 12 between the two.
        eventRect.Set(Vector2.One, Vector2.One, Vector2.One, new Vector2(-124, -24), new Vector2(96));

        // The locked room: a veil with the price.
        var locked = Kit.Node("UnlockLayer", rt);
        // Fills the floor and is made last, so the veil covers the plate, slots and buttons of a
        // locked room. CompanyRoomUI switches the whole layer off once the room is unlocked.
        locked.Stretch();
        var veil = locked.SceneObject.AddComponent<Image>();
        veil.Color = Theme.Palette.Backdrop;
        Picture(locked, "Lock", Icons.Lock, Centre, new Vector2(0, 60), new Vector2(110, 110));
        var unlockRect = Kit.Button("解锁", Tone.Buy, out var unlock, Icons.Coin, 420);
        unlockRect.SceneObject.Name = "RoomUnlock";
        Place(unlockRect, locked, Centre, new Vector2(0, -90), new Vector2(420, Theme.Size.ButtonHeight));
        var unlockRed = Kit.RedPoint(unlockRect).SceneObject;
        // The price has no text of its own: it is written into the button's label, so the caption
        // passed to the button above is replaced at the first refresh.
        var cost = LabelOf(unlockRect);

        return rt.Add(new CompanyRoomUI
        {
            roomName = name,
            unlockBtn = unlock,
            unlockLayer = locked.SceneObject,
            upgradeBtn = upgrade,
            unlockCostText = cost,
            roomBuffText = buff,
            sceneLayerTran = scene,
            heroAddBtn = slots,
            slotTemplate = Slot,
            eventBtn = roomEvent,
            unlockRedPoint = unlockRed,
            upgradeRedPoint = upgradeRed,
            setHeroRedPoint = setRed,
            roomTemplates = CompanyTemplates.Room,
        });
    }

    /// <summary>One seat of the slot strip: the hero's portrait first, their rarity frame second.</summary>
    static RectTransform Slot(Transform strip)
    {
        // The order of children is a contract: CompanyRoomUI fetches the portrait as child 0 and
        // the frame as child 1. A node inserted before either would receive the wrong sprite or
        // colour.
        var rt = Kit.Node("Seat", strip);
        rt.SizeDelta = SlotSize;
        var e = rt.SceneObject.AddComponent<LayoutElement>();
        e.PreferredWidth = e.MinWidth = SlotSize.X;
        e.PreferredHeight = e.MinHeight = SlotSize.Y;
        var icon = Kit.Node("Icon", rt);
        icon.Stretch(new Edges(6));
        var iconImage = icon.SceneObject.AddComponent<Image>();
        iconImage.RaycastTarget = false;
        var frame = Kit.Node("Frame", rt);
        frame.Stretch();
        var frameImage = frame.SceneObject.AddComponent<Image>();
        frameImage.Sprite = Tarnwick.Game.Staff.Screens.StaffArt.Ring;
        frameImage.RaycastTarget = false;
        // Sits on the slot's own node, not on a child, so it stays visible when a refresh hides
        // portrait and frame. That is how an open slot without a hero shows its empty seat.
        var empty = rt.SceneObject.AddComponent<Image>();
        empty.Sprite = CompanyIcons.Seat;
        empty.RaycastTarget = false;
        return rt;
    }

    // ---- the chooser -------------------------------------------------------------------------------

    static CompanySetHeroDetailUI SetHeroDetail(RectTransform root)
    {
        // Builds the chooser: a full-size cover with a sheet on it, the seats of the room above
        // and the scrolling candidates below. From the sheet's top the seats take 100 to 300, the
        // hint 310 to 360, and the candidates start at 370.
        var cover = Kit.Node("SetHeroDetail", root);
        cover.Stretch();
        Backdrop(cover);
        var sheet = Kit.Node("Sheet", cover);
        sheet.Set(Centre, Centre, Centre, new Vector2(0, -20), new Vector2(1000, 1500));
        // The sheet takes taps, so a touch beside its buttons stops here and does not reach the
        // backdrop.
        Surface(sheet, KitArt.Panel, takesTaps: true);
        var ribbon = Place(Kit.Node("Ribbon"), sheet, TopCentre, new Vector2(0, 50), new Vector2(560, 120));
        Surface(ribbon, KitArt.Ribbon);
        Words(ribbon, "Title", "安排员工", TextStyle.Title, TextAnchor.MiddleCenter, Centre, new Vector2(0, 14), new Vector2(400, 70), localise: true);

        var seats = Kit.Node("SetHeroGrid", sheet);
        seats.Set(TopCentre, TopCentre, TopCentre, new Vector2(0, -100), new Vector2(920, 200));
        Surface(seats, KitArt.Inset);
        var seatRow = seats.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // In a row 920 wide, six seats of 140 with 12 between them take 900; a seventh would run
        // over the edge.
        seatRow.Spacing = 12;
        seatRow.ChildAlignment = TextAnchor.MiddleCenter;
        seatRow.ChildForceExpandWidth = false;

        Words(sheet, "Hint", "点选员工放入房间，兴趣相同的员工效果翻倍", TextStyle.Caption, TextAnchor.MiddleCenter, TopCentre, new Vector2(0, -310), new Vector2(900, 50), localise: true);

        var area = Kit.Node("Heroes", sheet);
        // The bottom inset of 190 keeps the list clear of the two buttons, which stand 50 above
        // the sheet's lower edge.
        area.Stretch(new Edges(40, 40, 370, 190));
        Surface(area, KitArt.Inset, takesTaps: true);
        area.SceneObject.AddComponent<RectMask>();
        var list = Kit.Node("HeroGrid", area);
        list.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var cells = list.SceneObject.AddComponent<GridLayoutGroup>();
        // Must match the size Candidate builds. The list is 1000 - 80 = 920 wide; four columns
        // take 4 * 196 + 3 * 20 + 40 = 884, and the centred alignment splits the remaining 36
        // between both sides. Larger cells need fewer columns.
        cells.CellSize = new Vector2(196, 250);
        cells.Spacing = new Vector2(20, 20);
        cells.Padding = new Edges(20, 20, 20, 20);
        cells.Constraint = GridConstraint.FixedColumnCount;
        cells.ConstraintCount = 4;
        cells.ChildAlignment = TextAnchor.UpperCenter;
        // The list's height follows its number of rows, which gives the scroll view its range.
        list.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = area.SceneObject.AddComponent(new ScrollRect { Content = list, Horizontal = false });

        var cancelRect = Kit.Button("取消", Tone.Neutral, out var cancel, null, 360);
        cancelRect.SceneObject.Name = "SetHeroCancel";
        Place(cancelRect, sheet, BottomCentre, new Vector2(-210, 50), new Vector2(360, Theme.Size.ButtonHeight));
        var confirmRect = Kit.Button("确定", Tone.Buy, out var confirm, null, 360);
        confirmRect.SceneObject.Name = "SetHeroConfirm";
        Place(confirmRect, sheet, BottomCentre, new Vector2(210, 50), new Vector2(360, Theme.Size.ButtonHeight));
        cover.SceneObject.SetActive(false);
        // The two pairs are easily swapped: Candidate belongs in heroGridTran, the scrolling list,
        // and Seat in setHeroGridTran, the row on top.
        return cover.Add(new CompanySetHeroDetailUI
        {
            heroItemPrefab = Candidate,
            setHeroItemPrefab = Seat,
            confirmBtn = confirm,
            cancelBtn = cancel,
            setHeroGridTran = seats,
            heroGridTran = list,
            heroScroll = scroll,
        });
    }

    /// <summary>
    /// One place of the room in the chooser's upper row. The frame is 140 high and the effect box
    /// 40 in a height of 176, so the box covers the lowest 4 of the frame.
    /// </summary>
    static CompanySetHeroItem Seat(Transform parent)
    {
        var rt = Kit.Node("SetHeroItem", parent);
        var e = rt.SceneObject.AddComponent<LayoutElement>();
        e.PreferredWidth = e.MinWidth = 140;
        e.PreferredHeight = e.MinHeight = 176;
        rt.SizeDelta = new Vector2(140, 176);
        var border = Picture(rt, "Border", Tarnwick.Game.Staff.Screens.StaffArt.Frame, TopCentre, Vector2.Zero, new Vector2(140, 140), sliced: true);
        // Lies beneath the portrait, which is made next and covers it when a hero is shown; the
        // portrait starts without a sprite.
        Picture(rt, "Empty", CompanyIcons.Seat, TopCentre, new Vector2(0, -20), new Vector2(100, 100));
        var icon = Picture(rt, "Icon", null, TopCentre, new Vector2(0, -10), new Vector2(120, 120));
        var effectBox = Place(Kit.Node("Effect"), rt, BottomCentre, Vector2.Zero, new Vector2(140, 40));
        Surface(effectBox, Tarnwick.Game.Staff.Screens.StaffArt.Strip).Color = Theme.Palette.TextOutline.WithAlpha(210);
        var effect = Words(effectBox, "Text", "", TextStyle.NumberOnDark, TextAnchor.MiddleCenter, Centre, Vector2.Zero, new Vector2(136, 40));
        effect.FontSize = effect.MaxSize = Theme.Type.Caption;
        var cancelRect = Place(Kit.Node("Cancel"), rt, Vector2.One, new Vector2(0, 0), new Vector2(56, 56));
        // The pivot is moved to 0.7 on both axes, so 30 percent of the cross, 16.8 of 56, sticks
        // out past the seat's top right corner. Place alone does not set this, hence the second
        // call.
        cancelRect.Set(Vector2.One, Vector2.One, new Vector2(0.7f, 0.7f), Vector2.Zero, new Vector2(56, 56));
        var crossImage = cancelRect.SceneObject.AddComponent<Image>();
        crossImage.Sprite = CompanyIcons.Cross;
        var cancel = cancelRect.SceneObject.AddComponent<Button>();
        cancel.TargetGraphic = crossImage;
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = border;
        return rt.Add(new CompanySetHeroItem
        {
            cancelBtn = cancel,
            icon = icon,
            border = border,
            cross = cancelRect.SceneObject,
            effectText = effect,
            effectBox = effectBox.SceneObject,
        });
    }

    /// <summary>
    /// One cell of the candidate list. The frame is the root's own image and doubles as the
    /// button's target, so the entire cell can be tapped; CompanyHeroItem colours it by rarity.
    /// </summary>
    static CompanyHeroItem Candidate(Transform parent)
    {
        var rt = Kit.Node("CompanyHeroItem", parent);
        rt.SizeDelta = new Vector2(196, 250);
        var border = rt.SceneObject.AddComponent<Image>();
        border.Sprite = Tarnwick.Game.Staff.Screens.StaffArt.Frame;
        border.Type = ImageType.Sliced;
        var icon = Picture(rt, "Icon", null, TopCentre, new Vector2(0, -14), new Vector2(160, 160));
        var effectBox = Place(Kit.Node("Effect"), rt, BottomCentre, new Vector2(0, 16), new Vector2(170, 44));
        Surface(effectBox, Tarnwick.Game.Staff.Screens.StaffArt.Strip).Color = Theme.Palette.TextOutline.WithAlpha(210);
        var effect = Words(effectBox, "Text", "", TextStyle.NumberOnDark, TextAnchor.MiddleCenter, Centre, Vector2.Zero, new Vector2(166, 44));
        effect.FontSize = effect.MaxSize = Theme.Type.Caption;
        var set = Picture(rt, "SetMark", CompanyIcons.Elsewhere, TopLeft, new Vector2(8, -8), new Vector2(48, 48));
        var hobby = Picture(rt, "HobbyMark", CompanyIcons.Heart, Vector2.One, new Vector2(-8, -8), new Vector2(48, 48));
        // The badge with the slot number lies across the portrait, so its face is kept out of
        // pointer hits and a tap on it still reaches the cell's button.
        var choose = Place(Kit.Node("Choose"), rt, Centre, new Vector2(0, 20), new Vector2(80, 80));
        var chooseFace = choose.SceneObject.AddComponent<Image>();
        chooseFace.Sprite = KitArt.Badge;
        chooseFace.RaycastTarget = false;
        // The 1 is never what the player relies on: CompanyHeroItem writes the number whenever it
        // shows the badge.
        var number = Words(choose, "Number", "1", TextStyle.NumberOnDark, TextAnchor.MiddleCenter, Centre, Vector2.Zero, new Vector2(70, 70));
        number.FontSize = number.MaxSize = Theme.Type.Label;
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = border;
        button.Visual = new ColorTintVisual { Target = border };
        return rt.Add(new CompanyHeroItem
        {
            icon = icon,
            border = border,
            choose = choose.SceneObject,
            setMark = set.SceneObject,
            hobbyMark = hobby.SceneObject,
            effectText = effect,
            numberText = number,
            chooseBtn = button,
        });
    }

    // ---- the small views -------------------------------------------------------------------------------

    static CompanyRoomUpgradeDetailUI UpgradeDetail(RectTransform root)
    {
        // Builds the upgrade card over a fainter backdrop than the standard one, so the room
        // behind stays visible. The card's pivot is the middle of its right edge, so wherever it
        // is positioned it extends 640 to the left of that point.
        var cover = Kit.Node("RoomUpgradeDetail", root);
        cover.Stretch();
        Backdrop(cover, Theme.Palette.Backdrop.WithAlpha(80));
        var content = Kit.Node("Content", cover);
        // Top to bottom without overlaps: title, part, two lines of description, price, buttons.
        content.Set(Centre, Centre, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(640, 620));
        Surface(content, KitArt.Panel, takesTaps: true);
        var title = Words(content, "Title", "", TextStyle.Heading, TextAnchor.MiddleCenter, TopCentre, new Vector2(0, -30), new Vector2(580, 60));
        // Starts empty; the picture depends on the part being bought and is looked up through
        // partPictures, the PartPicture method below.
        var part = Picture(content, "Part", null, TopCentre, new Vector2(0, -100), new Vector2(170, 170));
        var desc = Words(content, "Desc", "", TextStyle.Body, TextAnchor.MiddleCenter, TopCentre, new Vector2(0, -282), new Vector2(560, 100));
        desc.Color = Theme.Palette.TextSoft;
        var price = Kit.Amount(Icons.Coin, out var cost);
        Place(price, content, BottomCentre, new Vector2(0, 156), new Vector2(360, 90));
        var cancelRect = Kit.Button("取消", Tone.Neutral, out var cancel, null, 250);
        cancelRect.SceneObject.Name = "RoomUpgradeCancel";
        // Centres at -140 and 140 with a width of 250 leave 30 between the two buttons.
        Place(cancelRect, content, BottomCentre, new Vector2(-140, 30), new Vector2(250, Theme.Size.ButtonHeight));
        var confirmRect = Kit.Button("升级", Tone.Buy, out var confirm, null, 250);
        confirmRect.SceneObject.Name = "RoomUpgradeConfirm";
        Place(confirmRect, content, BottomCentre, new Vector2(140, 30), new Vector2(250, Theme.Size.ButtonHeight));
        cover.SceneObject.SetActive(false);
        return cover.Add(new CompanyRoomUpgradeDetailUI
        {
            contentTran = content,
            confirmBtn = confirm,
            cancelBtn = cancel,
            upgradeTitle = title,
            upgradeDesc = desc,
            upgradeCost = cost,
            partImg = part,
            partPictures = PartPicture,
        });
    }

    /// <summary>
    /// Turns a part's name into its drawing. An unknown name gives null instead of an exception, so
    /// the caller has to cope with no picture.
    /// </summary>
    static Sprite? PartPicture(string partImg) => RoomDesigns.TryGetPart(partImg, out var part) ? RoomArt.Part(part) : null;

    /// <summary>
    /// Builds the event card. Unlike the upgrade card its pivot is the centre, so
    /// CompanyRoomEventDetailUI.MoveTo puts the card's middle on the given point.
    /// </summary>
    static CompanyRoomEventDetailUI EventDetail(RectTransform root)
    {
        var cover = Kit.Node("RoomEventDetail", root);
        cover.Stretch();
        Backdrop(cover, Theme.Palette.Backdrop.WithAlpha(60));
        var content = Kit.Node("Content", cover);
        content.Set(Centre, Centre, Centre, Vector2.Zero, new Vector2(700, 240));
        Surface(content, KitArt.Panel, takesTaps: true);
        Picture(content, "News", CompanyIcons.News, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(96, 96));
        var desc = Words(content, "Desc", "", TextStyle.Body, TextAnchor.MiddleLeft, Centre, Vector2.Zero, Vector2.Zero);
        // The text was placed with no size because this call replaces it. The left inset of 160
        // clears the news icon, which ends at 40 + 96 = 136, and leaves 24 between them.
        desc.RectTransform.Stretch(new Edges(160, 40, 30, 30));
        cover.SceneObject.SetActive(false);
        return cover.Add(new CompanyRoomEventDetailUI { contentTran = content, eventDesc = desc });
    }
}
