using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Staff.Company;

/// <summary>Day is the local hours 6 to 17; the company's pictures and spots change at night.</summary>
public static class CompanyDayNight
{
    public static bool IsDay(int hour) => hour is >= 6 and <= 17;

    public static bool IsDayNow => IsDay(DateUtil.GetCurHourZoneTimestamp());
}
