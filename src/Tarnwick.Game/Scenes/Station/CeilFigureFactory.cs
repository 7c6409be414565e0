using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>
/// Makes the booth item figures from their template names ("ceil." and the item id), standing on the
/// little plinth at the front of the booth's island where drivers see it as they pull in.
/// </summary>
public sealed class CeilFigureFactory : ICeilFigureFactory
{
    public const string PrefabPrefix = "ceil.";

    /// <summary>The top of the island's front plinth, relative to the booth.</summary>
    public static readonly Vector3 Stand = new(0, 0.36f, -1.75f);

    const float Scale = 1.25f;

    public SceneObject? CreateCeilFigure(string ceilPrefab)
    {
        if (!ceilPrefab.StartsWith(PrefabPrefix, StringComparison.Ordinal)) return null;
        var id = ceilPrefab[PrefabPrefix.Length..];
        var root = new SceneObject(ceilPrefab);
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalPosition = Stand;
        model.Transform.LocalScale = new Vector3(Scale);
        // Facing the oncoming cars, which come from −z.
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        model.AddComponent<MeshRenderer>().Mesh = CeilModels.Build(id);
        return root;
    }
}
