using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Tools.Monkey;

/// <summary>Which save a stretch of the run starts from.</summary>
public enum MonkeySave { New, Advanced }

/// <summary>Which build a stretch of the run plays: the ordinary one, or the one that sells in the store.</summary>
public enum MonkeyBuild { Ordinary, Purchase }

/// <summary>What one monkey run does. Everything but the folders decides the inputs, so a seed replays.</summary>
public sealed record MonkeyOptions
{
    public required int Seed { get; init; }
    public int Inputs { get; init; } = 100_000;

    /// <summary>Inputs before the run moves on to the next save and build (a fresh copy of that save).</summary>
    public int Segment { get; init; } = 25_000;

    /// <summary>Null cycles through both.</summary>
    public MonkeySave? Save { get; init; }

    /// <summary>Null cycles through both.</summary>
    public MonkeyBuild? Build { get; init; }

    /// <summary>Days the campaign player plays to make the advanced save.</summary>
    public int AdvancedDays { get; init; } = 2;

    /// <summary>A scratch folder the run owns: the saves it plays and the settings of the purchase build.</summary>
    public required string WorkDirectory { get; init; }

    public required string ContentDirectory { get; init; }

    /// <summary>Starts a headless host over a data folder; the run listens to its log afterwards.</summary>
    public Func<string, int, ManualClock, HeadlessHost> StartHost { get; init; } = static (path, seed, clock) => new HeadlessHost(path, clock, seed: seed);

    /// <summary>From this input on, every input is reported with where it left the player: for replays.</summary>
    public int TraceFrom { get; init; } = int.MaxValue;

    /// <summary>Failure lines and progress go here.</summary>
    public Action<string> Report { get; init; } = static _ => { };

    /// <summary>The stretches in the order a cycling run plays them: every save meets every build.</summary>
    public (MonkeySave Save, MonkeyBuild Build) SegmentAt(int index)
    {
        (MonkeySave, MonkeyBuild)[] cycle =
        [
            (MonkeySave.New, MonkeyBuild.Ordinary),
            (MonkeySave.Advanced, MonkeyBuild.Purchase),
            (MonkeySave.New, MonkeyBuild.Purchase),
            (MonkeySave.Advanced, MonkeyBuild.Ordinary),
        ];
        var (save, build) = cycle[index % cycle.Length];
        return (Save ?? save, Build ?? build);
    }
}
