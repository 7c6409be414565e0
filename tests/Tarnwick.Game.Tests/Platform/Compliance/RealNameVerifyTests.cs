/*
 * Checks which ID numbers are accepted and how the local server turns an accepted number into
 * adult or minor. The numbers come from MadeUpIds, so a case can break one rule while its check
 * character stays right. The age test goes through LocalStore, which must be initialised before
 * the server is used, and then asks a second server to show that the answer comes from the stored
 * record.
 */
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Platform.Compliance;

namespace Tarnwick.Game.Tests.Platform.Compliance;

public class RealNameVerifyTests
{
    /// <summary>
    /// Each row is a number and whether it should pass. In the 15-digit rows 11 passes as a
    /// province while 10 and 01 do not, and 901307 fails because there is no month 13.
    /// </summary>
    public static TheoryData<string, bool> Numbers => new()
    {
        { MadeUpIds.Of("110105", "19900307"), true },
        { MadeUpIds.Of("440305", "20120229"), true },
        { MadeUpIds.WithWrongCheck(MadeUpIds.Of("110105", "19900307")), false },
        { "11010519900307123A", false },
        { "1101051990030712", false },
        { "", false },
        { new string('1', 400), false },
        // 15 digits: a province code, then a two-digit-year date.
        { "110105900307123", true },
        { "100105900307123", false },
        { "010105900307123", false },
        { "110105901307123", false },
        { "11010590030712x", false },
        // Its date is read in the 1900s: 1900 had no February 29th, 1904 had one.
        { "110105000229123", false },
        { "110105000228123", true },
        { "110105040229123", true },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Numbers_pass_by_their_form_and_check_character(string id, bool valid) =>
        Assert.Equal(valid, IdCardNumber.CheckIDCard(id));

    [Fact]
    public void A_lower_case_check_x_and_an_impossible_date_fail_even_with_the_right_sum()
    {
        // X stands for remainder 2. Order 101 gives the sum 178, and 178 % 11 is 2, so the search
        // ends there.
        var withX = FindWithCheck('X');
        Assert.True(IdCardNumber.CheckIDCard(withX));
        Assert.False(IdCardNumber.CheckIDCard(withX[..17] + "x"));

        // February 30th with its right check character: the date cannot be read, so it would count as adult.
        var impossible = MadeUpIds.Of("110105", "20100230");
        Assert.False(IdCardNumber.CheckIDCard(impossible));
    }

    /// <summary>
    /// Orders start at 100 to keep them three digits long: Of needs exactly 17 digits before the
    /// check character.
    /// </summary>
    static string FindWithCheck(char check)
    {
        for (var order = 100; order < 1000; order++)
        {
            var id = MadeUpIds.Of("110105", "19900307", order.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (id[17] == check) return id;
        }
        throw new InvalidOperationException("no order number gives " + check);
    }

    /// <summary>
    /// 6570 is 18 × 365, with no leap days added. The two rows sit on either side of that limit.
    /// </summary>
    [Theory]
    [InlineData(6569, true)]
    [InlineData(6570, false)]
    public void A_player_is_adult_from_the_six_thousand_five_hundred_and_seventieth_day(int daysOld, bool child)
    {
        using var runtime = new TestRuntime();
        var prefs = new MemoryPreferences();
        LocalStore.Init(prefs);
        // Taken from the runtime's clock, so the age in days comes out exact.
        var today = runtime.Clock.UtcNow.UtcDateTime.Date;
        var server = new LocalRealNameVerifyServer();
        Assert.True(server.IsChild("acc"), "no record counts as a minor");

        Assert.True(server.RealNameVerify("acc", MadeUpIds.BornOn(today.AddDays(-daysOld)), "张三"));
        Assert.True(server.IsRealName("acc"));
        Assert.Equal(child, server.IsChild("acc"));

        // The record is the birth date alone, kept device-wide for the next start.
        var stored = prefs.GetString(LocalRealNameVerifyServer.StoreKey);
        Assert.DoesNotContain("张三", stored);
        Assert.DoesNotContain(MadeUpIds.BornOn(today.AddDays(-daysOld)), stored);
        // A new server has no memory of the call above, so its answer must come from LocalStore.
        Assert.Equal(child, new LocalRealNameVerifyServer().IsChild("acc"));
    }
}
