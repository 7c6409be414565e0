/*
 * Builds the sign-in panel once and leaves it hidden. Build makes the parts from the top down,
 * puts them into a kit dialog under the given parent, and passes the ones that change to SignInUI,
 * which it returns. Day makes a single card and wires its parts into a SignInItemUI. The texts and
 * pictures set here are mostly placeholders that the components overwrite when they receive data.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Screens;
using Tarnwick.Game.Toll;

namespace Tarnwick.Game.Goals.SignIn;

/// <summary>The sign-in panel: seven day cards, four over three, the day counter, and the sign-in button.</summary>
public static class SignInLayout
{
    static readonly Vector2 CardSize = new(190, 250);
    /// <summary>
    /// Two rows of 250 high cards take 500 of this, which leaves 60 for the gap between them.
    /// </summary>
    const float CardsHeight = 560;

    public static SignInUI Build(Transform parent, CounterFlyTargets targets)
    {
        var counter = Kit.Label("", TextStyle.Heading, out var counterText);

        // The -1 leaves the width open; the content below stretches across whatever width the
        // holder gets.
        var holder = GoalsKit.Sized(Kit.Node("CardHolder"), -1, CardsHeight);
        var content = Kit.Node("CardContent", holder);
        content.Set(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(0, CardsHeight));
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Theme.Spacing.Medium;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        var upper = Kit.Row(Theme.Spacing.Small);
        upper.SceneObject.Name = "UpperGrid";
        upper.SetParent(content);
        var lower = Kit.Row(Theme.Spacing.Small);
        lower.SceneObject.Name = "LowerGrid";
        lower.SetParent(content);
        var items = new SignInItemUI[SignInUI.Days];
        // The array runs in day order across both rows: indexes 0 to 3 are days 1 to 4 in the
        // upper row, and index 4 is day 5, the first of the lower row.
        for (var i = 0; i < SignInUI.Days; i++) items[i] = Day(i < 4 ? upper : lower, i);

        var sign = Kit.Button("签到", Tone.Buy, out var signButton, GoalsIcons.Calendar, 420);
        sign.SceneObject.Name = "SignInButton";
        var doneNote = Kit.Label("今天已签到，明天再来领取吧", TextStyle.Body, out var doneText);
        doneText.Color = Theme.Palette.TextSoft;
        var next = GoalsKit.RewardTile("NextReward", Icons.Diamond, Theme.Palette.TabOn, out var nextBorder, out var nextIcon, out var nextCount, 110);
        // ShowNextRewardItemInfo is given no count to fill, so the tile's placeholder "x0" would
        // stay on show.
        nextCount.SceneObject.SetActive(false);
        var nextTitle = Kit.Label("明日签到", TextStyle.Heading, out var nextTitleText);
        nextTitleText.FontSize = nextTitleText.MaxSize = Theme.Type.Label;
        var preview = Kit.Row(Theme.Spacing.Small, nextTitle, next);
        preview.SceneObject.Name = "NextSignIn";
        // The note and the preview share one parent, so the single object handed over as
        // receiveText covers both.
        var done = Kit.Column(doneNote, preview);
        done.SceneObject.Name = "SignInDone";

        var dialog = Kit.Dialog("每日签到", out var close, counter, holder, Kit.Row(sign), done);
        dialog.SceneObject.Name = "SignInPanel";
        close.SceneObject.Name = "SignInClose";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // The preview only gets its parts here; it stays blank of live data until its InitDP has
        // supplied the manager.
        preview.Add(new ShowNextRewardItemInfo { title = nextTitleText, icon = nextIcon, border = nextBorder });
        dialog.SceneObject.SetActive(false);
        // The emitters become children of the dialog, on nodes that ignore layout, so they take no
        // room among its rows.
        return dialog.Add(new SignInUI
        {
            uiName = UINameEnum.SignIn,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            signInItemList = items,
            cardContent = content,
            closeBtn = close,
            signInBtn = signButton,
            receiveText = done.SceneObject,
            counterText = counterText,
            diamondEmitter = GoalsFly.Diamonds(dialog, targets),
            coinEmitter = GoalsFly.Coins(dialog, targets),
        });
    }

    /// <summary>
    /// Builds the card for index i, named from 1 (index 0 is "Day1"), with its stamp hidden.
    /// </summary>
    static SignInItemUI Day(RectTransform grid, int i)
    {
        var card = Kit.Node($"Day{i + 1}", grid);
        GoalsKit.Sized(card, CardSize.X, CardSize.Y);
        var border = card.SceneObject.AddComponent<Image>();
        border.Sprite = KitArt.CardFrame(Theme.Palette.TabOn);
        border.Type = ImageType.Sliced;
        var button = card.SceneObject.AddComponent<Button>();
        // The frame is the button's graphic, so the whole card can be pressed. The picture, veil
        // and tick switch off their raycasts so as not to swallow the press, even on a signed day.
        button.TargetGraphic = border;

        var day = Kit.Label("", TextStyle.NumberOnDark, out var dayText);
        dayText.FontSize = dayText.MaxSize = Theme.Type.Body;
        day.SetParent(card);
        // The three bands share the 250 height without touching: measured from the top, the day
        // runs from 12 to 56, the picture from 63 to 179 and the count from 188 to 236.
        day.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(-20, 44));

        var picture = Kit.Node("Icon", card);
        picture.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 4), new Vector2(116));
        var icon = picture.SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;

        var count = Kit.Label("", TextStyle.NumberOnDark, out var countText);
        countText.FontSize = countText.MaxSize = Theme.Type.Label;
        count.SetParent(card);
        count.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(-20, 48));

        // Added after the other children so that its veil lies over them; at alpha 200 of 255 the
        // reward still shows through.
        var mark = Kit.Node("Received", card);
        mark.Stretch();
        var veil = mark.SceneObject.AddComponent<Image>();
        veil.Sprite = KitArt.CardFrame(Theme.Palette.Disabled);
        veil.Type = ImageType.Sliced;
        veil.Color = veil.Color.WithAlpha(200);
        veil.RaycastTarget = false;
        var tick = Kit.Node("Tick", mark);
        tick.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 8), new Vector2(120));
        var tickImage = tick.SceneObject.AddComponent<Image>();
        tickImage.Sprite = Icons.Check;
        tickImage.PreserveAspect = true;
        tickImage.RaycastTarget = false;
        // Hidden to match the unsigned state a new SignInItemUI starts from, so the first SetData
        // of an unsigned day has nothing to change.
        mark.SceneObject.SetActive(false);

        // receiveMark is the veil with the tick, and the two scale together; receiveImage is the
        // tick alone, so the fade to full alpha does not make the veil opaque.
        return card.Add(new SignInItemUI
        {
            border = border,
            icon = icon,
            dayText = dayText,
            countText = countText,
            receiveMark = mark,
            receiveImage = tickImage,
            infoBtn = button,
        });
    }
}
