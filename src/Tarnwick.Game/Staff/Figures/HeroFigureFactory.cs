using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Staff.Figures;

/// <summary>
/// Builds hero figures from their template names: the figure mesh, the <see cref="Hero"/> component
/// and the small trigger volume walkers meet by. Meshes are shared per template.
/// </summary>
public sealed class HeroFigureFactory : IHeroFigureFactory
{
    /// <summary>Radius of the volume two walkers greet at.</summary>
    public const float MeetRadius = 0.35f;

    readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);

    public IHeroFigure? CreateFigure(string heroPrefab)
    {
        if (string.IsNullOrEmpty(heroPrefab)) return null;
        if (!meshes.TryGetValue(heroPrefab, out var mesh))
        {
            mesh = HeroFigureModel.Build(HeroLook.For(heroPrefab));
            meshes[heroPrefab] = mesh;
        }
        var root = new SceneObject(heroPrefab);
        root.AddComponent<MeshRenderer>().Mesh = mesh;
        var volume = root.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = MeetRadius;
        volume.Center = new Vector3(0, 0.7f, 0);
        return root.AddComponent<Hero>();
    }
}
