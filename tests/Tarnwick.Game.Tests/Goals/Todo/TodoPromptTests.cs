/*
 * Checks the prompt button on the main page: which waiting message it shows, where a tap leads,
 * and which messages remain. Money, news events and a finished city build put messages into the
 * manager, and the button's text follows after some steps. Both tests then tap the button and wait
 * for the matching panel. The stepping between a change and its check is needed, since the button
 * does not show a change at once.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Goals.Todo;
using Tarnwick.Game.Map;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate.Screens;

namespace Tarnwick.Game.Tests.Goals.Todo;

public sealed class TodoPromptTests
{
    static ToDoBtnUI Button => GameRun.Find<ToDoBtnUI>("ToDoBtnHolder")!;

    [Fact]
    public void Tapping_the_news_prompt_opens_the_event_log_and_drops_only_that_prompt()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("todo-news"));
        var todo = game.Resolve<ITodoMessageManager>();
        Assert.Null(todo.GetTopestMessage());
        Assert.False(Button.messageText.Enabled);

        // Money for the first booth, then a news event: the news (kind 3) goes before the booth (kind 2).
        game.Resolve<ICurrencyManager>().changeMoney(5000, "Test");
        game.Resolve<EventManager>().AddEvent();
        game.Step();
        // The list is ordered by kind, not by arrival: the money was added first, yet the news
        // stands in front and is the one on the button.
        Assert.Equal([TodoMessageType.NewEvent, TodoMessageType.UnlockGate], game.Resolve<TodoMessageManager>().Messages.Select(m => m.todoMessageType));
        Assert.Equal("新的事件发生了！", Button.messageText.Value);

        game.Tap("ToDoButton");
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.TaskEvent));
        game.Step();
        // The panel opened is the one shared with the tasks, so the flag is needed to show that it
        // came up on its event side.
        Assert.True(GameRun.Find<TaskEventUI>("TaskEventPanel")!.isShowEventUI);
        Assert.False(game.Resolve<IEventManager>().HasNewEvent());
        // The log marked the news seen; the booth prompt that waited behind it is still there and on show.
        var left = Assert.Single(game.Resolve<TodoMessageManager>().Messages);
        Assert.Equal(TodoMessageType.UnlockGate, left.todoMessageType);
        Assert.Equal(["1"], left.messageInfo);
        Assert.Equal("1号收费岗位够钱开张了！", Button.messageText.Value);
        Assert.True(Button.messageText.Enabled);

        // Removing with nothing waiting is harmless.
        todo.RemoveLastMessage();
        todo.RemoveLastMessage();
        Assert.Null(todo.GetTopestMessage());
        game.Step();
        Assert.False(Button.messageText.Enabled);
    }

    [Fact]
    public void The_booth_and_city_prompts_open_the_booth_panel_and_the_map()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("todo-screens"));
        var currency = game.Resolve<ICurrencyManager>();
        var panels = GoalsRun.Panels;

        // Money for booth 1: its prompt opens that booth's panel on its main page.
        currency.changeMoney(5000, "Test");
        game.Step();
        Assert.Equal("1号收费岗位够钱开张了！", Button.messageText.Value);
        game.Tap("ToDoButton");
        game.Run.StepUntil(() => panels.IsOpen(UINameEnum.GateUpgrade));
        game.Step();
        var gate = (GateDetailUI)panels.GetPanel(UINameEnum.GateUpgrade)!;
        Assert.Equal((1, GateSubUIEnum.Main), (gate.gateNo, gate.shownSubUI));
        // The booth panel is closed and given time to go before the next part, so the map is
        // opened from the main page again.
        panels.CloseUI(UINameEnum.GateUpgrade, SwitchUIStyleEnum.Synchro);
        game.Step(60);

        // A finished town build: its prompt opens the map.
        while (game.Resolve<ITodoMessageManager>().GetTopestMessage() != null) game.Resolve<ITodoMessageManager>().RemoveLastMessage();
        var map = game.Resolve<IMapManage>();
        var foshan = game.Resolve<MapConfig>().mapDict["HuaNan"].cityDict["Foshan"];
        // The cost of the first city level plus a margin of 10 is granted, so the upgrade below
        // can be paid for.
        currency.changeMoney(foshan.GetCityLevelUpgradeCost(0) + 10, "Test");
        Assert.True(map.UpgradeReserveCity("HuaNan", "Foshan", foshan.GetCityUpgradeTimestamp(0)));
        // Runs the host for the length of the build plus 2, so the finish falls inside the run.
        game.Run.Host.Run(foshan.GetCityUpgradeTimestamp(0) + 2);
        game.Run.StepUntil(() => game.Resolve<TodoMessageManager>().Messages.Any(m => m.todoMessageType == TodoMessageType.UpgradeCityFinish), 5);
        // The message reaches the list before the button shows it, and a tap acts on the prompt on
        // show, so the text is awaited too. Only its ending is compared because the city's name
        // comes first.
        game.Run.StepUntil(() => Button.messageText.Value.EndsWith("城市升级完成！", StringComparison.Ordinal), 5);
        game.Tap("ToDoButton");
        game.Run.StepUntil(() => panels.IsOpen(UINameEnum.Map), 5);
    }
}
