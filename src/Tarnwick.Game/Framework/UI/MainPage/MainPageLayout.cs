using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI.Setting;
using Tarnwick.Game.Framework.UI.Widgets;
using Tarnwick.Game.Goals.Missions;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Goals.Todo;
using Tarnwick.Game.Toll;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Vehicles;

namespace Tarnwick.Game.Framework.UI.MainPage;

/// <summary>
/// The main page: the counters and the settings button along the top, a column of side buttons down
/// each edge, the tap-to-spawn button over the menu dock at the bottom, and the station left in view
/// in between. Only the buttons and the dock take taps; the rest passes through to the station.
/// </summary>
public static class MainPageLayout
{
    public const string DiamondButton = "DiamondBtn";
    public const string SettingButton = "SettingButton";
    public const string DiamondPlus = "DiamondAdd";
    public const string StarCounter = "StarCounter";

    const float Margin = Theme.Spacing.Medium;
    const float DockHeight = 212;
    const float MenuWidth = 148;
    const float MenuHeight = 188;
    const float MenuIcon = 112;
    const float SideWidth = 136;
    const float SideHeight = 164;
    const float SideBack = 112;
    const float SideIcon = 80;

    // The counters: money and diamonds along the top, stars under the money; each pill starts a
    // picture's half in, for the picture hanging off its left end. Every pill holds a ten-digit count.
    const float MoneyWidth = 340;
    const float MoneyX = Margin + 30;
    const float DiamondWidth = 300;
    const float DiamondX = MoneyX + MoneyWidth + 56;
    const float StarWidth = 264;
    const float PillHeight = 72;
    const float StarTop = -Margin - 12 - PillHeight - Theme.Spacing.Small;

    /// <summary>Where the side columns hang from the top: the left one under the stars, the right one under the settings button.</summary>
    const float LeftColumnTop = StarTop - PillHeight - Theme.Spacing.Medium;
    const float RightColumnTop = -150;

    public static MainPageUI Build(Transform parent)
    {
        var root = Kit.Node("MainPage", parent);
        root.Stretch();

        // ---- along the top: money, diamonds with the way into the shop, settings; the stars under the money ----
        var money = CurrencyLayout.Money(out _, MoneyWidth);
        money.SetParent(root);
        money.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(MoneyX, -Margin - 12), new Vector2(MoneyWidth, PillHeight));

        var diamond = Kit.Node(DiamondButton, root);
        diamond.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(DiamondX, -Margin - 4), new Vector2(DiamondWidth, 88));
        var diamondHit = diamond.SceneObject.AddComponent<Image>();
        diamondHit.Color = Theme.Palette.Clear;
        var diamondContent = Kit.Node("Content", diamond);
        diamondContent.Stretch();
        var pill = CurrencyLayout.Diamond(out _, DiamondWidth - 36);
        pill.SetParent(diamondContent);
        pill.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 8), new Vector2(DiamondWidth - 36, PillHeight));
        var plus = Picture(diamondContent, DiamondPlus, MainPageIcons.Plus, 64);
        plus.Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 8), new Vector2(64));
        var diamondBtn = diamond.SceneObject.AddComponent<Button>();
        diamondBtn.TargetGraphic = diamondHit;
        diamondBtn.Visual = new PressVisual(diamondContent);

        var stars = CurrencyLayout.Star(out _, StarWidth);
        stars.SceneObject.Name = StarCounter;
        stars.SetParent(root);
        stars.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(MoneyX, StarTop), new Vector2(StarWidth, PillHeight));

        var setting = Kit.IconButton(SettingIcons.Gear, Tone.Neutral, out var settingBtn, 112);
        setting.SceneObject.Name = SettingButton;
        setting.SetParent(root);
        setting.Set(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Margin, -Margin), new Vector2(112));

        // ---- the side columns: the goals down the left, the extras down the right ----
        var left = Column(root, "LeftButtons", new Vector2(0, 1), LeftColumnTop);
        SideButton(left, "LogEventBtn", MainPageIcons.LogEvent, "日志", out var logEventBtn);
        logEventBtn.SceneObject.AddComponent(new Animator { Controller = LogButtonMotion.Controller });
        var logDot = Kit.RedPoint((RectTransform)logEventBtn.Transform);
        logDot.SceneObject.SetActive(false);
        logEventBtn.SceneObject.AddComponent(new EventBtn { redPoint = logDot.SceneObject, animator = logEventBtn.SceneObject.GetComponent<Animator>() });
        VehicleSideButton(left, out var vehicleBtn);

        var right = Column(root, "RightButtons", new Vector2(1, 1), RightColumnTop);
        SideButton(right, "GiftCodeBtn", MainPageIcons.GiftCode, "兑换码", out var giftCodeBtn);
        giftCodeBtn.SceneObject.AddComponent(new OpenUIBtn { ui = UINameEnum.ExchangeGiftCode });
        SideButton(right, "MiniGameBtn", MainPageIcons.MiniGame, "小游戏", out var miniGameBtn);

        // ---- the bottom: the tap-to-spawn button over the menu dock, the mission card and the to-do bubble beside it ----
        SpawnButton(root);
        // The mission's diamonds fly to the counter above, its stars to the log where the star bar is.
        var missionFly = CounterFlyTargets.Of(root, root, "MissionFly");
        var mission = MissionBtnLayout.Build(root, missionFly, (RectTransform)logEventBtn.Transform.Find("Content/Icon")!);
        ((RectTransform)mission.Transform).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(Margin - 8, DockHeight + Theme.Spacing.Small), MissionBtnLayout.Size);
        var missionBtn = mission.missionBtn;
        // The mission button shows once there is a mission to follow.
        missionBtn.SceneObject.SetActive(false);
        var todo = ToDoBtnLayout.Build(root);
        ((RectTransform)todo.Transform).Set(Vector2.UnitX, Vector2.UnitX, Vector2.UnitX, new Vector2(-Margin + 8, DockHeight + Theme.Spacing.Small), ToDoBtnLayout.Size);
        var todoBtn = todo.todoBtn;

        var dock = Kit.Node("Menu", root);
        dock.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, DockHeight));
        var dockFace = dock.SceneObject.AddComponent<Image>();
        dockFace.Sprite = MainPageArt.Dock;
        dockFace.Type = ImageType.Sliced;
        var row = dock.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Edges(14, 14, 10, 0);
        row.Spacing = 0;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        MenuButton(dock, ButtonType.Shop, "ShopBtn", MainPageIcons.Shop, "商店", out var shopBtn);
        MenuButton(dock, ButtonType.Repository, "RepositoryBtn", MainPageIcons.Repository, "仓库", out var repositoryBtn);
        MenuButton(dock, ButtonType.Map, "MapBtn", MainPageIcons.Map, "地图", out var mapBtn);
        MenuButton(dock, ButtonType.Etc, "ETCBtn", MainPageIcons.Etc, "ETC", out var adBtn);
        MenuButton(dock, ButtonType.Message, "MessageBtn", MainPageIcons.Message, "消息", out var messageBtn);
        MenuButton(dock, ButtonType.SignIn, "SignInBtn", MainPageIcons.SignIn, "签到", out var signInBtn);
        MenuButton(dock, ButtonType.Company, "CompanyBtn", MainPageIcons.Company, "公司", out var companyBtn);

        missionFly.effectNode.SetAsLastSibling();

        return root.Add(new MainPageUI
        {
            uiName = UINameEnum.MainUI,
            uiInfo = new UIInfo(UILayerEnum.FullScreen),
            diamondBtn = diamondBtn,
            diamondAddImg = plus.SceneObject,
            shopBtn = shopBtn,
            repositoryBtn = repositoryBtn,
            settingBtn = settingBtn,
            messageBtn = messageBtn,
            logEventBtn = logEventBtn,
            vehicleBtn = vehicleBtn,
            adBtn = adBtn,
            mapBtn = mapBtn,
            signInBtn = signInBtn,
            companyBtn = companyBtn,
            miniGameBtn = miniGameBtn,
            missionBtn = missionBtn,
            giftCodeBtn = giftCodeBtn,
            todoBtn = todoBtn,
        });
    }

    /// <summary>A column of side buttons hanging from a top corner, below the counters; hidden buttons close up.</summary>
    static RectTransform Column(RectTransform root, string name, Vector2 corner, float top)
    {
        var column = Kit.Node(name, root);
        var x = corner.X == 0 ? Margin - 12 : -Margin + 12;
        column.Set(corner, corner, corner, new Vector2(x, top), new Vector2(SideWidth, SideHeight * 4));
        var stack = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 4;
        stack.ChildAlignment = TextAnchor.UpperCenter;
        stack.ChildForceExpandWidth = false;
        stack.ChildForceExpandHeight = false;
        return column;
    }

    /// <summary>A side button: its picture on a round cream back, its name under it.</summary>
    static void SideButton(RectTransform column, string name, Sprite icon, string label, out Button button)
    {
        var rt = Tile(column, name, SideWidth, SideHeight, out var content);
        var back = Picture(content, "Back", MainPageArt.SideBack(false), SideBack);
        back.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(SideBack));
        var picture = Picture(content, "Icon", icon, SideIcon);
        picture.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(0, -4 - SideBack / 2 + 3), new Vector2(SideIcon));
        Caption(content, label, Theme.Type.Caption, 44);
        button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = rt.SceneObject.GetComponent<Image>();
        button.Visual = new PressVisual(content, back.SceneObject.GetComponent<Image>());
    }

    /// <summary>
    /// The vehicle button: the model being earned turns on its backing in place of an icon, with how far
    /// it has come on a small bar under it and a red dot while a model waits to be unlocked.
    /// </summary>
    static void VehicleSideButton(RectTransform column, out Button button)
    {
        var rt = Tile(column, "VehicleBtn", SideWidth, SideHeight, out var content);
        var back = Picture(content, "Back", MainPageArt.SideBack(false), SideBack);
        back.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(SideBack));
        var modelSize = new Vector2(SideBack + 8);
        var outline = Kit.Node("meshOutline", content);
        outline.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(0, -4 - SideBack / 2 + 1), modelSize + new Vector2(6));
        var outlineImage = outline.SceneObject.AddComponent<RawImage>();
        outlineImage.Color = Theme.Palette.InsetEdge;
        outlineImage.RaycastTarget = false;
        var model = Kit.Node("meshRawImage", content);
        model.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(0, -4 - SideBack / 2 + 4), modelSize);
        var modelImage = model.SceneObject.AddComponent<RawImage>();
        modelImage.RaycastTarget = false;
        var dot = Kit.RedPoint(back);
        dot.SceneObject.SetActive(false);

        var track = Picture(content, "Bar", MainPageArt.BarTrack, SideWidth - 12);
        track.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(SideWidth - 12, 40));
        var trackImage = track.SceneObject.GetComponent<Image>()!;
        trackImage.Type = ImageType.Sliced;
        trackImage.PreserveAspect = false;
        var fill = BarHalf(track, "UnlockSliderImage", 0);
        var lockText = Kit.Label("", TextStyle.NumberOnDark, out var lockQuantity);
        lockText.SceneObject.Name = "lockQuantityText";
        lockText.SetParent(track);
        lockText.Stretch();
        lockQuantity.FontSize = lockQuantity.MaxSize = Theme.Type.Caption;
        var unlockText = Kit.Label("", TextStyle.NumberOnDark, out var unlockQuantity);
        unlockText.SceneObject.Name = "unlockQuantityText";
        unlockText.SetParent(fill.RectTransform);
        unlockText.Stretch();
        unlockQuantity.FontSize = unlockQuantity.MaxSize = Theme.Type.Caption;

        button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = rt.SceneObject.GetComponent<Image>();
        button.Visual = new PressVisual(content, back.SceneObject.GetComponent<Image>());
        rt.SceneObject.AddComponent(new VehicleBtnUI
        {
            redPoint = dot.SceneObject,
            meshRawImage = modelImage,
            meshOutline = outlineImage,
            unlockQuantityText = unlockQuantity,
            lockQuantityText = lockQuantity,
            UnlockSliderImage = fill,
        });
    }

    /// <summary>A menu button: its picture over its name, a gold glow behind for the highlight and a red point on the picture.</summary>
    static void MenuButton(RectTransform dock, ButtonType type, string name, Sprite icon, string label, out Button button)
    {
        var rt = Tile(dock, name, MenuWidth, MenuHeight, out var content);
        var glow = Picture(content, "Glow", MainPageArt.Glow, 176);
        glow.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(176));
        glow.SceneObject.AddComponent<CanvasGroup>().Alpha = 0;
        var picture = Picture(content, "Icon", icon, MenuIcon);
        picture.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(MenuButtonMotion.IconRest.X, MenuButtonMotion.IconRest.Y), new Vector2(MenuIcon));
        var dot = Kit.RedPoint(picture);
        dot.SceneObject.SetActive(false);
        Caption(content, label, Theme.Type.Body, 48);
        button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = rt.SceneObject.GetComponent<Image>();
        button.Visual = new PressVisual(content);
        rt.SceneObject.AddComponent(new Animator { Controller = MenuButtonMotion.Controller });
        rt.SceneObject.AddComponent(new MenuButton { buttonType = type, redPoint = dot.SceneObject });
    }

    /// <summary>
    /// The tap-to-spawn button: a round face with a car on it and a bar under it, which fills from both
    /// ends with every tap and sends a burst of cars when it is full.
    /// </summary>
    static void SpawnButton(RectTransform root)
    {
        var rt = Kit.Node(SpwanCarModule.ObjectName, root);
        rt.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, DockHeight + Theme.Spacing.Small), new Vector2(260, 270));
        var hit = rt.SceneObject.AddComponent<Image>();
        hit.Color = Theme.Palette.Clear;

        var bg = Picture(rt, "bg", MainPageArt.SpawnFace(false), 200).SceneObject.GetComponent<Image>()!;
        bg.RectTransform.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(0, -110), new Vector2(200));
        var car = Picture(rt, "carIcon", MainPageIcons.SpawnCar, MainPageIcons.SpawnCarSize).SceneObject.GetComponent<Image>()!;
        car.RectTransform.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(0, -106), new Vector2(MainPageIcons.SpawnCarSize));
        var front = Picture(rt, "front", MainPageArt.SpawnShine, 200).SceneObject.GetComponent<Image>()!;
        front.RectTransform.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(0, -110), new Vector2(200));

        var track = Picture(rt, "Bar", MainPageArt.BarTrack, 240);
        track.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(240, 40));
        var trackImage = track.SceneObject.GetComponent<Image>()!;
        trackImage.Type = ImageType.Sliced;
        trackImage.PreserveAspect = false;
        var processLeft = BarHalf(track, "processLeft", 0);
        var processRight = BarHalf(track, "processRight", 1);

        var press = rt.SceneObject.AddComponent(new ButtonPress { hasAnimation = false });
        rt.SceneObject.AddComponent(new SpwanCarModule
        {
            spawnCarBtn = press,
            bg = bg,
            carIcon = car,
            front = front,
            processLeft = processLeft,
            processRight = processRight,
            bgspr1 = MainPageArt.SpawnFace(false),
            carIconspr1 = MainPageIcons.SpawnCar,
            bgspr2 = MainPageArt.SpawnFace(true),
            carIconspr2 = MainPageIcons.SpawnCarLit,
        });
    }

    // Each half spans the whole track and fills from its own end, so two half-full halves meet in the middle.
    static Image BarHalf(RectTransform track, string name, int origin)
    {
        var rt = Kit.Node(name, track);
        rt.Stretch(new Edges(4, 4, 4, 4));
        var fill = rt.SceneObject.AddComponent<Image>();
        fill.Sprite = MainPageArt.BarFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = origin;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A tappable tile of a layout: a clear hit area with a content node that presses in.</summary>
    static RectTransform Tile(RectTransform parent, string name, float width, float height, out RectTransform content)
    {
        var rt = Kit.Node(name, parent);
        rt.SizeDelta = new Vector2(width, height);
        var size = rt.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = size.MinWidth = width;
        size.PreferredHeight = size.MinHeight = height;
        rt.SceneObject.AddComponent<Image>().Color = Theme.Palette.Clear;
        content = Kit.Node("Content", rt);
        content.Stretch();
        return rt;
    }

    static RectTransform Picture(RectTransform parent, string name, Sprite sprite, float size)
    {
        var rt = Kit.Node(name, parent);
        rt.SizeDelta = new Vector2(size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return rt;
    }

    /// <summary>A button's name along its bottom edge, white with a dark outline so it reads over the station and the dock alike.</summary>
    static void Caption(RectTransform content, string label, float size, float height)
    {
        var rt = Kit.Label(label, TextStyle.NumberOnDark, out var text);
        rt.SceneObject.Name = "Label";
        rt.SetParent(content);
        rt.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(8, height));
        text.FontSize = size;
        text.MaxSize = size;
        text.RaycastTarget = false;
        TextLabel.Localise(text);
    }
}
