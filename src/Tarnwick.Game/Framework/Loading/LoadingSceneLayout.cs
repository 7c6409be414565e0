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
    const float InnerWidth = 840;
    static Sprite? roadStrip;

    public static LoadingScene Build(Transform parent, CommonLoadHandle[] steps)
    {
        var root = Kit.Node("LoadingScreen", parent);
        root.Stretch();

        var card = Kit.Node("Card", root);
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
        roadImage.Type = ImageType.Filled;
        roadImage.FillMethod = FillMethod.Horizontal;
        roadImage.RaycastTarget = false;

        var barRect = Kit.Bar(out var bar, Tone.Buy, InnerWidth);
        barRect.SetParent(card);
        barRect.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 58), new Vector2(InnerWidth, Theme.Size.BarHeight));

        return root.Add(new LoadingScene
        {
            progressArr = steps,
            progressBar1 = bar,
            progressBar2 = roadImage,
            loadingText = bar.Label,
            loadTipText = TextLabel.Localise(tipText),
            closeBody = card,
            closeGroup = group,
        });
    }

    /// <summary>A stretch of highway seen from above: kerbs, asphalt and the dashed middle line.</summary>
    static Sprite RoadStrip => roadStrip ??= Sprite.FromDrawing(new Vector2(InnerWidth, 44), c =>
    {
        using var kerb = new SKPaint { IsAntialias = true, Color = Theme.Palette.CreamEdge };
        using var asphalt = new SKPaint { IsAntialias = true, Color = Theme.Palette.BarTrackShade };
        using var mark = new SKPaint { IsAntialias = true, Color = Theme.Palette.CreamHighlight };
        c.DrawRoundRect(new SKRect(0, 0, InnerWidth, 44), 12, 12, kerb);
        c.DrawRoundRect(new SKRect(0, 6, InnerWidth, 38), 9, 9, asphalt);
        for (var x = 18f; x < InnerWidth - 30; x += 60) c.DrawRoundRect(new SKRect(x, 19, x + 32, 25), 3, 3, mark);
    }, "road strip");
}
