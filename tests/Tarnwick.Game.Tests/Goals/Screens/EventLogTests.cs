/*
 * Checks the event log as the player sees it, then the wording of event texts. The first test runs
 * the whole game: it adds an event, opens the page by taps, collects the event and tries an
 * exchange, comparing the page with the event manager at each stage. The other two need no running
 * game: one formats hand-made rows, the other holds every shipped event text against the kind of
 * buff it describes.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Goals.Screens;

public sealed class EventLogTests
{
    /// <summary>
    /// Looked up on each use, because the first test closes the page and opens it again.
    /// </summary>
    static EventLogUI Log => GameRun.Find<EventLogUI>("EventPage")!;

    [Fact]
    public void The_log_marks_news_seen_collects_a_finished_event_for_hearts_and_refuses_an_exchange_once_the_day_is_used_up()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("event-log"));
        var events = game.Resolve<IEventManager>();
        var notebook = GameRun.Find<EventBtn>("LogEventBtn")!;
        // Calls the pass directly instead of waiting ninety seconds for its timer.
        game.Resolve<EventManager>().AddEvent();
        game.Step();
        Assert.True(events.HasNewEvent());
        Assert.True(notebook.redPoint.ActiveSelf);

        game.Tap("LogEventBtn");
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.TaskEvent));
        game.Tap("EventTab");
        Assert.False(events.HasNewEvent());
        // The event log has nothing waiting now; the badge stays only for the task the news itself completed.
        Assert.False(TaskEventUI.EventWaits(events));
        Assert.Equal(game.Resolve<Tarnwick.Game.Goals.Tasks.ITaskManager>().CanGetRewardInAllTask(), notebook.redPoint.ActiveSelf);
        var row = Assert.Single(Log.Rows);

        // Once its time is over the row offers its hearts; collected, it leaves the log.
        game.Run.Host.Clock.Advance(TimeSpan.FromSeconds(row.GetEndTimestamp() - DateUtil.GetCurSecZoneTimestamp()));
        Assert.True(events.CanFinishEvent(row.itemConfig.id));
        var hearts = events.GetHeartCount();
        row.clickCB!(row.itemConfig.id);
        game.Step();
        Assert.Equal(hearts + row.level, events.GetHeartCount());
        Assert.Empty(Log.Rows);

        var data = game.Resolve<IEventDataService>();
        // Twelve hearts cover the price of ten, so only the ten rounds stamped as today's can
        // cause the refusal.
        data.SetHeartCount(12);
        data.SetHeartDiamondRound(10);
        data.SetHeartDiamondRoundTimestamp(DateUtil.GetCurSecZoneTimestamp());
        // The values were written behind the page's back, so it is closed and reopened to show
        // them.
        game.Resolve<IUIControl>().CloseUI(UINameEnum.TaskEvent, SwitchUIStyleEnum.None);
        game.Step();
        game.Resolve<IUIControl>().OpenTaskEventUI(true);
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.TaskEvent));
        game.Tap("HeartExchangeButton");
        Assert.Equal(EventLogUI.RoundsUsedTip, game.Resolve<TipsControl>().VisibleTips[^1].tipText.text);
        Assert.Equal(12, events.GetHeartCount());
        Assert.Equal("12/10", Log.heartBar.Label.Value);
        // The label shows the true 12/10, while the bar stops at full instead of 1.2.
        Assert.Equal(1, Log.heartBar.Value);
    }

    [Fact]
    public void An_event_text_writes_an_income_buff_as_its_factor_and_any_other_as_a_percent()
    {
        var row = new EventItemData(0, new EventConfig(), 0, PropertyType.Income, 0.15f, 2, false, null, null);
        // Income is written as 1 + 0.15, while the same 0.15 on service time becomes 0.15 * 100, a
        // plain 15 without a percent sign.
        Assert.Equal("1.15", EventItemUI.DescValue(row));
        Assert.Equal("15", EventItemUI.DescValue(row with { buffPropertyType = PropertyType.ServeDuration }));
        Assert.Equal("5", EventItemUI.DescValue(row with { buffPropertyType = PropertyType.ServeDuration, percent = 0.05f }));
    }

    [Fact]
    public void Every_event_text_promises_the_kind_of_number_its_buff_writes()
    {
        // Income buffs fill in a factor ("x1.2"), the others a percent ("-15%"), in the log, the city card and the company alike.
        using var runtime = new TestRuntime();
        var events = ConfigInstaller.Load(ContentFolder.Locate());
        events.lint = false;
        events.InstallBindings(new DiContainer());
        // Without this an empty table would pass, as the loop would check nothing.
        Assert.NotEmpty(events.eventSetting.eventConfigArr);
        foreach (var config in events.eventSetting.eventConfigArr)
        {
            // The text is judged by the buff of the first detail only, so each event needs at
            // least one detail with a known buff.
            var buff = events.buffSetting.GetBuffInfo(config.details[0].buffID)!;
            Assert.True(buff.propertyType == PropertyType.Income ? config.desc.Contains("x{0}", StringComparison.Ordinal) : config.desc.Contains("{0}%", StringComparison.Ordinal), config.id + ": " + config.desc);
        }
    }
}
