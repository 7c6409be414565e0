using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Staff.Company;

/// <summary>The bath's modesty mosaic: covers a figure while it stands in the room's left corner.</summary>
public sealed class CompanyBathMosaic : Component, IUpdate
{
    /// <summary>A figure left of this local x stands in the bath's corner.</summary>
    public const float CornerX = -170f;

    Tween? curTween;

    public required Image mosaicImage { get; init; }
    public Transform? heroTran { get; private set; }
    public bool isMosaic { get; private set; }

    protected override void Start()
    {
        mosaicImage.SetAlpha(0);
        mosaicImage.Enabled = false;
    }

    public void SetBathMosaicData(Transform figure) => heroTran = figure;

    public void Update()
    {
        if (heroTran == null) return;
        var covered = heroTran.LocalPosition.X < CornerX;
        if (covered == isMosaic) return;
        isMosaic = covered;
        curTween?.Kill();
        mosaicImage.Enabled = true;
        curTween = covered ? mosaicImage.Fade(1f, 0.5f) : mosaicImage.Fade(0f, 0.2f);
    }

    protected override void OnDestroy() => curTween?.Kill();
}
