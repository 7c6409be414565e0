/*
 * Runs the tools' monkey in-process with a fixed seed and a small number of inputs, then judges it
 * by its result and by the report lines collected on the way.
 */
using Tarnwick.Engine.Storage;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Tools.Monkey;

namespace Tarnwick.Game.Tests.Monkey;

public class MonkeyTests
{
    [Fact]
    public void Random_input_on_new_and_advanced_saves_in_both_builds_logs_no_error_and_never_strands_the_player()
    {
        var lines = new List<string>();
        // 1200 inputs in segments of 300 make the four segments counted below, one for each
        // pairing of save and build.
        var options = new MonkeyOptions
        {
            Seed = 1,
            Inputs = 1200,
            Segment = 300,
            AdvancedDays = 1,
            WorkDirectory = GameRun.NewDataFolder("monkey-short-seed"),
            ContentDirectory = ContentFolder.Locate().Root,
            Report = lines.Add,
        };
        try
        {
            var result = new MonkeyRun(options).Run();

            Assert.Equal(1200, result.Inputs);
            Assert.True(!result.Failed, string.Join(Environment.NewLine, result.Failures));
            // Every save met every build, and most of the run was played in a station.
            Assert.Equal(4, lines.Count(l => l.StartsWith("segment ", StringComparison.Ordinal)));
            Assert.True(result.StationInputs > result.Inputs / 2, $"only {result.StationInputs} inputs reached a station");
        }
        finally
        {
            // The run leaves its state in the game's statics, so they are reset even after a
            // failure, before another test uses them.
            GameStatics.Reset(new MemoryPreferences());
        }
    }
}
