/*
 * Paints the current UI into a bitmap of the design size times the scale, saves it as a PNG in the
 * test folder and returns the path. It compares nothing; a caller can just check that the file
 * exists.
 */
using SkiaSharp;
using Tarnwick.Engine.Tests;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Tests.Framework.UI;

/// <summary>Paints the UI over a sunny stand-in for the world and saves it, to be looked at.</summary>
public static class UiRender
{
    public static string Save(string file, float scale = 0.5f)
    {
        using var bmp = new SKBitmap((int)(UiSystem.DesignWidth * scale), (int)(UiSystem.DesignHeight * scale));
        using (var c = new SKCanvas(bmp))
        {
            using var sky = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, bmp.Height),
                    [new SKColor(0x8E, 0xD6, 0xF5), new SKColor(0xB8, 0xE6, 0x8A), new SKColor(0x6F, 0xB8, 0x4F)], null, SKShaderTileMode.Clamp),
            };
            c.DrawRect(0, 0, bmp.Width, bmp.Height, sky);
            // Scaling starts after the background, which is measured in bitmap pixels, while the
            // UI paints in design units.
            c.Scale(scale);
            UiSystem.Current.Paint(c);
        }
        var path = Path.Combine(TestTemp.Root, file);
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }
}
