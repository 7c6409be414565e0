using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Staff;

/// <summary>
/// A volume at a crossing of the walkers' paths: a hero figure heading between 179° and 360° turns
/// a quarter left or right, with equal chance; other headings walk straight through.
/// </summary>
public sealed class HeroTurnBornTrigger : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        var figure = other.GetComponentInParent<IHeroFigure>();
        if (figure == null || !TurnsAt(figure.Transform.EulerAngles.Y)) return;
        var quarter = Runtime.Current.Random.Range(0, 2) == 0 ? -90f : 90f;
        var t = figure.Transform;
        t.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, quarter * MathF.PI / 180f);
    }

    /// <summary>The signed angle from the heading to 180°, wrapped into (-180, 180], is at most 1.</summary>
    public static bool TurnsAt(float headingY) => DeltaAngle(headingY, 180f) <= 1f;

    static float DeltaAngle(float current, float target)
    {
        var d = (target - current) % 360f;
        if (d < 0) d += 360f;
        return d > 180f ? d - 360f : d;
    }
}
