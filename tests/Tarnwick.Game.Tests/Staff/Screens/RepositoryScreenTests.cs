using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Screens;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Staff.Screens;

public class RepositoryScreenTests
{
    [Fact]
    public void The_repository_opens_on_the_hero_grid()
    {
        using var run = new GameRun(GameRun.NewDataFolder("repo-open"));
        try { run.EnterStation(); } finally { foreach (var l in run.Logs.Lines) if (l.Level >= Tarnwick.Engine.Diagnostics.LogLevel.Warning) Console.WriteLine("LOG " + l.Message); }
        run.Station.Resolve<IUIControl>().OpenRepositoryUI(null);
        run.StepUntil(() => GameRun.IsShown("HeroGrid"));
        run.Host.Step(30);
        Assert.True(GameRun.IsShown("HeroSlot1"));
    }
}
