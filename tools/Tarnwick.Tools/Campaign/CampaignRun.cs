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
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        try
        {
            var player = new CampaignPlayer(dataDir, LaunchCommand.ContentDirectory(), seed,
                (path, s, clock) => tally.StartHost(path, s, clock))
            { Progress = line => Console.Error.WriteLine(line) };
            var f = player.Play(days);
            Print("gate2_minutes", f.Gate2Minutes);
            Print("map2_day", f.Map2Day);
            Print("finish_day", f.FinishDay);
            Print("missions_left", f.MissionsLeft);
            Print("longest_dry_minutes", Math.Round(f.LongestDryMinutes, 1));
            Print("days_played", f.DaysPlayed);
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
        return tally.ExitCode("campaign");
    }

    // A figure the campaign never reached prints as "never".
    static void Print(string name, double? value) =>
        Console.WriteLine($"{name}: {(value is { } v ? v.ToString(CultureInfo.InvariantCulture) : "never")}");
}
