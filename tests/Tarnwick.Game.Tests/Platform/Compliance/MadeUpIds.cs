namespace Tarnwick.Game.Tests.Platform.Compliance;

/// <summary>Made-up ID numbers for the tests: a region, a birth date and an order number, with the right check character.</summary>
static class MadeUpIds
{
    static readonly int[] weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    const string checks = "10X98765432";

    public static string Of(string region, string birthday, string order = "123")
    {
        var body = region + birthday + order;
        var sum = 0;
        for (var i = 0; i < 17; i++) sum += (body[i] - '0') * weights[i];
        return body + checks[sum % 11];
    }

    public static string BornOn(DateTime date) => Of("110105", date.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The same number with its check character swapped for another valid-looking one.</summary>
    public static string WithWrongCheck(string id) => id[..17] + (id[17] == '1' ? '2' : '1');
}
