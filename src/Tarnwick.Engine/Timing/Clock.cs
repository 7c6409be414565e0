namespace Tarnwick.Engine.Timing;

/// <summary>The source of wall time and of real elapsed time. Nothing else in the game reads the system clock.</summary>
public interface IClock
{
    DateTimeOffset UtcNow { get; }
    TimeZoneInfo TimeZone { get; }

    /// <summary>Real seconds since the clock was made, counting time the machine slept.</summary>
    double RealSeconds { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    readonly DateTimeOffset origin = DateTimeOffset.UtcNow;
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    // Wall-clock difference, because a monotonic stopwatch stops while the machine sleeps.
    public double RealSeconds => Math.Max(0, (DateTimeOffset.UtcNow - origin).TotalSeconds);
}

/// <summary>A clock that moves only when told to: headless runs, tests and tools.</summary>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : IClock
{
    DateTimeOffset now = start;
    double real;

    public DateTimeOffset UtcNow => now;
    public TimeZoneInfo TimeZone { get; set; } = zone ?? TimeZoneInfo.Utc;
    public double RealSeconds => real;

    public void Advance(TimeSpan span)
    {
        if (span < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(span), "a clock only moves forward; use SetNow to jump");
        now += span;
        real += span.TotalSeconds;
    }

    /// <summary>Moves the wall time only, as a player changing the device clock would.</summary>
    public void SetNow(DateTimeOffset value) => now = value;
}

/// <summary>The time zone helpers the game's daily rules use.</summary>
public static class ClockExtensions
{
    public static DateTime LocalNow(this IClock clock) => TimeZoneInfo.ConvertTime(clock.UtcNow, clock.TimeZone).DateTime;
}
