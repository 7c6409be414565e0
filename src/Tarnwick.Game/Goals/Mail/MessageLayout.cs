/*
 * Builds the mail panel's object tree in code and returns it, switched off, as a MessageUI holding
 * references to its parts. Build makes the list, the buttons and, through Detail, one detail block
 * that the rows share. Row and RewardCell are handed over as factories, so letters and reward
 * cells come into being only when those are called. The detail block starts under the dialog, and
 * MessageItemUI moves it into the open row.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Screens;
using Tarnwick.Game.Toll;

namespace Tarnwick.Game.Goals.Mail;

/// <summary>
/// The mail panel: the scrolling list of letters, the detail block that opens under the chosen one,
/// and the refresh, clear-all and claim-all buttons.
/// </summary>
public static class MessageLayout
{
    const float ListHeight = 1080;
    /// <summary>
    /// Also the header's height and the detail anchor's offset from the row's top; these must stay
    /// equal, or the detail would overlap the header or leave a gap.
    /// </summary>
    const float ClosedHeight = 132;
    /// <summary>
    /// Counts the whole row, header included, so the detail block gets 700 - 132 = 568.
    /// </summary>
    const float OpenHeight = 700;

    public static MessageUI Build(Transform parent, CounterFlyTargets targets)
    {
        var view = Kit.Node("MailList");
        var inset = view.SceneObject.AddComponent<Image>();
        inset.Sprite = KitArt.Inset;
        inset.Type = ImageType.Sliced;
        view.SceneObject.AddComponent<RectMask>().CornerRadius = Theme.Radius.Medium;
        GoalsKit.Sized(view, -1, ListHeight);
        var content = Kit.Node("Content", view);
        // Anchored along the view's top edge with its pivot there too, so the list grows downwards
        // and its top stays put when a row opens.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(Theme.Spacing.Small, Theme.Spacing.Small, Theme.Spacing.Small, Theme.Spacing.Small);
        column.Spacing = Theme.Spacing.Small;
        column.ChildForceExpandWidth = true;
        // Takes the content's height from the column, so a row easing from 132 to 700 lengthens
        // the scrollable content by the same 568.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = false });
        var empty = Kit.Label("信箱空空的，暂时没有新邮件", TextStyle.Body, out var emptyText);
        emptyText.Color = Theme.Palette.TextSoft;
        empty.SetParent(view);
        empty.Stretch(new Edges(Theme.Spacing.Large));
        // Keeps layout groups from placing the label, so the stretch set above stands.
        empty.SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;

        var refresh = Kit.Button("刷新", Tone.Neutral, out var refreshButton, null, 230);
        refresh.SceneObject.Name = "MailRefresh";
        var clear = Kit.Button("一键清理", Tone.Danger, out var clearButton, null, 260);
        clear.SceneObject.Name = "MailClearAll";
        var all = Kit.Button("一键领取", Tone.Buy, out var allButton, null, 260);
        all.SceneObject.Name = "MailReceiveAll";
        var buttons = Kit.Row(Theme.Spacing.Small, refresh, clear, all);

        var dialog = Kit.Dialog("邮件", out var close, view, buttons);
        dialog.SceneObject.Name = "MessagePanel";
        close.SceneObject.Name = "MessageClose";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);

        // Kept inactive, so reward cells parented here are hidden without being destroyed.
        var pool = Kit.Node("RewardPool", dialog);
        pool.SceneObject.SetActive(false);
        // Parented to the dialog only until a row takes it: MessageItemUI.SetData reparents the
        // block to the row's anchor and stretches it to fill.
        var detail = Detail(dialog, out var detailGroup, out var detailText, out var dateText, out var rewardTran, out var receiveButton, out var receiveText);
        dialog.SceneObject.SetActive(false);

        return dialog.Add(new MessageUI
        {
            uiName = UINameEnum.Message,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            closeBtn = close,
            receiveBtn = receiveButton,
            receiveText = receiveText,
            receiveAllBtn = allButton,
            clearAllBtn = clearButton,
            refreshBtn = refreshButton,
            listContent = content,
            rowFactory = Row,
            emptyNote = empty.SceneObject,
            detailCanvas = detailGroup,
            detailText = detailText,
            dateText = dateText,
            rewardTran = rewardTran,
            rewardPool = pool,
            rewardFactory = RewardCell,
            diamondEmitter = GoalsFly.Diamonds(dialog, targets),
            coinEmitter = GoalsFly.Coins(dialog, targets),
        });
    }

    /// <summary>The detail block: the letter's text and age, its reward cells, and the claim button.</summary>
    static RectTransform Detail(RectTransform dialog, out CanvasGroup group, out Text text, out Text date, out RectTransform rewards, out Button receive, out Text receiveText)
    {
        var block = Kit.Node("MailDetail", dialog);
        group = block.SceneObject.AddComponent<CanvasGroup>();
        var column = block.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(Theme.Spacing.Medium, Theme.Spacing.Medium, Theme.Spacing.Small, Theme.Spacing.Medium);
        column.Spacing = Theme.Spacing.Small;
        column.ChildForceExpandWidth = true;

        var body = Kit.Label("...", TextStyle.Body, out text, TextAnchor.UpperLeft);
        text.LineSpacing = 1.15f;
        GoalsKit.Sized(body, -1, 150);
        body.SetParent(block);
        var dateLabel = Kit.Label("", TextStyle.Caption, out date, TextAnchor.MiddleRight);
        GoalsKit.Sized(dateLabel, -1, 36);
        dateLabel.SetParent(block);
        rewards = Kit.Row(Theme.Spacing.Small);
        rewards.SceneObject.Name = "MailRewards";
        GoalsKit.Sized(rewards, -1, 150);
        rewards.SetParent(block);
        var button = Kit.Button("领取", Tone.Buy, out receive, null, 320);
        button.SceneObject.Name = "MailReceive";
        // Handed out so that the claim button's wording can be changed later. This relies on
        // Kit.Button placing a Text somewhere below the button; the search includes inactive
        // children.
        receiveText = button.SceneObject.GetComponentInChildren<Text>(true)!;
        Kit.Row(button).SetParent(block);
        // Starts hidden because no letter is open yet; MessageItemUI.SetData switches it on
        // together with the move into a row.
        block.SceneObject.SetActive(false);
        return block;
    }

    /// <summary>A letter: the envelope, the title and the open button on top; the detail block's place under it.</summary>
    static MessageItemUI Row(RectTransform content)
    {
        var row = Kit.Node("MailRow", content);
        var layout = row.SceneObject.AddComponent<LayoutElement>();
        // Starts the row closed. The same LayoutElement goes to MessageItemUI, which changes both
        // values whenever the row's height changes.
        layout.PreferredHeight = layout.MinHeight = ClosedHeight;
        var face = row.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.CardFrame(Theme.Palette.TabOn);
        face.Type = ImageType.Sliced;
        face.RaycastTarget = false;
        // Clips the detail, which has its full height from the start: at a row height of 132 none
        // of it shows, at 400 the top 268 does, so easing the height uncovers it.
        row.SceneObject.AddComponent<RectMask>().CornerRadius = Theme.Radius.Small;

        var header = Kit.Node("Header", row);
        // Pinned to the row's top edge at a fixed height, so the header neither moves nor
        // stretches while the row opens.
        header.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, ClosedHeight));
        var headerButton = header.SceneObject.AddComponent<Button>();
        var hit = header.SceneObject.AddComponent<Image>();
        // The button needs a graphic to receive taps, and this one fills the header without
        // painting over the card. The whole strip therefore opens the letter, and the disc and
        // arrow are left out of raycasts.
        hit.Color = Theme.Palette.Clear;
        headerButton.TargetGraphic = hit;
        var line = header.SceneObject.AddComponent<HorizontalLayoutGroup>();
        line.Padding = new Edges(Theme.Spacing.Medium, Theme.Spacing.Medium, 12, 20);
        line.Spacing = Theme.Spacing.Small;
        line.ChildAlignment = TextAnchor.MiddleLeft;
        var envelope = Kit.Picture(GoalsIcons.Mail, 88);
        envelope.SetParent(header);
        var unread = Kit.RedPoint(envelope);
        var title = Kit.Label("", TextStyle.Heading, out var titleText, TextAnchor.MiddleLeft);
        titleText.FontSize = titleText.MaxSize = Theme.Type.Label;
        GoalsKit.Grow(title, 300);
        title.SetParent(header);
        var open = Kit.Node("Open", header);
        GoalsKit.Sized(open, 80, 80);
        var openFace = open.SceneObject.AddComponent<Image>();
        openFace.Sprite = KitArt.RoundFace(Theme.Palette.Neutral, false);
        openFace.RaycastTarget = false;
        var arrow = Kit.Node("Arrow", open);
        arrow.Stretch(new Edges(18));
        // A quarter turn clockwise: a picture pointing right ends up pointing down.
        arrow.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        var arrowImage = arrow.SceneObject.AddComponent<Image>();
        arrowImage.Sprite = Icons.Arrow;
        arrowImage.PreserveAspect = true;
        arrowImage.RaycastTarget = false;

        var detail = Kit.Node("DetailAnchor", row);
        // Starts 132 below the row's top and is 568 high, so its lower edge meets the bottom of a
        // fully open row. It is switched on only for the row that holds the detail block.
        detail.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -ClosedHeight), new Vector2(0, OpenHeight - ClosedHeight));
        detail.SceneObject.SetActive(false);

        // The range replaces the component's default of 120 to 640, which would not match the
        // header and anchor built here.
        return row.Add(new MessageItemUI
        {
            heightRange = new Vector2(ClosedHeight, OpenHeight),
            title = titleText,
            expandBtn = headerButton,
            expandImage = openFace,
            background = face,
            unreadMark = unread.SceneObject,
            detailTran = detail,
            layout = layout,
        });
    }

    static MessageRewardItemUI RewardCell(RectTransform parent)
    {
        // The icon, border and count come back as references for the cell component, so one built
        // cell can be given another reward's look and amount.
        var tile = GoalsKit.RewardTile("MailRewardCell", Icons.Diamond, Theme.Palette.RarityPurple, out var border, out var icon, out var count, 140);
        tile.SetParent(parent);
        return tile.Add(new MessageRewardItemUI { icon = icon, border = border, countText = count });
    }
}
