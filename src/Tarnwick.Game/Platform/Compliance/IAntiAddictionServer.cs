namespace Tarnwick.Game.Platform.Compliance;

/// <summary>When a minor may play, and the alarm at the end of the permitted hour.</summary>
public interface IAntiAddictionServer
{
    bool enableServer { get; }

    /// <summary>Seconds left of the permitted time now; 0 outside it.</summary>
    long remainingDate { get; }

    /// <summary>Raised once when the permitted time that <see cref="Start"/> measured runs out.</summary>
    event Action? onTimelimitEvent;

    bool CanLogin(string accountID);

    void Start(string accountID);

    void End();
}
