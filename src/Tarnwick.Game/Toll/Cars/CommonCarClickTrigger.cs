/*
 * Relays taps to the CommonCarCanvas on its own object, found once in Awake, and refuses clicks
 * when that canvas is missing or destroyed.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Cameras;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>The tap target on a car's canvas object.</summary>
public sealed class CommonCarClickTrigger : Component, IClickTrigger
{
    CommonCarCanvas? canvas;

    protected override void Awake() => canvas = GetComponent<CommonCarCanvas>();

    public bool CanBeClick() => canvas != null && !canvas.IsDestroyed;

    public void OnClick() => canvas?.OnClick();
}
