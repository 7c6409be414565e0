/*
 * Builds the race's objects: each public method returns an MGItemTemplate that pairs an item name
 * with a function building one copy under a given parent. Those functions assemble a root object,
 * its pictures, a collider and, where the item moves or bursts, an MGItemAnimator that is handed
 * the parts it drives. Coin and Diamond share Pickup, and the pictures, flames and particle puffs
 * come from Renderer, Glow and Burst. Enemy and Road also keep a counter that outlives each build,
 * so successive copies from one template differ.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Particles;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Art.Race;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>
/// The race's item templates: the racing car, traffic, road segments, coins, diamonds, boost pads
/// and the finishing toll gate, each with its collider, tag and little animator.
/// </summary>
public static class MGFormulaOneTemplates
{
    /// <summary>Pickups are placed 4 above the road; their picture and collider hang down to the car's height.</summary>
    const float PickupDrop = -2.9f;

    /// <summary>The traffic: ordinary cars of the collection, a little larger than in the stations.</summary>
    static readonly string[] trafficIds = ["Sedan", "Taxi", "Suv", "Pickup", "Minivan", "Jeep", "Vintage", "IceCream"];

    /// <summary>
    /// The root carries the tag, the trigger and the components, while the picture hangs below it
    /// in Body, the part the animator is given.
    /// </summary>
    public static MGItemTemplate Player() => new(MGFormulaOneControl.MGFormulaOneItem.Player, parent =>
    {
        var car = new SceneObject("RacingCar", parent) { Tag = MiniGameTag.Player };
        var body = Renderer("Body", car.Transform, RaceModels.Car);
        var wheels = new Transform[RaceModels.WheelCentres.Length];
        for (var i = 0; i < wheels.Length; i++)
        {
            // Wheels are children of the body, not the car, so the wheel centres are read in the
            // body's space and the wheels follow whatever moves it.
            var wheel = Renderer("Wheel", body.Transform, RaceModels.CarWheel);
            wheel.Transform.LocalPosition = RaceModels.WheelCentres[i];
            wheels[i] = wheel.Transform;
        }
        // Both flames sit at the same exhaust point and start switched off. MGFormulaOnePlayer
        // then turns them on by status: 0 shows neither, 0.5 the small one, 1 both.
        var acc = Glow("AccEffect", car.Transform, RaceModels.AccFlame);
        var super = Glow("SuperAccEffect", car.Transform, RaceModels.SuperFlame);
        // The box reaches from the road to 1.4 high and from 1.6 behind the car's origin to 2.0
        // ahead, as its centre is shifted by 0.2.
        car.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.5f, 1.4f, 3.6f), Center = new Vector3(0, 0.7f, 0.2f) });
        car.AddComponent(new MGItemAnimator { visual = body.Transform, wheels = wheels });
        var crash = Burst(car.Transform, new Vector3(0, 0.8f, 1.6f), ParticleMeshShape.Puff, new Vector4(1f, 0.72f, 0.3f, 1f), 18, 0.5f);
        car.AddComponent(new MGFormulaOnePlayer { carAccEffect = acc, carSuperAccEffect = super, crashEffect = crash });
        return car;
    });

    /// <summary>
    /// The counter belongs to the template, not to one build, so cars made from the same template
    /// step through the models in turn.
    /// </summary>
    public static MGItemTemplate Enemy()
    {
        var made = 0;
        return new MGItemTemplate(MGFormulaOneControl.MGFormulaOneItem.Enemy, parent =>
        {
            var enemy = new SceneObject("TrafficCar", parent) { Tag = MiniGameTag.Enemy, Layer = MGFormulaOneControl.EnemyLayer };
            // With eight ids, builds 0 to 7 take Sedan to IceCream and build 8 starts again at
            // Sedan.
            var body = Renderer("Body", enemy.Transform, VehicleModels.Build(trafficIds[made++ % trafficIds.Length]));
            // Only the picture is enlarged. The collider sits on the unscaled root, so its size
            // below is the true size and must be changed by hand if the scale changes.
            body.Transform.LocalScale = new Vector3(1.35f);
            enemy.AddComponent(new BoxCollider { Size = new Vector3(1.5f, 1.6f, 3.0f), Center = new Vector3(0, 0.8f, 0) });
            enemy.AddComponent(new MGItemAnimator { visual = body.Transform, bobHeight = 0.03f });
            return enemy;
        });
    }

    /// <summary>Road segments laid out in <paramref name="sceneLayer"/>, where the still belt (<see cref="RaceModels.RoadBeltMesh"/>) runs.</summary>
    public static MGItemTemplate Road(Transform sceneLayer)
    {
        // Counts the segments built from this template, so neighbours made one after another ask
        // for different kinds.
        var made = 0;
        return new MGItemTemplate(MGFormulaOneControl.MGFormulaOneItem.Road, parent =>
        {
            var road = new SceneObject("RoadSegment", parent);
            // The first child's x scale, times ten, is the segment's length.
            var length = new SceneObject("Length", road.Transform);
            // It must be created before the other parts to stay the first child. A segment 40 long
            // would get an x scale of 4.
            length.Transform.LocalScale = new Vector3(RaceModels.SegmentLength / 10f, 1, 1);
            // Taken once and used for both the ground and the wide part, so the two belong to the
            // same kind; a second increment would mismatch them.
            var kind = made++;
            var ground = Renderer("Ground", road.Transform, RaceModels.Segment(kind));
            ground.GetComponent<MeshRenderer>()!.CastShadows = false;
            // Verge and scenery beyond the shadows' reach are shaded without depth look-ups.
            var wide = Renderer("Wide", road.Transform, RaceModels.SegmentWide(kind)).GetComponent<MeshRenderer>()!;
            wide.CastShadows = false;
            wide.ReceiveShadows = false;
            var belt = Renderer("Belt", road.Transform, RaceModels.SegmentBeltMesh).GetComponent<MeshRenderer>()!;
            belt.CastShadows = false;
            // The belt's renderer is handed over together with the layer it is laid out in, so the
            // component can relate the moving segment to that layer.
            road.AddComponent(new MGRoadBelt { belt = belt, layer = sceneLayer });
            return road;
        });
    }

    public static MGItemTemplate Coin() => Pickup(MGFormulaOneControl.MGFormulaOneItem.Coin, RaceModels.CoinMesh, 180f, ParticleMeshShape.Coin, new Vector4(1f, 0.84f, 0.2f, 1f));

    public static MGItemTemplate Diamond() => Pickup(MGFormulaOneControl.MGFormulaOneItem.Diamond, RaceModels.DiamondMesh, 120f, ParticleMeshShape.Diamond, new Vector4(0.45f, 0.9f, 1f, 1f));

    public static MGItemTemplate AccRegion() => new(MGFormulaOneControl.MGFormulaOneItem.AccRegion, parent =>
    {
        // The pad lies flat, so its trigger is raised by half its height to stand on the road,
        // from 0 to 1.6, where the car's box passes through it.
        var pad = new SceneObject("BoostPad", parent) { Tag = MiniGameTag.Prop };
        var visual = Renderer("Pad", pad.Transform, RaceModels.PadMesh);
        visual.GetComponent<MeshRenderer>()!.CastShadows = false;
        var collider = pad.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2.6f, 1.6f, 4.2f), Center = new Vector3(0, 0.8f, 0) });
        var burst = Burst(pad.Transform, new Vector3(0, 0.4f, 0), ParticleMeshShape.Ring, new Vector4(0.4f, 0.75f, 1f, 1f), 6, 1.4f);
        pad.AddComponent(new MGItemAnimator { visual = visual.Transform, itemCollider = collider, burst = burst });
        return pad;
    });

    public static MGItemTemplate TollGate() => new(MGFormulaOneControl.MGFormulaOneItem.TollGate, parent =>
    {
        // The gate gets only a picture and a trigger; unlike the pickups it has no animator or
        // burst.
        var gate = new SceneObject("FinishTollGate", parent) { Tag = MiniGameTag.Prop };
        Renderer("Gate", gate.Transform, RaceModels.GateMesh);
        // Across every lane and beyond the steering limit, so no car can slip past the finish.
        gate.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(RaceModels.LaneWidth * 3 + 6f, 6f, 2f), Center = new Vector3(0, 3f, 0) });
        return gate;
    });

    /// <summary>
    /// At a placement height of 4 the picture and collider centre lie at 1.1, so the collider spans
    /// 0.2 to 2.0 above the road. All three parts must use the same drop, or the item would be
    /// touched where it is not seen.
    /// </summary>
    static MGItemTemplate Pickup(string name, Mesh mesh, float spin, ParticleMeshShape shape, Vector4 colour) => new(name, parent =>
    {
        var item = new SceneObject(name, parent) { Tag = MiniGameTag.Prop };
        var holder = new SceneObject("Picture", item.Transform);
        holder.Transform.LocalPosition = new Vector3(0, PickupDrop, 0);
        Renderer("Mesh", holder.Transform, mesh);
        var collider = item.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.6f, 1.8f, 1.6f), Center = new Vector3(0, PickupDrop, 0) });
        // The burst hangs from the item rather than from the holder, so the holder's spin and bob
        // do not carry it along.
        var burst = Burst(item.Transform, new Vector3(0, PickupDrop, 0), shape, colour, 8, 0.3f);
        item.AddComponent(new MGItemAnimator { visual = holder.Transform, spinSpeed = spin, bobHeight = 0.15f, itemCollider = collider, burst = burst });
        return item;
    });

    /// <summary>
    /// Returns the object rather than its renderer, because callers need the transform. Those that
    /// need the renderer fetch it again, which cannot give null since it was just added.
    /// </summary>
    static SceneObject Renderer(string name, Transform parent, Mesh mesh)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<MeshRenderer>().Mesh = mesh;
        return o;
    }

    /// <summary>A flame: unlit and added onto what is behind it, flickering.</summary>
    static SceneObject Glow(string name, Transform parent, Mesh mesh)
    {
        var o = Renderer(name, parent, mesh);
        o.Transform.LocalPosition = RaceModels.ExhaustPoint;
        var renderer = o.GetComponent<MeshRenderer>()!;
        renderer.Unlit = true;
        renderer.Additive = true;
        renderer.CastShadows = false;
        o.AddComponent(new MGFlameFlicker());
        // Starting inactive matches status 0, so the first switch in SetPlayerAccEffect begins
        // from a dark exhaust.
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Nothing is emitted until Play is called: there is no steady rate and no start on awake.
    /// Particle sizes run from 70 to 100 percent of the given size, so 0.5 gives 0.35 to 0.5.
    /// </summary>
    static ParticleSystem Burst(Transform parent, Vector3 at, ParticleMeshShape shape, Vector4 colour, int count, float size)
    {
        var o = new SceneObject("Burst", parent);
        o.Transform.LocalPosition = at;
        var particles = o.AddComponent(new ParticleSystem
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 0.1f,
            RateOverTime = 0,
            Shape = EmissionShape.Sphere,
            ShapeRadius = 0.3f,
            StartSpeed = new FloatRange(2f, 4.5f),
            StartLifetime = new FloatRange(0.3f, 0.45f),
            StartSize = new FloatRange(size * 0.7f, size),
            RotationSpeed = new FloatRange(-360f, 360f),
            StartColor = colour,
            Gravity = new Vector3(0, -9f, 0),
            MeshShape = shape,
            SizeOverLifetime = LifeCurve.Linear(1f, 0.2f),
            // One burst fills it, so its buffers reach their size the first time it plays.
            MaxParticles = count,
        });
        // The whole count leaves at time 0, matching MaxParticles above; both come from the same
        // argument and should stay equal.
        particles.Bursts.Add(new ParticleBurst(0, count));
        return particles;
    }
}
