/*
 * Assembles the town panel in code and returns its CityDetialUI with the references filled in.
 * Build calls Header, Offer, Building and News, each of which creates one fixed-size block and
 * hands its changeable parts back through out parameters, then puts the blocks and the enable
 * button into a dialog. It also makes a hidden pool of level pictures that the panel moves into
 * empty slots. Texts left blank here are written by the panel's refresh, which also relies on the
 * child order and child counts set here, so the two classes must change together.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Art.Map;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Map.Screens;

/// <summary>
/// The town panel's tree: the town picture with its stars and income, the next-level offer (or the
/// running build with its speed-ups), the news billboard with its hearts, and the link button.
/// </summary>
public static class CityDetailLayout
{
    public static CityDetialUI Build(Transform parent)
    {
        var header = Header(out var picture, out var stars, out var income);
        var (upgradeGroup, offer) = Offer(out var before, out var after, out var beforeIcon, out var afterIcon, out var time, out var cost, out var costGroup, out var tools, out var upgrade, out var dot);
        var building = Building(out var beforeBuild, out var afterBuild, out var bar, out var car, out var diamondText, out var diamond, out var ad, out var free);
        var news = News(out var billboard, out var hearts, out var detail, out var effect, out var timeLeft, out var jump, out var newsAd, out var newsAdText);
        var enableRect = Kit.Button("开通城市", Tone.Buy, out var enable, MapMarkerArt.CityPoint, 520);
        enableRect.SceneObject.Name = "EnableCityButton";
        // The panel tints this face instead of disabling the button, so that a click on a town
        // that cannot be enabled still gets through and can show a tip.
        var enableFace = enableRect.SceneObject.GetComponent<Image>()!;

        // Child order matters in this pool: InitCityIconList takes the children in turn, and
        // SetCityLevelIcon uses the town level as the index. The holder becomes a child of the
        // dialog but ignores layout, so it takes no room among the blocks.
        var icons = Kit.Node("LevelIcons");
        icons.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // Level 0 is the pin of a disabled town. The loop runs to 6 because the panel also asks
        // for level + 1 when the town is at 5; Math.Min gives that last entry the level 5 picture.
        for (var level = 0; level <= 6; level++)
        {
            var icon = Kit.Node("Level " + level, icons);
            var img = icon.SceneObject.AddComponent<Image>();
            img.Sprite = level == 0 ? MapMarkerArt.CityPin(CityData.CityState.Disable, false) : MapMarkerArt.Town(Math.Min(level, 5));
            img.PreserveAspect = true;
            img.RaycastTarget = false;
        }

        var dialog = Kit.Dialog("城市", out var close, header, upgradeGroup, building, news, Kit.Row(enableRect));
        dialog.SceneObject.Name = "CityDetail";
        icons.SetParent(dialog);
        // Hides the pool as a whole; an icon can be seen only after SetCityLevelIcon has moved it
        // out into a visible slot.
        icons.SceneObject.SetActive(false);
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // The title text is created inside Kit.Dialog, so it is looked up by path. If a node on
        // that path gets another name, this line throws on null.
        var title = dialog.Find("Frame/Ribbon/Label")!.SceneObject.GetComponent<Text>()!;
        // The panel is returned hidden, with its texts still blank and no choice made yet between
        // the offer and the running build.
        dialog.SceneObject.SetActive(false);
        // The countdown is written on the progress bar's own label, so upgradeInfoText and
        // buildSlider below belong to one bar.
        return dialog.Add(new CityDetialUI
        {
            uiName = UINameEnum.CityDetail,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            cityCurLevel = picture,
            cityNameText = title,
            incomeDetailText = income,
            cityLevelStar = stars,
            cityLevelIcon = icons,
            beforeLevel = before,
            afterLevel = after,
            beforeLevelIconTran = beforeIcon,
            afterLevelIconTran = afterIcon,
            needBuildTime = time,
            upgradeInfoTran = upgradeGroup,
            upgradeCostText = cost,
            upgradeToolText = tools,
            upgradeCostGroup = costGroup,
            buildingInfoTran = building,
            upgradeInfoText = bar.Label,
            upgradeDiamondText = diamondText,
            beforeBuild = beforeBuild,
            afterBuild = afterBuild,
            buildSlider = bar,
            buildCarSlider = car,
            eventEffectHeartArr = hearts,
            eventBillboardImage = billboard,
            eventNoSprite = MapMarkerArt.Billboard(false),
            eventDetailText = detail,
            eventTimeText = timeLeft,
            eventCityIncomeDetailText = effect,
            eventADText = newsAdText,
            enableBtn = enable,
            enableBtnFace = enableFace,
            closeBtn = close,
            upgradeBtn = upgrade,
            upgradeDiamondButton = diamond,
            upgradeADButton = ad,
            upgradeFreeButton = free,
            eventJumpBtn = jump,
            eventADBtn = newsAd,
            redPoint = dot,
        });
    }

    /// <summary>
    /// The picture has no sprite and the income no text until RefreshUIInfo sets them from the
    /// town's level.
    /// </summary>
    static RectTransform Header(out Image picture, out RectTransform stars, out Text income)
    {
        var rt = MapKit.Box("Header", 800, 220);
        MapKit.Surface(rt, KitArt.Inset);
        picture = MapKit.Pic(rt, "Town", null, new Vector2(0, 0.5f), new Vector2(140, 0), new Vector2(220, 190));
        stars = Kit.Node("Stars", rt);
        Kit.Pin(stars, new Vector2(0, 1), new Vector2(520, -64), new Vector2(400, 64));
        var row = stars.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildForceExpandWidth = false;
        // One star for each level up to the top one. RefreshUIInfo activates child i while i <
        // level, so level 3 shows children 0, 1 and 2. Five stars of 60 with four gaps of 6 take
        // 324 of the row's 400.
        for (var i = 0; i < 5; i++) Kit.Picture(Icons.Star, 60).SetParent(stars);
        MapKit.Pic(rt, "IncomeIcon", MapMarkerArt.Income, new Vector2(0, 0), new Vector2(360, 64), new Vector2(64));
        MapKit.Words(rt, "IncomeLabel", "收入加成", TextStyle.Body, new Vector2(0, 0), new Vector2(480, 64), new Vector2(150, 50), TextAnchor.MiddleLeft);
        income = MapKit.Words(rt, "Income", "", TextStyle.Heading, new Vector2(0, 0), new Vector2(660, 64), new Vector2(200, 56), TextAnchor.MiddleLeft);
        return rt;
    }

    /// <summary>
    /// The group holds two stretched children that cover the same area: the offer must be child 0
    /// and the top-level note child 1, because RefreshUIInfo fetches them by index and shows one of
    /// them.
    /// </summary>
    static (RectTransform group, RectTransform offer) Offer(out Text before, out Text after, out RectTransform beforeIcon, out RectTransform afterIcon,
        out Text time, out Text cost, out SceneObject costGroup, out Text tools, out Button upgrade, out SceneObject dot)
    {
        var group = MapKit.Box("UpgradeInfo", 800, 330);
        var offer = Kit.Node("Offer", group);
        offer.Stretch();
        MapKit.Surface(offer, KitArt.Row);
        // This slot and AfterIcon stay empty here. SetCityLevelIcon puts a pooled picture in and
        // stretches it, so the size pinned on the slot decides how large the picture appears.
        beforeIcon = Kit.Node("BeforeIcon", offer);
        Kit.Pin(beforeIcon, new Vector2(0, 1), new Vector2(130, -100), new Vector2(150, 128));
        afterIcon = Kit.Node("AfterIcon", offer);
        Kit.Pin(afterIcon, new Vector2(0, 1), new Vector2(420, -100), new Vector2(150, 128));
        MapKit.Pic(offer, "Arrow", Icons.Arrow, new Vector2(0, 1), new Vector2(275, -100), new Vector2(70));
        before = MapKit.Words(offer, "Before", "", TextStyle.Heading, new Vector2(0, 1), new Vector2(130, -190), new Vector2(150, 50));
        after = MapKit.Words(offer, "After", "", TextStyle.Heading, new Vector2(0, 1), new Vector2(420, -190), new Vector2(150, 50));
        MapKit.Words(offer, "TimeLabel", "建造时间", TextStyle.Caption, new Vector2(1, 1), new Vector2(-140, -60), new Vector2(240, 44));
        time = MapKit.Words(offer, "BuildTime", "", TextStyle.Heading, new Vector2(1, 1), new Vector2(-140, -110), new Vector2(240, 56));

        var costRow = Kit.Node("Cost", offer);
        Kit.Pin(costRow, new Vector2(0, 0), new Vector2(230, 60), new Vector2(400, 64));
        MapKit.Pic(costRow, "Coin", Icons.Coin, new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(56));
        cost = MapKit.Words(costRow, "CostText", "", TextStyle.Heading, new Vector2(0, 0.5f), new Vector2(220, 0), new Vector2(300, 56), TextAnchor.MiddleLeft);
        costGroup = costRow.SceneObject;
        // Pinned to the same spot as the cost row on purpose: the panel shows the cost when
        // CanBuildCity is true and this text when it is false, never both.
        tools = MapKit.Words(offer, "Tools", "", TextStyle.Heading, new Vector2(0, 0), new Vector2(230, 60), new Vector2(400, 56));
        var button = Kit.Button("建造", Tone.Buy, out upgrade, MapMarkerArt.BuildTool, 300);
        button.SceneObject.Name = "UpgradeCityButton";
        button.SetParent(offer);
        Kit.Pin(button, new Vector2(1, 0), new Vector2(-170, 76), new Vector2(300, Theme.Size.ButtonHeight));
        dot = Kit.RedPoint(button).SceneObject;

        // Shown instead of the offer once the level reaches TopLevel in the panel, which is why
        // the picture is fixed at level 5.
        var top = Kit.Node("TopLevel", group);
        top.Stretch();
        MapKit.Surface(top, KitArt.Row);
        MapKit.Pic(top, "Town", MapMarkerArt.Town(5), new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(220, 190));
        MapKit.Words(top, "Note", "已达到最高等级", TextStyle.Heading, new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(600, 60));
        return (group, offer);
    }

    /// <summary>
    /// Takes the place of the offer while a build runs. Its two picture slots are filled from the
    /// same pool as the offer's, so the panel returns the icons before it fills either pair.
    /// </summary>
    static RectTransform Building(out RectTransform before, out RectTransform after, out KitBar bar, out RectTransform car,
        out Text diamondText, out Button diamond, out Button ad, out Button free)
    {
        var rt = MapKit.Box("BuildingInfo", 800, 330);
        MapKit.Surface(rt, KitArt.Row);
        before = Kit.Node("BeforeBuild", rt);
        Kit.Pin(before, new Vector2(0, 1), new Vector2(110, -80), new Vector2(130, 110));
        after = Kit.Node("AfterBuild", rt);
        Kit.Pin(after, new Vector2(1, 1), new Vector2(-110, -80), new Vector2(130, 110));
        MapKit.Pic(rt, "Crane", MapMarkerArt.BuildMark, new Vector2(0.5f, 1), new Vector2(0, -76), new Vector2(100));
        var barRect = Kit.Bar(out bar, Tone.Buy, 640);
        barRect.SetParent(rt);
        Kit.Pin(barRect, new Vector2(0.5f, 1), new Vector2(0, -172), new Vector2(640, Theme.Size.BarHeight));
        car = Kit.Node("BuildCar", barRect);
        // Anchored to the left end of the bar and made its child, so UpdateCityUpgradeTime can
        // write progress times bar width straight into X. The height set here is kept, as only X
        // changes later.
        car.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f, 0.2f), new Vector2(0, 24), new Vector2(66, 40));
        var carImage = car.SceneObject.AddComponent<Image>();
        carImage.Sprite = MapMarkerArt.MapCar(2);
        carImage.RaycastTarget = false;

        var buttons = Kit.Node("SpeedUps", rt);
        // Wide enough for three buttons of 240, which take 720 and leave 40 for the gaps. The
        // panel shows the diamond button with either the ad or the free one.
        Kit.Pin(buttons, new Vector2(0.5f, 0), new Vector2(0, 76), new Vector2(760, Theme.Size.ButtonHeight));
        var row = buttons.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Theme.Spacing.Small;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var d = Kit.Button("20", Tone.Neutral, out diamond, Icons.Diamond, 240);
        d.SceneObject.Name = "SpeedUpDiamondButton";
        d.SetParent(buttons);
        // The label is reached by position: child 1 of Content must carry the Text, so the icon
        // passed to Kit.Button matters. The "20" is overwritten as soon as a countdown is drawn.
        diamondText = d.Find("Content")!.GetChild(1).SceneObject.GetComponent<Text>()!;
        var a = Kit.AdButton("加速", out ad, 240);
        a.SceneObject.Name = "SpeedUpAdButton";
        a.SetParent(buttons);
        var f = Kit.Button("免费完成", Tone.Buy, out free, null, 240);
        f.SceneObject.Name = "SpeedUpFreeButton";
        f.SetParent(buttons);
        return rt;
    }

    /// <summary>
    /// Starts in the state without an event: grey billboard call, unlit hearts and blank texts.
    /// RefreshEvent fills in either the town's event or the offer of an ad.
    /// </summary>
    static RectTransform News(out Image billboard, out Image[] hearts, out Text detail, out Text effect, out Text time,
        out Button jump, out Button ad, out Text adText)
    {
        var rt = MapKit.Box("News", 800, 300);
        MapKit.Surface(rt, KitArt.Inset);
        billboard = MapKit.Pic(rt, "Billboard", MapMarkerArt.Billboard(false), new Vector2(0, 1), new Vector2(150, -100), new Vector2(240, 166));
        var heartRow = Kit.Node("Hearts", rt);
        Kit.Pin(heartRow, new Vector2(0, 0), new Vector2(150, 44), new Vector2(240, 52));
        var row = heartRow.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 4;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        // Three hearts bound what can be shown: RefreshEvent lights heart i while i < level, so an
        // event of level 2 lights the first two and a level above 3 looks like 3.
        hearts = new Image[3];
        for (var i = 0; i < hearts.Length; i++)
        {
            var h = Kit.Picture(MapMarkerArt.Heart(false), 48);
            h.SetParent(heartRow);
            hearts[i] = h.SceneObject.GetComponent<Image>()!;
        }
        detail = MapKit.Words(rt, "EventTitle", "", TextStyle.Heading, new Vector2(0, 1), new Vector2(540, -50), new Vector2(460, 56), TextAnchor.MiddleLeft);
        effect = MapKit.Words(rt, "EventEffect", "", TextStyle.Body, new Vector2(0, 1), new Vector2(540, -110), new Vector2(460, 56), TextAnchor.MiddleLeft);
        time = MapKit.Words(rt, "EventTime", "", TextStyle.Body, new Vector2(0, 1), new Vector2(540, -160), new Vector2(460, 44), TextAnchor.MiddleLeft);
        var j = Kit.Button("查看事件", Tone.Neutral, out jump, null, 300);
        j.SceneObject.Name = "EventJumpButton";
        j.SetParent(rt);
        Kit.Pin(j, new Vector2(1, 0), new Vector2(-200, 76), new Vector2(300, Theme.Size.ButtonHeight));
        var a = Kit.AdButton("获取新事件", out ad, 360);
        a.SceneObject.Name = "EventAdButton";
        a.SetParent(rt);
        // Overlaps the jump button, which works because the two exclude each other: the ad needs a
        // town without an event, the jump an event that has ended.
        Kit.Pin(a, new Vector2(1, 0), new Vector2(-220, 76), new Vector2(360, Theme.Size.ButtonHeight));
        // Found by position like the diamond label, so child 1 of the ad button's Content must
        // stay the text.
        adText = a.Find("Content")!.GetChild(1).SceneObject.GetComponent<Text>()!;
        return rt;
    }
}
