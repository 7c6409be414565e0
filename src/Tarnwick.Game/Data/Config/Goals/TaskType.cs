namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>The kinds of progress a task counts.</summary>
public enum TaskType
{
    SumMoney, GateLevel, GateSkinLevel, GateUnlock, ServeCarCount, AdCount, OpenLowBox, OpenHighBox,
    OpenLegendBox, HeroCount, GetEventCount, UpgradeCityCount, ClickCount, IncomeTimes, CeilCount, SolveAngryCar,
}
