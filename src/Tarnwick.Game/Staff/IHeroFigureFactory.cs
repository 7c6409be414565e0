namespace Tarnwick.Game.Staff;

/// <summary>Makes hero figures from their templates for the idle walkers.</summary>
public interface IHeroFigureFactory
{
    /// <summary>A new figure of the named template in the station, or nothing when the template carries no figure.</summary>
    IHeroFigure? CreateFigure(string heroPrefab);
}
