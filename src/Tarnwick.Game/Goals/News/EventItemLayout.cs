/*
 * Builds the widget tree of one event row and attaches the EventItemUI that fills it.
 * EventLogLayout passes Build to its list as the maker of cells, and EventLogUI.ProvideData later
 * finds the component inside the cell and gives it an event. The texts set here are placeholders
 * or fixed captions; what depends on the event is written by EventItemUI.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.News;

/// <summary>
/// The event row: number, picture, title, then either the time left (collapsed) or what the event
/// does (expanded); the hearts it pays on the right, and "collect" once it is over.
/// </summary>
public static class EventItemLayout
{
    public static RectTransform Build()
    {
        // The outer cell exists only to hold padding around the visible row. The component sits on
        // the inner row, so callers must search the cell's children for it.
        var cell = Kit.Node("EventCell");
        var cellColumn = cell.SceneObject.AddComponent<VerticalLayoutGroup>();
        cellColumn.Padding = new Edges(Theme.Spacing.Small, Theme.Spacing.Small, 0, 0);
        cellColumn.ChildForceExpandWidth = true;

        var row = Kit.Node("EventRow", cell);
        var face = row.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Row;
        face.Type = ImageType.Sliced;
        // The button covers the whole row, so one tap target serves both opening a running event
        // and collecting a finished one.
        var bg = row.SceneObject.AddComponent<Button>();
        bg.TargetGraphic = face;
        var line = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        line.Padding = new Edges(Theme.Spacing.Small, Theme.Spacing.Medium, 16, 24);
        line.Spacing = Theme.Spacing.Small;
        line.ChildAlignment = TextAnchor.MiddleLeft;

        var number = Kit.Badge("1", out var indexText);
        GoalsKit.Sized(number, 56, 56);
        number.SetParent(row);
        var picture = GoalsKit.Icon(Icons.Coin, 104, out var eventImg);
        picture.SetParent(row);

        var words = Kit.Node("Words", row);
        var wordsColumn = words.SceneObject.AddComponent<VerticalLayoutGroup>();
        wordsColumn.Spacing = 6;
        wordsColumn.ChildForceExpandWidth = true;
        GoalsKit.Grow(words, 200);
        var title = Kit.Label("", TextStyle.Heading, out var titleText, TextAnchor.MiddleLeft);
        // MaxSize is set together with FontSize so that the two agree on the smaller size used in
        // place of the Heading style's own.
        titleText.FontSize = titleText.MaxSize = Theme.Type.Label;
        title.SetParent(words);

        // This block and EventDetail below share the same place in the column.
        // EventItemUI.RefreshTime switches them as opposites, so exactly one of them is active
        // after each refresh.
        var baseFace = Kit.Node("EventBase", words);
        var baseColumn = baseFace.SceneObject.AddComponent<VerticalLayoutGroup>();
        baseColumn.ChildForceExpandWidth = true;
        var timeRow = Kit.Row(Theme.Spacing.Tiny,
            Kit.Label("剩余时间", TextStyle.Caption, out var timeTitle, TextAnchor.MiddleLeft),
            Kit.Label("00:00:00", TextStyle.Body, out var timeText, TextAnchor.MiddleLeft));
        // Relies on Kit.Row having put a HorizontalLayoutGroup on the node; without one this line
        // would throw.
        timeRow.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        timeText.Color = Theme.Palette.Ad.Shade;
        timeRow.SetParent(baseFace);
        var tip = Kit.Label("点击查看详情", TextStyle.Caption, out _, TextAnchor.MiddleLeft);
        tip.SceneObject.Name = "BaseTip";
        tip.SetParent(baseFace);

        var detail = Kit.Label("", TextStyle.Body, out var descText, TextAnchor.UpperLeft);
        detail.SceneObject.Name = "EventDetail";
        descText.Color = Theme.Palette.Buy.Edge;
        detail.SetParent(words);

        var side = Kit.Node("Side", row);
        var sideColumn = side.SceneObject.AddComponent<VerticalLayoutGroup>();
        sideColumn.Spacing = 8;
        sideColumn.ChildAlignment = TextAnchor.MiddleCenter;
        GoalsKit.Sized(side, 170, -1);
        // Exactly three pictures, in this order, because they are fetched by child index further
        // down. EventItemUI shows as many as the event's level: level 2 lights the first two.
        var hearts = Kit.Row(2, Kit.Picture(GoalsIcons.Heart, 48), Kit.Picture(GoalsIcons.Heart, 48), Kit.Picture(GoalsIcons.Heart, 48));
        hearts.SetParent(side);
        var finish = Kit.Node("FinishTag", side);
        var finishFace = finish.SceneObject.AddComponent<Image>();
        finishFace.Sprite = KitArt.ButtonFace(Theme.Palette.Buy, false);
        finishFace.Type = ImageType.Sliced;
        // The tag lies over the row's button, so it must not catch the tap that collects the
        // event.
        finishFace.RaycastTarget = false;
        GoalsKit.Sized(finish, 160, 64);
        var finishLabel = Kit.Label("领取爱心", TextStyle.Button, out var finishText);
        finishText.FontSize = finishText.MaxSize = Theme.Type.Caption;
        finishLabel.SetParent(finish);
        finishLabel.Stretch(new Edges(6, 6, 2, 10));

        // Children 0, 1 and 2 are the hearts added above. Another child placed before them in that
        // row would shift the indices and make the wrong object switch with the level.
        var heartObjects = hearts.SceneObject.Transform;
        // The parts go in through the initializer, before the component is added, because
        // EventItemUI.Awake already uses bgBtn to register its click.
        row.Add(new EventItemUI
        {
            index = indexText,
            title = titleText,
            desc = descText,
            leftTime = timeText,
            leftTimeTitle = timeTitle,
            finishTag = finish.SceneObject,
            baseTip = tip.SceneObject,
            eventBase = baseFace.SceneObject,
            eventDetail = detail.SceneObject,
            heart1 = heartObjects.GetChild(0).SceneObject,
            heart2 = heartObjects.GetChild(1).SceneObject,
            heart3 = heartObjects.GetChild(2).SceneObject,
            eventImg = eventImg,
            bgBtn = bg,
        });
        return cell;
    }
}
