/*
 * Turns the names in the two prop tables into scene templates and builds the object behind each.
 * ForProps registers one template per name, and Build runs later, when a template is asked for an
 * instance. Instances of one type share a single mesh, which MeshOf builds on first use and keeps.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.World.Pools;

namespace Tarnwick.Game.Toll.Props;

/// <summary>
/// Builds the prop templates the prop tables name: a root with the <see cref="CommonProp"/>, the
/// bouncing body, and on the body a tap ball with the <see cref="CommonPropClickTrigger"/>.
/// </summary>
public static class PropTemplate
{
    /// <summary>
    /// Well beyond the coin's own radius of 0.55, so a near miss still hits.
    /// </summary>
    public const float TapRadius = 1.2f;

    /// <summary>
    /// Shared by all props of a type, so changing a mesh here changes each of them. Access goes
    /// through the lock in MeshOf.
    /// </summary>
    static readonly Dictionary<PropType, Mesh> meshes = new();

    /// <summary>A template for every prop name of the tables, each shaped by its type.</summary>
    public static Dictionary<string, SceneTemplate> ForProps(ICarSetting setting)
    {
        var result = new Dictionary<string, SceneTemplate>();
        // The ordinary table goes first: a name found in both tables keeps the type given here.
        foreach (var set in setting.GetAllCarPropSets()) Add(result, set.propPrefab, set.propType);
        foreach (var set in setting.GetAllCarTimingPropSets()) Add(result, set.propPrefab, set.propType);
        return result;
    }

    static void Add(Dictionary<string, SceneTemplate> into, string name, PropType type)
    {
        // The first entry for a name wins. Empty names are left out, and PropPool drops nothing
        // for them.
        if (string.IsNullOrEmpty(name) || into.ContainsKey(name)) return;
        into[name] = new SceneTemplate(name, parent => Build(parent, type));
    }

    /// <summary>
    /// The nesting matters. The hop moves the body relative to the root, so the root can be placed
    /// freely, and the tap ball under the body follows the hop. The trigger looks up through its
    /// parents for the CommonProp, which PropPool expects on the root itself.
    /// </summary>
    public static SceneObject Build(Transform? parent, PropType type)
    {
        var root = new SceneObject("Prop", parent);
        var body = new SceneObject("Body", root.Transform);
        body.AddComponent(new MeshRenderer { Mesh = MeshOf(type) });
        var tap = new SceneObject("Tap", body.Transform);
        tap.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        tap.AddComponent(new SphereCollider { IsTrigger = true, Radius = TapRadius });
        tap.AddComponent<CommonPropClickTrigger>();
        root.AddComponent(new CommonProp { propTran = body.Transform });
        return root;
    }

    static Mesh MeshOf(PropType type)
    {
        lock (meshes)
        {
            if (meshes.TryGetValue(type, out var mesh)) return mesh;
            var b = new MeshBuilder();
            switch (type)
            {
                case PropType.Coin:
                    b.Cylinder(new Vector3(0, 0, 0), 0.55f, 0.16f, MeshBuilder.Hex(0xF2B631), sides: 16);
                    // Starts at 0.16, the height of the disc below, so it lies on top as a raised
                    // centre.
                    b.Cylinder(new Vector3(0, 0.16f, 0), 0.34f, 0.03f, MeshBuilder.Hex(0xFFD968), sides: 16);
                    break;
                case PropType.Diamond:
                    // The negative height turns the cone downwards from 0.35, putting its tip at
                    // 0.
                    b.Cone(new Vector3(0, 0.35f, 0), 0.5f, -0.35f, MeshBuilder.Hex(0x4FC3F7), sides: 6);
                    b.Prism(new Vector3(0, 0.35f, 0), 0.5f, 0.3f, 0.22f, 6, MeshBuilder.Hex(0x9BE3FF));
                    break;
                case PropType.HeroCard:
                    b.Box(new Vector3(0, 0.45f, 0), new Vector3(0.7f, 0.9f, 0.08f), MeshBuilder.Hex(0x9A6AD6), bevel: 0.04f);
                    // Centred at depth 0.05 and 0.02 thick, it begins at 0.04, just where the
                    // card's front face ends, so it is not buried.
                    b.Box(new Vector3(0, 0.5f, 0.05f), new Vector3(0.46f, 0.5f, 0.02f), MeshBuilder.Hex(0xF4E3FF));
                    break;
                // Takes every type without a shape of its own, the mini-game prop among them.
                default:
                    b.Box(new Vector3(0, 0.3f, 0), new Vector3(0.95f, 0.5f, 0.1f), MeshBuilder.Hex(0xE5483F), bevel: 0.04f);
                    b.Box(new Vector3(0, 0.3f, 0.06f), new Vector3(0.6f, 0.14f, 0.02f), MeshBuilder.Hex(0xF4F1E6));
                    break;
            }
            return meshes[type] = b.Build("prop-" + type);
        }
    }
}
