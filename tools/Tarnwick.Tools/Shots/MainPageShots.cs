using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Tools.Shots;

/// <summary>The station with the main page over it, as the player sees it after entering.</summary>
sealed class MainPageShots : ITourShots
{
    public int Order => 10;

    public IEnumerable<TourShot> Shots =>
    [
        new(nameof(UINameEnum.MainUI), static (host, launch) => TourDriver.EnterStation(host, launch), Frames: 60),
    ];
}
