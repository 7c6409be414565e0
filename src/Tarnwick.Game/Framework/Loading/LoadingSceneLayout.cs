/*
 * Builds the object tree of the login loading screen, draws its two pictures and hands the parts
 * to the LoadingScene component that drives them. The tip, road and bar all hang under one card,
 * so the closing animation can slide and fade them together through the card and its group. The
 * sprites for road and car are drawn on first use and kept in static fields, so a later build
 * reuses them.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// The loading screen: a cream card at the foot of the screen with the tip over a road that is laid
/// as loading goes on, and the bar with its percentage.
/// </summary>
public static class LoadingSceneLayout
{
    const float CardWidth = 960;
    /// <summary>
    /// Shared by the tip, the road and the bar, and leaves 60 units free on each side of the card:
    /// (960 - 840) / 2.
    /// </summary>
    const float InnerWidth = 840;
    static Sprite? roadStrip;
    static Sprite? car;

    public static LoadingScene Build(Transform parent, CommonLoadHandle[] steps)
    {
        var root = Kit.Node("LoadingScreen", parent);
        root.Stretch();

        var card = Kit.Node("Card", root);
        // Sits 96 units above the bottom edge. Within its height of 330 the bar starts at 58, the
        // road spans 124 to 168 and the tip 190 to 290, so moving one row means checking its
        // neighbours.
        card.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(CardWidth, 330));
        var face = card.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.Panel;
        face.Type = ImageType.Sliced;
        face.RaycastTarget = false;
        var group = card.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        var tip = Kit.Label("", TextStyle.Body, out var tipText);
        tip.SetParent(card);
        tip.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(InnerWidth, 100));
        tipText.LineSpacing = 1.1f;

        var road = Kit.Node("Road", card);
        road.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 124), new Vector2(InnerWidth, 44));
        var roadImage = road.SceneObject.AddComponent<Image>();
        roadImage.Sprite = RoadStrip;
        // A filled image shows only the part given by FillAmount, which uncovers the road from one
        // side without squeezing its dashes.
        roadImage.Type = ImageType.Filled;
        roadImage.FillMethod = FillMethod.Horizontal;
        roadImage.RaycastTarget = false;

        var car = Kit.Node("Car", road);
        // The car is a child of the road because LoadingScene moves it by setting its anchor to
        // the loaded share: at 0.5 it stands 420 units along, level with the end of the filled
        // road. The low pivot puts the wheels, not the middle of the body, near the road's centre
        // line.
        car.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(96, 56));
        var carImage = car.SceneObject.AddComponent<Image>();
        carImage.Sprite = Car;
        carImage.RaycastTarget = false;

        var barRect = Kit.Bar(out var bar, Tone.Buy, InnerWidth);
        barRect.SetParent(card);
        barRect.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 58), new Vector2(InnerWidth, Theme.Size.BarHeight));

        // The component goes on the root and not on the card, since it switches the card off when
        // it wakes and on again in StartShow.
        return root.Add(new LoadingScene
        {
            progressArr = steps,
            progressBar1 = bar,
            progressBar2 = roadImage,
            roadCar = car,
            loadingText = bar.Label,
            loadTipText = TextLabel.Localise(tipText),
            closeBody = card,
            closeGroup = group,
        });
    }

    /// <summary>A little red car seen from the side, nose to the right, driving toward the end of the road.</summary>
    static Sprite Car => car ??= Sprite.FromDrawing(new Vector2(96, 56), c =>
    {
        var paint = Theme.Palette.Danger;
        using var edge = new SKPaint { IsAntialias = true, Color = Theme.Palette.TextOutline };
        using var shade = new SKPaint { IsAntialias = true, Color = paint.Shade };
        using var face = new SKPaint { IsAntialias = true, Color = paint.Face };
        using var glass = new SKPaint { IsAntialias = true, Color = Theme.Palette.Ad.Highlight };
        using var light = new SKPaint { IsAntialias = true, Color = Theme.Palette.Gold };
        using var hub = new SKPaint { IsAntialias = true, Color = Theme.Palette.CreamShade };
        // The two dark shapes come first and reach 4 units beyond the body and cabin, which leaves
        // an outline once the paint covers them.
        c.DrawRoundRect(new SKRect(22, 6, 70, 30), 10, 10, edge);
        c.DrawRoundRect(new SKRect(2, 20, 94, 46), 12, 12, edge);
        c.DrawRoundRect(new SKRect(26, 10, 66, 30), 7, 7, face);
        c.DrawRoundRect(new SKRect(6, 24, 90, 42), 9, 9, shade);
        // Ends at 36 where the shade below it ends at 42, so a darker strip stays visible along
        // the sill.
        c.DrawRoundRect(new SKRect(6, 24, 90, 36), 9, 9, face);
        c.DrawRoundRect(new SKRect(31, 13, 45, 25), 3, 3, glass);
        c.DrawRoundRect(new SKRect(49, 13, 62, 25), 3, 3, glass);
        c.DrawRoundRect(new SKRect(82, 27, 90, 33), 2, 2, light);
        foreach (var x in new[] { 24f, 72f })
        {
            c.DrawCircle(x, 44, 11, edge);
            c.DrawCircle(x, 44, 5, hub);
        }
    }, "loading car");

    /// <summary>A stretch of highway seen from above: kerbs, asphalt and the dashed middle line.</summary>
    static Sprite RoadStrip => roadStrip ??= Sprite.FromDrawing(new Vector2(InnerWidth, 44), c =>
    {
        using var kerb = new SKPaint { IsAntialias = true, Color = Theme.Palette.CreamEdge };
        using var asphalt = new SKPaint { IsAntialias = true, Color = Theme.Palette.BarTrackShade };
        using var mark = new SKPaint { IsAntialias = true, Color = Theme.Palette.CreamHighlight };
        c.DrawRoundRect(new SKRect(0, 0, InnerWidth, 44), 12, 12, kerb);
        c.DrawRoundRect(new SKRect(0, 6, InnerWidth, 38), 9, 9, asphalt);
        // Dashes are 32 long with gaps of 28. At a width of 840 they start at 18, 78 and so on up
        // to 798, which makes 14, the last one ending at 830.
        for (var x = 18f; x < InnerWidth - 30; x += 60) c.DrawRoundRect(new SKRect(x, 19, x + 32, 25), 3, 3, mark);
    }, "road strip");
}
