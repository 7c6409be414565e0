/*
 * Registers a timer for the command's interval, and the timer's callback sets complete. A negative
 * interval is logged and completes at once; zero still goes to the timer.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Waits a while on game time.</summary>
public sealed class WaitIntervalCommandDispose : WaitingCommandDispose<WaitIntervalCommand>
{
    readonly Action onTimer;

    public WaitIntervalCommandDispose() => onTimer = () => complete = true;

    public override CommandType commandType => CommandType.WaitInterval;

    protected override void Run(WaitIntervalCommand command)
    {
        if (command.interval < 0)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[CommandDispose] [WaitInterval]: interval not invaild({0})", command.interval));
            complete = true;
            return;
        }
        // A null timer means that no callback will come, so complete is set here and the script
        // goes on.
        if (TimerUtil.Register(command.interval, onTimer) == null) complete = true;
    }
}
