namespace Tarnwick.Game.Data.Config.Lint;

/// <summary>One row that breaks an assumption of the game's rules.</summary>
public sealed record ConfigProblem(string File, string Row, string Reason)
{
    public override string ToString() => ConfigException.Format(File, Row, Reason);
}
