using System.Numerics;

namespace Tarnwick.Engine.Animation.Tweens;

/// <summary>
/// Jitters a vector around its start by up to <c>strength</c> on each axis, <c>vibrato</c> times a
/// second, fading out unless told not to, and ends on the start value. The jitter is drawn from the
/// runtime's seeded random source, so a replay shakes the same way.
/// </summary>
public sealed class ShakeTween : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3 strength;
    readonly float vibrato;
    readonly bool fadeOut;
    Vector3 origin;
    Vector3[] points = Array.Empty<Vector3>();

    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float seconds, float vibrato, bool fadeOut)
        : base(seconds)
    {
        this.getter = getter;
        this.setter = setter;
        this.strength = strength;
        this.vibrato = MathF.Max(1f, vibrato);
        this.fadeOut = fadeOut;
        ease = Ease.Linear;
    }

    protected override void Capture()
    {
        origin = getter();
        var count = Math.Max(2, (int)MathF.Ceiling(vibrato * MathF.Max(Duration, 0.01f)));
        points = new Vector3[count + 1];
        var random = Runtime.Current.Random;
        for (var i = 1; i < count; i++)
        {
            var fade = fadeOut ? 1f - (float)i / count : 1f;
            points[i] = new Vector3(
                random.Range(-1f, 1f) * strength.X,
                random.Range(-1f, 1f) * strength.Y,
                random.Range(-1f, 1f) * strength.Z) * fade;
        }
        // points[0] and points[count] stay zero: the shake leaves and returns to the start.
    }

    protected override void Apply(float eased)
    {
        var segments = points.Length - 1;
        if (segments <= 0) return;
        var x = Math.Clamp(eased, 0f, 1f) * segments;
        var i = Math.Min((int)x, segments - 1);
        setter(origin + Vector3.Lerp(points[i], points[i + 1], x - i));
    }
}
