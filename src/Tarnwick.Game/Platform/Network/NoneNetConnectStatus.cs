using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Platform.Network;

/// <summary>Reachability that sends nothing and always answers reachable, one answer per frame however often asked.</summary>
public sealed class NoneNetConnectStatus : INetConnectStatus
{
    bool waitCallback;

    public bool canConnect => true;
    public event Action<bool>? onChangeNetworkStatusEvent;

    public void CheckNetStatus()
    {
        if (waitCallback) return;
        waitCallback = true;
        TimerUtil.Register(0f, () =>
        {
            waitCallback = false;
            onChangeNetworkStatusEvent?.Invoke(true);
        });
    }
}
