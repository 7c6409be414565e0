using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Staff;

/// <summary>A volume at the end of a walkers' path: a hero figure walking in turns about and walks back.</summary>
public sealed class HeroTurnAroundTrigger : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other) => other.GetComponentInParent<IHeroFigure>()?.TurnAround();
}
