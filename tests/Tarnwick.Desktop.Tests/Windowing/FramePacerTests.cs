/*
 * Checks the frame pacer against a simulated clock: the sleep callback advances the same counter
 * the pacer reads, so the tests take no real time and come out the same on each run.
 */
using Tarnwick.Desktop.Windowing;

namespace Tarnwick.Desktop.Tests.Windowing;

public class FramePacerTests
{
    const long PerSecond = 1_000_000; // microsecond ticks

    [Theory]
    [InlineData(60, 2_000)]   // fast frames wait for the deadline
    [InlineData(30, 2_000)]
    [InlineData(60, 16_000)]  // frames that nearly fill their slot
    public void Frames_average_the_target_rate_whatever_each_frame_costs(int rate, long workMicros)
    {
        long now = 0;
        var pacer = new FramePacer(() => now, ticks => now += ticks, PerSecond);
        for (var i = 0; i < rate * 3; i++)
        {
            now += workMicros;
            pacer.Wait(rate);
        }
        // At 60 frames a second, 180 frames must end within 16,666 ticks of 3,000,000.
        Assert.InRange(now, 3 * PerSecond - PerSecond / rate, 3 * PerSecond + PerSecond / rate);
    }

    [Fact]
    public void After_a_stall_frames_keep_their_spacing_instead_of_rushing_to_catch_up()
    {
        long now = 0;
        var sleeps = new List<long>();
        var pacer = new FramePacer(() => now, ticks => { sleeps.Add(ticks); now += ticks; }, PerSecond);
        pacer.Wait(60);
        now += 500_000; // half a second lost to loading
        pacer.Wait(60);
        sleeps.Clear();
        for (var i = 0; i < 5; i++)
        {
            now += 1_000;
            pacer.Wait(60);
        }
        Assert.Equal(5, sleeps.Count);
        // A slot of about 16,666 ticks less 1,000 of work leaves about 15,666 to sleep.
        Assert.All(sleeps, s => Assert.InRange(s, 15_000, 16_000));
    }
}
