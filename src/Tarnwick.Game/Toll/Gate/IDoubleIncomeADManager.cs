namespace Tarnwick.Game.Toll.Gate;

/// <summary>What the gate economy needs of the double-income boost: whether it runs now. The double-income manager implements it.</summary>
public interface IDoubleIncomeADManager
{
    /// <summary>Seconds of boost left; below 1 when none runs.</summary>
    float GetLeftDoubleIncomeSecond();
}
