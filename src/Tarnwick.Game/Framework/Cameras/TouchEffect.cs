using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Framework.World.Pools;

namespace Tarnwick.Game.Framework.Cameras;

/// <summary>
/// One ripple where a finger came down: two soft rings that spread and fade. It runs on real time,
/// so it also answers touches while the game is paused.
/// </summary>
public sealed class TouchEffect : Graphic, IUpdate
{
    const float Lifetime = 0.45f;
    const float RingDelay = 0.08f;
    const float StartRadius = 12f;
    const float EndRadius = 78f;
    const float Size = 2f * EndRadius + 16f;

    readonly SKPaint ring = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    float age = Lifetime + RingDelay;

    /// <summary>The standard ripple.</summary>
    public static SceneTemplate Template { get; } = new("TouchEffect", Build);

    /// <summary>Still spreading.</summary>
    public bool isAlive => age < Lifetime + RingDelay;

    /// <summary>Where it sits in its parent rectangle.</summary>
    public Vector2 position => RectTransform.AnchoredPosition;

    public TouchEffect()
    {
        Color = Theme.Palette.CreamHighlight;
        RaycastTarget = false;
    }

    static SceneObject Build(Transform? parent)
    {
        var obj = new SceneObject("TouchEffect", parent, rectTransform: true);
        var rt = (RectTransform)obj.Transform;
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(Size));
        obj.AddComponent(new TouchEffect());
        return obj;
    }

    /// <summary>Plays the ripple from its start.</summary>
    public void Emitted()
    {
        age = 0f;
        SetVerticesDirty();
    }

    public void StopEmitted() { }

    public void Update()
    {
        if (!isAlive) return;
        age += Time.UnscaledDeltaTime;
        SetVerticesDirty();
    }

    /// <summary>The rectangle is made to hold the widest ring with its stroke.</summary>
    protected override SKRect? PaintArea(float width, float height) => new SKRect(-2, -2, width + 2, height + 2);

    protected override void OnPaint(SKCanvas canvas, in PaintContext context)
    {
        if (!isAlive) return;
        var r = RectTransform.Rect;
        var centre = new SKPoint(r.Width * 0.5f, r.Height * 0.5f);
        PaintRing(canvas, centre, age, context);
        PaintRing(canvas, centre, age - RingDelay, context);
    }

    void PaintRing(SKCanvas canvas, SKPoint centre, float t, in PaintContext context)
    {
        if (t < 0f || t >= Lifetime) return;
        var k = t / Lifetime;
        var spread = 1f - (1f - k) * (1f - k);
        var fade = (1f - k) * (1f - k);
        ring.StrokeWidth = 10f - 7f * spread;
        var colour = ColorWithAlpha(context);
        ring.Color = colour.WithAlpha((byte)(colour.Alpha * fade * 0.85f));
        canvas.DrawCircle(centre, StartRadius + (EndRadius - StartRadius) * spread, ring);
    }

    protected override void OnDestroy() => ring.Dispose();
}
