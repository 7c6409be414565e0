/*
 * Checks routines, which are iterators resumed by the runtime once per frame or after a wait.
 * Counter and Inner write numbers to a list, so its contents show how far a routine has come after
 * each step.
 */
using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Engine.Tests.Timing;

public class RoutineTests
{
    sealed class Host : Component { }

    static IEnumerator Counter(List<int> log)
    {
        log.Add(1);
        yield return null;
        log.Add(2);
        // Yielding another iterator runs it to its end before this one goes on, so Inner's 3 comes
        // before the 4.
        yield return Inner(log);
        log.Add(4);
    }

    static IEnumerator Inner(List<int> log)
    {
        yield return null;
        log.Add(3);
    }

    [Fact]
    public void Runs_to_first_wait_at_once_nests_and_goes_on_at_time_scale_zero()
    {
        using var rt = new TestRuntime();
        Host? host = null;
        rt.LoadScene("a", _ => host = new SceneObject("h").AddComponent<Host>());
        var log = new List<int>();
        // A null wait counts frames and not scaled time, so the routine must still advance.
        Time.TimeScale = 0;
        var r = host!.StartRoutine(Counter(log));
        Assert.Equal([1], log);
        rt.Step();
        Assert.Equal([1, 2], log);
        rt.Step(40);
        Assert.Equal([1, 2, 3, 4], log);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Ends_with_its_host()
    {
        using var rt = new TestRuntime();
        Host? host = null;
        rt.LoadScene("a", _ => host = new SceneObject("h").AddComponent<Host>());
        var log = new List<int>();
        var r = host!.StartRoutine(Counter(log));
        // Deactivating the host ends the routine for good: IsDone turns true although 2 was never
        // logged.
        host.SceneObject.SetActive(false);
        rt.Step(5);
        Assert.Equal([1], log);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Scaled_waits_hold_still_at_time_scale_zero()
    {
        using var rt = new TestRuntime();
        var done = false;
        IEnumerator Body() { yield return new WaitSeconds(1); done = true; }
        rt.Runtime.Routines.Start(Body());
        Time.TimeScale = 0;
        // 120 frames are two seconds of clock time but none of scaled time. The later 70 frames
        // give about 1.17 scaled seconds, enough for the wait of one.
        rt.Step(120);
        Assert.False(done);
        Time.TimeScale = 1;
        rt.Step(70);
        Assert.True(done);
    }
}
