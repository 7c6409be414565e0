/*
 * Builds the whole map panel in code and returns its controller, hidden and fully wired. Build
 * runs the helpers in turn: Page makes the scrolling map, TopBar the title and counters, Arrow the
 * paging buttons, and ActiveModule and InactiveModule the two bottom bars. The helpers hand their
 * buttons, texts and dots back through tuples, records and out parameters, and Build passes them
 * on to MapUICtl. The order of creation matters throughout, because later siblings draw over
 * earlier ones and some steps need nodes made before them.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Art.Map;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Map.Screens;

/// <summary>
/// The map panel's tree: the draggable page under a zoom pivot, the title ribbon with the region's
/// counters at the top, the paging arrows, the road-event shortcuts, the current-map and other-map
/// controls at the bottom, and the unlock, reward and service-area views over it.
/// </summary>
public static class MapPanelLayout
{
    /// <summary>
    /// X is the smallest zoom and Y the largest, handed to the controller as scaleRange. At these
    /// factors the 1080 by 1920 page measures 594 by 1056 and 1728 by 3072 units.
    /// </summary>
    public static readonly Vector2 ScaleRange = new(0.55f, 1.6f);
    /// <summary>
    /// Space kept free above the map view. The top bar's node is 470 tall, so it reaches 50 units
    /// over the view; change the two heights together.
    /// </summary>
    const float TopHeight = 420;

    /// <summary>
    /// Call it once for each panel wanted: every call builds a new tree. Nothing here loads map
    /// data, so names and counters stay empty until the controller fills them.
    /// </summary>
    public static MapUICtl Build(Transform parent)
    {
        var root = Kit.Node("MapPanel", parent);
        root.Stretch();

        // The page comes first so that everything built after it draws on top.
        var (scroll, pivot, builder, cars) = Page(root);
        var top = TopBar(root, out var names, out var counters);
        var money = CurrencyLayout.Money(out _, 300);
        var diamond = CurrencyLayout.Diamond(out _, 300);
        var pills = Kit.Row(Theme.Spacing.Small, money, diamond);
        pills.SetParent(root);
        Kit.Pin(pills, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(600, 72));
        // The currency pills are also where collected coins and diamonds land, so they must exist
        // before the emitters below, which take them as targets.
        FlyEffects.MakeTarget(money);
        FlyEffects.MakeTarget(diamond);

        var left = Arrow(root, "LeftMapButton", true, out var leftButton, out var leftDot);
        var right = Arrow(root, "RightMapButton", false, out var rightButton, out var rightDot);
        // The arrows stay in the tree through their parent; the controller needs only their
        // buttons and dots.
        _ = left;
        _ = right;

        var bar = Kit.Node("AreaEventBar", root);
        Kit.Pin(bar, new Vector2(0, 0.5f), new Vector2(90, 80), new Vector2(130, 480));
        var barColumn = bar.SceneObject.AddComponent<VerticalLayoutGroup>();
        barColumn.Spacing = Theme.Spacing.Small;
        barColumn.ChildAlignment = TextAnchor.UpperCenter;
        // With force-expand off, the shortcuts keep their own size and stack from the top of the
        // bar instead of being spread over its 480 units.
        barColumn.ChildForceExpandHeight = false;
        barColumn.ChildForceExpandWidth = false;

        // Created this early because the reward and service-area views below take the emitters as
        // arguments. That leaves it under those views, so it is moved to the last place once they
        // are all built.
        var effects = Kit.Node("Effects", root);
        effects.Stretch();
        var coins = Emitter<CoinEmitter>(effects, "CoinEmitter", money, FlyEffects.Coin);
        var diamonds = Emitter<DiamondEmitter>(effects, "DiamondEmitter", diamond, FlyEffects.Diamond);

        var active = ActiveModule(root, out var reset, out var freeReset, out var paidReset, out var rewards, out var rewardDot);
        var inactive = InactiveModule(root, out var select);
        var unlock = MapViewsLayout.Unlock(root);
        var progress = MapViewsLayout.ProgressRewards(root, coins, diamonds);
        var service = MapViewsLayout.ServiceArea(root, coins);

        var close = Kit.IconButton(Icons.Close, Tone.Danger, out var closeButton);
        close.SceneObject.Name = "MapCloseButton";
        close.SetParent(top);
        Kit.Pin(close, new Vector2(1, 1), new Vector2(-70, -70), new Vector2(Theme.Size.CloseButton));

        // Effects draw over everything but catch no taps.
        effects.SetAsLastSibling();
        // The panel is switched off before its controller is added, so it is built hidden and has
        // to be shown by whoever opens it.
        root.SceneObject.SetActive(false);
        return root.Add(new MapUICtl
        {
            uiName = UINameEnum.Map,
            uiInfo = new UIInfo(UILayerEnum.FullScreen),
            scaleRange = ScaleRange,
            mapScrollRect = scroll,
            mapViewTran = pivot,
            mapBuilder = builder,
            carMgr = cars,
            mapNameCtl = names.name,
            residueCityNumText = counters.points,
            upgradeCityNumText = counters.tools,
            cityBuildProgressText = counters.bar.Label,
            cityBuildProgressBar = counters.bar,
            mapIncomeText = names.income,
            incomePercentText = names.factor,
            confirmBtn = closeButton,
            resetCityNumBtn = reset,
            rightMapBtn = rightButton,
            leftMapBtn = leftButton,
            selectMapBtn = select,
            unlockProgressBtn = rewards,
            activeMapModule = active,
            unactiveMapModule = inactive,
            freeResetText = freeReset,
            paidResetText = paidReset,
            residueCityNumRedPoint = counters.pointsDot,
            mapBuildToolRedPoint = counters.toolsDot,
            mapProgressRedPoint = rewardDot,
            leftRedPosition = leftDot,
            rightRedPosition = rightDot,
            mapAreaBtn = MapPageTemplates.AreaButton,
            mapAreaBar = bar,
            unlockMapDetail = unlock,
            mapUnlockProgressDetail = progress,
            mapServiceAreaDetail = service,
        });
    }

    /// <summary>
    /// Makes an emitter on a point-sized node in the middle of the effects layer, which also serves
    /// as the parent for what it throws. Any T other than CoinEmitter gets a DiamondEmitter, so a
    /// further kind of emitter needs its own branch here or the closing cast fails.
    /// </summary>
    static T Emitter<T>(RectTransform parent, string name, RectTransform target, FlyEffectTemplate effect) where T : FlyEmitter
    {
        var node = Kit.Node(name, parent);
        node.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var emitter = typeof(T) == typeof(CoinEmitter)
            ? (FlyEmitter)new CoinEmitter { target = target, effectPrefab = effect, effectNode = parent }
            : new DiamondEmitter { target = target, effectPrefab = effect, effectNode = parent };
        return (T)node.SceneObject.AddComponent(emitter);
    }

    /// <summary>
    /// Nests the map as view, pivot and page: the view clips and catches drags, the pivot takes the
    /// zoom, and the page is what the scroll rect moves. Keeping zoom and scroll on separate nodes
    /// lets one change without overwriting the other.
    /// </summary>
    static (ScrollRect, RectTransform, MapBuilder, MapUICarManager) Page(RectTransform root)
    {
        var backdrop = Kit.Node("MapBackdrop", root);
        backdrop.Stretch();
        var sea = backdrop.SceneObject.AddComponent<Image>();
        sea.Color = new SKColor(0xBF, 0xE8, 0xD4);
        // The page shows below the title and counters, so no town hides under them.
        var view = Kit.Node("MapView", root);
        view.Stretch(new Edges(0, 0, TopHeight, 0));
        // A clear image gives drags something to hit anywhere in the view, since the land and the
        // roads let raycasts through.
        var drag = view.SceneObject.AddComponent<Image>();
        drag.Color = Theme.Palette.Clear;
        // Clips the page to the view; without it a zoomed or dragged map would draw over the title
        // area.
        view.SceneObject.AddComponent<RectMask>();

        var pivot = Kit.Node("MapPivot", view);
        // With no size and centred anchors, the pivot sits at the view's middle, so scaling it
        // zooms about that point.
        pivot.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var page = Kit.Node("MapPage", pivot);
        // The page's own pivot is its lower-left corner, so that corner starts at the view's
        // middle and page coordinates run from (0, 0) to (1080, 1920). A marker placed at (540,
        // 960) is at the page's centre.
        page.Set(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(1080, 1920));

        // From here on, the order of the layers is the drawing order, from the land at the bottom
        // to the area events on top. Moving a line changes what covers what.
        var land = Layer(page, "Land");
        var landImage = land.SceneObject.AddComponent<Image>();
        landImage.RaycastTarget = false;

        // The wider, darker pass goes in first, so it shows as a rim on both sides of the 10-wide
        // road drawn over it. Both passes must follow the same lines for the rim to fit.
        var edgeDraw = Roads(page, "RoadEdges", 17, new SKColor(0x8A, 0x5A, 0x2E), new SKColor(0x88, 0x80, 0x74));
        var roadDraw = Roads(page, "Roads", 10, new SKColor(0xFF, 0xE9, 0x9A), new SKColor(0xD8, 0xD2, 0xC6), KitArt.RedPoint);
        var roadLayer = Layer(page, "RoadLayer");
        var serviceLayer = Layer(page, "ServiceAreaLayer");
        var buildIcons = Layer(page, "BuildIcons");
        // Cars drive over the town pictures so they stay in sight, under the pins and names.
        var carLayer = Layer(page, "CarLayer");
        var cityLayer = Layer(page, "CityLayer");
        var marks = Layer(page, "UpgradeMarks");
        var events = Layer(page, "AreaEventLayer");

        // The prefabs here are factory methods, not nodes: nothing is made until the builder calls
        // one with a parent. The town pictures are listed from 1 to 5, so picture n sits at index
        // n - 1.
        var builder = page.Add(new MapBuilder
        {
            mapContent = page,
            backgroundColorImage = sea,
            backgroundTextureImage = landImage,
            roadLineDraw = roadDraw,
            roadEdgeDraw = edgeDraw,
            cityPrefab = MapPageTemplates.City,
            serviceAreaPrefab = MapPageTemplates.ServiceArea,
            areaEventPrefab = MapPageTemplates.AreaEvent,
            cityUpgradeMark = MapPageTemplates.UpgradeMark,
            cityBuildIcon = MapPageTemplates.BuildIcon,
            cityLayer = cityLayer,
            serviceAreaLayer = serviceLayer,
            roadLayer = roadLayer,
            areaEventLayer = events,
            carLayer = carLayer,
            upgradeMarkTran = marks,
            buildIconTran = buildIcons,
            cityBuildSprites = [MapMarkerArt.Town(1), MapMarkerArt.Town(2), MapMarkerArt.Town(3), MapMarkerArt.Town(4), MapMarkerArt.Town(5)],
        });
        // The wheel zooms the page (through the pinch recogniser) rather than scrolling it.
        var scroll = view.SceneObject.AddComponent(new ScrollRect { Content = page, MovementType = MovementType.Elastic, ScrollSensitivity = 0 });

        // The pool hangs on the panel's root, outside the page, so it neither zooms nor scrolls
        // with the map. An entry's index in the list is its car style, which sets both its picture
        // and its speed.
        var pool = Kit.Node("MapCarPool", root);
        pool.Stretch();
        var cars = pool.Add(new MapUICarManager
        {
            carPrefabList = [p => MapPageTemplates.Car(0, p), p => MapPageTemplates.Car(1, p), p => MapPageTemplates.Car(2, p)],
        });
        return (scroll, pivot, builder, cars);
    }

    /// <summary>
    /// Stretches a node over the whole page with its pivot at the lower-left corner, so all layers
    /// share the page's coordinates and a position means the same place on each of them.
    /// </summary>
    static RectTransform Layer(RectTransform page, string name)
    {
        var rt = Kit.Node(name, page);
        rt.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        return rt;
    }

    /// <summary>
    /// The mesh is added first because the road component draws into it. It ignores raycasts so
    /// that drags starting on a road still reach the view. A null handle means no node sprite, as
    /// for the edges.
    /// </summary>
    static RoadLineDraw Roads(RectTransform page, string name, float width, SKColor active, SKColor inactive, Sprite? handle = null)
    {
        var rt = Layer(page, name);
        var mesh = rt.SceneObject.AddComponent<MeshGraphic>();
        mesh.RaycastTarget = false;
        return rt.Add(new RoadLineDraw { graphic = mesh, lineWidth = width, activeColor = active, deactiveColor = inactive, lineNodeSprite = handle });
    }

    /// <summary>
    /// Carries the texts from TopBar to Build. The income and its factor travel with the name
    /// although they sit on the counters card.
    /// </summary>
    sealed record Names(Text name, Text income, Text factor);

    sealed record Counters(Text points, SceneObject pointsDot, Text tools, SceneObject toolsDot, KitBar bar);

    static RectTransform TopBar(RectTransform root, out Names names, out Counters counters)
    {
        var top = Kit.Node("MapTop", root);
        // Anchored along the top edge from left to right, so a width of 0 means the full width of
        // the panel, while 470 is the real height.
        top.Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 470));

        var ribbon = Kit.Node("Ribbon", top);
        Kit.Pin(ribbon, new Vector2(0.5f, 1), new Vector2(0, -175), new Vector2(560, 120));
        MapKit.Surface(ribbon, KitArt.Ribbon);
        var name = MapKit.Words(ribbon, "MapName", "", TextStyle.Title, new Vector2(0.5f), new Vector2(0, 12), new Vector2(400, 80));

        var card = Kit.Node("Counters", top);
        Kit.Pin(card, new Vector2(0.5f, 1), new Vector2(0, -340), new Vector2(1020, 230));
        MapKit.Surface(card, KitArt.Panel);

        var pointsIcon = MapKit.Pic(card, "PointsIcon", MapMarkerArt.CityPoint, new Vector2(0, 1), new Vector2(70, -62), new Vector2(76));
        var points = MapKit.Words(card, "CityPoints", "", TextStyle.Heading, new Vector2(0, 1), new Vector2(220, -62), new Vector2(200, 70), TextAnchor.MiddleLeft);
        // The red dots hang on the icons and not on the numbers, so they stay in place however
        // long a count grows.
        var pointsDot = Kit.RedPoint((RectTransform)pointsIcon.Transform);
        var toolsIcon = MapKit.Pic(card, "ToolsIcon", MapMarkerArt.BuildTool, new Vector2(0, 1), new Vector2(380, -62), new Vector2(76));
        var tools = MapKit.Words(card, "BuildTools", "", TextStyle.Heading, new Vector2(0, 1), new Vector2(510, -62), new Vector2(160, 70), TextAnchor.MiddleLeft);
        var toolsDot = Kit.RedPoint((RectTransform)toolsIcon.Transform);
        var factor = MapKit.Words(card, "IncomeFactor", "", TextStyle.Heading, new Vector2(1, 1), new Vector2(-120, -62), new Vector2(200, 70), TextAnchor.MiddleRight);
        MapKit.Pic(card, "FactorIcon", MapMarkerArt.Income, new Vector2(1, 1), new Vector2(-270, -62), new Vector2(70));

        MapKit.Pic(card, "ProgressIcon", MapMarkerArt.Progress, new Vector2(0, 0), new Vector2(70, 96), new Vector2(70));
        // The width is given twice, to the bar itself and to its pin, and the two should stay
        // equal. Its built-in label doubles as the progress text in Build.
        var barRect = Kit.Bar(out var bar, Tone.Neutral, 560);
        barRect.SetParent(card);
        Kit.Pin(barRect, new Vector2(0, 0), new Vector2(400, 96), new Vector2(560, Theme.Size.BarHeight));
        var income = MapKit.Words(card, "MapIncome", "", TextStyle.Caption, new Vector2(0.5f, 0), new Vector2(-40, 38), new Vector2(860, 44), TextAnchor.MiddleLeft);

        names = new Names(name, income, factor);
        counters = new Counters(points, pointsDot.SceneObject, tools, toolsDot.SceneObject, bar);
        return top;
    }

    static RectTransform Arrow(RectTransform root, string name, bool left, out Button button, out SceneObject dot)
    {
        var rt = Kit.IconButton(Icons.Arrow, Tone.Neutral, out button, 110);
        rt.SceneObject.Name = name;
        rt.SetParent(root);
        // Either side of the map's name, so paging reads "< 华东 >" and never covers a town on any map.
        Kit.Pin(rt, new Vector2(0.5f, 1), new Vector2(left ? -360 : 360, -168), new Vector2(110));
        // The kit's arrow points up: turn it to face its side.
        var icon = rt.Find("Content/Icon")!;
        // Only the icon turns, so the button face and its red dot stay upright. A positive angle
        // is counter-clockwise: 90 degrees takes up, (0, 1), to left, (-1, 0). The lookup depends
        // on the kit's "Content/Icon" path.
        icon.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (left ? 90 : -90) * MathF.PI / 180);
        dot = Kit.RedPoint(rt).SceneObject;
        return rt;
    }

    /// <summary>
    /// One reset button carries two captions, a free one and a paid one. Both are left on here and
    /// returned separately, so the controller has to show one and hide the other.
    /// </summary>
    static SceneObject ActiveModule(RectTransform root, out Button reset, out SceneObject freeReset, out SceneObject paidReset, out Button rewards, out SceneObject rewardDot)
    {
        var rt = Kit.Node("ActiveMapModule", root);
        Kit.Pin(rt, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(1000, 140));
        var row = rt.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Theme.Spacing.Large;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var resetRect = Kit.Button("免费重置", Tone.Ad, out reset, MapMarkerArt.Reset, 400);
        resetRect.SceneObject.Name = "ResetCityButton";
        resetRect.SetParent(rt);
        // The free caption is the second child of the button's content, counted from 0, so this
        // relies on the order in which Kit.Button adds its children.
        freeReset = resetRect.Find("Content")!.GetChild(1).SceneObject;
        var paid = Kit.Label("重置城市", TextStyle.Button);
        paid.SetParent(resetRect.Find("Content")!);
        // The added label needs a preferred width of its own for the content's layout to give it
        // room.
        paid.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 280;
        paidReset = paid.SceneObject;
        var rewardsRect = Kit.Button("建设奖励", Tone.Buy, out rewards, MapMarkerArt.Gift, 400);
        rewardsRect.SceneObject.Name = "ProgressRewardButton";
        rewardsRect.SetParent(rt);
        rewardDot = Kit.RedPoint(rewardsRect).SceneObject;
        return rt.SceneObject;
    }

    static SceneObject InactiveModule(RectTransform root, out Button select)
    {
        var rt = Kit.Node("UnactiveMapModule", root);
        // It has the same place and size as the active module, so just one of the two should be on
        // at a time. This one starts hidden.
        Kit.Pin(rt, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(1000, 140));
        var row = rt.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var go = Kit.Button("前往该地区", Tone.Buy, out select, Icons.Arrow, 520);
        go.SceneObject.Name = "SelectMapButton";
        go.SetParent(rt);
        rt.SceneObject.SetActive(false);
        return rt.SceneObject;
    }
}
