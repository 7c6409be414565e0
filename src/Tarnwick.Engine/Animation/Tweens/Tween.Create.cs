using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation.Tweens;

// Ways to make tweens. Each registers with the current runtime's tween system and plays at once.
public abstract partial class Tween
{
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float seconds) =>
        Register(new ValueTween<float>(getter, setter, end, seconds, TweenMath.Float));

    public static ValueTween<double> To(Func<double> getter, Action<double> setter, double end, float seconds) =>
        Register(new ValueTween<double>(getter, setter, end, seconds, TweenMath.Double));

    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float seconds) =>
        Register(new ValueTween<int>(getter, setter, end, seconds, TweenMath.Int));

    public static ValueTween<long> To(Func<long> getter, Action<long> setter, long end, float seconds) =>
        Register(new ValueTween<long>(getter, setter, end, seconds, TweenMath.Long));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float seconds) =>
        Register(new ValueTween<Vector2>(getter, setter, end, seconds, TweenMath.Vector2));

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float seconds) =>
        Register(new ValueTween<Vector3>(getter, setter, end, seconds, TweenMath.Vector3));

    /// <summary>Four channels; colours (r, g, b, a) tween this way.</summary>
    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float seconds) =>
        Register(new ValueTween<Vector4>(getter, setter, end, seconds, TweenMath.Vector4));

    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks.</summary>
    public static Sequence Sequence() => Register(new Sequence());

    /// <summary>Types <paramref name="text"/> into a setter over the given time; see <see cref="TypewriterTween"/>.</summary>
    public static TypewriterTween Typewriter(Action<string> setter, string text, float seconds, bool richText = true, string from = "") =>
        Register(new TypewriterTween(setter, text, seconds, richText, from));

    /// <summary>Counts from one number to another as text; see <see cref="NumberRollTween"/>.</summary>
    public static NumberRollTween NumberRoll(Action<string> setter, double from, double to, float seconds, Func<double, string>? format = null) =>
        Register(new NumberRollTween(setter, from, to, seconds, format));

    // ---- transform shortcuts; each targets the transform ----------------------------------------

    public static ValueTween<Vector3> Move(Transform transform, Vector3 end, float seconds) =>
        To(() => transform.Position, v => transform.Position = v, end, seconds).SetTarget(transform);

    /// <summary>One axis only, so moves along other axes can run alongside.</summary>
    public static ValueTween<float> LocalMoveX(Transform transform, float end, float seconds) =>
        To(() => transform.LocalPosition.X, v => transform.LocalPosition = transform.LocalPosition with { X = v }, end, seconds).SetTarget(transform);

    public static ValueTween<float> LocalMoveY(Transform transform, float end, float seconds) =>
        To(() => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, end, seconds).SetTarget(transform);

    public static ValueTween<float> LocalMoveZ(Transform transform, float end, float seconds) =>
        To(() => transform.LocalPosition.Z, v => transform.LocalPosition = transform.LocalPosition with { Z = v }, end, seconds).SetTarget(transform);

    public static ValueTween<Vector3> Scale(Transform transform, Vector3 end, float seconds) =>
        To(() => transform.LocalScale, v => transform.LocalScale = v, end, seconds).SetTarget(transform);

    public static ValueTween<Vector3> Scale(Transform transform, float end, float seconds) => Scale(transform, new Vector3(end), seconds);

    /// <summary>Local rotation to euler angles in degrees; with <see cref="RotateMode.Full"/> and a relative end, spins by whole turns.</summary>
    public static ValueTween<Vector3> LocalRotate(Transform transform, Vector3 endEuler, float seconds, RotateMode mode = RotateMode.Shortest) =>
        Register(new ValueTween<Vector3>(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, endEuler, seconds, TweenMath.Vector3,
            mode == RotateMode.Shortest ? ShortestEnd : null)).SetTarget(transform);

    public static PunchTween PunchPosition(Transform transform, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        Register(new PunchTween(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, seconds, vibrato, elasticity)).SetTarget(transform);

    public static PunchTween PunchScale(Transform transform, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        Register(new PunchTween(() => transform.LocalScale, v => transform.LocalScale = v, punch, seconds, vibrato, elasticity)).SetTarget(transform);

    // ---- by target --------------------------------------------------------------------------

    /// <summary>Kills every running tween with this target; with <paramref name="complete"/> each first jumps to its end.</summary>
    public static int KillTweensOf(object target, bool complete = false) =>
        Runtime.CurrentOrNull?.FindSystem<TweenSystem>()?.KillTweensOf(target, complete) ?? 0;

    static Vector3 ShortestEnd(Vector3 start, Vector3 end) =>
        new(start.X + DeltaAngle(start.X, end.X), start.Y + DeltaAngle(start.Y, end.Y), start.Z + DeltaAngle(start.Z, end.Z));

    static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
