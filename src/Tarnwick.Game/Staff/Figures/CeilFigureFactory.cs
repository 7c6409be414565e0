using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Staff.Figures;

/// <summary>Builds a ceil item's figure from its template name ("ceil." and the item's model id) for a booth's stand.</summary>
public sealed class CeilFigureFactory : ICeilFigureFactory
{
    public const string Prefix = "ceil.";

    public SceneObject? CreateCeilFigure(string ceilPrefab)
    {
        if (string.IsNullOrEmpty(ceilPrefab)) return null;
        var id = ceilPrefab.StartsWith(Prefix, StringComparison.Ordinal) ? ceilPrefab[Prefix.Length..] : ceilPrefab;
        var figure = new SceneObject(ceilPrefab);
        figure.AddComponent(new MeshRenderer { Mesh = CeilModels.Build(id) });
        return figure;
    }
}
