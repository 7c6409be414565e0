namespace Tarnwick.Game.Platform.Network;

/// <summary>Whether the internet can be reached, with an event after every check.</summary>
public interface INetConnectStatus
{
    bool canConnect { get; }
    event Action<bool>? onChangeNetworkStatusEvent;
    void CheckNetStatus();
}
