using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.News;

/// <summary>An event's picture tells what it does: coins for income, the hourglass for quicker service.</summary>
public static class EventPictures
{
    public static Sprite Of(PropertyType property) => property switch
    {
        PropertyType.Income => Icons.Coin,
        PropertyType.ServeDuration => GoalsIcons.Hourglass,
        _ => Icons.Star,
    };
}
