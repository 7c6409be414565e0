using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Staff;

/// <summary>Makes hero figures from their rows for the booths and the idle walkers.</summary>
public interface IHeroFigureFactory
{
    /// <summary>A new figure of the hero in the station, or nothing when the hero's row carries no figure template.</summary>
    IHeroFigure? CreateFigure(HeroConfig hero);
}
