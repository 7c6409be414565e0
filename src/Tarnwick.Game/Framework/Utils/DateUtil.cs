using System.Globalization;
using Tarnwick.Engine;

namespace Tarnwick.Game.Framework.Utils;

/// <summary>
/// The game's one clock. It reads the device clock once per run and then advances by real elapsed
/// time, so changing the device clock mid-run changes nothing until the next start. Stamps are whole
/// seconds after local midnight of 1 January 1970, which is why they carry the zone's 1970 offset;
/// saves hold them, so the formulas must not change.
/// </summary>
/// <remarks>Local readings are returned as unspecified-kind values: they are wall-clock readings of the game's
/// zone, which need not be the machine's.</remarks>
public static class DateUtil
{
    static Runtime? capturedFor;
    static DateTime startGameUtcDateTime;
    static float realtimeSinceStartup;
    static DateTime startGameDateTime;
    static DateTime epoch;

    public static DateTime UtcNow
    {
        get
        {
            Capture();
            return AddSeconds(startGameUtcDateTime, ElapsedRealSeconds());
        }
    }

    public static DateTime Now
    {
        get
        {
            Capture();
            return AddSeconds(startGameDateTime, ElapsedRealSeconds());
        }
    }

    /// <summary>Unix time plus the zone's 1970 offset; serves only the save export.</summary>
    public static long GetTimeStampUtc()
    {
        var now = UtcNow;
        return (long)Math.Round((now - epoch).TotalSeconds, MidpointRounding.ToEven);
    }

    public static DateTime ConvertStampUtc(long timeStamp)
    {
        Capture();
        return DateTime.SpecifyKind(epoch.AddTicks(timeStamp * TimeSpan.TicksPerSecond), DateTimeKind.Utc);
    }

    /// <summary>The start of today in the local zone.</summary>
    public static long GetCurDayZoneTimestamp() => WholeSeconds(Now.Date - epoch);

    /// <summary>The present moment, for every duration and stored time.</summary>
    public static long GetCurSecZoneTimestamp()
    {
        var now = Now;
        var wall = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second, DateTimeKind.Unspecified);
        return WholeSeconds(wall - epoch);
    }

    /// <summary>The hour of the day, 0 to 23 (not a stamp, whatever the name says).</summary>
    public static int GetCurHourZoneTimestamp() => Now.Hour;

    public static DateTime GetDayZoneDateTime(DateTime time) => time.Date;

    public static DateTime GetCurDayZoneDateTime() => Now.Date;

    public static long GetTomorrow0Timestamp() => WholeSeconds(Now.Date.AddDays(1) - epoch);

    /// <summary>Hours (uncapped), minutes and seconds, each at least two digits: 3725 gives 01:02:05.</summary>
    public static string ConvertSecondToTimeFormat(long duration)
    {
        var hours = duration / 3600;
        var rest = duration - hours * 3600;
        var minutes = rest / 60;
        var seconds = rest - minutes * 60;
        return Pad(hours) + ":" + Pad(minutes) + ":" + Pad(seconds);
    }

    /// <summary>Total minutes and seconds: 3725 gives 62:05.</summary>
    public static string ConvertSecondToTimeFormat_MinSec(long duration)
    {
        var minutes = duration / 60;
        var seconds = duration % 3600 % 60;
        return Pad(minutes) + ":" + Pad(seconds);
    }

    /// <summary>Forgets the captured clock; the next use captures again. Called when a host starts.</summary>
    public static void Reset() => capturedFor = null;

    static string Pad(long value) =>
        value <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    static void Capture()
    {
        var runtime = Runtime.Current;
        if (ReferenceEquals(capturedFor, runtime)) return;
        var clock = runtime.Time.Clock;
        var utc = clock.UtcNow;
        startGameUtcDateTime = utc.UtcDateTime;
        realtimeSinceStartup = (float)clock.RealSeconds;
        startGameDateTime = TimeZoneInfo.ConvertTime(utc, clock.TimeZone).DateTime;
        var midnight1970 = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
        epoch = DateTime.SpecifyKind(midnight1970 - clock.TimeZone.GetUtcOffset(midnight1970), DateTimeKind.Utc);
        capturedFor = runtime;
    }

    // Single precision, as the engine's real-time counter is read.
    static double ElapsedRealSeconds() => (float)Runtime.Current.Time.Clock.RealSeconds - realtimeSinceStartup;

    // Adding seconds rounds to the nearest millisecond, halves away from zero.
    static DateTime AddSeconds(DateTime value, double seconds)
    {
        var millis = (long)(seconds * 1000 + (seconds >= 0 ? 0.5 : -0.5));
        return value.AddTicks(millis * TimeSpan.TicksPerMillisecond);
    }

    static long WholeSeconds(TimeSpan span) => span.Ticks / TimeSpan.TicksPerSecond;
}
