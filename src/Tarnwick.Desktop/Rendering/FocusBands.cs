using Tarnwick.Engine.Cameras;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The rows of a picture, counted from the bottom, that the tilt-shift leaves sharp, turns from sharp
/// to blurred, or blurs wholly: rows [0, <see cref="BlurredBelow"/>) and [<see cref="BlurredAbove"/>,
/// height) are wholly blurred, [<see cref="SharpFrom"/>, <see cref="SharpTo"/>) sharp, the rest turning.
/// Each band is a row short on the safe side, so a row in doubt is always counted as turning.
/// </summary>
readonly record struct FocusBands(int BlurredBelow, int SharpFrom, int SharpTo, int BlurredAbove)
{
    /// <summary>No blur anywhere.</summary>
    public static FocusBands AllSharp(int height) => new(0, 0, height, height);

    /// <param name="radius">The full blur radius in pixels; the finish blurs a row from half a pixel and wholly from a pixel and a half.</param>
    public static FocusBands Of(TiltShiftSettings tilt, float radius, int height)
    {
        if (radius <= 0.5f || height <= 0) return AllSharp(height);
        var centre = tilt.FocusCenter;
        var half = MathF.Max(0, tilt.FocusHalfHeight);
        var sharpReach = Reach(0.5f / radius, tilt.Falloff);
        var blurReach = radius >= 1.5f ? Reach(1.5f / radius, tilt.Falloff) : float.PositiveInfinity;

        // A row is sharp when its centre, (row + 0.5) / height, lies within the sharp reach of the focus band.
        var sharpFrom = Math.Clamp((int)MathF.Ceiling((centre - half - sharpReach) * height - 0.5f) + 1, 0, height);
        var sharpTo = Math.Clamp((int)MathF.Floor((centre + half + sharpReach) * height - 0.5f), 0, height);
        if (sharpTo < sharpFrom) sharpFrom = sharpTo = Math.Clamp((int)(centre * height), 0, height);
        var blurredBelow = float.IsPositiveInfinity(blurReach) ? 0
            : Math.Clamp((int)MathF.Floor((centre - half - blurReach) * height - 0.5f), 0, sharpFrom);
        var blurredAbove = float.IsPositiveInfinity(blurReach) ? height
            : Math.Clamp((int)MathF.Ceiling((centre + half + blurReach) * height - 0.5f) + 1, sharpTo, height);
        return new FocusBands(blurredBelow, sharpFrom, sharpTo, blurredAbove);
    }

    /// <summary>How far past the focus band the blur amount reaches <paramref name="amount"/>: the falloff's smoothstep turned round.</summary>
    static float Reach(float amount, float falloff)
    {
        if (falloff <= 0) return 0;
        if (amount >= 1) return falloff;
        // Smoothstep climbs steadily from 0 to 1, so halving the interval finds where it passes the amount.
        float lo = 0, hi = 1;
        for (var i = 0; i < 24; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (mid * mid * (3 - 2 * mid) < amount) lo = mid;
            else hi = mid;
        }
        return (amount <= 0 ? 0 : lo) * falloff;
    }
}
