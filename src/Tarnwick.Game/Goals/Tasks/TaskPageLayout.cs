/*
 * Builds the task page as a tree of scene objects and hands it back, inactive, as a TaskUI. Build
 * stacks the star box over the task list and calls RewardPoint once per point, which returns a
 * StarRewardSignUI holding the parts that change later. Positions and texts set here are only
 * starting values: TaskUI.RefreshStarProcess moves the points to their real shares, fills in the
 * numbers and picks the button to show. TaskUI.InitDP must supply the managers before
 * TaskUI.OnCreated subscribes to them.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Goals.Screens;
using Tarnwick.Game.Toll;

namespace Tarnwick.Game.Goals.Tasks;

/// <summary>
/// The task page: the star bar of the round with one reward point per target along it, and the task
/// list under it.
/// </summary>
public static class TaskPageLayout
{
    /// <summary>
    /// TaskUI hides the points a round has no target for, and a target past the fifth gets no
    /// point.
    /// </summary>
    public const int RewardPoints = 5;
    const float StarBoxHeight = 290;
    const float BarWidth = 580;

    public static TaskUI Build(RectTransform pages, CounterFlyTargets targets)
    {
        var page = Kit.Node("TaskPage", pages);
        page.Stretch();
        var column = page.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Theme.Spacing.Medium;
        column.ChildForceExpandWidth = true;

        var starBox = Kit.Node("StarBox", page);
        var face = starBox.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Row;
        face.Type = ImageType.Sliced;
        GoalsKit.Sized(starBox, -1, StarBoxHeight);

        var star = Kit.Picture(Icons.Star, 110);
        star.SetParent(starBox);
        Kit.Pin(star, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(110));
        var round = Kit.Label("第1轮", TextStyle.Caption, out var roundText);
        round.SetParent(starBox);
        Kit.Pin(round, new Vector2(0, 0.5f), new Vector2(80, -82), new Vector2(150, 40));
        var count = Kit.Label("0/100", TextStyle.Heading, out var countText);
        countText.FontSize = countText.MaxSize = Theme.Type.Label;
        count.SetParent(starBox);
        Kit.Pin(count, new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(150, 44));

        var barArea = Kit.Node("StarBar", starBox);
        // The area is placed by its centre, so half the width is added to the wanted left edge:
        // 190 + 290 = 480, which makes the bar run from 190 to 770.
        Kit.Pin(barArea, new Vector2(0, 0.5f), new Vector2(190 + BarWidth / 2, -6), new Vector2(BarWidth, StarBoxHeight - 30));
        var bar = Kit.Bar(out var starBar, Tone.Neutral, BarWidth);
        bar.SetParent(barArea);
        // Stretched across the whole area, the parent it shares with the reward points, so a
        // point's share lines up with the fill.
        bar.Set(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(0, Theme.Size.BarHeight));

        var points = new StarRewardSignUI[RewardPoints];
        // 1f keeps the division in floats: the shares run 0.2, 0.4 and so on up to 1, where whole
        // numbers would give 0 for the first four.
        for (var i = 0; i < RewardPoints; i++) points[i] = RewardPoint(barArea, i, (i + 1f) / RewardPoints, targets);

        // The height is what the page has left after the star box and the column's one gap, so the
        // three add up to PageHeight.
        var list = GoalsKit.ListBox("TaskList", TaskEventLayout.PageHeight - StarBoxHeight - Theme.Spacing.Medium, TaskItemLayout.Build, out var recycling);
        list.SetParent(page);

        page.SceneObject.SetActive(false);
        return page.Add(new TaskUI
        {
            scrollRectList = recycling,
            starProcess = starBar,
            starRewardPoint = points,
            roundText = roundText,
            starCountText = countText,
            // A task's stars land on the star box's own picture, over the bar they fill.
            diaMondEmitter = GoalsFly.Diamonds(page, targets),
            starEmitter = GoalsFly.Stars(page, star, targets),
        });
    }

    /// <summary>A point on the bar: the diamonds above it (a glowing button while claimable), the stars it needs below.</summary>
    static StarRewardSignUI RewardPoint(RectTransform barArea, int i, float share, CounterFlyTargets targets)
    {
        var point = Kit.Node($"StarPoint{i + 1}", barArea);
        // Both anchors sit at the share, so the size stays fixed while the point slides along the
        // bar; at even shares the points stand 116 apart and are 112 wide, so neighbours do not
        // overlap.
        point.Set(new Vector2(share, 0.5f), new Vector2(share, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(112, StarBoxHeight - 30));

        var chip = Kit.Node("Chip", point);
        chip.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(96));
        var chipFace = chip.SceneObject.AddComponent<Image>();
        chipFace.Sprite = KitArt.RoundFace(Theme.Palette.TabOff, false);
        chipFace.RaycastTarget = false;
        var gem = Kit.Node("Gem", chip);
        gem.Stretch(new Edges(20, 20, 14, 26));
        var gemImage = gem.SceneObject.AddComponent<Image>();
        gemImage.Sprite = Icons.Diamond;
        gemImage.PreserveAspect = true;
        gemImage.RaycastTarget = false;

        var claim = Kit.IconButton(Icons.Diamond, Tone.Neutral, out var claimButton, 104);
        // The animator sits on the point and its clips address the button by this path, so the
        // button must keep the name and stay a direct child.
        claim.SceneObject.Name = PointAnimations.ClaimPath;
        claim.SetParent(point);
        // Raised by 4 and 8 larger than the chip, so the button covers it with a rim of 4 on every
        // side; with the button off, the chip shows in its place.
        claim.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(104));
        Kit.RedPoint(claim);

        var paid = Kit.Node("Paid", point);
        paid.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(30, -70), new Vector2(52));
        var paidImage = paid.SceneObject.AddComponent<Image>();
        paidImage.Sprite = Icons.Check;
        paidImage.RaycastTarget = false;

        var amount = Kit.Label("0", TextStyle.NumberOnDark, out var diamondText);
        diamondText.FontSize = diamondText.MaxSize = Theme.Type.Caption;
        amount.SetParent(point);
        amount.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -68), new Vector2(112, 36));

        var need = Kit.Label("0", TextStyle.Body, out var targetText);
        need.SetParent(point);
        need.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(112, 44));
        var needStar = Kit.Picture(Icons.Star, 36);
        needStar.SetParent(point);
        Kit.Pin(needStar, new Vector2(0.5f, 0), new Vector2(0, 72), new Vector2(36));

        var animator = point.SceneObject.AddComponent<Animator>();
        animator.Controller = PointAnimations.Controller;
        // The button and the paid mark are both left on here; TaskUI switches them for each
        // target.
        return point.Add(new StarRewardSignUI
        {
            targetStar = targetText,
            diamondCount = diamondText,
            rewardBtn = claimButton,
            animator = animator,
            paidMark = paid.SceneObject,
            diamondEmitter = GoalsFly.Diamonds((RectTransform)claimButton.Transform, targets),
        });
    }
}
