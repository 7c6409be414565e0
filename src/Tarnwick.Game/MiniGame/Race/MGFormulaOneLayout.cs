/*
 * Builds the race screen once, for a given number of lives, and returns its MGFormulaOneUI with
 * the controls filled in. Build lays down four layers in order: steering and display, the dimming,
 * the state panels, and the layer for pick-up pop-ups. Each panel method makes one panel, hides it
 * and hands back its buttons or texts through out parameters, and Build passes these on to the
 * screen component. What the race does with them is decided there; the one click wired here is the
 * pause panel's corner button.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Art.Race;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>
/// The race screen: the steering area with the running display (time, lives, takings, boost bar),
/// the dimming, and one panel per state: start, countdown, pause, game over and finish.
/// </summary>
public static class MGFormulaOneLayout
{
    public const string Title = "极速狂飙";
    public const string DragHint = "左右拖动屏幕变道";
    const float BarWidth = 640;

    public static MGFormulaOneUI Build(RectTransform parent, int lives)
    {
        var screen = Kit.Node("MGFormulaOneUI", parent);
        screen.Stretch();

        var control = Kit.Node("ControlLayer", screen);
        control.Stretch();
        var steering = Kit.Node("SteeringArea", control);
        steering.Stretch();
        // Invisible, but it gives the drag handler beside it a surface that covers the screen.
        steering.SceneObject.AddComponent<Image>().Color = Theme.Palette.Clear;
        // It has no screen to report to yet, as that is built last; until Bind sets uiControl its
        // handlers do nothing.
        var drag = steering.SceneObject.AddComponent(new MGFormulaOneDrag());

        var time = Kit.CurrencyPill(RaceIcons.Stopwatch, out var timeText, "0", 240);
        time.SceneObject.Name = "TimePill";
        time.SetParent(control);
        Kit.Pin(time, new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(240, 72));
        var coins = Kit.CurrencyPill(Icons.Coin, out var coinText, "0", 300);
        coins.SceneObject.Name = "CoinPill";
        coins.SetParent(control);
        Kit.Pin(coins, new Vector2(1, 1), new Vector2(-190, -90), new Vector2(300, 72));
        var diamonds = Kit.CurrencyPill(Icons.Diamond, out var diamondText, "0", 300);
        diamonds.SceneObject.Name = "DiamondPill";
        diamonds.SetParent(control);
        Kit.Pin(diamonds, new Vector2(1, 1), new Vector2(-190, -180), new Vector2(300, 72));

        var lifeRow = Kit.Node("Lives", control);
        // Half the width is added to a fixed 60 so that, placed by its centre, the row keeps its
        // left edge whatever the number of lives: 3 lives give a width of 240 centred at 180, from
        // 60 to 300.
        Kit.Pin(lifeRow, new Vector2(0, 1), new Vector2(60 + lives * 40, -90), new Vector2(lives * 80, 80));
        var row = lifeRow.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // With pictures of 76 this makes 80 a life, the figure the row's width is worked out from.
        row.Spacing = 4;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildForceExpandWidth = false;
        for (var i = 0; i < lives; i++) Kit.Picture(RaceIcons.Life, 76).SetParent(lifeRow);

        var (accSlider, accSliderEX, maxMark) = BoostBar(control);

        // Added after the controls and before the panels, so in sibling order it lies between
        // them: it can cover the display without covering a panel.
        var blackBg = Kit.Node("DetailBlackBg", screen);
        blackBg.Stretch();
        blackBg.SceneObject.AddComponent<Image>().Color = Theme.Palette.Backdrop;

        var details = Kit.Node("DetailUILayer", screen);
        details.Stretch();
        // The screen component gets the layer that holds the five panels, not the panels
        // themselves, so treat their order and names as something it may depend on.
        StartPanel(details, out var startBtn, out var exitBtn);
        ReadyPanel(details, out var readyCount);
        SuspendPanel(details, out var continueBtn, out var menuExitBtn);
        var over = ResultPanel(details, "撞车了", RaceIcons.Crash, "生命用完了，看个视频就能复活接着跑！", out var overCoin, out var overDiamond);
        var overRevive = Kit.AdButton("复活", out var overReviveBtn, 340);
        overRevive.SceneObject.Name = "RaceReviveButton";
        var overExit = Kit.Button("领取离开", Tone.Buy, out var overExitBtn, null, 340);
        overExit.SceneObject.Name = "RaceOverExitButton";
        // The result panel comes back as its inner frame, so this row joins the dialog's own
        // content below the takings instead of floating over the layer.
        Kit.Row(overExit, overRevive).SetParent(over);
        var win = ResultPanel(details, "冲过终点", RaceIcons.Flag, "干得漂亮！收费站就在眼前。", out var winCoin, out var winDiamond);
        var winDouble = Kit.AdButton("双倍领取", out var winDoubleBtn, 360);
        winDouble.SceneObject.Name = "RaceDoubleButton";
        var winExit = Kit.Button("领取", Tone.Buy, out var winExitBtn, null, 300);
        winExit.SceneObject.Name = "RaceWinExitButton";
        Kit.Row(winExit, winDouble).SetParent(win);

        var acquire = Kit.Node("AcquireLayer", screen);
        acquire.Stretch();

        return screen.Add(new MGFormulaOneUI
        {
            controlLayer = control.SceneObject,
            detailUILayer = details,
            detailUIBlackBg = blackBg.SceneObject,
            startGameBtn = startBtn,
            exitGameBtn = exitBtn,
            menuContinueBtn = continueBtn,
            menuExitBtn = menuExitBtn,
            overReviveBtn = overReviveBtn,
            overExitBtn = overExitBtn,
            winExitBtn = winExitBtn,
            winDoubleBtn = winDoubleBtn,
            diamondText = TextLabel.Localise(diamondText),
            coinText = TextLabel.Localise(coinText),
            overDiamondText = TextLabel.Localise(overDiamond),
            overCoinText = TextLabel.Localise(overCoin),
            winDiamondText = TextLabel.Localise(winDiamond),
            winCoinText = TextLabel.Localise(winCoin),
            progressText = TextLabel.Localise(timeText),
            readyCountText = readyCount,
            playerLifeTran = lifeRow,
            accStatusSlider = accSlider,
            accStatusSliderEX = accSliderEX,
            accMaxMark = maxMark,
            acquireLayer = acquire,
            acquireItem = AcquireTip,
            coinSprite = Icons.Coin,
            diamondSprite = Icons.Diamond,
        }).Bind(drag);
    }

    /// <summary>
    /// Closes the loop between the steering area and the screen, which need each other but cannot
    /// both be built first. Returning the screen lets Build end in one expression.
    /// </summary>
    static MGFormulaOneUI Bind(this MGFormulaOneUI ui, MGFormulaOneDrag drag)
    {
        drag.uiControl = ui;
        return ui;
    }

    /// <summary>The boost bar at the bottom: green while it fills, gold while boosting, with the bolt and the full-speed call.</summary>
    static (Image normal, Image boosting, SceneObject mark) BoostBar(RectTransform control)
    {
        var bar = Kit.Node("BoostBar", control);
        Kit.Pin(bar, new Vector2(0.5f, 0), new Vector2(30, 150), new Vector2(BarWidth, Theme.Size.BarHeight + 8));
        var track = bar.SceneObject.AddComponent<Image>();
        track.Sprite = KitArt.BarTrack;
        track.Type = ImageType.Sliced;
        // The bar lies over the steering area, so its images let the pointer through; otherwise a
        // drag begun on the bar would not steer.
        track.RaycastTarget = false;
        // Two fills share one place, the boosting one added second and so on top. Both start
        // empty, and the screen component sets how much of each is shown.
        var normal = Fill(bar, "AccStatusSlider", KitArt.BarFill(Theme.Palette.Buy));
        var boosting = Fill(bar, "AccStatusSliderEX", KitArt.BarFill(Theme.Palette.Ribbon));

        var bolt = Kit.Picture(RaceIcons.Boost, 110);
        bolt.SetParent(bar);
        Kit.Pin(bolt, new Vector2(0, 0.5f), new Vector2(-30, 4), new Vector2(110));

        var mark = Kit.Label("全速冲刺!", TextStyle.Heading, out var markText);
        mark.SceneObject.Name = "AccMaxMark";
        markText.Color = Theme.Palette.Gold;
        markText.OutlineColor = Theme.Palette.TextOutline;
        markText.OutlineWidth = Theme.Type.OutlineThick;
        TextLabel.Localise(markText);
        mark.SetParent(bar);
        Kit.Pin(mark, new Vector2(0.5f, 1), new Vector2(0, 44), new Vector2(BarWidth, 70));
        // Hidden until the screen component has a full-speed boost to announce.
        mark.SceneObject.SetActive(false);
        return (normal, boosting, mark.SceneObject);
    }

    static Image Fill(RectTransform bar, string name, Sprite sprite)
    {
        var fill = Kit.Node(name, bar);
        // An inset of 6 on each side leaves the track visible as a rim: of the bar's 640, the fill
        // takes 628.
        fill.Stretch(new Edges(6, 6, 6, 6));
        var image = fill.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        // Runs from 0 to 1 of the width, the range MGFormulaOneControl.GetCurAccPower gives for a
        // charge up to the maximum.
        image.FillAmount = 0;
        image.RaycastTarget = false;
        return image;
    }

    static void StartPanel(RectTransform details, out Button start, out Button exit)
    {
        var picture = BoostDialogParts.Illustration(RaceIcons.Invitation, out _, 380);
        var rules = Kit.Column(
            Rule(Icons.Coin, "吃金币和钻石，加速时收获翻倍"),
            Rule(RaceIcons.Boost, "压过蓝色加速带，攒满就全速冲刺"),
            Rule(RaceIcons.Life, "撞上来车会掉一条命"));
        var button = Kit.Button("开 始", Tone.Buy, out start, RaceIcons.Flag, 460);
        button.SceneObject.Name = "RaceStartButton";
        var dialog = Kit.Dialog(Title, out exit, picture, rules, Kit.Row(button));
        dialog.SceneObject.Name = "RaceStartPanel";
        exit.SceneObject.Name = "RaceStartExitButton";
        Panel(dialog, details, ownBackdrop: false);
    }

    static RectTransform Rule(Sprite icon, string text)
    {
        var label = Kit.Label(text, TextStyle.Body, out var t, TextAnchor.MiddleLeft);
        TextLabel.Localise(t);
        var e = label.SceneObject.AddComponent<LayoutElement>();
        // The same width for each rule keeps the icons of the three rows in one line, however long
        // the text is.
        e.PreferredWidth = 640;
        return Kit.Row(Theme.Spacing.Small, Kit.Picture(icon, Theme.Size.IconSmall), label);
    }

    static void ReadyPanel(RectTransform details, out Text count)
    {
        // A plain node and not a dialog, with no frame or close button; it therefore hides itself
        // below instead of going through Panel.
        var panel = Kit.Node("RaceReadyPanel", details);
        panel.Stretch();
        var number = Kit.Label("3", TextStyle.Title, out count);
        count.FontSize = 260;
        count.MaxSize = 260;
        count.Color = Theme.Palette.Gold;
        count.OutlineColor = Theme.Palette.TextOutline;
        count.OutlineWidth = 10;
        count.HorizontalOverflow = HorizontalWrapMode.Overflow;
        number.SetParent(panel);
        Kit.Pin(number, new Vector2(0.5f), new Vector2(0, 220), new Vector2(700, 320));

        var hint = Kit.Node("DragHint", panel);
        Kit.Pin(hint, new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(760, 200));
        var arrows = Kit.Picture(RaceIcons.Drag, 300);
        arrows.SetParent(hint);
        Kit.Pin(arrows, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(300, 120));
        var label = Kit.Label(DragHint, TextStyle.Heading, out var hintText);
        hintText.Color = Theme.Palette.TextOnColor;
        hintText.OutlineColor = Theme.Palette.TextOutline;
        hintText.OutlineWidth = Theme.Type.OutlineThick;
        TextLabel.Localise(hintText);
        label.SetParent(hint);
        Kit.Pin(label, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(760, 80));
        panel.SceneObject.SetActive(false);
    }

    static void SuspendPanel(RectTransform details, out Button resume, out Button exit)
    {
        var picture = Kit.Picture(RaceIcons.Pause, 180);
        var note = Kit.Label("比赛暂停了。现在退出，这一局的收获不会保留", TextStyle.Body, out var noteText);
        noteText.FontSize = Theme.Type.Label;
        TextLabel.Localise(noteText);
        var exitRect = Kit.Button("退出比赛", Tone.Danger, out exit, null, 340);
        exitRect.SceneObject.Name = "RaceMenuExitButton";
        var resumeRect = Kit.Button("继续", Tone.Buy, out resume, null, 340);
        resumeRect.SceneObject.Name = "RaceContinueButton";
        var dialog = Kit.Dialog("暂停", out var close, picture, note, Kit.Row(exitRect, resumeRect));
        dialog.SceneObject.Name = "RacePausePanel";
        // The corner button resumes too: closing the pause menu means driving on.
        var continueBtn = resume;
        // The listeners of the continue button are run at the moment of the click, so those the
        // screen component adds later count too. The local copy is needed because a lambda cannot
        // capture an out parameter.
        close.OnClick.AddListener(() => continueBtn.OnClick.Invoke());
        Panel(dialog, details, ownBackdrop: true);
    }

    /// <summary>Game over and finish: the picture, a line, and the takings in two sunken boxes; the buttons go below.</summary>
    static RectTransform ResultPanel(RectTransform details, string title, Sprite picture, string line, out Text coin, out Text diamond)
    {
        var art = Kit.Picture(picture, 200);
        var note = Kit.Label(line, TextStyle.Body, out var noteText);
        noteText.FontSize = Theme.Type.Label;
        TextLabel.Localise(noteText);
        var coins = BoostDialogParts.BigNumber("RaceCoins", Icons.Coin, out coin, "0");
        var diamonds = BoostDialogParts.BigNumber("RaceDiamonds", Icons.Diamond, out diamond, "0");
        var dialog = Kit.Dialog(title, out var close, art, note, Kit.Row(coins, diamonds));
        dialog.SceneObject.Name = "Race " + title;
        // Leaving goes through the panel's own buttons, which pay what is shown.
        close.SceneObject.SetActive(false);
        Panel(dialog, details, ownBackdrop: false);
        // Relies on the kit's dialog having a child named Frame; the caller hangs its buttons
        // there.
        return (RectTransform)dialog.Find("Frame")!;
    }

    static void Panel(RectTransform dialog, RectTransform details, bool ownBackdrop)
    {
        dialog.SetParent(details);
        // Two backdrops at once would darken the race twice, so a panel shown over the shared
        // dimming gives up its own; the pause panel keeps its own.
        if (!ownBackdrop) dialog.Find("Backdrop")?.SceneObject.SetActive(false);
        // Each panel starts hidden; showing the one for the current state is the screen
        // component's work.
        dialog.SceneObject.SetActive(false);
    }

    /// <summary>The pop-up over the car when a pickup is doubled: the picture riding on a bright "x2".</summary>
    static RectTransform AcquireTip(RectTransform layer)
    {
        // Makes a new tip on each call, since the screen component is given this method and not a
        // finished tip. Anchored to the layer's lower left corner with its pivot in the middle, it
        // can be placed by coordinates measured from that corner.
        var tip = Kit.Node("AcquireItem", layer);
        tip.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(140, 100));
        var picture = Kit.Node("Picture", tip);
        picture.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(-30, 0), new Vector2(Theme.Size.IconMedium));
        // No sprite is chosen here, as one tip serves coins and diamonds alike; the screen
        // component holds both sprites.
        var image = picture.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var label = Kit.Label("x2", TextStyle.Heading, out var text);
        text.Color = Theme.Palette.Gold;
        text.OutlineColor = Theme.Palette.TextOutline;
        text.OutlineWidth = Theme.Type.OutlineThick;
        label.SetParent(tip);
        Kit.Pin(label, new Vector2(0.5f), new Vector2(50, -6), new Vector2(100, 70));
        return tip;
    }
}
