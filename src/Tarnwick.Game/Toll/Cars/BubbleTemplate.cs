using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.World.Pools;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// The mood bubbles, each a round badge on a white speech bubble that faces the camera: a cross orange
/// face letting off steam (Rage) that turns into a red, shaking face with a tap mark (Angry) in the same
/// bubble; a sunny smile (Happy) and a pink heart (Like) that pop and pass.
/// </summary>
public static class BubbleTemplate
{
    public const string RageTrigger = "CarRageTrigger";
    public const string AngryTrigger = "CarAngryTrigger";

    public static BubbleTemplates Build() => new()
    {
        angry = new SceneTemplate("Bubble-Angry", MoodBubble),
        happy = new SceneTemplate("Bubble-Happy", parent => Bubble(parent, "happy", 1.6f)),
        like = new SceneTemplate("Bubble-Like", parent => Bubble(parent, "like", 1.6f)),
    };

    static readonly Dictionary<string, Mesh> meshes = new();

    static SceneObject Bubble(Transform? parent, string kind, float life)
    {
        var root = new SceneObject("Bubble-" + kind, parent);
        root.AddComponent<FaceCamera>();
        root.AddComponent(new MeshRenderer { Mesh = MeshOf(kind), CastShadows = false });
        root.AddComponent<BaseExpression>();
        root.AddComponent(new BubblePop { lifeSeconds = life });
        return root;
    }

    /// <summary>One bubble for both bad moods; the car's canvas tells its animator which to wear.</summary>
    static SceneObject MoodBubble(Transform? parent)
    {
        var root = new SceneObject("Bubble-angry", parent);
        root.AddComponent<FaceCamera>();
        var face = new SceneObject("Face", root.Transform);
        var rage = new SceneObject("Rage", face.Transform);
        rage.AddComponent(new MeshRenderer { Mesh = MeshOf("rage"), CastShadows = false });
        var angry = new SceneObject("Angry", face.Transform);
        angry.AddComponent(new MeshRenderer { Mesh = MeshOf("angry"), CastShadows = false });
        angry.SetActive(false);

        var rageClip = new AnimationClip("Rage", ClipWrapMode.Loop)
            .Active("Face/Rage", (0f, true))
            .Active("Face/Angry", (0f, false))
            .LocalScale("Face", Key.At(0, Vector3.One), Key.At(0.6f, new Vector3(1.05f, 0.96f, 1f)), Key.At(1.2f, Vector3.One));
        var angryClip = new AnimationClip("Angry", ClipWrapMode.Loop)
            .Active("Face/Rage", (0f, false))
            .Active("Face/Angry", (0f, true))
            .LocalRotation("Face", Key.At(0, Vector3.Zero), Key.At(0.08f, new Vector3(0, 0, 9)), Key.At(0.16f, new Vector3(0, 0, -9)), Key.At(0.24f, Vector3.Zero), Key.At(0.9f, Vector3.Zero))
            .LocalScale("Face", Key.At(0, new Vector3(1.12f)), Key.At(0.3f, Vector3.One), Key.At(0.9f, Vector3.One));
        var controller = new AnimatorController("MoodBubble");
        controller.AddState("Rage", rageClip);
        controller.AddState("Angry", angryClip);
        controller.SetDefaultState("Rage");
        controller.Trigger(RageTrigger);
        controller.Trigger(AngryTrigger);
        controller.TransitionFromAny("Rage").OnTrigger(RageTrigger);
        controller.TransitionFromAny("Angry").OnTrigger(AngryTrigger);
        root.AddComponent(new Animator { Controller = controller });
        root.AddComponent<BaseExpression>();
        root.AddComponent(new BubblePop { lifeSeconds = 0 });
        return root;
    }

    /// <summary>The pictures face −z, towards a camera whose rotation the bubble copies.</summary>
    static Mesh MeshOf(string kind)
    {
        lock (meshes)
        {
            if (meshes.TryGetValue(kind, out var mesh)) return mesh;
            var b = new MeshBuilder();
            // The bubble turns with the camera, which never sees the faces turned more than a frame's corner away from it.
            using var back = b.Omit(Vector3.UnitZ, withinDegrees: 60f);
            var white = MeshBuilder.Hex(0xFFFDF6);
            var dark = MeshBuilder.Hex(0x4A3426);
            const float front = -0.62f;
            // A speech bubble: a round cushion with a little tail towards the car.
            using (b.Part(Vector3.Zero, default, new Vector3(1f, 1f, 0.55f)))
                b.Sphere(Vector3.Zero, 0.72f, white, detail: 1);
            b.Cone(new Vector3(0, -0.5f, 0), 0.24f, -0.38f, white, sides: 6);
            switch (kind)
            {
                case "rage":
                    Badge(b, MeshBuilder.Hex(0xFF9A3C), MeshBuilder.Hex(0xFFC27A));
                    // Furrowed brows, a flat mouth and a puff of steam over the head.
                    Tilted(b, new Vector3(-0.17f, 0.12f, front), new Vector3(0.2f, 0.055f, 0.04f), -18, dark);
                    Tilted(b, new Vector3(0.17f, 0.12f, front), new Vector3(0.2f, 0.055f, 0.04f), 18, dark);
                    b.Box(new Vector3(-0.14f, 0.02f, front), new Vector3(0.07f, 0.07f, 0.04f), dark);
                    b.Box(new Vector3(0.14f, 0.02f, front), new Vector3(0.07f, 0.07f, 0.04f), dark);
                    b.Box(new Vector3(0, -0.17f, front), new Vector3(0.24f, 0.05f, 0.04f), dark);
                    b.Sphere(new Vector3(0.42f, 0.5f, -0.2f), 0.13f, MeshBuilder.Hex(0xF4F6FA), detail: 0);
                    b.Sphere(new Vector3(0.56f, 0.64f, -0.2f), 0.09f, MeshBuilder.Hex(0xF4F6FA), detail: 0);
                    break;
                case "angry":
                    Badge(b, MeshBuilder.Hex(0xE5483F), MeshBuilder.Hex(0xFF7A6E));
                    // Steep brows, a gritted mouth, and a tap mark: this one can be sent through.
                    Tilted(b, new Vector3(-0.16f, 0.14f, front), new Vector3(0.24f, 0.07f, 0.04f), -30, dark);
                    Tilted(b, new Vector3(0.16f, 0.14f, front), new Vector3(0.24f, 0.07f, 0.04f), 30, dark);
                    b.Box(new Vector3(0, -0.15f, front), new Vector3(0.3f, 0.11f, 0.04f), dark);
                    b.Box(new Vector3(0, -0.15f, front - 0.01f), new Vector3(0.26f, 0.03f, 0.03f), white);
                    b.Box(new Vector3(0.52f, 0.46f, -0.25f), new Vector3(0.11f, 0.3f, 0.08f), MeshBuilder.Hex(0xFFD23F), bevel: 0.03f);
                    b.Box(new Vector3(0.52f, 0.22f, -0.25f), new Vector3(0.11f, 0.1f, 0.08f), MeshBuilder.Hex(0xFFD23F), bevel: 0.03f);
                    break;
                case "happy":
                    Badge(b, MeshBuilder.Hex(0xF2B631), MeshBuilder.Hex(0xFFD968));
                    b.Box(new Vector3(-0.14f, 0.1f, front), new Vector3(0.08f, 0.12f, 0.04f), dark);
                    b.Box(new Vector3(0.14f, 0.1f, front), new Vector3(0.08f, 0.12f, 0.04f), dark);
                    Tilted(b, new Vector3(-0.09f, -0.14f, front), new Vector3(0.16f, 0.06f, 0.04f), 25, dark);
                    Tilted(b, new Vector3(0.09f, -0.14f, front), new Vector3(0.16f, 0.06f, 0.04f), -25, dark);
                    b.Sphere(new Vector3(-0.24f, -0.05f, front + 0.02f), 0.06f, MeshBuilder.Hex(0xFF8FA3), detail: 0);
                    b.Sphere(new Vector3(0.24f, -0.05f, front + 0.02f), 0.06f, MeshBuilder.Hex(0xFF8FA3), detail: 0);
                    break;
                default:
                    var pink = MeshBuilder.Hex(0xF26D8F);
                    b.Sphere(new Vector3(-0.14f, 0.08f, -0.36f), 0.2f, pink, detail: 1);
                    b.Sphere(new Vector3(0.14f, 0.08f, -0.36f), 0.2f, pink, detail: 1);
                    using (b.Part(new Vector3(0, 0.02f, -0.36f), new Vector3(-90, 0, 0)))
                        b.Cone(Vector3.Zero, 0.3f, 0.34f, pink, sides: 4);
                    b.Sphere(new Vector3(-0.18f, 0.16f, -0.52f), 0.05f, MeshBuilder.Hex(0xFFD0DC), detail: 0);
                    break;
            }
            return meshes[kind] = b.Build("bubble-" + kind);
        }
    }

    /// <summary>The coloured face disc with a lighter crown, the flat style's shade and highlight.</summary>
    static void Badge(MeshBuilder b, Vector4 colour, Vector4 highlight)
    {
        using (b.Part(new Vector3(0, 0, -0.3f), default, new Vector3(1f, 1f, 0.6f)))
            b.Sphere(Vector3.Zero, 0.46f, colour, detail: 1);
        using (b.Part(new Vector3(-0.12f, 0.2f, -0.55f), default, new Vector3(1f, 0.55f, 0.3f)))
            b.Sphere(Vector3.Zero, 0.14f, highlight, detail: 0);
    }

    static void Tilted(MeshBuilder b, Vector3 at, Vector3 size, float degrees, Vector4 colour)
    {
        using (b.Part(at, new Vector3(0, 0, degrees)))
            b.Box(Vector3.Zero, size, colour);
    }
}
