/*
 * Defines the burst effects as templates, whose build step runs only when an effect has to be
 * made. The root node carries the flying particle system, the component that paints it and the
 * ParMove that steers it, while a child node carries the arrival flash. MakeTarget prepares the
 * other end: the box whose entry kills a particle and sets off the flash.
 */
using System.Numerics;
using Tarnwick.Engine.Particles;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>
/// The bursts of the game: a spray of pictures that pops out, hangs for a moment and is pulled into
/// its counter, with a little flash where it lands.
/// </summary>
public static class FlyEffects
{
    public static FlyEffectTemplate Coin { get; } = Burst("Coin burst", () => Icons.Coin, 10, 72);
    public static FlyEffectTemplate Diamond { get; } = Burst("Diamond burst", () => Icons.Diamond, 8, 68);
    public static FlyEffectTemplate Star { get; } = Burst("Star burst", () => Icons.Star, 6, 72);

    /// <summary>A burst of an item's own picture.</summary>
    public static FlyEffectTemplate Icon(string name, Func<Sprite> picture) => Burst(name, picture, 6, 80);

    /// <summary>
    /// The picture comes as a delegate, so it is fetched when an effect is built and not when these
    /// static templates are set up.
    /// </summary>
    static FlyEffectTemplate Burst(string name, Func<Sprite> picture, int count, float size) => new(name, parent =>
    {
        var root = Kit.Node(name, parent);
        var particles = root.SceneObject.AddComponent(new ParticleSystem
        {
            Looping = false,
            Duration = 0.1f,
            RateOverTime = 0,
            Shape = EmissionShape.Circle,
            ShapeRadius = 24,
            StartSpeed = new FloatRange(320, 560),
            StartLifetime = new FloatRange(0.95f, 1.2f),
            StartSize = new FloatRange(size * 0.85f, size),
            Gravity = new Vector3(0, -520, 0),
            SimulationSpace = SimulationSpace.World,
            KillOnTriggerEnter = true,
            MaxParticles = count * 2,
        });
        // The rate is zero, so all the pictures leave in this one burst at time 0.
        particles.Bursts.Add(new ParticleBurst(0, count));
        root.SceneObject.AddComponent(new UiParticles { system = particles, picture = picture() });

        var flashNode = Kit.Node("Flash", root);
        // It does not play on awake and has no bursts; ParMove emits its particles one at a time
        // at the target.
        var flash = flashNode.SceneObject.AddComponent(new ParticleSystem
        {
            Looping = false,
            PlayOnAwake = false,
            RateOverTime = 0,
            StartSpeed = 0,
            StartLifetime = 0.25f,
            StartSize = size * 1.3f,
            SimulationSpace = SimulationSpace.World,
            MaxParticles = count * 2,
        });
        flashNode.SceneObject.AddComponent(new UiParticles { system = flash, picture = Icons.Star });
        // Homing starts with 0.6 s of life left, so pictures living 0.95 to 1.2 s first fly freely
        // for 0.35 to 0.6 s.
        return root.Add(new ParMove { particle = particles, recycleEffect = flash, speed = 0.3f, recycleRate = 0.6f });
    });

    /// <summary>Gives a counter's icon the flat box that the bursts fly into.</summary>
    public static void MakeTarget(RectTransform icon)
    {
        // A repeated call reuses the box and refreshes its size and offset.
        var box = icon.SceneObject.GetOrAddComponent<Tarnwick.Engine.Physics.BoxCollider2D>();
        box.Size = icon.Size;
        box.Offset = icon.Rect.Center;
    }
}
