/*
 * Checks the small boost services, which keep timestamps and counts in the local store of the
 * current account. One test reads all eight values through a local function, writes them, reads
 * them again, and then switches the account away and back. The services hold no per-account copy
 * that would outlive the switch: the same instances give zeros for the other user and the old
 * values on return.
 */
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Tests.Data.Services;

public class BoostDataServiceTests
{
    [Fact]
    public void Every_boost_value_reads_zero_until_set_is_stored_unclamped_and_belongs_to_its_account()
    {
        using var rig = new ServiceRig();
        var etc = new ETCDataService();
        var doubleIncome = new DoubleIncomeDataService();
        var moneyCar = new MoneyCarDataService();
        var progress = new ADProcessForDiamondService();
        // Reads the values afresh at each call, in the same order as the written array below; a
        // value added to one must be added at the same place in the other.
        long[] Read() =>
        [
            etc.GetEtcTimestamp(), etc.GetEtcLeftCount(), etc.GetEtcRechargeTimestamp(),
            doubleIncome.GetDoubleIncomeCarBeginTime(), doubleIncome.GetDoubleIncomeLeftADCount(),
            moneyCar.GetMoneyCarTimestamp(), moneyCar.GetMoneyCarLeftADCount(), progress.GetADProgressCount(),
        ];
        Assert.All(Read(), v => Assert.Equal(0, v));

        etc.SetEtcTimestamp(1780300000);
        etc.SetEtcLeftCount(999);
        etc.SetEtcRechargeTimestamp(1780300000);
        doubleIncome.SetDoubleIncomeCarBeginTime(1780300100);
        // A negative count, like the 999 above, is stored as given, so any limit on these counts
        // has to be applied by the caller.
        doubleIncome.SetDoubleIncomeLeftADCount(-2);
        moneyCar.SetMoneyCarTimestamp(1780300200);
        moneyCar.SetMoneyCarLeftADCount(30);
        progress.SetADProgressCount(5);
        long[] written = [1780300000, 999, 1780300000, 1780300100, -2, 1780300200, 30, 5];
        Assert.Equal(written, Read());
        Assert.Equal("1780300100", rig.Raw("DoubleImcomeBeginTimeKey"));

        AccountLocalStore.SetUserId("other");
        Assert.All(Read(), v => Assert.Equal(0, v));
        AccountLocalStore.SetUserId(ServiceRig.User);
        Assert.Equal(written, Read());
    }
}
