using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Lint;

namespace Tarnwick.Game.Tests.Data.Config;

public sealed class ShippedContentTests
{
    [Fact]
    public void Shipped_tables_load_and_break_no_rule_of_the_game()
    {
        using var runtime = new TestRuntime();
        var config = ConfigInstaller.Load(ContentFolder.Locate());
        config.lint = false;
        config.InstallBindings(new DiContainer());
        var problems = ConfigLint.Check(config);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
