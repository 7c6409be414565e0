using System.Numerics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Staff.Figures;

/// <summary>
/// Builds hero figures from their rows: the figure mesh (drawn from the same look as the portrait, so
/// the one in the booth is the one on the card) on a body that its clips move (<see cref="HeroMotion"/>),
/// the <see cref="Hero"/> component and the small trigger volume walkers meet by.
/// </summary>
public sealed class HeroFigureFactory : IHeroFigureFactory
{
    /// <summary>Radius of the volume two walkers greet at.</summary>
    public const float MeetRadius = 0.35f;

    public IHeroFigure? CreateFigure(HeroConfig hero)
    {
        if (string.IsNullOrEmpty(hero.heroPrefab)) return null;
        var root = new SceneObject(hero.heroPrefab);
        var volume = root.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = MeetRadius;
        volume.Center = new Vector3(0, 0.7f, 0);
        return HeroMotion.Animate(root, HeroFigures.Build(hero), HeroFigures.ShadowCaster(hero));
    }
}
