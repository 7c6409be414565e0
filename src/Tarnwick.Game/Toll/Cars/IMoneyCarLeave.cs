namespace Tarnwick.Game.Toll.Cars;

/// <summary>What the ad stop hears from the money-car boost; its manager implements it.</summary>
public interface IMoneyCarLeave
{
    /// <summary>The money car may drive on.</summary>
    event Action? OnMoneyCarLeave;
}
