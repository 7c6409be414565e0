namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>What the gate panel opens on: the gate (1 to 6) and its page.</summary>
public readonly record struct GateDetailUIParam(int no, GateSubUIEnum subUI);
