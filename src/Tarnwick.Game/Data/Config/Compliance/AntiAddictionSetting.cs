using System.Globalization;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Data.Config.Compliance;

/// <summary>When minors may play: the holiday weekdays and hours, and dated exceptions.</summary>
public sealed class AntiAddictionSetting
{
    public const string FileName = "AntiAddictionSetting.json";

    static readonly string[] dateFormats = ["yyyy-MM-dd", "yyyy/MM/dd", "yyyy-MM-dd HH:mm:ss", "yyyy/MM/dd HH:mm:ss", "yyyy-MM-dd'T'HH:mm:ss", "yyyy/MM/dd'T'HH:mm:ss"];

    public bool enableByFriday = true;
    public bool enableBySaturday = true;
    public bool enableBySunday = true;
    public int holidayGameTimeStart = 20;
    public int holidayGameTimeEnd = 21;
    public List<HolidayInfo> holidayList = new();

    /// <summary>Parses the dated exceptions; an entry whose dates don't parse matches no real date.</summary>
    public void Prepare()
    {
        foreach (var h in holidayList)
        {
            var okStart = DateTime.TryParseExact(h.startDateStr.Trim(), dateFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out h.startDate);
            var okEnd = DateTime.TryParseExact(h.endDateStr.Trim(), dateFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out h.endDate);
            if (okStart && okEnd) continue;
            Log.Warning("HolidyInfo.Parse Date Time Fail: (" + h.startDateStr + ")-(" + h.endDateStr + ")");
            h.isHoliday = false;
            // With one date unread the range would still reach from the beginning of time; make it match nothing.
            h.startDate = h.endDate = DateTime.MinValue;
        }
    }

    public bool IsHoliday(DateTime date) => FetchHolidyInfoByDateTime(date);

    /// <summary>The first dated exception that covers the date decides; without one, the holiday weekdays do.</summary>
    public bool FetchHolidyInfoByDateTime(DateTime date)
    {
        foreach (var h in holidayList)
            if (h.startDate <= date && date <= h.endDate) return h.isHoliday;
        return date.DayOfWeek switch
        {
            DayOfWeek.Friday => enableByFriday,
            DayOfWeek.Saturday => enableBySaturday,
            DayOfWeek.Sunday => enableBySunday,
            _ => false,
        };
    }

    public bool IsHolidayByToday() => IsHoliday(Runtime.Current.Time.Clock.LocalNow());

    public bool IsGameTime(DateTime date) => IsHoliday(date) && date.Hour >= holidayGameTimeStart && date.Hour < holidayGameTimeEnd;

    /// <summary>Seconds from the date to the end hour of its day; 0 outside permitted time.</summary>
    public long FetchRemainingDateBySeconds(DateTime date)
    {
        if (!IsGameTime(date)) return 0;
        var end = date.Date.AddHours(holidayGameTimeEnd);
        return (long)Math.Round((end - date).TotalSeconds, MidpointRounding.ToEven);
    }

    /// <summary>A range of dates (inclusive) that is a holiday or a working day whatever the weekday.</summary>
    public sealed class HolidayInfo
    {
        public string startDateStr = "";
        public string endDateStr = "";
        [System.Text.Json.Serialization.JsonIgnore] public DateTime startDate;
        [System.Text.Json.Serialization.JsonIgnore] public DateTime endDate;
        public bool isHoliday;
    }
}
