namespace Tarnwick.Tools.Monkey;

/// <summary>What a monkey run found. Failures carry the input index that a replay stops at.</summary>
public sealed class MonkeyResult
{
    public int Inputs { get; set; }
    public int Errors { get; set; }
    public int Stuck { get; set; }
    public int BadBalances { get; set; }
    public int Restarts { get; set; }
    public int HomeChecks { get; set; }

    /// <summary>Inputs sent while a station was up, and the panels seen open: how much of the game a run reached.</summary>
    public int StationInputs { get; set; }

    public int RaceInputs { get; set; }

    public HashSet<string> PanelsSeen { get; } = new(StringComparer.Ordinal);

    /// <summary>One line per failure, the first few of each kind.</summary>
    public List<string> Failures { get; } = new();

    /// <summary>The input at which the first failure showed, or -1.</summary>
    public int FirstFailureInput { get; set; } = -1;

    public bool Failed => Errors > 0 || Stuck > 0 || BadBalances > 0;
}
