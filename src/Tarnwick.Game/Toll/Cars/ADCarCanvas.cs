using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>The arrow over an ad car that may be tapped.</summary>
public sealed class ADCarCanvas : Component
{
    public required SceneObject arrow { get; init; }

    public void ShowArrow() => arrow.SetActive(true);

    public void HideArrow() => arrow.SetActive(false);
}
