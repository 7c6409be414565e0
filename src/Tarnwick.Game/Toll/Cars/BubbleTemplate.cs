using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.World.Pools;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>The three mood bubbles: a red cross face that stays, a sunny smile and a pink heart that pass.</summary>
public static class BubbleTemplate
{
    public static BubbleTemplates Build() => new()
    {
        angry = new SceneTemplate("Bubble-Angry", parent => Bubble(parent, "angry", 0)),
        happy = new SceneTemplate("Bubble-Happy", parent => Bubble(parent, "happy", 1.6f)),
        like = new SceneTemplate("Bubble-Like", parent => Bubble(parent, "like", 1.6f)),
    };

    static readonly Dictionary<string, Mesh> meshes = new();

    static SceneObject Bubble(Transform? parent, string kind, float life)
    {
        var root = new SceneObject("Bubble-" + kind, parent);
        root.AddComponent(new MeshRenderer { Mesh = MeshOf(kind), CastShadows = false });
        root.AddComponent<BaseExpression>();
        root.AddComponent(new BubblePop { lifeSeconds = life });
        return root;
    }

    static Mesh MeshOf(string kind)
    {
        lock (meshes)
        {
            if (meshes.TryGetValue(kind, out var mesh)) return mesh;
            var b = new MeshBuilder();
            var white = MeshBuilder.Hex(0xFFFDF6);
            var dark = MeshBuilder.Hex(0x4A3426);
            // A speech bubble: a round cushion with a little tail towards the car.
            b.Sphere(Vector3.Zero, 0.7f, white, detail: 1);
            b.Cone(new Vector3(0, -0.45f, 0), 0.25f, -0.4f, white, sides: 6);
            switch (kind)
            {
                case "angry":
                    b.Sphere(new Vector3(0, 0, 0.35f), 0.42f, MeshBuilder.Hex(0xE5483F), detail: 1);
                    b.Box(new Vector3(-0.16f, 0.12f, 0.76f), new Vector3(0.22f, 0.06f, 0.04f), dark);
                    b.Box(new Vector3(0.16f, 0.12f, 0.76f), new Vector3(0.22f, 0.06f, 0.04f), dark);
                    b.Box(new Vector3(0, -0.14f, 0.76f), new Vector3(0.3f, 0.07f, 0.04f), dark);
                    break;
                case "happy":
                    b.Sphere(new Vector3(0, 0, 0.35f), 0.42f, MeshBuilder.Hex(0xF2B631), detail: 1);
                    b.Box(new Vector3(-0.14f, 0.1f, 0.76f), new Vector3(0.08f, 0.12f, 0.04f), dark);
                    b.Box(new Vector3(0.14f, 0.1f, 0.76f), new Vector3(0.08f, 0.12f, 0.04f), dark);
                    b.Wedge(new Vector3(0, -0.14f, 0.76f), new Vector3(0.3f, 0.1f, 0.04f), dark);
                    break;
                default:
                    var pink = MeshBuilder.Hex(0xF26D8F);
                    b.Sphere(new Vector3(-0.14f, 0.08f, 0.4f), 0.2f, pink, detail: 1);
                    b.Sphere(new Vector3(0.14f, 0.08f, 0.4f), 0.2f, pink, detail: 1);
                    b.Cone(new Vector3(0, 0.02f, 0.4f), 0.3f, -0.34f, pink, sides: 4);
                    break;
            }
            return meshes[kind] = b.Build("bubble-" + kind);
        }
    }
}
