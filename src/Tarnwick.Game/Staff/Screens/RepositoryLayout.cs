/*
 * Builds the whole repository panel in code and returns its RepositoryUI, closed and with its
 * parts already linked. Build works from the inside out: the level table first, then the two
 * detail cards that open it, then the two grids that open the cards. Sibling order decides what
 * draws on top, so Build reorders the cards once the grids exist. Rows come from factory methods
 * that the recycling lists call when they need a cell. The model viewer films a separate stage
 * outside the panel and shows it through a render texture.
 */
using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using static Tarnwick.Game.Staff.Screens.StaffLayoutParts;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>
/// The repository panel: a tall cream sheet with the hero and ceil tabs, a scrolling grid of cards
/// four to a row, the detail card over the grid, the level table over the card, and the model
/// viewer with its turntable stage far below the station.
/// </summary>
public static class RepositoryLayout
{
    /// <summary>The object layer of the viewer's turntable, drawn only by the viewer's camera.</summary>
    public const int ModelLayer = 21;
    /// <summary>Where the turntable stands, out of sight of the station cameras.</summary>
    public static readonly Vector3 StagePosition = new(0, -400, 0);

    /// <summary>
    /// Each slot is 226 wide and 316 high; SlotX adds a gap of 14 between neighbours, so four of
    /// them take 4 × 226 + 3 × 14 = 946 units.
    /// </summary>
    static readonly Vector2 SlotSize = new(226, 316);
    /// <summary>
    /// The slot height plus 20, which leaves 10 units above and below a centred slot. The list's
    /// row estimate and each row's preferred height both use it, so they agree.
    /// </summary>
    const float RowHeight = 336;
    /// <summary>
    /// Distance from the frame's top to the grids. The detail cards, the level table and the viewer
    /// start 10 higher, at 270, so that they cover the top edge of the grid.
    /// </summary>
    const float GridTop = 280;

    public static RepositoryUI Build(Transform parent)
    {
        var root = Kit.Node("Respository", parent);
        root.Stretch();
        Backdrop(root);
        var frame = Kit.Node("Frame", root);
        frame.Stretch(new Edges(24, 24, 170, 40));
        Surface(frame, KitArt.Panel, takesTaps: true);

        var ribbon = Place(Kit.Node("Ribbon"), frame, TopCentre, new Vector2(0, 50), new Vector2(560, 120));
        Surface(ribbon, KitArt.Ribbon);
        Words(ribbon, "Title", "仓库", TextStyle.Title, TextAnchor.MiddleCenter, Centre, new Vector2(0, 14), new Vector2(400, 70), localise: true);
        var closeRect = Kit.IconButton(Icons.Close, Tone.Danger, out var close);
        closeRect.SceneObject.Name = "RepositoryClose";
        Place(closeRect, frame, Vector2.One, new Vector2(-22, -22), new Vector2(Theme.Size.CloseButton));
        // The buttons place by their pivot: nudge the close button in from the corner.
        closeRect.Set(Vector2.One, Vector2.One, new Vector2(1, 1), new Vector2(-18, -18), new Vector2(Theme.Size.CloseButton));

        var pill = Kit.CurrencyPill(Icons.Diamond, out var diamonds, "0", 260);
        Place(pill, frame, TopLeft, new Vector2(40, -40), new Vector2(260, 72));
        pill.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(40, -40), new Vector2(260, 72));
        // The pill must have a child named Icon. Both detail cards receive this icon as the target
        // of their diamond emitters, so the name and the cast have to keep matching what Kit
        // builds.
        var pillIcon = (RectTransform)pill.Find("Icon")!;
        FlyEffects.MakeTarget(pillIcon);

        var heroTabRect = Kit.Tab("员工", out var heroTab, 280);
        heroTabRect.SceneObject.Name = "HeroTab";
        var ceilTabRect = Kit.Tab("装饰", out var ceilTab, 280);
        ceilTabRect.SceneObject.Name = "CeilTab";
        var tabs = Kit.Tabs(out _, heroTabRect, ceilTabRect);
        Place(tabs, frame, TopCentre, new Vector2(0, -180), new Vector2(600, Theme.Size.TabHeight));
        var heroRed = Kit.RedPoint(heroTabRect).SceneObject;
        var ceilRed = Kit.RedPoint(ceilTabRect).SceneObject;

        var effects = Kit.Node("Effects", root);
        effects.Stretch();

        // Creation order follows the references: both cards need the level table, the pill icon
        // and the effects node, and each grid needs its card.
        var levelTable = LevelTable(frame);
        var heroCard = HeroCard(frame, levelTable, pillIcon, effects);
        var ceilCard = CeilCard(frame, levelTable, pillIcon, effects);
        levelTable.Transform.SetAsLastSibling();
        var heroGrid = HeroGrid(frame, heroCard);
        var ceilGrid = CeilGrid(frame, ceilCard);
        // The grids were created after the cards and would cover them, so the cards move to the
        // end, and the level table after them because it opens over a card. The viewer is created
        // later still and lands on top without a move.
        heroCard.Transform.SetAsLastSibling();
        ceilCard.Transform.SetAsLastSibling();
        levelTable.Transform.SetAsLastSibling();
        var viewer = ModelViewer(frame);
        // The effects node is a child of the root and not of the frame, so as last sibling it
        // draws over the frame and all the cards in it.
        effects.SetAsLastSibling();

        // The hero grid is not among the parts switched off here, so it is the grid left active at
        // the start.
        heroCard.SceneObject.SetActive(false);
        ceilCard.SceneObject.SetActive(false);
        levelTable.SceneObject.SetActive(false);
        viewer.SceneObject.SetActive(false);
        ceilGrid.SceneObject.SetActive(false);
        PanelMotion.AddDialogMotion(root);
        root.SceneObject.SetActive(false);

        return root.Add(new RepositoryUI
        {
            uiName = UINameEnum.Respository,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            closeBtn = close,
            heroBtn = heroTab,
            ceilBtn = ceilTab,
            heroRedPoint = heroRed,
            ceilRedPoint = ceilRed,
            heroUI = heroGrid,
            ceilUI = ceilGrid,
            modelUI = viewer,
            heroDetailUI = heroCard,
            ceilDetailUI = ceilCard,
            diamondText = diamonds,
        });
    }

    // ---- grids ---------------------------------------------------------------------------------

    static RecyclingList GridList(RectTransform area, Func<RectTransform> cell)
    {
        // The view is the fixed window: it catches taps, and its mask cuts off rows that scroll
        // past its edges. Both grids share this set-up and differ just in the factory that builds
        // a row.
        var view = Kit.Node("View", area);
        view.Stretch();
        Surface(view, KitArt.Inset, takesTaps: true);
        view.SceneObject.AddComponent<RectMask>();
        var content = Kit.Node("Content", view);
        // Anchored along the top edge with a top centre pivot, so the content spans the view's
        // width and grows downward as its height changes. The height starts at zero.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 0));
        var scroll = view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = false, MovementType = MovementType.Elastic });
        return view.SceneObject.AddComponent(new RecyclingList
        {
            Scroll = scroll,
            CellFactory = cell,
            EstimatedRowHeight = RowHeight,
            PaddingTop = 16,
            PaddingBottom = 16,
        });
    }

    static RepositoryHeroUI HeroGrid(RectTransform frame, HeroDetailUI card)
    {
        var area = Kit.Node("HeroGrid", frame);
        area.Stretch(new Edges(28, 28, GridTop, 32));
        // Builds an empty cell: no hero is known here, and ProvideData later gives the slots their
        // detail card and a row's heroes.
        var list = GridList(area, () =>
        {
            var row = Kit.Node("HeroRow");
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
            var slots = new List<RepositoryHeroItem>();
            for (var j = 0; j < StaffCards.RowLength; j++) slots.Add(HeroSlot(row, j));
            // The line component must sit on the row itself, because ProvideData looks for it on
            // the cell's own object and leaves the cell unfilled when it is missing.
            row.Add(new RepositoryHeroItemLineUI { heroItemUIs = slots });
            return row;
        });
        var tipsRect = Kit.Button("去招募员工", Tone.Buy, out var tips, null, 460);
        tipsRect.SceneObject.Name = "FirstHeroTips";
        Place(tipsRect, area, Centre, Vector2.Zero, new Vector2(460, Theme.Size.ButtonHeight));
        tipsRect.SceneObject.SetActive(false);
        return area.Add(new RepositoryHeroUI { list = list, firstHeroTipsBtn = tips, detailUI = card });
    }

    static RepositoryCeilUI CeilGrid(RectTransform frame, CeilDetailUI card)
    {
        var area = Kit.Node("CeilGrid", frame);
        area.Stretch(new Edges(28, 28, GridTop, 32));
        var list = GridList(area, () =>
        {
            var row = Kit.Node("CeilRow");
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
            var slots = new List<RepositoryCeilItem>();
            for (var j = 0; j < StaffCards.RowLength; j++) slots.Add(CeilSlot(row, j));
            row.Add(new RepositoryCeilItemLineUI { ceilItemUIs = slots });
            return row;
        });
        // Unlike the hero grid's button, the note starts visible; ResetData then sets it from the
        // item count.
        var note = Words(area, "EmptyNote", "还没有装饰，开宝箱可以获得装饰卡片", TextStyle.Body, TextAnchor.MiddleCenter, Centre, new Vector2(0, 0), new Vector2(800, 120), localise: true);
        note.Color = Theme.Palette.TextSoft;
        return area.Add(new RepositoryCeilUI { list = list, detailUI = card, emptyNote = note.SceneObject });
    }

    /// <summary>
    /// Centre of slot j measured from the row's centre. The step is 226 + 14 = 240, so slots 0 to 3
    /// sit at -360, -120, 120 and 360. The 1.5 is the middle of four indexes; it must change if
    /// StaffCards.RowLength does.
    /// </summary>
    static float SlotX(int j) => (j - 1.5f) * (SlotSize.X + 14);

    /// <summary>
    /// Makes what hero and ceil slots have in common and returns the pieces, so that each caller
    /// can put its own component on the slot object.
    /// </summary>
    static (RectTransform slot, Image frame, Image icon, SceneObject levelNode, Text level, (RectTransform track, RectTransform fill, Text value, Text target) bar, SceneObject red, Button button)
        Slot(RectTransform row, int j, string name)
    {
        var slot = Place(Kit.Node(name), row, new Vector2(0.5f, 0.5f), new Vector2(SlotX(j), 0), SlotSize);
        // One image does three jobs: it takes the taps, it is the button's target, and as the
        // border it gets the rarity colour from ShowCard.
        var face = Surface(slot, StaffArt.Frame, takesTaps: true);
        var button = slot.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Visual = new ColorTintVisual { Target = face };
        var icon = Picture(slot, "Icon", null, TopCentre, new Vector2(0, -40), new Vector2(180, 180));
        var levelRect = Place(Kit.Node("Level"), slot, TopLeft, new Vector2(10, -10), new Vector2(96, 40));
        var levelFace = Surface(levelRect, StaffArt.Strip);
        levelFace.Color = Theme.Palette.TextOutline.WithAlpha(200);
        var level = Words(levelRect, "LevelText", "Lv.0", TextStyle.NumberOnDark, TextAnchor.MiddleCenter, Centre, Vector2.Zero, new Vector2(92, 40));
        level.FontSize = level.MaxSize = Theme.Type.Caption;
        var bar = CardBar(slot, BottomCentre, new Vector2(0, 28), new Vector2(196, 44), Theme.Type.Caption);
        var red = Kit.RedPoint(slot).SceneObject;
        // The badge stays off until ShowCard turns it on with a real level, so an unfilled slot
        // does not show Lv.0.
        levelRect.SceneObject.SetActive(false);
        return (slot, face, icon, levelRect.SceneObject, level, bar, red, button);
    }

    static RepositoryHeroItem HeroSlot(RectTransform row, int j)
    {
        var s = Slot(row, j, "HeroSlot" + (j + 1));
        // Same anchor, offset and size as the icon in Slot, so the veil covers the portrait
        // exactly; change the two together. SetHeroItem shows it for heroes not owned.
        var mask = Picture(s.slot, "IconMask", StaffArt.LockedVeil, TopCentre, new Vector2(0, -40), new Vector2(180, 180));
        mask.SceneObject.SetActive(false);
        return s.slot.Add(new RepositoryHeroItem
        {
            icon = s.icon,
            border = s.frame,
            progressBg = s.bar.track,
            progressValue = s.bar.fill,
            targetText = s.bar.target,
            valueText = s.bar.value,
            levelNode = s.levelNode,
            levelText = s.level,
            button = s.button,
            redPoint = s.red,
            iconMask = mask.SceneObject,
        });
    }

    static RepositoryCeilItem CeilSlot(RectTransform row, int j)
    {
        var s = Slot(row, j, "CeilSlot" + (j + 1));
        return s.slot.Add(new RepositoryCeilItem
        {
            icon = s.icon,
            border = s.frame,
            progressBg = s.bar.track,
            progressValue = s.bar.fill,
            targetText = s.bar.target,
            valueText = s.bar.value,
            levelNode = s.levelNode,
            levelText = s.level,
            button = s.button,
            redPoint = s.red,
        });
    }

    // ---- detail cards --------------------------------------------------------------------------

    sealed record CardParts(RectTransform card, Image top, Image centre, Image bottom, Image icon, CardIconAnimator animator, Text title, Text level,
        (RectTransform track, RectTransform fill, Text value, Text target) bar, SceneObject decomposeNode, Text decompose, Button close,
        Button previous, SceneObject previousRed, Button next, SceneObject nextRed, Button upgrade, Text upgradeLabel, RectTransform upgradeRect);

    /// <summary>
    /// Builds the frame, texts and buttons that both detail cards use. Object names start with the
    /// given name, as in HeroDetailClose and CeilDetailClose, which keeps the two cards' buttons
    /// apart.
    /// </summary>
    static CardParts Card(RectTransform frame, string name)
    {
        var card = Kit.Node(name, frame);
        // Insets of 20, 270 and 24 at the sides, top and bottom reach past the grid's 28, 280 and
        // 32, so an open card covers the whole grid.
        card.Stretch(new Edges(20, 20, GridTop - 10, 24));
        Surface(card, KitArt.Panel, takesTaps: true);
        var top = Strip(card, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -14));
        var bottom = Strip(card, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 14));

        var centre = Picture(card, "CenterBorder", StaffArt.Frame, TopLeft, new Vector2(44, -44), new Vector2(330, 330), sliced: true);
        centre.RectTransform.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(44, -44), new Vector2(330, 330));
        var icon = Picture(centre.RectTransform, "Icon", null, Centre, new Vector2(0, 4), new Vector2(290, 290));
        var animator = icon.SceneObject.AddComponent<CardIconAnimator>();

        var title = Words(card, "Title", "", TextStyle.Heading, TextAnchor.MiddleLeft, TopLeft, new Vector2(400, -50), new Vector2(420, 64));
        // The pivot moves to the text's top left corner, so the offsets name that corner. The left
        // edge at 400 is 26 units right of the picture frame, which ends at 44 + 330 = 374.
        title.RectTransform.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(400, -50), new Vector2(420, 64));
        title.OutlineWidth = Theme.Type.OutlineThin;
        title.OutlineColor = Theme.Palette.TextOutline;
        Words(card, "LevelLabel", "等级", TextStyle.Caption, TextAnchor.MiddleLeft, TopLeft, new Vector2(400, -124), new Vector2(90, 50), localise: true)
            .RectTransform.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(400, -124), new Vector2(90, 50));
        var level = Words(card, "LevelText", "0", TextStyle.Heading, TextAnchor.MiddleLeft, TopLeft, new Vector2(480, -118), new Vector2(140, 56));
        level.RectTransform.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(480, -118), new Vector2(140, 56));

        var bar = CardBar(card, TopLeft, new Vector2(400, -300), new Vector2(540, 48), Theme.Type.Caption);
        bar.track.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(400, -300), new Vector2(540, 48));

        var decomposeRect = Kit.Node("Decompose", card);
        decomposeRect.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(400, -362), new Vector2(540, 52));
        Words(decomposeRect, "Label", "分解可得", TextStyle.Caption, TextAnchor.MiddleLeft, new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(150, 50), localise: true)
            .RectTransform.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(130, 50));
        Picture(decomposeRect, "Diamond", Icons.Diamond, new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(48, 48));
        var decompose = Words(decomposeRect, "DecomposeText", "0", TextStyle.Heading, TextAnchor.MiddleLeft, new Vector2(0, 0.5f), new Vector2(290, 0), new Vector2(240, 52));
        decompose.Color = Theme.Palette.Ad.Shade;

        var closeRect = Kit.IconButton(Icons.Close, Tone.Danger, out var close);
        closeRect.SceneObject.Name = name + "Close";
        closeRect.SetParent(card);
        // At 30 down the button clears the top strip by 8: the strip is centred 14 below the edge
        // and is 16 high, so it reaches 22.
        closeRect.Set(Vector2.One, Vector2.One, new Vector2(1, 1), new Vector2(-18, -30), new Vector2(Theme.Size.CloseButton));

        var prevRect = Kit.IconButton(StaffArt.Arrow(left: true), Tone.Neutral, out var previous);
        prevRect.SceneObject.Name = name + "Previous";
        prevRect.SetParent(card);
        prevRect.Set(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(36, 54), new Vector2(Theme.Size.CloseButton));
        var prevRed = Kit.RedPoint(prevRect).SceneObject;
        // As first sibling the red point draws beneath the button's other children, so it does not
        // cover the arrow.
        prevRed.Transform.SetAsFirstSibling();
        var nextRect = Kit.IconButton(StaffArt.Arrow(left: false), Tone.Neutral, out var next);
        nextRect.SceneObject.Name = name + "Next";
        nextRect.SetParent(card);
        nextRect.Set(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-36, 54), new Vector2(Theme.Size.CloseButton));
        var nextRed = Kit.RedPoint(nextRect).SceneObject;
        nextRed.Transform.SetAsFirstSibling();

        var upgradeRect = Kit.Button("升级", Tone.Buy, out var upgrade, null, 380);
        upgradeRect.SceneObject.Name = name + "Upgrade";
        upgradeRect.SetParent(card);
        // Sits right of centre to leave room for the hero card's model button: it covers -38 to
        // 342 and that button -342 to -62, a centred pair with a gap of 24. CeilCard, which has no
        // second button, moves it to the middle.
        upgradeRect.Set(BottomCentre, BottomCentre, BottomCentre, new Vector2(152, 46), new Vector2(380, Theme.Size.ButtonHeight));
        var upgradeLabel = LabelOf(upgradeRect);
        TextLabel.Localise(upgradeLabel);
        return new CardParts(card, top, centre, bottom, icon, animator, title, level, bar, decomposeRect.SceneObject, decompose, close,
            previous, prevRed, next, nextRed, upgrade, upgradeLabel, upgradeRect);
    }

    /// <summary>
    /// The anchors min and max pick the card edge to follow, top or bottom. The width of -120 is
    /// relative to the card, so the strip ends 60 units short of each side.
    /// </summary>
    static Image Strip(RectTransform card, Vector2 min, Vector2 max, Vector2 position)
    {
        var rt = Kit.Node("Border", card);
        rt.Set(min, max, new Vector2(0.5f), position, new Vector2(-120, 16));
        return Surface(rt, StaffArt.Strip);
    }

    /// <summary>
    /// top is the distance from the card's top edge to the box. The two boxes of a card must not
    /// overlap: on the hero card 530 + 230 = 760 leaves 26 before the next at 786, and on the ceil
    /// card 420 + 300 = 720 leaves 26 before 746.
    /// </summary>
    static (RectTransform box, Text text, Button detail) InfoBox(RectTransform card, string name, string heading, float top, float height)
    {
        var box = Kit.Node(name, card);
        box.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(-88, height));
        Surface(box, KitArt.Inset);
        Words(box, "Heading", heading, TextStyle.Heading, TextAnchor.MiddleLeft, TopLeft, Vector2.Zero, new Vector2(400, 56), localise: true)
            .RectTransform.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(28, -14), new Vector2(500, 56));
        var text = Words(box, "Text", "", TextStyle.Body, TextAnchor.UpperLeft, TopLeft, Vector2.Zero, Vector2.Zero);
        // Offset and size work out to insets of 28 left, 128 right, 80 top and 12 bottom. Left:
        // 156 / 2 - 50 = 28, level with the heading. Right: 78 + 50 = 128, room for the 96 wide
        // button and its margin of 20. Top: 46 + 34 = 80, below the heading, which ends at 70. A
        // box 230 high leaves 138 for the text.
        text.RectTransform.Set(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0.5f), new Vector2(-50, -34), new Vector2(-156, -92));
        var detailRect = Kit.IconButton(StaffArt.Detail, Tone.Ad, out var detail, 96);
        detailRect.SceneObject.Name = name + "Detail";
        detailRect.SetParent(box);
        detailRect.Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(96));
        return (box, text, detail);
    }

    /// <summary>
    /// Adds to the shared card what a hero alone has: veil, personal details, two ability boxes and
    /// the button to the model viewer. The level table is the same object the ceil card gets, so
    /// one table serves both.
    /// </summary>
    static HeroDetailUI HeroCard(RectTransform frame, LevelDetailInfoUI levelTable, RectTransform diamondTarget, RectTransform effects)
    {
        var p = Card(frame, "HeroDetail");
        var mask = Picture(p.centre.RectTransform, "IconMask", StaffArt.LockedVeil, Centre, new Vector2(0, 4), new Vector2(290, 290));
        mask.SceneObject.SetActive(false);
        var sex = Words(p.card, "Sex", "", TextStyle.Body, TextAnchor.MiddleLeft, TopLeft, Vector2.Zero, Vector2.Zero);
        // Sex and age share the level's line: sex begins at 640, after the level number's end at
        // 480 + 140 = 620, and age at 720, where sex ends.
        sex.RectTransform.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(640, -124), new Vector2(80, 50));
        var age = Words(p.card, "Age", "", TextStyle.Body, TextAnchor.MiddleLeft, TopLeft, Vector2.Zero, Vector2.Zero);
        age.RectTransform.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(720, -124), new Vector2(220, 50));
        var hobby = Words(p.card, "Hobby", "", TextStyle.Body, TextAnchor.MiddleLeft, TopLeft, Vector2.Zero, Vector2.Zero);
        hobby.RectTransform.Set(TopLeft, TopLeft, new Vector2(0, 1), new Vector2(400, -186), new Vector2(540, 50));
        hobby.Color = Theme.Palette.TextSoft;
        var intro = Words(p.card, "Introduce", "", TextStyle.Body, TextAnchor.UpperLeft, TopLeft, Vector2.Zero, Vector2.Zero);
        intro.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(-96, 110));
        intro.Color = Theme.Palette.TextSoft;
        var buff = InfoBox(p.card, "Buff", "岗位能力", 530, 230);
        var assist = InfoBox(p.card, "Assist", "协助能力", 786, 230);

        var modelRect = Kit.Button("展示", Tone.Ad, out var model, StaffArt.Turntable, 280);
        modelRect.SceneObject.Name = "HeroDetailModel";
        modelRect.SetParent(p.card);
        modelRect.Set(BottomCentre, BottomCentre, BottomCentre, new Vector2(-202, 46), new Vector2(280, Theme.Size.ButtonHeight));

        // detailBtn1 comes from the Buff box and detailBtn2 from the Assist box; they have the
        // same type, so the compiler would not catch a swap.
        return p.card.Add(new HeroDetailUI
        {
            heroIcon = p.icon,
            topBorder = p.top,
            centerBorder = p.centre,
            bottomBorder = p.bottom,
            progressBg = p.bar.track,
            progressValue = p.bar.fill,
            targetText = p.bar.target,
            valueText = p.bar.value,
            levelText = p.level,
            titleText = p.title,
            introduceText = intro,
            sexText = sex,
            ageText = age,
            buffText = buff.text,
            assistText = assist.text,
            hobbyText = hobby,
            decomposeText = p.decompose,
            decomposeNode = p.decomposeNode,
            btnLabel = p.upgradeLabel,
            upgradeBtn = p.upgrade,
            closeBtn = p.close,
            previousBtn = p.previous,
            nextBtn = p.next,
            previousRedPoint = p.previousRed,
            nextRedPoint = p.nextRed,
            detailBtn1 = buff.detail,
            detailBtn2 = assist.detail,
            modelBtn = model,
            iconMask = mask.SceneObject,
            iconAnimator = p.animator,
            levelDetail = levelTable,
            diamondEmitter = Emitter(p.upgradeRect, diamondTarget, effects),
        });
    }

    /// <summary>
    /// The boxes start higher than on the hero card, as no introduction text comes before them: the
    /// decompose row ends at 362 + 52 = 414 and the first box starts at 420.
    /// </summary>
    static CeilDetailUI CeilCard(RectTransform frame, LevelDetailInfoUI levelTable, RectTransform diamondTarget, RectTransform effects)
    {
        var p = Card(frame, "CeilDetail");
        var buff = InfoBox(p.card, "Buff", "装饰效果", 420, 300);
        var special = InfoBox(p.card, "Special", "特殊效果", 746, 260);
        p.title.OutlineWidth = 0;
        p.upgradeRect.AnchoredPosition = new Vector2(0, 46);
        return p.card.Add(new CeilDetailUI
        {
            ceilIcon = p.icon,
            topBorder = p.top,
            centerBorder = p.centre,
            bottomBorder = p.bottom,
            progressBg = p.bar.track,
            progressValue = p.bar.fill,
            targetText = p.bar.target,
            valueText = p.bar.value,
            levelText = p.level,
            titleText = p.title,
            buffText = buff.text,
            btnLabel = p.upgradeLabel,
            decomposeText = p.decompose,
            decomposeNode = p.decomposeNode,
            upgradeBtn = p.upgrade,
            closeBtn = p.close,
            previousBtn = p.previous,
            nextBtn = p.next,
            previousRedPoint = p.previousRed,
            nextRedPoint = p.nextRed,
            detailBtn = buff.detail,
            specialAttributeUI = special.box.SceneObject,
            specialBtn = special.detail,
            specialText = special.text,
            iconAnimator = p.animator,
            levelDetail = levelTable,
            diamondEmitter = Emitter(p.upgradeRect, diamondTarget, effects),
        });
    }

    /// <summary>
    /// Links three places: the upgrade button that carries the emitter, the pill icon as its
    /// target, and the effects node, which draws above the frame.
    /// </summary>
    static DiamondEmitter Emitter(RectTransform from, RectTransform target, RectTransform effects) =>
        from.SceneObject.AddComponent(new DiamondEmitter { target = target, effectPrefab = FlyEffects.Diamond, effectNode = effects });

    // ---- level table ---------------------------------------------------------------------------

    static LevelDetailInfoUI LevelTable(RectTransform frame)
    {
        var root = Kit.Node("LevelDetail", frame);
        root.Stretch(new Edges(0, 0, GridTop - 10, 0));
        Backdrop(root);
        var sheet = Kit.Node("Sheet", root);
        sheet.Set(Centre, Centre, Centre, Vector2.Zero, new Vector2(920, 1180));
        Surface(sheet, KitArt.Panel, takesTaps: true);
        Words(sheet, "Title", "等级详情", TextStyle.Heading, TextAnchor.MiddleCenter, TopCentre, new Vector2(0, -40), new Vector2(600, 70), localise: true);
        var closeRect = Kit.IconButton(Icons.Close, Tone.Danger, out var close);
        closeRect.SceneObject.Name = "LevelDetailClose";
        closeRect.SetParent(sheet);
        closeRect.Set(Vector2.One, Vector2.One, new Vector2(1, 1), new Vector2(-16, -16), new Vector2(Theme.Size.CloseButton));
        var area = Kit.Node("List", sheet);
        // 1180 - 136 - 40 leaves a window 1004 high. With 12 of padding and a step of 150 + 10,
        // six rows end at 962 and the seventh begins at 972, so its top edge shows that the list
        // goes on.
        area.Stretch(new Edges(36, 36, 136, 40));
        var view = Kit.Node("View", area);
        view.Stretch();
        view.SceneObject.AddComponent<RectMask>();
        Surface(view, KitArt.Inset, takesTaps: true);
        var content = Kit.Node("Content", view);
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var scroll = view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = false });
        // The row estimate equals the 150 that LevelRow prefers; change both together, so the
        // list's idea of its length matches the rows.
        var list = view.SceneObject.AddComponent(new RecyclingList
        {
            Scroll = scroll,
            EstimatedRowHeight = 150,
            Spacing = 10,
            PaddingTop = 12,
            PaddingBottom = 12,
            CellFactory = LevelRow,
        });
        return root.Add(new LevelDetailInfoUI { list = list, closeBtn = close });
    }

    static RectTransform LevelRow()
    {
        var row = Kit.Node("LevelRow");
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 150;
        var inner = Kit.Node("Face", row);
        inner.Stretch(new Edges(14, 14, 0, 0));
        var bg = Surface(inner, StaffArt.Strip);
        // The level sits on the grid slots' dark badge, so its white (or current-level yellow) reads on the light row.
        var badge = Place(Kit.Node("LevelBadge"), inner, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(130, 64));
        var badgeFace = Surface(badge, StaffArt.Strip);
        badgeFace.Color = Theme.Palette.TextOutline.WithAlpha(220);
        var level = Words(badge, "Level", "", TextStyle.NumberOnDark, TextAnchor.MiddleCenter, Centre, Vector2.Zero, new Vector2(126, 64));
        level.FontSize = level.MaxSize = Theme.Type.Label;
        var desc = Words(inner, "Desc", "", TextStyle.Body, TextAnchor.MiddleLeft, Centre, Vector2.Zero, Vector2.Zero);
        // The left inset of 172 keeps the text off the badge, which is 130 wide and placed 20 in.
        desc.RectTransform.Stretch(new Edges(172, 24, 8, 8));
        // The component sits on the row itself, where ProvideData looks for it; the extension
        // method then gives the list the row's rect.
        return row.Add(new LevelDetailInfoItemUI { level = level, desc = desc, bg = bg }).RectTransform();
    }

    /// <summary>
    /// Works for components on objects that Kit.Node made, which have a RectTransform; on an object
    /// with a plain Transform the cast throws.
    /// </summary>
    static RectTransform RectTransform(this Component c) => (RectTransform)c.Transform;

    // ---- model viewer --------------------------------------------------------------------------

    static RepositoryModelUI ModelViewer(RectTransform frame)
    {
        // The viewer has two halves: the panel part under the frame, with a raw image as its
        // screen, and a stage in the world that is no child of the panel, so hiding the panel does
        // not hide the stage. The render texture joins them.
        var root = Kit.Node("ModelViewer", frame);
        root.Stretch(new Edges(0, 0, GridTop - 10, 0));
        Backdrop(root);
        var sheet = Kit.Node("Sheet", root);
        sheet.Set(Centre, Centre, Centre, Vector2.Zero, new Vector2(920, 1300));
        Surface(sheet, KitArt.Panel, takesTaps: true);
        var screenRect = Kit.Node("Stage", sheet);
        screenRect.Set(Centre, Centre, Centre, new Vector2(0, 40), new Vector2(800, 1000));
        var screen = screenRect.SceneObject.AddComponent<RawImage>();
        var hint = Words(sheet, "Hint", "左右拖动，转动员工", TextStyle.Caption, TextAnchor.MiddleCenter, BottomCentre, new Vector2(0, 60), new Vector2(700, 60), localise: true);
        hint.Color = Theme.Palette.TextSoft;
        var closeRect = Kit.IconButton(Icons.Close, Tone.Danger, out var close);
        closeRect.SceneObject.Name = "ModelViewerClose";
        closeRect.SetParent(sheet);
        closeRect.Set(Vector2.One, Vector2.One, new Vector2(1, 1), new Vector2(-16, -16), new Vector2(Theme.Size.CloseButton));

        // The turntable: a pivot the drags turn, the figure's holder on it, and the camera facing it.
        var stage = new SceneObject("RepositoryModelStage") { Layer = ModelLayer };
        stage.Transform.Position = StagePosition;
        // The plinth and the camera hang on the stage and not on this pivot, so they hold still
        // while the figure turns. Each object here names the layer itself, because the camera's
        // mask draws that layer alone.
        var pivot = new SceneObject("ModelPivot", stage.Transform) { Layer = ModelLayer };
        var holder = new SceneObject("MeshPrefab", pivot.Transform) { Layer = ModelLayer };
        var plinth = new SceneObject("Plinth", stage.Transform) { Layer = ModelLayer };
        plinth.AddComponent<Engine.Meshes.MeshRenderer>().Mesh = Plinth();
        var eye = new SceneObject("ModelCamera", stage.Transform) { Layer = ModelLayer };
        eye.Transform.LocalPosition = new Vector3(0, 1.35f, 4.6f);
        // LookAt takes a world position, unlike LocalPosition above, so the stage position is
        // added: the camera aims at (0, -399.22, 0), a point 0.78 above the stage's origin.
        eye.Transform.LookAt(StagePosition + new Vector3(0, 0.78f, 0));
        // 640 by 800 has the 4 to 5 shape of the 800 by 1000 screen, so the picture is scaled by
        // 1.25 both ways and not distorted; keep the ratio when changing either.
        var texture = new RenderTexture(640, 800, "repository model");
        // The mask 1 << 21 selects the model layer alone, and the far plane at 30 leaves out
        // anything near the world's origin, 400 units up.
        var camera = eye.AddComponent(new Camera
        {
            FieldOfView = 30,
            NearClip = 0.1f,
            FarClip = 30,
            CullingMask = 1 << ModelLayer,
            TargetTexture = texture,
            Depth = -5,
            ClearColor = new Vector4(0.99f, 0.93f, 0.8f, 1f),
        });
        // Starts off, so the stage is not rendered into the texture while the viewer is closed.
        // RepositoryModelUI receives the camera below.
        camera.Enabled = false;
        screen.Source = texture;

        var viewer = root.Add(new RepositoryModelUI
        {
            closeBtn = close,
            modelTran = pivot.Transform,
            meshPrefabTran = holder.Transform,
            modelCamera = camera,
            modelLayer = ModelLayer,
        });
        // The drag handler sits on the stage picture and not on the sheet, and it needs the
        // viewer, so it is added last.
        screenRect.SceneObject.AddComponent(new RepositoryModelDrag { uiControl = viewer });
        return viewer;
    }

    /// <summary>
    /// The second cylinder is narrower, 0.85 against 0.95, and set 0.1 higher, so a darker rim of
    /// the first shows around it.
    /// </summary>
    static Engine.Meshes.Mesh Plinth()
    {
        var b = new Engine.Meshes.MeshBuilder();
        b.Cylinder(new Vector3(0, -0.12f, 0), 0.95f, 0.12f, Engine.Meshes.MeshBuilder.Hex(0xE09A22), 28);
        b.Cylinder(new Vector3(0, -0.02f, 0), 0.85f, 0.04f, Engine.Meshes.MeshBuilder.Hex(0xFFD05A), 28);
        return b.Build("repository plinth");
    }
}
