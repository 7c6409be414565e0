using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>Makes the figure of a ceil item for a booth's stand from the item's template name.</summary>
public interface ICeilFigureFactory
{
    /// <summary>A new figure, or nothing when the template carries none.</summary>
    SceneObject? CreateCeilFigure(string ceilPrefab);
}
