/*
 * Build assembles a holder with the burst inactive beneath it and puts an UpgradeEffectUI on the
 * holder to drive the burst's animator. PlayUpgradeEffect activates the burst and fires the
 * trigger; the clip then starts the sparks, moves and scales the parts, and ends with an event
 * that calls RemoveEffect, which deactivates the burst until the next upgrade. The clip reaches
 * the parts by object name, so those names and the clip's paths must agree.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Particles;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>
/// The level-up burst over a booth: a gold ring that sweeps out over the island, a beam of light, a
/// green arrow that jumps up, and coins and gems showering from the roof. One clip plays it all and
/// ends by putting the burst away.
/// </summary>
public static class UpgradeEffectTemplate
{
    public const string UpgradeState = "Upgrade";

    /// <summary>Where the burst starts: the top of the station's canopy over the booth.</summary>
    public const float RoofHeight = 5.1f;

    /// <summary>
    /// Built on first use and shared by all booths; animation changes only the transforms, so one
    /// mesh serves them all.
    /// </summary>
    static readonly Lazy<Mesh> ring = new(() => RingMesh(24));
    /// <summary>
    /// Height 1, so the clip's Y scale of 3.5 and then 4 is the beam's height.
    /// </summary>
    static readonly Lazy<Mesh> beam = new(() => new MeshBuilder().Cylinder(Vector3.Zero, 0.9f, 1f, new Vector4(1f, 0.86f, 0.4f, 0.55f), sides: 16).Build("upgrade beam"));
    static readonly Lazy<Mesh> arrow = new(ArrowMesh);

    /// <summary>Builds the effect under the booth at <paramref name="booth"/> and returns its player.</summary>
    public static UpgradeEffectUI Build(Transform booth)
    {
        var holder = new SceneObject("UpgradeEffectUI", booth);
        // Over the canopy roof, so the whole burst shows from the browse camera.
        var effect = new SceneObject("UpgradeEffect", holder.Transform);
        effect.Transform.LocalPosition = new Vector3(0, RoofHeight, 0);

        var ringObject = new SceneObject("Ring", effect.Transform);
        ringObject.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        ringObject.AddComponent(new MeshRenderer { Mesh = ring.Value, Unlit = true, Additive = true, CastShadows = false, ReceiveShadows = false });

        var beamObject = new SceneObject("Beam", effect.Transform);
        beamObject.AddComponent(new MeshRenderer { Mesh = beam.Value, Unlit = true, Additive = true, CastShadows = false, ReceiveShadows = false });

        var arrowObject = new SceneObject("Arrow", effect.Transform);
        arrowObject.AddComponent(new MeshRenderer { Mesh = arrow.Value, Unlit = true, CastShadows = false });

        var sparksObject = new SceneObject("Sparks", effect.Transform);
        sparksObject.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        // With no emission over time and no play on awake, coins come only from the bursts, once
        // the clip's first event calls Play.
        var sparks = sparksObject.AddComponent(new ParticleSystem
        {
            Looping = false,
            PlayOnAwake = false,
            Duration = 0.2f,
            RateOverTime = 0,
            Shape = EmissionShape.Cone,
            ConeAngle = 35f,
            ShapeRadius = 0.4f,
            StartSpeed = new FloatRange(5f, 8f),
            StartLifetime = new FloatRange(0.8f, 1.2f),
            StartSize = new FloatRange(0.28f, 0.42f),
            StartColor = new ColorRange(new Vector4(1f, 0.82f, 0.25f, 1f), new Vector4(1f, 0.95f, 0.6f, 1f)),
            RotationSpeed = new FloatRange(-400f, 400f),
            Gravity = new Vector3(0, -14f, 0),
            SizeOverLifetime = new LifeCurve((0, 1), (0.8f, 1), (1, 0)),
            MeshShape = ParticleMeshShape.Coin,
            SimulationSpace = SimulationSpace.World,
            MaxParticles = 40,
        });
        sparks.Bursts.Add(new ParticleBurst(0, 14));
        sparks.Bursts.Add(new ParticleBurst(0.25f, 8));

        // The ring is gone at 1.1 s, the beam at 1.4 s and the arrow at 1.667 s, when the last
        // event puts the burst away, so nothing visible is cut off. The player sets the speed to
        // duration over interval: an interval of 0.5 s runs the clip about 3.3 times as fast.
        var clip = new AnimationClip("Upgrade")
            .LocalScale("Ring", Key.At(0, new Vector3(0.3f)), Key.At(0.45f, new Vector3(2.4f, 1, 2.4f)), Key.At(0.9f, new Vector3(3.2f, 1, 3.2f)), Key.At(1.1f, Vector3.Zero))
            .LocalScale("Beam", Key.At(0, new Vector3(0.2f, 0, 0.2f)), Key.At(0.3f, new Vector3(1f, 3.5f, 1f)), Key.At(1.0f, new Vector3(0.7f, 4f, 0.7f)), Key.At(1.4f, new Vector3(0, 4f, 0)))
            .LocalPosition("Arrow", Key.At(0, new Vector3(0, 0.6f, 0)), Key.At(0.35f, new Vector3(0, 2.4f, 0)), Key.At(1.2f, new Vector3(0, 2.8f, 0)), Key.At(1.667f, new Vector3(0, 3.4f, 0)))
            .LocalScale("Arrow", Key.At(0, Vector3.Zero), Key.At(0.3f, new Vector3(1.25f)), Key.At(0.45f, Vector3.One), Key.At(1.3f, Vector3.One), Key.At(1.667f, Vector3.Zero))
            .Event(0f, () => sparks.Play())
            .Event(UpgradeEffectUI.DefaultAnimationDuration, nameof(TollgateUpgradeEffect.RemoveEffect));
        var controller = new AnimatorController("UpgradeEffect");
        // Idle has no clip, so activating the burst shows no motion until the trigger arrives.
        controller.AddState("Idle");
        controller.AddState(UpgradeState, clip);
        controller.SetDefaultState("Idle");
        controller.Trigger(UpgradeEffectUI.UpgradeTrigger);
        // AllowSelf lets a trigger that comes during the burst restart it; a held button would
        // otherwise get no new burst until the clip ends.
        controller.TransitionFromAny(UpgradeState).OnTrigger(UpgradeEffectUI.UpgradeTrigger).AllowSelf();
        var animator = effect.AddComponent(new Animator { Controller = controller });
        // RemoveEffect deactivates the object it sits on, so this belongs on the burst; on the
        // holder it would switch off the player too.
        effect.AddComponent<TollgateUpgradeEffect>();
        effect.SetActive(false);

        return holder.AddComponent(new UpgradeEffectUI { animators = [animator] });
    }

    /// <summary>
    /// A flat band from radius 0.8 to 1, so the clip's X and Z scale is the outer radius. With 24
    /// segments each spans 15 degrees, and the last ends at a full turn, closing the ring.
    /// </summary>
    static Mesh RingMesh(int segments)
    {
        var b = new MeshBuilder();
        var gold = new Vector4(1f, 0.8f, 0.3f, 0.9f);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            Vector3 At(float a, float r) => new(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            b.Quad(At(a0, 0.8f), At(a0, 1f), At(a1, 1f), At(a1, 0.8f), gold);
            // The same quad wound the other way, so the band shows from above and below.
            b.Quad(At(a1, 0.8f), At(a1, 1f), At(a0, 1f), At(a0, 0.8f), gold);
        }
        return b.Build("upgrade ring");
    }

    static Mesh ArrowMesh()
    {
        var green = MeshBuilder.Hex(0x43C46F);
        var light = MeshBuilder.Hex(0x8BE89F);
        var b = new MeshBuilder();
        // The shaft runs from -0.5 up to 0, where the four-sided head begins.
        b.Box(new Vector3(0, -0.25f, 0), new Vector3(0.36f, 0.5f, 0.36f), green, bevel: 0.06f);
        b.Cone(new Vector3(0, 0, 0), 0.55f, 0.55f, light, sides: 4);
        return b.Build("upgrade arrow");
    }
}
