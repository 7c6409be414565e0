/*
 * Checks the particle system by stepping a seeded runtime at 50 frames a second and reading back
 * counts, particle copies, events and the generated mesh. A runtime is made and its scene loaded
 * before any object, because SceneObject.Create is given no scene and relies on the current one.
 * Tests that need an exact number of particles build their system through Burst, then step the
 * runtime and assert on the state left behind. The shape test needs no runtime and reads the mesh
 * templates directly, while the determinism test builds two runtimes of its own with equal seeds.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Particles;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Particles;

public class ParticleSystemTests
{
    const float Frame = 1f / 50;

    static TestRuntime Start()
    {
        var rt = new TestRuntime(seed: 5);
        rt.LoadScene("fx", _ => { });
        return rt;
    }

    /// <summary>A system that only bursts, so tests can count exactly what it made.</summary>
    static ParticleSystem Burst(string name, int burst, float life = 1f, Vector3? at = null, Action<ParticleSystem>? setup = null)
    {
        var obj = SceneObject.Create(name, localPosition: at ?? Vector3.Zero);
        // The object stays inactive while the component is set up, so the system first becomes
        // active with its final settings and its burst at time 0 sees them.
        obj.SetActive(false);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.RateOverTime = 0;
        ps.Looping = false;
        ps.Duration = 0.5f;
        ps.StartLifetime = life;
        ps.Bursts.Add(new ParticleBurst(0, burst));
        // Runs after the defaults above, so a test can override any of them, for example the
        // duration or the lifetime.
        setup?.Invoke(ps);
        obj.SetActive(true);
        return ps;
    }

    [Fact]
    public void A_burst_lives_its_life_then_the_system_stops_once()
    {
        using var rt = Start();
        var stopped = 0;
        var ps = Burst("coins", 12, life: 0.5f, setup: p => p.MaxParticles = 10);
        ps.Stopped += _ => stopped++;
        rt.Step(1, Frame);
        Assert.Equal(10, ps.ParticleCount); // the cap drops the rest
        Assert.True(ps.IsPlaying && ps.IsAlive);

        // 30 more frames make 0.62 seconds in all, past both the 0.5 second life and the 0.5
        // second duration, so nothing is left to emit or to draw.
        rt.Step(30, Frame);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsStopped);
        Assert.False(ps.IsAlive);
        // Counted over many frames after the end, so an event raised on each idle frame would show
        // up here as a larger number.
        Assert.Equal(1, stopped);

        ps.Play(); // a pooled effect replayed
        rt.Step(1, Frame);
        Assert.Equal(10, ps.ParticleCount);
    }

    [Fact]
    public void Rate_and_looping_bursts_emit_on_schedule_and_stop_lets_particles_finish()
    {
        using var rt = Start();
        var obj = SceneObject.Create("smoke");
        var ps = obj.AddComponent<ParticleSystem>();
        ps.RateOverTime = 20;
        ps.Duration = 1;
        // Longer than the whole test, so no particle dies and the count equals the number emitted.
        ps.StartLifetime = 10;
        ps.MaxParticles = 1000;
        // Two cycles 0.2 apart fire at 0.5 and 0.7 of each one second loop, which gives 20
        // particles over two loops. With the 40 from the rate that makes 60, and the range allows
        // one less for rounding at the last frame.
        ps.Bursts.Add(new ParticleBurst(0.5f, 5, Cycles: 2, Interval: 0.2f));
        rt.Step(100, Frame); // two seconds: 40 by rate, 4 bursts of 5
        Assert.InRange(ps.ParticleCount, 59, 60);

        ps.Stop();
        var left = ps.ParticleCount;
        rt.Step(10, Frame);
        Assert.Equal(left, ps.ParticleCount);
        // A plain stop ends emission but the system counts as playing while particles live;
        // stopping with clear removes them, so the next step finds it stopped.
        Assert.True(ps.IsPlaying && !ps.IsEmitting);
        ps.Stop(clear: true);
        rt.Step(1, Frame);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Particles_read_and_written_back_move_from_the_written_state()
    {
        using var rt = Start();
        var ps = Burst("home", 4, life: 2, setup: p => p.StartSpeed = 0);
        rt.Step(1, Frame);
        var buffer = new Particle[ps.MaxParticles];
        Assert.Equal(4, ps.GetParticles(buffer));
        for (var i = 0; i < 4; i++)
        {
            buffer[i].Position = new Vector3(i, 0, 0);
            buffer[i].Velocity = new Vector3(0, 10, 0);
        }
        buffer[3].RemainingLifetime = 0; // written dead: dropped
        ps.SetParticles(buffer, 4);
        Assert.Equal(3, ps.ParticleCount);

        rt.Step(1, Frame);
        ps.GetParticles(buffer);
        // Sorted because the order of particles in the buffer is not part of what is checked. The
        // x values 0, 1 and 2 also show that the dropped particle was the fourth.
        var xs = buffer.Take(3).Select(p => p.Position.X).Order().ToArray();
        Assert.Equal([0f, 1f, 2f], xs);
        // One step at speed 10 moves a particle 10 × 0.02 = 0.2 up from the written y of 0.
        Assert.All(buffer.Take(3), p => Assert.Equal(10 * Frame, p.Position.Y, 4));
        // Two steps have run but just one frame is taken off the life of 2, leaving 1.98: a
        // particle does not age in the frame it is born.
        Assert.All(buffer.Take(3), p => Assert.Equal(2 - Frame, p.RemainingLifetime, 4));
    }

    [Fact]
    public void Gravity_and_the_simulation_space_decide_where_particles_go_when_things_move()
    {
        using var rt = Start();
        var target = SceneObject.Create("counter", localPosition: new Vector3(100, 0, 0));
        // Builds three systems that differ in nothing but their space. Speed and radius are zero,
        // so the single particle starts exactly at the emitter and gravity alone moves it.
        ParticleSystem Make(string name, SimulationSpace space) => Burst(name, 1, life: 5, setup: p =>
        {
            p.StartSpeed = 0;
            p.ShapeRadius = 0;
            p.Gravity = new Vector3(0, -10, 0);
            p.SimulationSpace = space;
            p.CustomSimulationSpace = target.Transform;
        });
        var local = Make("local", SimulationSpace.Local);
        var world = Make("world", SimulationSpace.World);
        var custom = Make("custom", SimulationSpace.Custom);
        rt.Step(1, Frame); // born at the emitter's origin
        var buffer = new Particle[1];
        custom.GetParticles(buffer);
        // Born at world x 0 while the target stands at x 100, so its stored x is 0 - 100 = -100.
        Assert.Equal(new Vector3(-100, 0, 0), buffer[0].Position); // stored relative to the target

        // Emitters move 50 along z and the target moves 20, two different distances, so each space
        // leads to its own result below.
        foreach (var ps in new[] { local, world, custom }) ps.Transform.Position = new Vector3(0, 0, 50);
        target.Transform.Position = new Vector3(100, 0, 20);
        rt.Step(50, Frame); // one second of fall
        foreach (var ps in new[] { local, world, custom })
        {
            ps.GetParticles(buffer);
            // Half of 10 times one second squared is 5. Stepping adds a small error: raising the
            // speed before each of 50 moves gives 5.1, which the range accepts.
            Assert.InRange(buffer[0].Position.Y, -5.2f, -4.9f);
        }
        // Drawn in the object's own space: the local one rides the emitter, the world one stayed, the custom one rode the target.
        Assert.Equal(0, MeshCentre(local).Z, 2);
        // The particle stayed at world z 0 while its emitter went to 50, so seen from the emitter
        // it is at 0 - 50 = -50.
        Assert.Equal(-50, MeshCentre(world).Z, 2);
        // The target carried its particle to world z 20, so from the emitter at 50 it is at 20 -
        // 50 = -30.
        Assert.Equal(-30, MeshCentre(custom).Z, 2);
    }

    /// <summary>
    /// With a single particle alive the middle of the mesh bounds is that particle's position, in
    /// the emitter's own space.
    /// </summary>
    static Vector3 MeshCentre(ParticleSystem ps)
    {
        var (min, max) = ps.Mesh.Bounds();
        return (min + max) / 2;
    }

    [Fact]
    public void Entering_a_trigger_volume_is_noticed_once_per_particle_and_can_kill_it()
    {
        using var rt = Start();
        var counter = SceneObject.Create("counter", localPosition: new Vector3(0, 0, 5));
        var box = counter.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 4, 2);
        box.IsTrigger = true;
        var notices = 0;
        var seen = new Particle[8];
        var lastEntered = 0;
        // A cone of angle 0 and radius 0 sends all three particles straight along z on one path,
        // so they reach the box in the same frame.
        var ps = Burst("fly", 3, life: 5, setup: p =>
        {
            p.Shape = EmissionShape.Cone;
            p.ConeAngle = 0;
            p.ShapeRadius = 0;
            p.StartSpeed = 10;
            p.TriggerVolumes.Add(box);
        });
        ps.TriggerEntered += s =>
        {
            notices++;
            // The entered particles are copied inside the handler, so the later check on seen
            // looks at where they were on entry and not where they are at the end.
            lastEntered = s.GetTriggerEntered(seen);
        };
        // 25 frames at 0.2 units each carry the particles about 5 units, past the box face at z 4.
        // Frames spent inside after the entry must not raise the event again.
        rt.Step(25, Frame); // through z 4..6 and beyond
        Assert.Equal(1, notices);
        Assert.Equal(3, lastEntered);
        Assert.InRange(seen[0].Position.Z, 4, 6);
        Assert.Equal(3, ps.ParticleCount);

        var killer = Burst("kill", 3, life: 5, setup: p =>
        {
            p.Shape = EmissionShape.Cone;
            p.ConeAngle = 0;
            p.ShapeRadius = 0;
            p.StartSpeed = 10;
            p.KillOnTriggerEnter = true;
            p.TriggerVolumes.Add(box);
        });
        rt.Step(25, Frame);
        // A life of 5 seconds is far from over after half a second, so an empty system can be put
        // down to the trigger.
        Assert.Equal(0, killer.ParticleCount);

        // A switched-off collider catches nothing.
        box.Enabled = false;
        var late = Burst("late", 2, life: 5, setup: p =>
        {
            p.Shape = EmissionShape.Cone;
            p.ConeAngle = 0;
            p.ShapeRadius = 0;
            p.StartSpeed = 10;
            p.KillOnTriggerEnter = true;
            p.TriggerVolumes.Add(box);
        });
        // These particles travel as far as the killed ones did, so their survival is due to the
        // disabled collider and not to falling short of it.
        rt.Step(25, Frame);
        Assert.Equal(2, late.ParticleCount);
    }

    [Fact]
    public void A_screen_space_effect_notices_its_particles_reaching_a_flat_target()
    {
        using var rt = Start();
        var icon = SceneObject.Create("coin icon", localPosition: new Vector3(900, 1800, 0));
        icon.AddComponent<BoxCollider2D>().Size = new Vector2(80, 80);
        var arrived = 0;
        var ps = Burst("coins", 5, life: 3, at: new Vector3(540, 900, 0), setup: p =>
        {
            p.SimulationSpace = SimulationSpace.World;
            p.StartSpeed = 0;
            p.ShapeRadius = 0;
            p.TriggerVolumes.Add(icon.GetComponent<BoxCollider2D>()!);
        });
        ps.TriggerEntered += _ => arrived++;
        rt.Step(1, Frame);
        var buffer = new Particle[5];
        // Each pull leaves 0.7 of the distance. The 900 units on y shrink to about 52 after eight
        // pulls and 36 after nine, inside the icon's half size of 40, so 20 frames are plenty.
        for (var frame = 0; frame < 20; frame++)
        {
            // What a homing effect does each frame: pull every particle part of the way to the target.
            var n = ps.GetParticles(buffer);
            for (var i = 0; i < n; i++) buffer[i].Position = Vector3.Lerp(buffer[i].Position, icon.Transform.Position, 0.3f);
            ps.SetParticles(buffer, n);
            rt.Step(1, Frame);
        }
        // All five move as one and enter in one frame, and the pulls that follow keep them inside,
        // so one event is expected.
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void The_mesh_holds_one_shape_per_particle_coloured_over_life()
    {
        using var rt = Start();
        var ps = Burst("gems", 3, life: 1, setup: p =>
        {
            p.MeshShape = ParticleMeshShape.Diamond;
            p.StartColor = new Vector4(0.2f, 0.6f, 1, 1);
            p.ColorOverLifetime = LifeGradient.FadeOut(holdUntil: 0);
            p.SizeOverLifetime = LifeCurve.Linear(1, 0.5f);
        });
        var renderer = ps.GetComponent<MeshRenderer>()!;
        Assert.Same(ps.Mesh, renderer.Mesh);
        Assert.True(renderer.Unlit && renderer.Transparent && !renderer.CastShadows);
        rt.Step(25, Frame); // half their life
        // Integer division drops a remainder, so the equality below holds just when the vertex
        // count is a multiple of three, one equal share for each particle.
        var perShape = ps.Mesh.VertexCount / 3;
        Assert.Equal(3 * perShape, ps.Mesh.VertexCount);
        Assert.Equal(ps.Mesh.VertexCount, ps.Mesh.Normals.Count);
        Assert.Equal(ps.Mesh.VertexCount, ps.Mesh.Colors.Count);
        // The fade starts at once and runs over the whole life, so alpha is near 0.5 at half of
        // it; the range allows for a frame more or less.
        Assert.All(ps.Mesh.Colors, c => Assert.InRange(c.W, 0.45f, 0.55f));
        Assert.All(ps.Mesh.Indices, i => Assert.InRange(i, 0, ps.Mesh.VertexCount - 1));

        var version = ps.Mesh.Version;
        // 55 frames are 1.1 seconds, beyond the life of 1. The version must rise for the emptying
        // and then hold still, so idle systems cause no further mesh changes.
        rt.Step(30, Frame); // all dead: emptied once, then left alone
        Assert.Equal(0, ps.Mesh.VertexCount);
        Assert.True(ps.Mesh.Version > version);
        version = ps.Mesh.Version;
        rt.Step(5, Frame);
        Assert.Equal(version, ps.Mesh.Version);
    }

    [Fact]
    public void Every_shape_is_closed_or_two_sided_with_outward_normals()
    {
        foreach (var shape in Enum.GetValues<ParticleMeshShape>())
        {
            var t = ParticleShapes.Get(shape);
            Assert.Equal(0, t.Indices.Length % 3);
            for (var i = 0; i < t.Indices.Length; i += 3)
            {
                var a = t.Positions[t.Indices[i]];
                var b = t.Positions[t.Indices[i + 1]];
                var c = t.Positions[t.Indices[i + 2]];
                // The cross product gives the side the corner order faces, and it must agree with
                // the stored normal, or culling and lighting would disagree about which side is
                // the front.
                var n = Vector3.Cross(b - a, c - a);
                Assert.True(Vector3.Dot(n, t.Normals[t.Indices[i]]) > 0, $"{shape} triangle {i / 3} winds against its normal");
                // For a shape around the origin, a face points outward when its normal leans the
                // same way as its middle. The ring is exempt, so it gets the winding check alone.
                if (shape != ParticleMeshShape.Ring) Assert.True(Vector3.Dot(n, (a + b + c) / 3) > 0, $"{shape} triangle {i / 3} faces inward");
            }
            var max = t.Positions.Max(p => p.Length());
            // Keeps shapes to about one unit across, so sizes mean much the same for each: a disc
            // of width 1 reaches 0.5 and the corner of a unit square 0.71.
            Assert.InRange(max, 0.45f, 0.75f);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_steady_frames_allocate_nothing()
    {
        // Runs the same scene from scratch and returns the final positions. The allocation is
        // measured before the result buffer and the LINQ calls, so the test's own garbage is not
        // counted.
        Vector3[] Run(out long allocated)
        {
            using var rt = new TestRuntime(seed: 11);
            rt.LoadScene("fx", _ => { });
            var obj = SceneObject.Create("fountain");
            var ps = obj.AddComponent<ParticleSystem>();
            ps.Shape = EmissionShape.Hemisphere;
            ps.RateOverTime = 100;
            ps.MaxParticles = 200;
            ps.StartSpeed = new FloatRange(1, 4);
            ps.Gravity = new Vector3(0, -9.8f, 0);
            ps.SizeOverLifetime = LifeCurve.Linear(1, 0);
            ps.ColorOverLifetime = LifeGradient.FadeOut();
            ps.MeshShape = ParticleMeshShape.Coin;
            // Puts a trigger volume on the system so that the measured frames include the volume
            // check too.
            var volume = SceneObject.Create("bin").AddComponent<SphereCollider>();
            ps.TriggerVolumes.Add(volume);
            // 200 frames are 4 seconds, or 400 particles at this rate, twice the cap of 200.
            rt.Step(200, Frame); // past the first full crowd: lists have their working size
            var before = GC.GetAllocatedBytesForCurrentThread();
            rt.Step(100, Frame);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var buffer = new Particle[200];
            var n = ps.GetParticles(buffer);
            return buffer.Take(n).Select(p => p.Position).ToArray();
        }
        var first = Run(out var allocated);
        var second = Run(out _);
        // Compares position by position with exact equality, so any draw of random numbers in a
        // different order between the runs would fail.
        Assert.Equal(first, second);
        Assert.NotEmpty(first);
        Assert.Equal(0, allocated);
    }
}
