namespace Tarnwick.Game.Toll.Cars;

/// <summary>What the ad stop hears from the double-income boost; its manager implements it.</summary>
public interface IDoubleIncomeCarLeave
{
    /// <summary>The double-income car may drive on.</summary>
    event Action? OnDoubleIncomeCarLeave;
}
