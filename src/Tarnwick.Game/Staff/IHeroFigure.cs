using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Staff;

/// <summary>
/// A hero's station figure, as the idle walkers and the turn triggers use it. The figure component
/// on every hero template implements it.
/// </summary>
public interface IHeroFigure
{
    SceneObject SceneObject { get; }
    Transform Transform { get; }

    /// <summary>Starts walking straight on along the figure's own heading.</summary>
    void Walk();

    /// <summary>Turns the figure half round about its vertical axis.</summary>
    void TurnAround();
}
