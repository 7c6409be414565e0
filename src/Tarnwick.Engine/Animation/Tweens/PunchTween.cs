using System.Numerics;

namespace Tarnwick.Engine.Animation.Tweens;

/// <summary>
/// Kicks a vector away by <c>punch</c> and lets it spring back, swinging <c>vibrato</c> half-times
/// while the swing dies away; it ends exactly on the value it started from.
/// </summary>
public sealed class PunchTween : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3 punch;
    readonly int vibrato;
    readonly float elasticity;
    Vector3 origin;

    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float seconds, int vibrato, float elasticity)
        : base(seconds)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        ease = Ease.Linear;
    }

    protected override void Capture() => origin = getter();

    protected override void Apply(float eased)
    {
        var swing = MathF.Sin(eased * vibrato * MathF.PI);
        if (swing < 0) swing *= elasticity; // elasticity 0 never swings past the start
        setter(origin + punch * (swing * (1f - eased)));
    }
}
