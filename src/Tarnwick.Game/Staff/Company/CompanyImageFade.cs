/*
 * Treats a graphic's byte alpha as a fraction from 0 to 1, so a float tween can drive it.
 */
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Staff.Company;

/// <summary>Alpha tweens on a UI image, for the company's decor.</summary>
public static class CompanyImageFade
{
    public static float Alpha(this Graphic image) => image.Color.Alpha / 255f;

    /// <summary>
    /// Clamped before the byte cast: 0.2 stores 51, 1.1 stores 255.
    /// </summary>
    public static void SetAlpha(this Graphic image, float alpha) =>
        image.Color = image.Color.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));

    public static ValueTween<float> Fade(this Graphic image, float alpha, float seconds) =>
        Tween.To(image.Alpha, image.SetAlpha, alpha, seconds);
}
