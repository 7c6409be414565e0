/*
 * Plays one campaign day with a fixed seed in a fresh data folder, then checks the second booth,
 * the day count and the log. The player calls back for its host, and that callback also hooks on
 * the sink, so the errors of the played day can be read once Play returns.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Storage;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Tools.Campaign;

namespace Tarnwick.Game.Tests.Campaign;

public class FirstDayTests
{
    [Fact]
    public void A_free_player_opens_the_second_booth_on_the_first_day_without_an_error()
    {
        var logs = new MemoryLogSink();
        // One folder per test process: other checkouts on the same machine run this test too.
        var folder = GameRun.NewDataFolder("campaign-first-day-" + Environment.ProcessId);
        var player = new CampaignPlayer(folder, ContentFolder.Locate().Root, seed: 1,
            (path, seed, clock) =>
            {
                var host = new HeadlessHost(path, clock, seed: seed);
                Log.AddSink(logs);
                return host;
            });
        try
        {
            var figures = player.Play(days: 1);

            Assert.True(figures.SecondGateOpen, "the second booth of the first map opened on day one");
            Assert.Equal(1, figures.DaysPlayed);
            var errors = logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
            // Joining the messages puts what was logged into the failure text.
            Assert.True(errors.Count == 0, "logged errors: " + string.Join(" | ", errors));
        }
        finally
        {
            GameStatics.Reset(new MemoryPreferences());
            // Runs after a failed assertion too; Delete throws on a missing folder, hence the test
            // first.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
