/*
 * Checks the time stamps and duration texts of DateUtil against a runtime whose start time and
 * time zone are fixed. The zone stamps are not plain Unix time: they carry the zone's offset on
 * top, so the same instant is tested in China and in UTC. Later tests move either the running
 * clock or the device clock to show which one a stamp follows.
 */
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Tests.Framework.Utils;

public class DateUtilTests
{
    // 2024-03-05 13:45:30 in China is Unix time 1709617530.
    static readonly DateTimeOffset ChinaAfternoon = DateTimeOffset.FromUnixTimeSeconds(1709617530);

    [Fact]
    public void Stamps_in_the_China_zone_carry_its_1970_offset()
    {
        // China is 28800 s ahead. The UTC stamp is 1709617530 + 28800 = 1709646330, and the zone
        // stamp adds the offset once more, giving 1709675130. ConvertStampUtc takes one offset off
        // again to reach 13:45:30.
        using var rt = new GameTestRuntime(now: ChinaAfternoon, zone: GameTestRuntime.China);
        Assert.Equal(1709646330, DateUtil.GetTimeStampUtc());
        Assert.Equal(1709675130, DateUtil.GetCurSecZoneTimestamp());
        Assert.Equal(1709625600, DateUtil.GetCurDayZoneTimestamp());
        Assert.Equal(1709712000, DateUtil.GetTomorrow0Timestamp());
        Assert.Equal(13, DateUtil.GetCurHourZoneTimestamp());
        Assert.Equal(new DateTime(2024, 3, 5, 13, 45, 30), DateUtil.ConvertStampUtc(1709675130));
    }

    [Fact]
    public void In_a_zone_without_offset_every_stamp_is_unix_time()
    {
        using var rt = new GameTestRuntime(now: ChinaAfternoon, zone: TimeZoneInfo.Utc);
        Assert.Equal(1709617530, DateUtil.GetTimeStampUtc());
        Assert.Equal(1709617530, DateUtil.GetCurSecZoneTimestamp());
        Assert.Equal(1709596800, DateUtil.GetCurDayZoneTimestamp());
    }

    [Fact]
    public void The_day_rolls_over_at_local_midnight_by_the_running_clock_not_the_device_clock()
    {
        // One second before midnight, so the zone stamp lies 86399 s after the day stamp and a
        // single one-second step must start the next day.
        var lastSecond = new DateTimeOffset(2024, 3, 5, 23, 59, 59, TimeSpan.FromHours(8));
        using var rt = new GameTestRuntime(now: lastSecond, zone: GameTestRuntime.China);
        var day = DateUtil.GetCurDayZoneTimestamp();
        Assert.Equal(day + 86399, DateUtil.GetCurSecZoneTimestamp());
        Assert.Equal(23, DateUtil.GetCurHourZoneTimestamp());

        rt.Clock.SetNow(lastSecond.AddDays(-40)); // the player winds the device clock back
        rt.Step(1, 1f);
        Assert.Equal(day + 86400, DateUtil.GetCurDayZoneTimestamp());
        Assert.Equal(DateUtil.GetCurDayZoneTimestamp(), DateUtil.GetCurSecZoneTimestamp());
        Assert.Equal(0, DateUtil.GetCurHourZoneTimestamp());
    }

    [Fact]
    public void The_export_stamp_rounds_half_seconds_to_even()
    {
        // The start is 1000.5 s, which rounds to the even 1000. One second later 1001.5 rounds to
        // 1002, so the stamp jumps by two.
        using var rt = new GameTestRuntime(now: DateTimeOffset.FromUnixTimeSeconds(1000).AddMilliseconds(500), zone: TimeZoneInfo.Utc);
        Assert.Equal(1000, DateUtil.GetTimeStampUtc());
        rt.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1002, DateUtil.GetTimeStampUtc());
    }

    /// <summary>
    /// Hours are not wrapped into days and minutes are not wrapped into hours in the short form:
    /// 3725 s is 62:05, and 360000 s is 100 hours or 6000 minutes.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05", "62:05")]
    [InlineData(360000, "100:00:00", "6000:00")]
    [InlineData(0, "00:00:00", "00:00")]
    [InlineData(5, "00:00:05", "00:05")]
    public void Durations_are_written_with_two_digit_parts(long seconds, string hms, string minSec)
    {
        Assert.Equal(hms, DateUtil.ConvertSecondToTimeFormat(seconds));
        Assert.Equal(minSec, DateUtil.ConvertSecondToTimeFormat_MinSec(seconds));
    }
}
