using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Platform.Compliance;

/// <summary>
/// The real-name check done on the device: the number's form and check digit, and the birth date it
/// carries, kept per account in the device-wide store. Only the date is kept.
/// </summary>
public sealed class LocalRealNameVerifyServer : IRealNameVerifyServer
{
    public const string StoreKey = "LOCAL_REAL_NAME_VERIFY_SERVER";

    /// <summary>Eighteen years of days; leap days are not counted.</summary>
    public const int majorDays = 6570;

    readonly Dictionary<string, PlayInfo> playerDict = new(StringComparer.Ordinal);

    public LocalRealNameVerifyServer()
    {
        foreach (var record in LocalStore.GetList(StoreKey, new List<PlayInfo>()))
        {
            // A hand-edited record without its account cannot be anyone's: it is kept aside, the rest still count.
            if (string.IsNullOrEmpty(record.accountID))
            {
                LocalStore.KeepUnreadable(StoreKey, "a birth date without its account id");
                continue;
            }
            if (!playerDict.TryAdd(record.accountID, record)) Log.Warning("LocalRealNameVerifyServer: repeat account id");
        }
    }

    public bool enableServer { get; set; }

    public bool IsRealName(string accountID) => playerDict.ContainsKey(accountID);

    public bool IsChild(string accountID)
    {
        if (!playerDict.TryGetValue(accountID, out var info)) return true;
        var birthday = info.Birthday;
        var days = Math.Round((Runtime.Current.Time.Clock.LocalNow() - birthday).TotalDays, MidpointRounding.ToEven);
        return days < majorDays;
    }

    public bool RealNameVerify(string accountID, string id, string name)
    {
        if (!IdCardNumber.CheckIDCard(id)) return false;
        var birthday = IdCardNumber.ExtractBirthday(id);
        playerDict[accountID] = new PlayInfo { accountID = accountID, year = birthday.Year, month = birthday.Month, day = birthday.Day };
        LocalStore.SetList(StoreKey, new List<PlayInfo>(playerDict.Values));
        LocalStore.Save();
        return true;
    }

    /// <summary>The birth date registered for an account.</summary>
    public sealed class PlayInfo
    {
        public string accountID = "";
        public int year;
        public int month;
        public int day;

        /// <summary>A hand-edited record with an impossible date reads as the unreadable one: adult.</summary>
        public DateTime Birthday =>
            year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
                ? new DateTime(year, month, day)
                : IdCardNumber.UnreadableBirthday;
    }
}
