using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Staff.Company;

/// <summary>A picture with a day and a night face, chosen each time it is switched on.</summary>
public sealed class CompanyAlternatesDayNight : Component
{
    public required Sprite daySprite { get; init; }
    public required Sprite nightSprite { get; init; }
    public required Image curImage { get; init; }

    protected override void OnEnable() => curImage.Sprite = CompanyDayNight.IsDayNow ? daySprite : nightSprite;
}
