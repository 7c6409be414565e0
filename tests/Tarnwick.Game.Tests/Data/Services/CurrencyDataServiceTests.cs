/*
 * Checks how money, diamonds and stars are stored per account and announced. Money is kept as text
 * and diamonds and stars as whole numbers; changes are added to the stored total with no lower
 * limit. Each test runs Start inside a ServiceRig, and Start calls Initialize, which gives missing
 * totals a zero. Tests that need a particular money text put it into the store after that, and the
 * service picks it up at its next call.
 */
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Tests.Data.Services;

public class CurrencyDataServiceTests
{
    static CurrencyDataService Start()
    {
        var service = new CurrencyDataService();
        service.Initialize();
        return service;
    }

    [Fact]
    public void A_fresh_account_starts_at_zero_and_existing_totals_are_left_alone()
    {
        using var rig = new ServiceRig();
        // The star total is set before the service starts, to show that Initialize fills in
        // missing keys and does not overwrite. The reads below use -1 as the fallback, so a stored
        // 0 can be told from a key that was not written.
        AccountLocalStore.SetInt("Star", 12);
        Start();
        Assert.Equal("0", rig.Raw("Money"));
        Assert.Equal(0, rig.Rt.Prefs.GetInt("XX-p_Diamond", -1));
        Assert.Equal(12, rig.Rt.Prefs.GetInt("XX-p_Star", -1));
    }

    /// <summary>
    /// Fifteen significant digits are kept: 1234567890123456789 becomes 1.23456789012346E+18 and
    /// loses its tail. Spending 250 out of 100 gives -150, so money may go below zero.
    /// </summary>
    [Theory]
    [InlineData("0", 0.5, "0.5")]
    [InlineData("0", 1234567890123456789d, "1.23456789012346E+18")]
    [InlineData("1.5E+20", 1e20, "2.5E+20")]
    [InlineData("100", -250, "-150")]
    public void Money_is_stored_as_fifteen_digit_text(string stored, double change, string expected)
    {
        using var rig = new ServiceRig();
        var currency = Start();
        AccountLocalStore.SetString("Money", stored);
        currency.ChangeMoney("HuaNan", change, "CollectGateCoin", false);
        Assert.Equal(expected, rig.Raw("Money"));
        // The amount read back is the rounded one from the text, not the exact sum. The invariant
        // culture keeps the decimal point readable on machines that use a comma.
        Assert.Equal(double.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), currency.GetMoneyAmount("HuaNan"));
    }

    [Fact]
    public void Money_events_follow_the_write_and_the_map_event_only_when_asked()
    {
        using var rig = new ServiceRig();
        var currency = Start();
        var heard = new List<string>();
        // Both listeners add the stored text to what they record, so each entry also shows that
        // the new total was written before the event.
        currency.onChangeCoinEvent += (map, total, change, reason) => heard.Add($"coin {map} {total} {change} {reason} {rig.Raw("Money")}");
        currency.onChangeCoinBehaviorEvent += (total, change, reason) => heard.Add($"behaviour {total} {change} {reason} {rig.Raw("Money")}");

        currency.ChangeMoney("HuaNan", 40, "CollectGateCoin", false);
        currency.ChangeMoney("HuaNan", -15, "UpgradeReserveCity", true);

        // With the flag false just the behaviour event is raised. With it true the map event comes
        // first and the behaviour event second, both with the total 40 - 15 = 25.
        Assert.Equal(["behaviour 40 40 CollectGateCoin 40", "coin HuaNan 25 -15 UpgradeReserveCity 25", "behaviour 25 -15 UpgradeReserveCity 25"], heard);
    }

    [Fact]
    public void A_money_text_that_is_no_number_reads_and_changes_as_zero()
    {
        using var rig = new ServiceRig();
        var currency = Start();
        AccountLocalStore.SetString("Money", "lots");
        Assert.Equal(0, currency.GetMoneyAmount("HuaNan"));
        // The read repairs the store as well: the unreadable text has been replaced by "0".
        Assert.Equal("0", rig.Raw("Money"));

        // The leading digits are not salvaged. The whole text counts as zero, so adding 7 stores
        // "7".
        AccountLocalStore.SetString("Money", "12,5x");
        currency.ChangeMoney("HuaNan", 7, "CollectGateCoin", false);
        Assert.Equal("7", rig.Raw("Money"));
    }

    [Fact]
    public void Diamonds_and_stars_go_below_zero_unchecked_and_announce_total_and_change()
    {
        using var rig = new ServiceRig();
        var currency = Start();
        var heard = new List<(CurrencyType, int, int, string)>();
        currency.onChangeCurrencyEvent += (type, total, change, reason) => heard.Add((type, total, change, reason));
        currency.ChangeDiamond(5, "TaskReward");
        currency.ChangeDiamond(-10, "ResetMapCity");
        currency.ChangeStar(3, "TaskReward");

        Assert.Equal(-5, currency.GetDiamondAmount());
        Assert.Equal(3, currency.GetStarAmound());
        // The second entry is the spending of 10 from a total of 5: it reports the new total -5
        // and the signed change -10. Stars share the same event and are told apart by the currency
        // type.
        Assert.Equal((CurrencyType.Diamond, -5, -10, "ResetMapCity"), heard[1]);
        Assert.Equal((CurrencyType.Star, 3, 3, "TaskReward"), heard[2]);
    }
}
