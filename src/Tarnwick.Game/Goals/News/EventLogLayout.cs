/*
 * Builds the event log page, a heart header above a recycling list of event rows, and returns the
 * EventLogUI wired to its parts. The page is left inactive, and its counters stay blank or at
 * defaults until EventLogUI is shown and fills them. Its InitDP must be called before its
 * OnCreated, which subscribes to the event manager.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Goals.Screens;
using Tarnwick.Game.Toll;

namespace Tarnwick.Game.Goals.News;

/// <summary>The event log page: the heart counter with its exchange, and the list of the map's events.</summary>
public static class EventLogLayout
{
    public static EventLogUI Build(RectTransform pages, CounterFlyTargets targets)
    {
        var page = Kit.Node("EventPage", pages);
        page.Stretch();
        var column = page.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Theme.Spacing.Medium;
        column.ChildForceExpandWidth = true;

        var caption = Kit.Label("集满爱心兑换钻石", TextStyle.Body, out _, TextAnchor.MiddleLeft);
        var bar = Kit.Bar(out var heartBar, Tone.Danger, 420);
        var heartWords = Kit.Column(caption, bar);
        // Without forced expansion the bar can keep the width of 420 it was made with instead of
        // being stretched across the column.
        heartWords.SceneObject.GetComponent<VerticalLayoutGroup>()!.ChildForceExpandWidth = false;
        GoalsKit.Grow(heartWords, 300);
        // The amount on the button is a literal that EventLogUI does not rewrite, while the
        // payment uses ConstValue.HeartRewardDiamondCount. Change the two together.
        var exchange = Kit.Button("30", Tone.Neutral, out var rewardBtn, Icons.Diamond, 220);
        exchange.SceneObject.Name = "HeartExchangeButton";
        var red = Kit.RedPoint(exchange);
        // The counter itself is the bare "left / of the day"; the caption before it says what it counts.
        var roundsCaption = Kit.Label("今日剩余", TextStyle.Caption, out _);
        GoalsKit.Sized(roundsCaption, 120, 40);
        var roundsCount = Kit.Label("", TextStyle.Caption, out var roundsText);
        GoalsKit.Sized(roundsCount, 100, 40);
        var rounds = Kit.Row(4, roundsCaption, roundsCount);
        GoalsKit.Sized(rounds, 220, 40);
        var exchangeColumn = Kit.Column(exchange, rounds);
        exchangeColumn.SceneObject.GetComponent<VerticalLayoutGroup>()!.Spacing = 4;
        var header = Kit.Row(Theme.Spacing.Medium, Kit.Picture(GoalsIcons.Heart, 110), heartWords, exchangeColumn);
        var headerBox = Kit.Node("HeartHeader");
        var face = headerBox.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Row;
        face.Type = ImageType.Sliced;
        GoalsKit.Sized(headerBox, -1, 210);
        header.SetParent(headerBox);
        header.Stretch(new Edges(Theme.Spacing.Medium, Theme.Spacing.Medium, 10, 20));
        headerBox.SetParent(page);

        // The list gets what the header leaves: the page height minus the header's 210 and the one
        // column gap between them. A new header height has to be entered in both places.
        var list = GoalsKit.ListBox("EventList", TaskEventLayout.PageHeight - 210 - Theme.Spacing.Medium, EventItemLayout.Build, out var recycling);
        list.SetParent(page);
        var empty = Kit.Label("暂时没有新鲜事，过一会儿再来看看吧", TextStyle.Body, out var emptyText);
        emptyText.Color = Theme.Palette.TextSoft;
        empty.SetParent(list);
        empty.Stretch(new Edges(Theme.Spacing.Large));
        // The note lies over the list as a child of it, so it is taken out of the layout and
        // stretched by hand; otherwise it could be placed like a row.
        empty.SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;

        page.SceneObject.SetActive(false);
        return page.Add(new EventLogUI
        {
            scrollRectList = recycling,
            heartBar = heartBar,
            diamonProcess = roundsText,
            rewardBtn = rewardBtn,
            heartRewardRedPoint = red,
            emptyNote = empty,
            diamondEmitter = GoalsFly.Diamonds((RectTransform)rewardBtn.Transform, targets),
        });
    }
}
