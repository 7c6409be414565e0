using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>
/// A reward card's motion. "Change": the card flies up out of the box, turns over on its edge and
/// shows its face, then tells the card the flip ended. "Orange", "Purple", "Blue": the rarity's light
/// flares behind the card and keeps pulsing; the orange one also turns its rays.
/// </summary>
public sealed class CardMotion : Component, ITriggerMotion, IUpdate
{
    public required RectTransform card { get; init; }
    public required Image light { get; init; }
    public required RectTransform lightRays { get; init; }
    public required Action onFlipped { get; init; }
    public required Action showFace { get; init; }

    Sequence? flip;
    Tween? pulse;
    float angle;
    bool spinning;

    public string lastTrigger { get; private set; } = "";

    public void SetTrigger(string name)
    {
        lastTrigger = name;
        switch (name)
        {
            case "Change": Flip(); break;
            case "Orange": Light(Art.Theme.Palette.RarityOrange.Face, rays: true); break;
            case "Purple": Light(Art.Theme.Palette.RarityPurple.Face, rays: true); break;
            case "Blue": Light(Art.Theme.Palette.RarityBlue.Face, rays: false); break;
        }
    }

    /// <summary>The card as it first comes out of the box: face down, popping in.</summary>
    public void PopIn()
    {
        light.SceneObject.SetActive(false);
        lightRays.SceneObject.SetActive(false);
        var c = card;
        c.LocalScale = new Vector3(0.2f);
        Tween.To(() => c.LocalScale.X, s => c.LocalScale = new Vector3(s), 1f, 0.3f).SetEase(Ease.OutBack).SetTarget(this);
    }

    void Flip()
    {
        flip?.Kill();
        var c = card;
        flip = Tween.Sequence().SetTarget(this);
        flip.Append(Tween.To(() => c.LocalScale.X, x => c.LocalScale = new Vector3(x, 1.08f, 1), 0f, 0.16f).SetEase(Ease.InQuad));
        flip.AppendCallback(showFace);
        flip.Append(Tween.To(() => c.LocalScale.X, x => c.LocalScale = new Vector3(x, 1, 1), 1f, 0.24f).SetEase(Ease.OutBack));
        flip.AppendCallback(onFlipped);
    }

    void Light(SkiaSharp.SKColor color, bool rays)
    {
        light.SceneObject.SetActive(true);
        light.Color = color.WithAlpha(0);
        var l = light;
        pulse?.Kill();
        var rise = Tween.To(() => (float)l.Color.Alpha, a => l.Color = l.Color.WithAlpha((byte)a), 235f, 0.25f).SetTarget(this);
        rise.OnComplete(() => pulse = Tween.To(() => (float)l.Color.Alpha, a => l.Color = l.Color.WithAlpha((byte)a), 140f, 0.7f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this));
        spinning = rays;
        lightRays.SceneObject.SetActive(rays);
        if (rays && lightRays.SceneObject.GetComponent<Image>() is { } img) img.Color = color.WithAlpha(190);
    }

    public void Update()
    {
        if (!spinning) return;
        angle += Tarnwick.Engine.Timing.Time.UnscaledDeltaTime * 0.6f;
        lightRays.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

    protected override void OnDestroy()
    {
        flip?.Kill();
        pulse?.Kill();
        Tween.KillTweensOf(this);
    }
}
