namespace Tarnwick.Game.Toll.Etc;

/// <summary>The ETC lane boost of a station: while it runs, every car passes the ETC lane and pays at once.</summary>
public interface IEtcManager
{
    /// <summary>Raised when the boost's start stamp changes: a boost was granted or refilled.</summary>
    event Action? OnSetEtcTimestamp;

    /// <summary>Seconds of boost left; 0 when none runs.</summary>
    float GetLeftEtcDuration();
}
