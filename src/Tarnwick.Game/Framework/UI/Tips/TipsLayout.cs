/*
 * Builds the node tree of the tips panel in code and hands its parts to a TipsControl. Build makes
 * the banner, the line pool, the text area and the bubble in drawing order, and passes TipLine and
 * RewardCard as factories that the control calls when it needs a line or a card. Several sizes
 * here are only starting values that TipsControl overwrites, while others, such as the bubble's
 * paddings, are repeated there as numbers and must stay in step.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Framework.UI.Tips;

/// <summary>
/// The tips panel: a stack of dark pills for text lines above the middle of the screen, the reward
/// banner in the middle and the info bubble, all over a root that takes no taps.
/// </summary>
public static class TipsLayout
{
    /// <summary>
    /// TipsControl reads this height back from the finished line and slides the stack by it.
    /// </summary>
    const float LineHeight = 84;
    /// <summary>
    /// Four cards take 760 of the 860 that the grid has once the frame is 900 wide, which leaves
    /// 100 for the three gaps. A wider card or a higher BoxRewardLimit has to fit that sum.
    /// </summary>
    const float CardWidth = 190;
    /// <summary>
    /// Size of the closed frame. TipsControl stores it at creation and widens only X, so the height
    /// holds for the open banner too.
    /// </summary>
    static readonly Vector2 BannerSize = new(380, 470);

    public static TipsControl Build(Transform parent)
    {
        var root = Kit.Node("Tips", parent);
        root.Stretch();

        // The banner dims the screen, so the text lines and the bubble come after it and stay bright.
        var banner = Banner(root, out var frame, out var grid);
        var pool = Kit.Node("TipsPool", root);
        // Switched off as a whole, so lines parked under it are inactive whatever their own state.
        pool.SceneObject.SetActive(false);
        var area = Kit.Node("TipsArea", root);
        // A fixed anchor point at 70% of the screen height. The content is a separate child
        // because AddTip resets and animates its position, which is then measured from this point.
        area.Set(new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1000, 0));
        var content = Kit.Node("TipsContent", area);
        // The pivot at the bottom makes the content grow upwards when the fitter adds height for
        // more lines.
        content.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1000, 0));
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Theme.Spacing.Tiny;
        column.ChildAlignment = TextAnchor.LowerCenter;
        // The column only places the lines. Each keeps its fixed height and the width that its own
        // fitter gives it.
        column.ChildControlWidth = false;
        column.ChildControlHeight = false;
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var bubble = Bubble(root, out var bubbleFrame, out var title, out var line, out var desc);

        return root.Add(new TipsControl
        {
            uiName = UINameEnum.Tips,
            uiInfo = new UIInfo(UILayerEnum.Message),
            canForce = false,
            tipPrefab = TipLine,
            rewardPrefab = RewardCard,
            tipsContent = content,
            tipsPool = pool,
            rewardContent = banner,
            rewardTipTran = frame,
            rewardGrid = grid,
            itemInfoContent = bubble,
            itemInfoTran = bubbleFrame,
            itemTitleText = TextLabel.Localise(title),
            itemDescText = TextLabel.Localise(desc),
            lineImage = line,
        });
    }

    /// <summary>One text line: white words on a dark pill that fits them.</summary>
    public static TipItemUI TipLine(RectTransform parent)
    {
        var rt = Kit.Node("Tip", parent);
        // Only the height lasts; the horizontal fitter below replaces the 600 with the width of
        // the words plus padding.
        rt.SizeDelta = new Vector2(600, LineHeight);
        var pill = rt.SceneObject.AddComponent<Image>();
        pill.Sprite = KitArt.Pill;
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        var row = rt.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Edges(Theme.Spacing.Large + 8, Theme.Spacing.Large + 8, 8, 12);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        rt.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var label = Kit.Label("", TextStyle.NumberOnDark, out var text);
        label.SetParent(rt);
        text.FontSize = Theme.Type.Body;
        text.MaxSize = Theme.Type.Body;
        // The font size is fixed and the text may overflow, so a long tip widens the pill and
        // doesn't shrink or wrap the words.
        text.BestFit = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RichTextEnabled = true;
        rt.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        return rt.Add(new TipItemUI { tipText = TextLabel.Localise(text) });
    }

    /// <summary>
    /// Returns the node that is scaled, faded and switched on and off. The frame is handed out
    /// separately because it alone widens, and the grid because cards are made under it.
    /// </summary>
    static RectTransform Banner(RectTransform root, out RectTransform frame, out RectTransform grid)
    {
        var banner = Kit.Node("Reward", root);
        banner.Stretch();
        // TipsControl.FadeGroup finds this same group and animates its alpha. It blocks no
        // raycasts, so the dimmed screen still lets taps through.
        var group = banner.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var dim = Kit.Node("Backdrop", banner);
        dim.Stretch();
        var dimImage = dim.SceneObject.AddComponent<Image>();
        dimImage.Color = Theme.Palette.Backdrop;
        dimImage.RaycastTarget = false;

        frame = Kit.Node("Frame", banner);
        frame.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 40), BannerSize);
        var face = frame.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Panel;
        face.Type = ImageType.Sliced;
        face.RaycastTarget = false;

        var ribbon = Kit.Node("Ribbon", frame);
        ribbon.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(0, 8), new Vector2(460, 110));
        var ribbonImage = ribbon.SceneObject.AddComponent<Image>();
        ribbonImage.Sprite = KitArt.Ribbon;
        ribbonImage.Type = ImageType.Sliced;
        ribbonImage.RaycastTarget = false;
        var heading = Kit.Label("恭喜获得", TextStyle.Title, out var headingText);
        heading.SetParent(ribbon);
        heading.Stretch(new Edges(70, 70, 8, 32));
        TextLabel.Localise(headingText);

        grid = Kit.Node("Grid", frame);
        // Anchored to all four sides of the frame, so it widens with it: 340 by 320 while the
        // frame is closed, 860 by 320 at full width.
        grid.Set(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0.5f), new Vector2(0, -20), new Vector2(-40, -150));
        var row = grid.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Theme.Spacing.Small;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // The row leaves card sizes alone, so RewardCard has to set its own.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        return banner;
    }

    /// <summary>A reward card: its face in the reward's rarity frame, and a back that shows until it turns.</summary>
    public static RewardCardUI RewardCard(RectTransform parent)
    {
        // 190 * 1.32 gives a height of about 251, which fits the grid's 320.
        var height = CardWidth * 1.32f;
        var rt = Kit.Node("Reward card", parent);
        rt.SizeDelta = new Vector2(CardWidth, height);

        var front = Kit.Card(CardRarity.Blue, Icons.Diamond, "", out var name, CardWidth);
        front.SetParent(rt);
        front.Stretch();
        // The card from the kit must have an Image on its root and a child called Picture with
        // another. If either is renamed or removed there, building a reward card fails here.
        var frameImage = front.SceneObject.GetComponent<Image>()!;
        var picture = front.Find("Picture")!.SceneObject.GetComponent<Image>()!;
        var badge = Kit.Badge("x1", out var count);
        badge.SetParent(front);
        Kit.Pin(badge, new Vector2(1, 1), new Vector2(-18, -18), new Vector2(76, 56));

        // Made after the front, so it covers the face until RewardCardUI turns the card.
        var back = Kit.Node("Back", rt);
        back.Stretch();
        var backImage = back.SceneObject.AddComponent<Image>();
        backImage.Sprite = KitArt.CardFrame(Theme.Palette.Ribbon);
        backImage.Type = ImageType.Sliced;
        backImage.RaycastTarget = false;
        var star = Kit.Node("Star", back);
        star.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 20), new Vector2(Theme.Size.IconMedium * 1.4f));
        var starImage = star.SceneObject.AddComponent<Image>();
        starImage.Sprite = Icons.Star;
        starImage.PreserveAspect = true;
        starImage.RaycastTarget = false;

        return rt.Add(new RewardCardUI
        {
            back = back,
            front = front,
            frameImage = frameImage,
            pictureImage = picture,
            nameText = TextLabel.Localise(name),
            countText = TextLabel.Localise(count),
        });
    }

    /// <summary>
    /// Stacks title, line and description in a column. SetItemInfoTip measures the texts and writes
    /// the size of the frame and of each child on every show, so the sizes given here don't last.
    /// </summary>
    static RectTransform Bubble(RectTransform root, out RectTransform frame, out Text title, out Image line, out Text desc)
    {
        var bubble = Kit.Node("ItemInfo", root);
        bubble.Stretch();
        frame = Kit.Node("Frame", bubble);
        frame.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300, 100));
        var face = frame.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Panel;
        face.Type = ImageType.Sliced;
        face.SliceScale = 0.5f;
        face.RaycastTarget = false;
        var column = frame.SceneObject.AddComponent<VerticalLayoutGroup>();
        // These paddings add up to the 36 and 22 that SetItemInfoTip adds to the title's size. The
        // gap of 6, taken twice, plus the line's height of 4 makes its 16.
        column.Padding = new Edges(18, 18, 11, 11);
        column.Spacing = 6;
        column.ChildAlignment = TextAnchor.UpperCenter;
        // Must stay off, or the column would override the sizes that SetItemInfoTip sets on the
        // children.
        column.ChildControlWidth = false;
        column.ChildControlHeight = false;
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;

        var titleRect = Kit.Label("", TextStyle.Heading, out title);
        titleRect.SetParent(frame);
        // The title stays on one line, and the frame is made at least as wide as it.
        title.HorizontalOverflow = HorizontalWrapMode.Overflow;
        title.RichTextEnabled = true;

        var lineRect = Kit.Node("Line", frame);
        lineRect.SizeDelta = new Vector2(200, 4);
        line = lineRect.SceneObject.AddComponent<Image>();
        line.Color = Theme.Palette.InsetEdge;
        line.RaycastTarget = false;

        var descRect = Kit.Label("", TextStyle.Body, out desc, TextAnchor.UpperLeft);
        descRect.SetParent(frame);
        desc.RichTextEnabled = true;
        return bubble;
    }
}
