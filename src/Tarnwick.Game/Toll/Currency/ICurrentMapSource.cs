namespace Tarnwick.Game.Toll.Currency;

/// <summary>The one thing the currency side needs of the map model: which map the player is on.</summary>
public interface ICurrentMapSource
{
    string currentMap { get; }
}
