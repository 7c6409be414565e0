using Tarnwick.Engine;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Staff.Company;

/// <summary>Steam over the bath: rises and fades in and out, starting somewhere in its cycle.</summary>
public sealed class CompanyBathFog : Component
{
    public const float RiseHeight = 50f;

    public required Image fogImage { get; init; }
    public float fogTweenTime { get; init; } = 2.5f;
    public Sequence? curSequence { get; private set; }

    protected override void OnEnable()
    {
        curSequence?.Kill();
        var a = Runtime.Current.Random.Value;
        fogImage.Color = SkiaSharp.SKColors.White;
        fogImage.SetAlpha(a);
        var first = fogTweenTime * (1 - a);
        var start = Tween.Sequence();
        start.Append(fogImage.Fade(1f, first));
        start.Join(Tween.LocalMoveY(Transform, RiseHeight, first));
        start.Append(fogImage.Fade(0f, fogTweenTime));
        start.AppendCallback(Loop);
        curSequence = start;
    }

    void Loop()
    {
        fogImage.SetAlpha(0);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var loop = Tween.Sequence();
        loop.Append(fogImage.Fade(1f, fogTweenTime));
        loop.Append(fogImage.Fade(0f, fogTweenTime));
        loop.Insert(0, Tween.LocalMoveY(Transform, RiseHeight, fogTweenTime * 2));
        // Each restart rewinds the fades and the rise to where this loop began: clear and at the origin.
        loop.SetLoops(-1, LoopType.Restart);
        curSequence = loop;
    }

    protected override void OnDisable()
    {
        curSequence?.Kill();
        curSequence = null;
    }
}
