using Tarnwick.Engine.Injection;

namespace Tarnwick.Game.Framework.Utils;

/// <summary>
/// Says when the zone's midnight passes while the game runs. A desktop game may stay open for days,
/// so whatever counts "today" (ads left, the sign-in, the daily letter) rolls over on this notice
/// rather than waiting for the next start.
/// </summary>
public interface IDayRollover
{
    /// <summary>Raised once, on the first frame of a new local day.</summary>
    event Action? onNewDay;

    /// <summary>The start of the day the game is in, as <see cref="DateUtil.GetCurDayZoneTimestamp"/> gives it.</summary>
    long today { get; }
}

public sealed class DayRollover : IDayRollover, IInitializable, ITickable
{
    public event Action? onNewDay;

    public long today { get; private set; }

    public void Initialize() => today = DateUtil.GetCurDayZoneTimestamp();

    public void Tick()
    {
        // The game's clock only runs forward, so a different day start is always a later day.
        var now = DateUtil.GetCurDayZoneTimestamp();
        if (now == today) return;
        today = now;
        onNewDay?.Invoke();
    }
}
