using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Cameras;

namespace Tarnwick.Desktop.Tests.Rendering;

public class FocusBandsTests
{
    static float Smoothstep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The share of the blurred copy the finish lays over a row, as its shader works it out.</summary>
    static float Blur(TiltShiftSettings tilt, float radius, int row, int height)
    {
        var y = (row + 0.5f) / height;
        var d = MathF.Abs(y - tilt.FocusCenter) - tilt.FocusHalfHeight;
        var amount = d <= 0 ? 0 : tilt.Falloff <= 0 ? 1 : Smoothstep(0, 1, d / tilt.Falloff);
        return Smoothstep(0.5f, 1.5f, amount * radius);
    }

    [Theory]
    [InlineData(0.42f, 0.14f, 0.32f, 5f, 960)]   // the station at 540×960
    [InlineData(0.42f, 0.14f, 0.32f, 10f, 1920)] // and at full size
    [InlineData(0.5f, 0.1f, 0.1f, 6f, 960)]
    [InlineData(0.5f, 0.1f, 0f, 6f, 960)]        // a hard edge
    [InlineData(0.3f, 0.05f, 0.2f, 1.2f, 500)]   // too little blur for any row to be wholly blurred
    [InlineData(0.9f, 0.3f, 0.5f, 20f, 301)]     // the band off the top
    public void Every_row_called_sharp_is_sharp_and_every_row_called_blurred_is_wholly_blurred(
        float centre, float half, float falloff, float radius, int height)
    {
        var tilt = new TiltShiftSettings { Active = true, FocusCenter = centre, FocusHalfHeight = half, Falloff = falloff, BlurRadius = radius };
        var bands = FocusBands.Of(tilt, radius, height);
        Assert.True(0 <= bands.BlurredBelow && bands.BlurredBelow <= bands.SharpFrom && bands.SharpFrom <= bands.SharpTo
            && bands.SharpTo <= bands.BlurredAbove && bands.BlurredAbove <= height, $"bands out of order: {bands}");
        for (var row = 0; row < height; row++)
        {
            var blur = Blur(tilt, radius, row, height);
            if (row >= bands.SharpFrom && row < bands.SharpTo) Assert.True(blur == 0, $"row {row} is called sharp but blurs {blur}");
            if (row < bands.BlurredBelow || row >= bands.BlurredAbove) Assert.True(blur == 1, $"row {row} is called blurred but blurs {blur}");
        }
        // The bands are tight enough to pay: only a few rows more than needed are left to the turning variant.
        var turning = bands.SharpFrom - bands.BlurredBelow + bands.BlurredAbove - bands.SharpTo;
        var needed = 0;
        for (var row = 0; row < height; row++) if (Blur(tilt, radius, row, height) is > 0 and < 1) needed++;
        Assert.InRange(turning, needed, needed + 6);
    }
}
