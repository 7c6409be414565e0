using System.Globalization;

namespace Tarnwick.Game.Platform.Compliance;

/// <summary>
/// The form of a resident ID number: 18 characters with a weighted check character, or the older
/// 15 digits with a province code. Only the form is checked; nothing here looks a number up.
/// </summary>
public static class IdCardNumber
{
    static readonly int[] weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    static readonly char[] checkCharacters = ['1', '0', 'X', '9', '8', '7', '6', '5', '4', '3', '2'];

    static readonly HashSet<string> provinceCodes =
    [
        "11", "22", "35", "44", "53", "12", "23", "36", "45", "54", "13", "31", "37", "46", "61", "14", "32", "41",
        "50", "62", "15", "33", "42", "51", "63", "21", "34", "43", "52", "64", "65", "71", "81", "82", "91",
    ];

    /// <summary>The birth date of a number that cannot be read: long enough ago to count as adult.</summary>
    public static readonly DateTime UnreadableBirthday = new(1, 1, 1);

    public static bool CheckIDCard(string id) => id.Length switch
    {
        18 => Check18(id) && HasRealBirthday(id),
        15 => Check15(id) && HasRealBirthday(id),
        _ => false,
    };

    static bool Check18(string id)
    {
        var sum = 0;
        for (var i = 0; i < 17; i++)
        {
            var c = id[i];
            if (c is < '0' or > '9') return false;
            sum += (c - '0') * weights[i];
        }
        return id[17] == checkCharacters[sum % 11];
    }

    // A right check character on an impossible date would otherwise pass, and its unreadable birth
    // date counts as adult. A 15-digit number's date reads in the 1900s, where 00-02-29 does not exist.
    static bool HasRealBirthday(string id) => TryBirthday(id, out _);

    static bool Check15(string id)
    {
        if (!long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 100_000_000_000_000) return false;
        if (!provinceCodes.Contains(id[..2])) return false;
        return DateTime.TryParseExact(id.Substring(6, 6), "yyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
    }

    /// <summary>The birth date the number carries, or <see cref="UnreadableBirthday"/>.</summary>
    public static DateTime ExtractBirthday(string id) => TryBirthday(id, out var date) ? date : UnreadableBirthday;

    static bool TryBirthday(string id, out DateTime date)
    {
        date = UnreadableBirthday;
        string digits;
        if (id.Length == 18) digits = id.Substring(6, 8);
        else if (id.Length == 15) digits = "19" + id.Substring(6, 6);
        else return false;
        // The three digits after the date are the order number; they must be digits too.
        var order = id.Length == 18 ? id.Substring(14, 3) : id.Substring(12, 3);
        if (!int.TryParse(order, NumberStyles.None, CultureInfo.InvariantCulture, out _)) return false;
        return DateTime.TryParseExact(digits, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
    }
}
