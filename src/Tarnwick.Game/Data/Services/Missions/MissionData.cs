namespace Tarnwick.Game.Data.Services.Missions;

/// <summary>The current main-line mission, stored whole under "MissionStore". A copy.</summary>
public struct MissionData
{
    /// <summary>Empty once the chain is finished.</summary>
    public string missionID = "";
    /// <summary>The mission's position in the chain, from 0.</summary>
    public int missionNo;
    public double missionProgress;
    /// <summary>A <c>MissionState</c> value.</summary>
    public int missionState;

    public MissionData() { }
}
