namespace Tarnwick.Game.MiniGame;

/// <summary>What the race needs from the station: the idle income per second of every unlocked map together.</summary>
public sealed class MGFormulaOneData
{
    public double incomeBySecond;
}
