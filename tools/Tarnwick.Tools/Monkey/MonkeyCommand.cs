/*
 * Defines the monkey command and lists it beside the kill test's hidden buyer. Option values pass
 * through ParseSave and ParseBuild into Run, which plays a MonkeyRun in a scratch folder, deletes
 * the folder and prints the result. Counts go to standard output as name and value lines, while
 * progress, the panel list and the replay command go to standard error. The exit code is 1 when
 * the result counts as failed.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Tarnwick.Desktop;

namespace Tarnwick.Tools.Monkey;

/// <summary>The monkey tool's command line, and the hidden buyer the kill test starts and kills.</summary>
static class MonkeyCommand
{
    public static IEnumerable<Command> Commands()
    {
        yield return Monkey();
        yield return KillBuyer.Command();
    }

    static Command Monkey()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the inputs and of the game's random", DefaultValueFactory = _ => 1 };
        var inputs = new Option<int>("--inputs") { Description = "Random inputs to send", DefaultValueFactory = _ => 100_000 };
        var segment = new Option<int>("--segment") { Description = "Inputs before moving on to the next save and build", DefaultValueFactory = _ => 25_000 };
        var save = new Option<string?>("--save") { Description = "new or advanced (default: both in turn)" };
        var build = new Option<string?>("--build") { Description = "ordinary or purchase (default: both in turn)" };
        var days = new Option<int>("--advanced-days") { Description = "Days the advanced save is played for", DefaultValueFactory = _ => 2 };
        // The default of int.MaxValue keeps tracing off for ordinary input counts.
        var trace = new Option<int>("--trace-from") { Description = "Print every input from this one on, with the screen it left", DefaultValueFactory = _ => int.MaxValue };
        var command = new Command("monkey", "Send random input to the game and count errors, stuck screens and bad balances") { seed, inputs, segment, save, build, days, trace };
        // The two parsers run before Run is entered, so a misspelt save or build throws before any
        // folder is made or input sent.
        command.SetAction(parse => Run(parse.GetValue(seed), parse.GetValue(inputs), parse.GetValue(segment),
            ParseSave(parse.GetValue(save)), ParseBuild(parse.GetValue(build)), parse.GetValue(days), parse.GetValue(trace)));
        return command;
    }

    /// <summary>
    /// Null stays null and means both saves in turn. Case does not matter: "NEW" and "new" give the
    /// same save. ParseBuild follows the same rules.
    /// </summary>
    static MonkeySave? ParseSave(string? text) => text?.ToLowerInvariant() switch
    {
        null => null,
        "new" => MonkeySave.New,
        "advanced" => MonkeySave.Advanced,
        _ => throw new ArgumentException($"--save is new or advanced, not {text}"),
    };

    static MonkeyBuild? ParseBuild(string? text) => text?.ToLowerInvariant() switch
    {
        null => null,
        "ordinary" => MonkeyBuild.Ordinary,
        "purchase" => MonkeyBuild.Purchase,
        _ => throw new ArgumentException($"--build is ordinary or purchase, not {text}"),
    };

    static int Run(int seed, int inputs, int segment, MonkeySave? save, MonkeyBuild? build, int days, int traceFrom)
    {
        // Process id and seed in the name keep runs going on at the same time out of each other's
        // folders.
        var work = Path.Combine(Path.GetTempPath(), $"tarnwick-monkey-{Environment.ProcessId}-{seed}");
        var watch = Stopwatch.StartNew();
        MonkeyResult result;
        try
        {
            // A segment of zero or less is raised to 1, so every save and build gets at least one
            // input before the next.
            result = new MonkeyRun(new MonkeyOptions
            {
                Seed = seed,
                Inputs = inputs,
                Segment = Math.Max(1, segment),
                Save = save,
                Build = build,
                AdvancedDays = days,
                TraceFrom = traceFrom,
                WorkDirectory = work,
                ContentDirectory = LaunchCommand.ContentDirectory(),
                Report = line => Console.Error.WriteLine("monkey: " + line),
            }).Run();
        }
        finally
        {
            // Clears the saves even if the run throws; in that case no figures are printed,
            // because the exception leaves the method.
            if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        }
        Print("seed", seed);
        Print("inputs", result.Inputs);
        Print("errors", result.Errors);
        Print("stuck", result.Stuck);
        Print("bad_balances", result.BadBalances);
        Print("restarts", result.Restarts);
        Print("home_checks", result.HomeChecks);
        Print("station_inputs", result.StationInputs);
        Print("race_inputs", result.RaceInputs);
        Print("panels_seen", result.PanelsSeen.Count);
        // Sorted ordinally, so two runs that saw the same panels print the same line whatever the
        // culture.
        Console.Error.WriteLine("monkey: panels seen: " + string.Join(" ", result.PanelsSeen.Order(StringComparer.Ordinal)));
        Print("seconds", Math.Round(watch.Elapsed.TotalSeconds));
        if (!result.Failed) return 0;
        // The failing input is numbered from zero, so one more is needed to reach it: a first
        // failure at 4120 gives --inputs 4121.
        var replay = $"monkey --seed {seed} --inputs {result.FirstFailureInput + 1}";
        // Options are added only when they differ from their defaults. The 25,000 here and the 2
        // for days must stay equal to the defaults in Monkey, or the printed command would replay
        // a different run.
        if (segment != 25_000) replay += $" --segment {segment}";
        // Lower-casing the enum name gives the spelling that ParseSave accepts, so the line can be
        // pasted back as it is.
        if (save != null) replay += $" --save {save.ToString()!.ToLowerInvariant()}";
        if (build != null) replay += $" --build {build.ToString()!.ToLowerInvariant()}";
        if (days != 2) replay += $" --advanced-days {days}";
        Console.Error.WriteLine($"monkey: failed; replay with: {replay}");
        return 1;
    }

    /// <summary>
    /// Invariant culture keeps the decimal point the same on every machine. Integer counts convert
    /// to double and still print without a fraction.
    /// </summary>
    static void Print(string name, double value) => Console.WriteLine($"{name}: {value.ToString(CultureInfo.InvariantCulture)}");
}
