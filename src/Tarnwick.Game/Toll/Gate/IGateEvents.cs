namespace Tarnwick.Game.Toll.Gate;

/// <summary>
/// What the gate economy needs of the news events: the toll factor and the service-time cut that the
/// running events give one booth of a map. The event manager implements it.
/// </summary>
public interface IGateEvents
{
    /// <summary>The factor the running events put on the booth's toll; 1 when none.</summary>
    float GetGateIncomeIncreaseTimes(int no, string mapID);

    /// <summary>The fraction, 0 to 1, the running events take off the booth's service time; 0 when none.</summary>
    float GetGateServeDurationDecresePercent(int no, string mapID);
}
