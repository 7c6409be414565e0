/*
 * Turns a linear progress t into an eased one. Evaluate first limits t to 0..1, then computes the
 * chosen curve in place or through a helper that holds one base shape. The back, elastic and
 * bounce families each have one such shape; their opposite direction is its mirror, 1 - f(1 - t),
 * and their in-out form squeezes it into each half. Nothing is stored between calls.
 */
namespace Tarnwick.Engine.Animation;

/// <summary>The ease curves: each maps 0 to 0 and 1 to 1; back and elastic overshoot in between.</summary>
public static class Easing
{
    /// <summary>How far the back eases swing past their ends.</summary>
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // Pins both ends exactly, as some formulas miss them: InExpo would give 2^-10, about
        // 0.001, at t = 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return InOutPower(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Power(1f - t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);
            case Ease.InQuart: return Power(t, 4);
            case Ease.OutQuart: return 1f - Power(1f - t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);
            case Ease.InQuint: return Power(t, 5);
            case Ease.OutQuint: return 1f - Power(1f - t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InBack: return InBack(t, overshoot);
            case Ease.OutBack: return 1f - InBack(1f - t, overshoot);
            case Ease.InOutBack:
                // Both halves meet at 0.5, because InBack(1) is 1 whatever the overshoot.
                return t < 0.5f ? InBack(2f * t, overshoot * 1.525f) / 2f : 1f - InBack(2f - 2f * t, overshoot * 1.525f) / 2f;
            case Ease.InElastic: return 1f - OutElastic(1f - t);
            case Ease.OutElastic: return OutElastic(t);
            case Ease.InOutElastic:
                return t < 0.5f ? (1f - OutElastic(1f - 2f * t)) / 2f : (1f + OutElastic(2f * t - 1f)) / 2f;
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            default: return t;
        }
    }

    static float Power(float x, int n)
    {
        var r = x;
        for (var i = 1; i < n; i++) r *= x;
        return r;
    }

    /// <summary>
    /// The first half equals Power(2t, n) / 2: with n = 3 and t = 0.25, 4 * 0.015625 = 0.0625.
    /// </summary>
    static float InOutPower(float t, int n) =>
        t < 0.5f ? Power(2f, n - 1) * Power(t, n) : 1f - Power(-2f * t + 2f, n) / 2f;

    /// <summary>
    /// Negative while t is below s / (s + 1), about 0.63 at the default overshoot; that is the
    /// swing below 0.
    /// </summary>
    static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    static float OutElastic(float t)
    {
        const float period = 2f * MathF.PI / 3f;
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // At t = 0 the sine is -1 and cancels the + 1; it then swings once per 0.3 of t while the
        // power shrinks it.
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * period) + 1f;
    }

    static float OutBounce(float t)
    {
        // Four parabola arcs, each reaching 1 where the next begins; n is d squared, so the first
        // gets there at 1 / d. At t = 0.5 the second arc gives 0.015625 + 0.75 = 0.765625.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
