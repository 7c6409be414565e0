namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>A mission runs, is finished, is rewarded; Max is no valid stored state.</summary>
public enum MissionState { Executing, Finish, Receive, Max }
