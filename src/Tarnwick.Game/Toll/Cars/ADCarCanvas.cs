using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Toll.DoubleIncome;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>The arrow over an ad car that may be tapped.</summary>
public sealed class ADCarCanvas : Component, IADCarArrow
{
    public required SceneObject arrow { get; init; }

    public void ShowArrow() => arrow.SetActive(true);

    public void HideArrow() => arrow.SetActive(false);
}
