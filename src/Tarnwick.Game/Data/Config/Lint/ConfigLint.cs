namespace Tarnwick.Game.Data.Config.Lint;

/// <summary>
/// Checks the parsed tables against everything the game's rules take for granted, and names each bad row
/// with its file, so that a bad edit stops the start instead of reaching a player.
/// </summary>
public static class ConfigLint
{
    public static IReadOnlyList<ConfigProblem> Check(ConfigInstaller config)
    {
        var ctx = new LintContext(config);
        StaffLint.Check(ctx);
        TollLint.Check(ctx);
        MapLint.Check(ctx);
        GoalsLint.Check(ctx);
        ShopLint.Check(ctx);
        TutorialLint.Check(ctx);
        return ctx.Problems;
    }

    public static void ThrowIfInvalid(ConfigInstaller config)
    {
        var problems = Check(config);
        if (problems.Count == 0) return;
        var first = problems[0];
        var more = problems.Count > 1 ? $" (and {problems.Count - 1} more: {string.Join("; ", problems.Skip(1).Take(9))})" : "";
        throw new ConfigException(first.File, first.Row, first.Reason + more);
    }
}
