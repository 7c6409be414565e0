using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Goals.Todo;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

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
        Assert.Equal([TodoMessageType.NewEvent, TodoMessageType.UnlockGate], game.Resolve<TodoMessageManager>().Messages.Select(m => m.todoMessageType));
        Assert.Equal("新的事件发生了！", Button.messageText.Value);

        game.Tap("ToDoButton");
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.TaskEvent));
        game.Step();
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
}
