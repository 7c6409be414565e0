using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Goals.Missions;

/// <summary>The current main-line mission as the manager holds it.</summary>
public sealed class MissionInfo(MissionConfig config, double progress, MissionState state)
{
    public MissionConfig config { get; } = config;
    public double progress { get; internal set; } = progress;
    public MissionState state { get; internal set; } = state;
}
