/*
 * Plays one campaign in a scratch folder under the temp path and writes its figures to standard
 * output, while progress lines go to standard error. The player starts its hosts through a
 * callback into ErrorTally, so an error logged by any of those hosts turns the exit code into 1
 * even when every figure was printed. Figures that were never reached are null and print as
 * "never".
 */
using System.Globalization;
using Tarnwick.Desktop;

namespace Tarnwick.Tools.Campaign;

/// <summary>The campaign tool: plays a save from empty and prints its pacing as <c>name: value</c> lines.</summary>
static class CampaignRun
{
    public static int Run(int seed, int days)
    {
        var tally = new ErrorTally();
        var dataDir = Path.Combine(Path.GetTempPath(), $"tarnwick-campaign-{Environment.ProcessId}-{seed}");
        // A folder left under the same process id and seed would give the player an existing save,
        // so it goes before play starts.
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        try
        {
            var player = new CampaignPlayer(dataDir, LaunchCommand.ContentDirectory(), seed,
                (path, s, clock) => tally.StartHost(path, s, clock))
            { Progress = line => Console.Error.WriteLine(line) };
            var f = player.Play(days);
            Print("gate2_minutes", f.Gate2Minutes);
            Print("map2_day", f.Map2Day);
            Print("map3_day", f.Map3Day);
            Print("map4_day", f.Map4Day);
            Print("finish_day", f.FinishDay);
            Print("missions_left", f.MissionsLeft);
            Print("longest_dry_minutes", Math.Round(f.LongestDryMinutes, 1));
            var all = f.BoothWaits(skipFirstRegion: false);
            var later = f.BoothWaits(skipFirstRegion: true);
            // Max and Min throw on an empty list of doubles, so an empty list is turned into null
            // first.
            Print("longest_booth_wait_minutes", all.Count > 0 ? Math.Round(all.Max(), 1) : null);
            Print("shortest_booth_wait_minutes", later.Count > 0 ? Math.Round(later.Min(), 1) : null);
            // Map and number run together without a separator, and the minute is rounded: 41.6
            // prints as 42.
            Console.WriteLine("booth_openings: " + string.Join(" ", f.BoothOpenings.Select(o =>
                string.Create(CultureInfo.InvariantCulture, $"{o.Map}{o.No}@{o.Minute:0}"))));
            Print("mission_dry_minutes", Math.Round(f.MissionDryMinutes, 1));
            Print("task_dry_minutes", Math.Round(f.TaskDryMinutes, 1));
            Console.WriteLine("task_ladders_ended: " + (f.TaskLaddersEnded.Count == 0 ? "none" : string.Join(" ", f.TaskLaddersEnded.Select(e =>
                string.Create(CultureInfo.InvariantCulture, $"{e.Key}@{e.Value:0}")))));
            Print("task_rungs_reached", f.RungsReached);
            Print("visits", f.Visits);
            Print("visits_without_task_rung", f.VisitsWithoutRung);
            var total = f.RegionMinutes.Values.Sum();
            // With no minutes at all the division would give NaN, so the share becomes null. 30 of
            // 120 minutes prints 25.
            foreach (var (map, minutes) in f.RegionMinutes)
                Print($"region_share_{map}_percent", total > 0 ? Math.Round(100 * minutes / total, 1) : null);
            Console.WriteLine($"day10_mission: {f.Day10Mission ?? "never"}");
            Print("day10_task_types_with_rung_ahead", f.Day10TaskTypesOpen);
            Print("day10_next_booth_minutes", f.Day10NextBoothMinutes is { } next ? Math.Round(next, 1) : null);
            Print("days_played", f.DaysPlayed);
        }
        finally
        {
            // Runs after an exception too, so a failed campaign leaves no save behind.
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
        return tally.ExitCode("campaign");
    }

    // A figure the campaign never reached prints as "never".
    static void Print(string name, double? value) =>
        Console.WriteLine($"{name}: {(value is { } v ? v.ToString(CultureInfo.InvariantCulture) : "never")}");
}
