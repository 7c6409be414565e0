/*
 * Builds the command line of the tools and runs the one command the arguments name. Main declares
 * each command with its arguments and options, and the action reads the parsed values only when
 * that command is invoked. The actions set here go through Guard, which turns a HostStartException
 * into one line on stderr and exit code 1.
 */
using System.CommandLine;
using Tarnwick.Desktop.Windowing;
using Tarnwick.Tools.Campaign;
using Tarnwick.Tools.Monkey;

namespace Tarnwick.Tools;

static class Program
{
    static int Main(string[] args)
    {
        var dir = new Argument<string>("DIR") { Description = "Folder the pictures go in" };
        // One --only takes several values, so a DIR written after them would be read as another
        // name; DIR has to come before the option.
        var only = new Option<string[]>("--only") { Description = "Take only the shots whose names start with one of these", AllowMultipleArgumentsPerToken = true };
        var tour = new Command("tour", "Play to each screen and write what the renderer drew as PNG") { dir, only };
        tour.SetAction(parse => Guard("tour", () => Tour.Run(parse.GetValue(dir)!, parse.GetValue(only) ?? [])));

        var parts = new Option<string[]>("--only") { Description = "Run only these parts: " + string.Join(", ", Bench.Parts), AllowMultipleArgumentsPerToken = true };
        var minutes = new Option<double>("--minutes") { Description = "How long the window part plays", DefaultValueFactory = _ => 10 };
        var bench = new Command("bench", "Print frame costs as name: value lines") { parts, minutes };
        bench.SetAction(parse => Guard("bench", () => Bench.Run(parse.GetValue(parts) ?? [], parse.GetValue(minutes))));

        var probeDir = new Argument<string>("DIR") { Description = "Data folder holding a save" };
        var probe = new Command(BenchStart.CommandName, "Start the game in a window on a save and say when the station is up") { probeDir };
        // Left out of the help text, yet it still runs when called by its name.
        probe.Hidden = true;
        probe.SetAction(parse => Guard(BenchStart.CommandName, () => BenchStart.Probe(parse.GetValue(probeDir)!)));


        var seed = new Option<int>("--seed") { Description = "Seed of the game's random", DefaultValueFactory = _ => 1 };
        var days = new Option<int>("--days") { Description = "Days to play at most", DefaultValueFactory = _ => 60 };
        var campaign = new Command("campaign", "Play a new save as a free player and print its pacing") { seed, days };
        campaign.SetAction(parse => Guard("campaign", () => CampaignRun.Run(parse.GetValue(seed), parse.GetValue(days))));


        var root = new RootCommand("Tarnwick's tools") { tour, bench, campaign, probe };
        // These come with their own actions and are added as they are, without Guard around them
        // here.
        foreach (var command in MonkeyCommand.Commands()) root.Add(command);
        // The int the chosen action returns becomes the exit code of the process.
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// Only HostStartException is caught; any other exception passes through to the caller.
    /// </summary>
    static int Guard(string tool, Func<int> run)
    {
        try
        {
            return run();
        }
        catch (HostStartException e)
        {
            Console.Error.WriteLine($"{tool}: {e.Message}");
            return 1;
        }
    }
}
