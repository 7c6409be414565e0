using System.Globalization;
using System.Text.Json.Serialization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Data.Config.Shop;

/// <summary>The gifts that gift codes redeem.</summary>
public sealed class GiftCodeSetting
{
    public const string FileName = "GiftCodeSetting.json";

    static readonly string[] dateFormats = ["yyyy/MM/dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm:ss", "yyyy/M/d'T'H:m:s", "yyyy-M-d'T'H:m:s", "yyyy/MM/dd", "yyyy-MM-dd"];

    public GiftCodeInfo[] giftArr = [];
    [JsonIgnore] public readonly Dictionary<string, int> code2GiftDict = new(StringComparer.Ordinal);

    /// <summary>Parses the dates and indexes the codes; a code seen before stops the rest of that gift's codes.</summary>
    public void Prepare()
    {
        code2GiftDict.Clear();
        for (var i = 0; i < giftArr.Length; i++)
        {
            var gift = giftArr[i];
            gift._startTime = ParseDate(gift.startTimeStr);
            gift._endTime = ParseDate(gift.endTimeStr);
            foreach (var code in gift.codeArr)
            {
                if (code2GiftDict.TryAdd(code, i)) continue;
                Log.Warning("GiftCode: repeat code (" + code + ")");
                break;
            }
        }
    }

    /// <summary>The gift the code belongs to (exact match), or a new empty gift that callers treat as not found.</summary>
    public GiftCodeInfo GetGiftByCode(string code)
    {
        if (code2GiftDict.TryGetValue(code, out var index)) return giftArr[index];
        var empty = new GiftCodeInfo();
        empty._startTime = ParseDate(empty.startTimeStr);
        empty._endTime = ParseDate(empty.endTimeStr);
        return empty;
    }

    /// <summary>A local date-time; a text that does not parse gives the minimum date-time.</summary>
    public static DateTime ParseDate(string text) =>
        DateTime.TryParseExact(text.Trim(), dateFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : DateTime.MinValue;

    public static bool IsDateText(string text) =>
        DateTime.TryParseExact(text.Trim(), dateFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    public sealed class GiftCodeInfo
    {
        public string giftID = "";
        /// <summary>A gift whose name is empty or blank counts as not found.</summary>
        public string giftName = "";
        public string giftDesc = "";
        public string startTimeStr = "0001/01/01T00:00:00";
        public string endTimeStr = "2099/12/31T00:00:00";
        public Rarity rarity;
        public string[] codeArr = [];
        public List<BoxReward> rewardList = new();
        [JsonIgnore] public DateTime _startTime;
        [JsonIgnore] public DateTime _endTime;

        [JsonIgnore] public DateTime startTime => _startTime;
        [JsonIgnore] public DateTime endTime => _endTime;
    }
}
