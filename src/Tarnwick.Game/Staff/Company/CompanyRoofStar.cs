using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Staff.Company;

/// <summary>A star over the roof that slowly twinkles: opaque to 0.2 over 5 s and back, for ever.</summary>
public sealed class CompanyRoofStar : Component
{
    public required Image starImage { get; init; }
    public Tween? curTweener { get; private set; }

    protected override void OnEnable()
    {
        curTweener?.Kill();
        starImage.SetAlpha(1f);
        curTweener = starImage.Fade(0.2f, 5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        curTweener?.Kill();
        curTweener = null;
    }
}
