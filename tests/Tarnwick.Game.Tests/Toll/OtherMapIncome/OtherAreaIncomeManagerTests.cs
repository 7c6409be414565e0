/*
 * Checks the income that builds up on unlocked maps other than the current one, and the period of
 * the plane tied to it. Pots grow while the rig runs, are stored so that they outlast a restart,
 * and are emptied into the purse by one collect call that raises one event.
 */
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Map;
using Tarnwick.Game.Tests.Toll.Offline;
using Tarnwick.Game.Toll.OtherMapIncome;

namespace Tarnwick.Game.Tests.Toll.OtherMapIncome;

public class OtherAreaIncomeManagerTests
{
    /// <summary>HuaDong unlocked beside HuaNan and earning 30 per second idle (one gate, toll 600, a 20 s wave).</summary>
    static BoostRig TwoMaps()
    {
        var rig = new BoostRig();
        // The result is dropped, but the loop below only changes a HuaDong record already in the
        // stored list and adds none.
        rig.MapManage.GetMapData("HuaDong");
        var maps = AccountLocalStore.GetList(MapManage.MapManageStore.MapStoreKey, new List<MapData>());
        for (var i = 0; i < maps.Count; i++)
        {
            if (maps[i].mapID != "HuaDong") continue;
            var map = maps[i];
            map.unlockMap = true;
            maps[i] = map;
        }
        AccountLocalStore.SetList(MapManage.MapManageStore.MapStoreKey, maps);
        rig.Gates.Unlock("HuaDong", (1, 600));
        // The store was edited behind the running managers, so a restart makes them load the
        // unlocked map.
        rig.Restart();
        return rig;
    }

    [Fact]
    public void The_other_maps_pot_grows_by_five_seconds_of_idle_income_and_survives_a_restart()
    {
        using var rig = TwoMaps();
        Assert.Equal(["HuaNan", "HuaDong"], rig.MapManage.GetUnlockMapIDList());
        // Twelve steps of 5 s at 30 per second make 1800. The extra 0.05 s carries the run just
        // past the last step.
        rig.Rt.Run(60.05f);
        Assert.Equal(1800, rig.OtherMaps.GetOtherAreaIncomeInfo()["HuaDong"], 2);
        Assert.Equal(0, rig.OtherMaps.GetOtherAreaIncomeInfo()["HuaNan"]);
        Assert.True(rig.OtherMaps.HaveMoneyToCollect());

        rig.Restart();
        Assert.Equal(1800, rig.OtherMaps.GetOtherAreaIncomeInfo()["HuaDong"], 2);
    }

    [Fact]
    public void Collecting_pays_every_other_pot_once_and_empties_it()
    {
        using var rig = TwoMaps();
        rig.Rt.Run(10.05f);
        var collected = 0;
        rig.OtherMaps.OnCollectOtherAreaMoney += () => collected++;
        rig.OtherMaps.CollectMoney();
        // Two steps of 5 s have passed: 2 × 5 × 30 = 300.
        Assert.Equal(300, rig.Currency.getSumMoney());
        Assert.Equal(1, collected);
        Assert.False(rig.OtherMaps.HaveMoneyToCollect());
        // Restarting shows that the emptied pot was stored too, so the same money can't come back.
        rig.Restart();
        Assert.Equal(0, rig.OtherMaps.GetOtherAreaIncomeInfo()["HuaDong"]);
    }

    [Theory]
    [InlineData(1, 30f)]
    [InlineData(6, 130f)]
    public void The_plane_comes_every_twenty_seconds_more_per_unlocked_gate(int gates, float period)
    {
        using var rig = new BoostRig();
        for (var no = 1; no <= gates; no++) rig.Gates.Unlock("HuaNan", (no, 10));
        rig.Restart();
        // The two cases fit 10 + 20 × gates: one gate gives 30 and six give 130.
        Assert.Equal(period, ((OtherAreaIncomeManager)rig.OtherMaps).PlanePeriod);
    }
}
