/*
 * Checks when the physics world reports that colliders start and stop touching, and to whom. The
 * usual path is to place colliders through PhysicsFixture, move or switch them by hand, run fixed
 * steps, and compare the order of calls in each TriggerLog. Nothing is reported between steps, so
 * a change has to be followed by a step before the logs are read. Two larger tests go further: one
 * compares the contact count with a pair by pair check, the other measures allocation over many
 * steps.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void Enter_and_exit_reach_both_objects_on_the_fixed_step_only()
    {
        using var f = new PhysicsFixture();
        var gate = f.Box("gate", Vector3.Zero, new Vector3(4, 2, 2), trigger: true);
        var car = f.Ball("car", new Vector3(0, 0, -10), 0.5f);
        f.FixedSteps();
        Assert.Empty(gate.Log.Calls);

        // The ball's radius is 0.5, so it reaches z -0.7, past the gate's face at -1.
        car.Obj.Transform.Position = new Vector3(0, 0, -1.2f);
        Assert.Empty(gate.Log.Calls); // moving is not a step
        f.FixedSteps();
        Assert.Equal(["enter car"], gate.Log.Calls);
        Assert.Equal(["enter gate"], car.Log.Calls);

        f.FixedSteps(3); // staying inside says nothing more
        // Now on the far side but still touching, as the ball's near point is at 0.7 and the gate
        // ends at 1. At 1.6 below, that point is at 1.1 and the contact ends.
        car.Obj.Transform.Position = new Vector3(0, 0, 1.2f);
        f.FixedSteps();
        Assert.Equal(["enter car"], gate.Log.Calls);

        car.Obj.Transform.Position = new Vector3(0, 0, 1.6f);
        f.FixedSteps();
        Assert.Equal(["enter car", "exit car"], gate.Log.Calls);
        Assert.Equal(["enter gate", "exit gate"], car.Log.Calls);
    }

    [Fact]
    public void Solid_pairs_and_colliders_of_one_object_never_touch()
    {
        using var f = new PhysicsFixture();
        var a = f.Box("a", Vector3.Zero, Vector3.One);
        // Overlaps a's own box on x from 0 to 0.5, so the solid pair would be reported if solidity
        // were not checked.
        f.Box("b", new Vector3(0.5f, 0, 0), Vector3.One);
        var sensor = a.Obj.AddComponent<SphereCollider>();
        sensor.IsTrigger = true;
        sensor.Radius = 3;
        f.FixedSteps(2);
        // Only the sensor against b counts: a's own box is on the same object, and a-b are both solid.
        Assert.Equal(["enter b"], a.Log.Calls);
        // A contact is counted once for the pair, not once for each side.
        Assert.Equal(1, f.World.ContactCount);
    }

    [Fact]
    public void Teleporting_out_raises_exit_at_the_next_step()
    {
        using var f = new PhysicsFixture();
        var booth = f.Box("booth", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var car = f.Box("car", Vector3.Zero, Vector3.One);
        f.FixedSteps();
        car.Obj.Transform.Position = new Vector3(0, -100, 0); // the tapped car drops out of sight
        f.FixedSteps();
        Assert.Equal(["enter car", "exit car"], booth.Log.Calls);
    }

    [Fact]
    public void Switching_a_collider_off_and_on_in_one_call_ends_and_starts_its_contacts_again()
    {
        using var f = new PhysicsFixture();
        var booth = f.Box("booth", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var car = f.Box("car", Vector3.Zero, Vector3.One);
        f.FixedSteps();
        // No step runs between the two switches, so at the next one the overlap looks unchanged.
        // The world has to remember the switch in order to end the old contact and start a new
        // one, both within that single step.
        booth.Box.Enabled = false;
        booth.Box.Enabled = true;
        f.FixedSteps();
        Assert.Equal(["enter car", "exit car", "enter car"], booth.Log.Calls);
        Assert.Equal(["enter booth", "exit booth", "enter booth"], car.Log.Calls);
        // Further steps add nothing, which shows the restarted contact has settled.
        f.FixedSteps(2);
        Assert.Equal(3, booth.Log.Calls.Count);
    }

    [Fact]
    public void Gone_objects_raise_exit_on_the_other_side_and_hear_nothing_themselves()
    {
        using var f = new PhysicsFixture();
        var end = f.Box("end", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        // These three overlap the trigger but are solid, so they make no contacts among themselves
        // and each log holds calls about the trigger alone.
        var pooled = f.Box("pooled", Vector3.Zero, Vector3.One);
        var doomed = f.Box("doomed", new Vector3(1, 0, 0), Vector3.One);
        var off = f.Box("off", new Vector3(-1, 0, 0), Vector3.One);
        f.FixedSteps();
        Assert.Equal(3, end.Log.Calls.Count);

        // Three ways to leave: the object is switched off, the object is destroyed, or just its
        // collider is disabled. In the first two the object itself hears no exit.
        pooled.Obj.SetActive(false);
        SceneObject.Destroy(doomed.Obj);
        off.Box.Enabled = false; // the collider alone: its object still hears the exit
        f.FixedSteps(2);

        // Skips the three enters. Each exit is logged by name, so the other collider must still
        // give its object's name after that object has been destroyed.
        Assert.Equal(["exit pooled", "exit doomed", "exit off"], end.Log.Calls.Skip(3));
        Assert.Equal(["enter end"], pooled.Log.Calls);
        Assert.Equal(["enter end"], doomed.Log.Calls);
        Assert.Equal(["enter end", "exit end"], off.Log.Calls);

        pooled.Obj.SetActive(true); // back from the pool, still inside
        f.FixedSteps();
        Assert.Equal("enter pooled", end.Log.Calls[^1]);
        // Two enters in a row without an exit between them: a pooled component that keeps count of
        // what it touches has to reset itself when switched off.
        Assert.Equal(["enter end", "enter end"], pooled.Log.Calls);
    }

    [Fact]
    public void An_object_destroyed_by_an_enter_handler_gets_no_late_call_and_its_partner_hears_the_exit()
    {
        using var f = new PhysicsFixture();
        var recycler = f.Box("recycler", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var car = f.Box("car", new Vector3(0, 0, -10), Vector3.One);
        // Destroys the car while the enter is still being delivered, before the car has had its
        // own call, which must then be dropped.
        recycler.Log.OnEnter = other => SceneObject.Destroy(other.SceneObject);
        car.Obj.Transform.Position = Vector3.Zero;
        f.FixedSteps(2);
        Assert.Empty(car.Log.Calls);
        // The second step brings the exit, so a recycler that counts its visitors returns to zero
        // and no contact is left behind.
        Assert.Equal(["enter car", "exit car"], recycler.Log.Calls);
        Assert.Equal(0, f.World.ContactCount);
    }

    [Theory]
    [InlineData(150f, 30, true)] // the race's road scrolls a coin past the car: 5 units a frame at 30 frames a second
    [InlineData(400f, 50, false)] // the car itself at 8 units a step
    [InlineData(300f, 60, true)]
    public void Fast_movers_do_not_pass_through_a_trigger(float speed, int frameRate, bool coinMoves)
    {
        using var f = new PhysicsFixture();
        var car = f.Box("car", Vector3.Zero, new Vector3(1.8f, 1, 3.6f), trigger: true);
        // Placed so that whole frames of motion step from one side to the other without ever overlapping.
        var coin = f.Box("coin", new Vector3(0, 0, 22.5f), new Vector3(0.6f, 0.6f, 0.6f));
        // Lets the world see both apart before the motion starts, so the enter must come from the
        // moves below.
        f.FixedSteps();
        // Either side may be the one that moves, so the result must depend on the motion between
        // the two and not on which of them is the trigger.
        var mover = coinMoves ? coin.Obj.Transform : car.Obj.Transform;
        var direction = coinMoves ? -Vector3.UnitZ : Vector3.UnitZ;
        var dt = 1f / frameRate;
        // Runs two seconds, which takes the mover hundreds of units past the other. At 5 units a
        // frame the coin goes from z 2.5 to -2.5, while the two touch just within 1.8 + 0.3 = 2.1,
        // so no frame finds them overlapping and the path between must be checked.
        for (var i = 0; i < 2 * frameRate; i++)
        {
            mover.Position += direction * speed * dt;
            f.Rt.Step(1, dt);
        }
        Assert.Equal(["enter coin", "exit coin"], car.Log.Calls);
    }

    [Fact]
    public void A_fast_mover_beside_a_trigger_does_not_touch_it()
    {
        using var f = new PhysicsFixture();
        // The car's side is at x -2.1 and the coin's at -0.3, a gap of 1.8 that stays the same all
        // along the way. The path checked for a fast mover must be no wider than the mover itself.
        var car = f.Box("car", new Vector3(-3, 0, 0), new Vector3(1.8f, 1, 3.6f));
        var coin = f.Box("coin", new Vector3(0, 0, 0), new Vector3(0.6f, 0.6f, 0.6f), trigger: true);
        f.FixedSteps();
        for (var i = 0; i < 10; i++)
        {
            car.Obj.Transform.Position += new Vector3(0, 0, 5);
            f.FixedSteps();
        }
        Assert.Empty(coin.Log.Calls);
    }

    [Fact]
    public void Contacts_match_a_brute_force_check_while_many_colliders_drift()
    {
        using var f = new PhysicsFixture();
        // A fixed seed keeps the crowd the same from run to run, so a mismatch can be reproduced.
        var random = new Random(7);
        var all = new List<Collider>();
        var velocities = new List<Vector3>();
        for (var i = 0; i < 150; i++)
        {
            var at = new Vector3(random.NextSingle() * 60, random.NextSingle() * 4, random.NextSingle() * 20);
            // The shape follows i % 3 and the trigger flag i % 2, so spheres and boxes both come
            // as solid and as trigger.
            Collider c = i % 3 == 0
                ? f.Ball("s" + i, at, 0.5f + random.NextSingle(), trigger: i % 2 == 0).Sphere
                : f.Box("b" + i, at, new Vector3(1 + random.NextSingle() * 2, 1, 1 + random.NextSingle() * 2), trigger: i % 2 == 0).Box;
            c.Transform.LocalEulerAngles = new Vector3(0, random.NextSingle() * 90, 0);
            all.Add(c);
            velocities.Add(new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f));
        }
        var probe = new List<Collider>();
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame == 30)
            {
                // Lay the crowd out along z instead of x (off and on, so nothing sweeps), which turns the sweep axis.
                foreach (var c in all)
                {
                    c.SceneObject.SetActive(false);
                    var p = c.Transform.Position;
                    c.Transform.Position = new Vector3(p.Z, p.Y, p.X);
                    c.SceneObject.SetActive(true);
                }
            }
            for (var i = 0; i < all.Count; i++) all[i].Transform.Position += velocities[i] * 2 * PhysicsFixture.Step;
            // The step refreshes the contact count and the queries read current positions, so both
            // sides describe the same moment as long as nothing moves in between.
            f.FixedSteps();
            var expected = 0;
            for (var i = 0; i < all.Count; i++)
            {
                Touching(all[i], probe);
                foreach (var other in probe)
                {
                    var j = all.IndexOf(other);
                    // The probe also returns the collider itself and finds each pair from both
                    // ends. Asking for j > i drops the first and halves the second, and pairs of
                    // two solids are left out as the world does.
                    if (j > i && (all[i].IsTrigger || other.IsTrigger)) expected++;
                }
            }
            Assert.Equal(expected, f.World.ContactCount);
        }
    }

    /// <summary>What overlaps a collider's own shape, asked through the public overlap queries.</summary>
    static void Touching(Collider c, List<Collider> probe)
    {
        if (c is SphereCollider s)
            PhysicsWorld.Current.OverlapSphere(s.Transform.Position, s.Radius, probe);
        else
        {
            var box = (BoxCollider)c;
            // OverlapBox takes half sizes while Size is the full one, hence the factor of 0.5.
            PhysicsWorld.Current.OverlapBox(box.Transform.Position, box.Size * 0.5f, probe, box.Transform.Rotation);
        }
    }

    /// <summary>
    /// Counts calls instead of logging them: the strings and the growing list of a TriggerLog would
    /// themselves allocate and spoil the measurement.
    /// </summary>
    sealed class Counter : Component, ITriggerEnter, ITriggerExit
    {
        public int Enters, Exits;
        public void OnTriggerEnter(Collider other) => Enters++;
        public void OnTriggerExit(Collider other) => Exits++;
    }

    [Fact]
    public void A_steady_fixed_step_allocates_nothing()
    {
        using var f = new PhysicsFixture();
        var movers = new List<Transform>();
        var counters = new List<Counter>();
        for (var i = 0; i < 300; i++)
        {
            var lane = i % 6;
            // Even lanes get boxes and odd lanes balls. Boxes in one lane stand 1.8 apart but are
            // 3.6 long, so neighbours overlap from the start.
            var obj = SceneObject.Create("c" + i, localPosition: new Vector3(lane * 4 + i % 2, 0, i * 0.3f));
            if (i % 2 == 0)
            {
                var box = obj.AddComponent<BoxCollider>();
                box.Size = new Vector3(1.8f, 1, 3.6f);
                box.IsTrigger = i % 4 == 0;
                movers.Add(obj.Transform);
            }
            else
            {
                var ball = obj.AddComponent<SphereCollider>();
                ball.Radius = 0.4f;
                ball.IsTrigger = true;
            }
            counters.Add(obj.AddComponent<Counter>());
        }
        void Drive(int steps)
        {
            for (var s = 0; s < steps; s++)
            {
                // Cars loop round their lanes, so the traffic repeats every 450 steps.
                foreach (var t in movers)
                {
                    var p = t.Position;
                    // At 0.2 a step a lap of 90 takes 450 steps. The cars share one speed, so it
                    // is the jump back to the start that takes a car away from its neighbours and
                    // in among others.
                    t.Position = p with { Z = p.Z + 0.2f >= 90 ? p.Z + 0.2f - 90 : p.Z + 0.2f };
                }
                // Steps the world directly and not through the runtime, so the measurement covers
                // physics and the test's own moves, not a whole frame.
                f.World.FixedStep();
            }
        }
        Drive(500); // one lap grows every table to its working size
        var enters = counters.Sum(c => c.Enters);
        // Read after the sum above, because LINQ allocates. For the same reason the difference is
        // taken before the enters are summed again.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Drive(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(counters.Sum(c => c.Enters) > enters + 100, "the measured steps should raise plenty of events");
    }
}
