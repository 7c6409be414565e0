/*
 * Decides from the local clock and the account's real-name record whether a minor may play, and
 * times what is left of the permitted period. CanLogin is only a check; Start arms one real-time
 * timer whose expiry raises onTimelimitEvent, while End cancels it silently. When local limits are
 * off, CanLogin lets everyone in and Start does nothing.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Compliance;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Platform.Compliance;

/// <summary>The play-time rule of builds that switch local limits on: minors play only in the permitted holiday hour.</summary>
public sealed class LocalAnitAddictionServer : IAntiAddictionServer
{
    readonly IRealNameVerifyServer realNameVerifyServer;
    readonly AntiAddictionSetting setting;
    ITimer? timer;

    public LocalAnitAddictionServer(ClientSetting clientSetting, IRealNameVerifyServer realNameVerifyServer, AntiAddictionSetting setting)
    {
        this.realNameVerifyServer = realNameVerifyServer;
        this.setting = setting;
        enableServer = clientSetting.GetLocalAntiAddiction();
        realNameVerifyServer.enableServer = true;
    }

    public bool enableServer { get; }

    public long remainingDate => setting.FetchRemainingDateBySeconds(Now);

    public event Action? onTimelimitEvent;

    static DateTime Now => Runtime.Current.Time.Clock.LocalNow();

    /// <summary>
    /// An account without a record counts as a child, so it passes only during game time.
    /// </summary>
    public bool CanLogin(string accountID) => !enableServer || !realNameVerifyServer.IsChild(accountID) || setting.IsGameTime(Now);

    public void Start(string accountID)
    {
        if (!enableServer) return;
        // Cancels a timer still running, so a repeated Start cannot raise the limit twice.
        End();
        timer = TimerUtil.Register(setting.FetchRemainingDateBySeconds(Now), OnTimeUp, useRealTime: true);
    }

    public void End()
    {
        timer?.Cancel();
        timer = null;
    }

    void OnTimeUp()
    {
        // Cleared before the event, so a handler that calls Start keeps its new timer.
        timer = null;
        onTimelimitEvent?.Invoke();
    }
}
