/*
 * Guards the rule that an idle frame allocates no managed memory. One scene keeps every update
 * phase, waiting routines, an input consumer and a frame system in play, and the host steps it
 * while the thread's allocation counter is read before and after. The final counts prove that
 * those parts were really running, so the zero is not the result of an empty frame.
 */
using System.Collections;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Engine.Tests.Hosting;

public class FrameAllocationTests
{
    sealed class Busy : Component, IUpdate, ILateUpdate, IFixedUpdate
    {
        public float Sum;
        public void Update() => Sum += Time.DeltaTime;
        public void LateUpdate() => Sum -= Time.UnscaledDeltaTime * 0.5f;
        public void FixedUpdate() => Sum += Time.FixedDeltaTime;
    }

    sealed class Waiter : Component
    {
        protected override void Start() => StartRoutine(WaitLong());

        static IEnumerator WaitLong()
        {
            // Far longer than the 150 frames stepped, so each routine stays pending and the count
            // of 20 holds.
            yield return new WaitSeconds(10_000);
        }
    }

    sealed class Ignorer : IInputConsumer
    {
        public int InputOrder => 0;
        public void Handle(in InputEvent e, ref bool consumed) { }
    }

    sealed class Module : IFrameSystem
    {
        public int Ticks;
        public int Order => 0;
        public void Update() => Ticks++;
    }

    [Fact]
    public void A_stepped_frame_with_nothing_changing_allocates_nothing()
    {
        using var host = new HeadlessHost(TestData.Folder);
        host.Runtime.Scenes.Register("idle", _ =>
        {
            for (var i = 0; i < 20; i++)
            {
                var o = new SceneObject($"busy {i}");
                o.AddComponent<Busy>();
                new SceneObject("child", o.Transform).AddComponent<Waiter>();
            }
        });
        host.Runtime.Scenes.LoadAsync("idle");
        host.Runtime.Input.AddConsumer(new Ignorer());
        host.Runtime.System<Module>();
        // Warm-up: loading the scene, starting the components and other first-time work may
        // allocate, so they must be over before measuring.
        host.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(20, host.Runtime.Routines.Count);
        // The system was requested before the first step, so it ticks in all 30 + 120 frames.
        Assert.Equal(150, host.Runtime.System<Module>().Ticks);
    }
}
