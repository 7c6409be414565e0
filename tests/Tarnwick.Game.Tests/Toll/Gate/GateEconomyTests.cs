using System.Text.Json.Nodes;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Tests.Data.Config;

namespace Tarnwick.Game.Tests.Toll.Gate;

/// <summary>
/// The figures below were worked out by hand from the shipped tables, step by step in single or
/// double precision as each formula asks, with halves rounded to even.
/// </summary>
public sealed class GateEconomyTests : IDisposable
{
    readonly List<IDisposable> owned = new();

    public void Dispose()
    {
        for (var i = owned.Count - 1; i >= 0; i--) owned[i].Dispose();
    }

    GateRig Rig(ContentFolderEdit? edit = null)
    {
        if (edit == null) return Own(new GateRig());
        var fixture = Own(new ContentFixture());
        edit(fixture);
        return Own(new GateRig(fixture.Folder));
    }

    delegate void ContentFolderEdit(ContentFixture fixture);

    T Own<T>(T item) where T : IDisposable
    {
        owned.Add(item);
        return item;
    }

    static ContentFolderEdit HuaNanSkins(params int[] needLevels) => fixture => fixture.Edit("TollgateSkinSetting.json", node =>
    {
        var skins = new JsonArray();
        for (var i = 0; i < needLevels.Length; i++) skins.Add(new JsonObject { ["level"] = i, ["needTollgateLevel"] = needLevels[i] });
        node["mapSkinArr"] = new JsonArray { new JsonObject { ["mapID"] = "HuaNan", ["skinConfigs"] = skins } };
    });

    [Fact]
    public void Prices_follow_the_cost_curve_of_each_gate()
    {
        var rig = Rig();
        var gates = rig.Gates;
        Assert.Equal([0, 5002, 444066, 269213776, 173756266728, 112182452692082], Enumerable.Range(1, 6).Select(no => gates.GetUnlockNeedMoney(no)));
        Assert.Equal((1, 28), (gates.GetUpgradeNeedMoney(1), gates.GetUpgradeNeedMoney(2)));

        rig.Open(1, level: 10);
        Assert.Equal(83, gates.GetUpgradeNeedMoney(1));
        // The skin price climbs with the skin level but adds eight per gate level.
        rig.Open(2, level: 9);
        Assert.Equal((140, 100), (gates.GetUpgradeNeedMoney(2), gates.GetUpgradeSkinLevelNeedMoney(2)));
    }

    [Theory]
    [InlineData(new int[0], 1, 0, 1)]
    [InlineData(new int[0], 1, 10, 22)]
    [InlineData(new int[0], 2, 0, 19)]
    [InlineData(new[] { 0, 10 }, 1, 12, 26)]
    [InlineData(new[] { 0 }, 1, 12, 27)]
    public void The_toll_of_one_car_follows_the_skin_steps(int[] needLevels, int no, int level, double toll)
    {
        var rig = Rig(HuaNanSkins(needLevels));
        rig.Open(no, level);
        Assert.Equal(1, rig.Gates.GetGateTimes(no));
        Assert.Equal(toll, rig.Gates.GetEachCarInCome(no));
    }

    /// <summary>
    /// HuaNan with Yunduoduo (Plane) in booth 2, Xiaoli (NearBy) in 3, Tiesuanpan (ETCAll) in 4,
    /// Xiaoma (NearBy) in 5, the map item Xingshi in booth 6 and Zhuqingting idle, all at level 1.
    /// </summary>
    GateRig Staffed()
    {
        var rig = Rig();
        rig.Seed("CeilStore", "ceilID", ("Xingshi", 1));
        rig.Seed("HeroStore", "heroID", ("Yunduoduo", 1), ("Xiaoli", 1), ("Tiesuanpan", 1), ("Xiaoma", 1), ("Zhuqingting", 1));
        for (var no = 1; no <= 6; no++) rig.Open(no);
        rig.GateData.SetHeroOnGate("HuaNan", 2, "Yunduoduo");
        rig.GateData.SetHeroOnGate("HuaNan", 3, "Xiaoli");
        rig.GateData.SetHeroOnGate("HuaNan", 4, "Tiesuanpan");
        rig.GateData.SetHeroOnGate("HuaNan", 5, "Xiaoma");
        rig.GateData.SetCeilOnGate("HuaNan", 6, "Xingshi");
        return rig;
    }

    [Fact]
    public void Heroes_lend_their_booth_help_by_kind_and_an_empty_booth_takes_none()
    {
        var rig = Staffed();
        var gates = rig.Gates;
        // 1.03 from each NearBy neighbour (itself included), then 1.06 for the idle Zhuqingting;
        // the Plane hero lends nothing, and empty booths 1 and 6 get 1 though Xiaoma stands next to 6.
        float[] calm = [1f, 1.0917998552f, 1.0917998552f, 1.1245539188f, 1.0917998552f, 1f];
        Assert.Equal(calm, Enumerable.Range(1, 6).Select(no => gates.GetOtherHeroAssistBuffTimes(no)));

        // While the ETC lane runs, Tiesuanpan lends 1.08 to every staffed booth.
        rig.Boost.EtcLeft = 30;
        float[] etc = [1f, 1.1791440248f, 1.1791440248f, 1.2145181894f, 1.1791440248f, 1f];
        Assert.Equal(etc, Enumerable.Range(1, 6).Select(no => gates.GetOtherHeroAssistBuffTimes(no)));
        Assert.Equal(0.06f, gates.GetIdleIncomeTimes());
    }

    [Fact]
    public void The_gate_multiplier_rounds_to_a_tenth_after_doubling_and_keeps_its_highest_as_a_task_record()
    {
        var rig = Staffed();
        var gates = rig.Gates;
        Assert.Equal((1.1f, 1.06f), (gates.GetHeroTimes(3), gates.GetCeilTimes()));

        // 1.06 × 1.1 × 1.0918 = 1.27304 → 1.3; a car at level 0 under the first skin pays 433.
        Assert.Equal(1.3, gates.GetGateTimes(3));
        Assert.Equal(1.2730385065078735, rig.Tasks.GetRecordByType(TaskType.IncomeTimes));
        Assert.Equal(433, gates.GetEachCarInCome(3));
        Assert.Equal(886, gates.GetNextSkinLevelCarIncome(3));
        // The map item lifts the empty booth 1 too: 1.06 → 1.1, and 1.1 coins round to 1.
        Assert.Equal((1.1, 1), (gates.GetGateTimes(1), gates.GetEachCarInCome(1)));

        rig.Boost.DoubleIncomeLeft = 600;
        Assert.Equal(2.5, gates.GetGateTimes(3));
        Assert.Equal(832, gates.GetEachCarInCome(3));

        rig.Boost.DoubleIncomeLeft = 0;
        Assert.Equal(1.3, gates.GetGateTimes(3));
        // The record stays at the highest multiplier seen (capped by the first IncomeTimes task at 2).
        Assert.Equal(2, rig.Tasks.GetRecordByType(TaskType.IncomeTimes));
    }

    [Theory]
    [InlineData(1.25f, 1.2)]
    [InlineData(1.35f, 1.4)]
    public void The_multiplier_rounds_halves_to_even(float eventTimes, double expected)
    {
        var rig = Rig();
        rig.News.IncomeTimes = eventTimes;
        Assert.Equal(expected, rig.Gates.GetGateTimes(1));
    }

    [Fact]
    public void Service_time_and_ceil_car_interval_come_from_the_booth()
    {
        var rig = Staffed();
        var gates = rig.Gates;
        Assert.Equal(0.95f, gates.GetSumReduceServeDurLeftPercent(3));
        Assert.Equal(1f, gates.GetSumReduceServeDurLeftPercent(1));
        rig.News.ServeCut = 0.95f;
        Assert.Equal(0.1f, gates.GetSumReduceServeDurLeftPercent(3));
        Assert.Equal((12f, 20f), (gates.GetCeilAutoSpwanCarInterval(6), gates.GetCeilAutoSpwanCarInterval(1)));
    }

    [Fact]
    public void Purchases_charge_the_price_store_the_gate_and_survive_a_restart()
    {
        var rig = Rig();
        rig.Money(5001);
        rig.Gates.Unlock(1);
        rig.Gates.Unlock(2); // 5001 < 5002
        Assert.Equal(["money -0 UnlockGate", "unlock"], rig.Heard);
        rig.Heard.Clear();

        rig.Money(5002);
        rig.Gates.Unlock(2);
        rig.Money(28); // exactly the level price of gate 2
        rig.Gates.Upgrade(2, 0.2f);
        rig.Gates.Upgrade(2, -1); // nothing left
        Assert.Equal(["money -5002 UnlockGate", "unlock", "money -28 Upgrade Gate", "upgrade 2 0.2"], rig.Heard);

        rig.Restart();
        Assert.Equal((true, 1), (rig.Gates.GetGateInfoData(2).unlocked, rig.Gates.GetCurrLevel(2)));
        Assert.Equal(0, rig.Currency.getSumMoney());
        Assert.Equal((1, 2), (rig.Tasks.GetRecordByType(TaskType.GateLevel), rig.Tasks.GetRecordByType(TaskType.GateUnlock)));
        var count = 0;
        Assert.False(rig.Gates.IsUnlockAllGate(ref count));
        Assert.Equal(6, count);
        Assert.Equal([1, 2], rig.Gates.GetUnlockedGates().Select(g => g.no));
    }

    [Fact]
    public void A_due_skin_blocks_the_level_upgrade_until_it_is_bought()
    {
        var rig = Rig();
        rig.Open(1, level: 9);
        rig.Money(1000);
        Assert.True(rig.Gates.IsSkinLevelEnough(1));
        Assert.False(rig.Gates.CanUpgrade(1));
        rig.Gates.Upgrade(1, -1);
        Assert.Equal(9, rig.Gates.GetCurrLevel(1));

        rig.Gates.UpgradeSkinLevel(1);
        Assert.Equal(["money -73 UpgradeGateSkin", "skin 1 1"], rig.Heard);
        Assert.Equal(1, rig.Tasks.GetRecordByType(TaskType.GateSkinLevel));
        Assert.True(rig.Gates.CanUpgrade(1));
        Assert.False(rig.Gates.IsSkinLevelEnough(1)); // the next skin asks for level 21
    }

    [Fact]
    public void A_money_gain_hints_at_one_purchase_unlocks_first_then_levels_then_skins()
    {
        var rig = Rig();
        rig.Open(1, level: 9);
        rig.Currency.changeMoney(5002, "CollectGateCoin"); // gate 2 and the skin of gate 1 are both affordable
        rig.Money(80);
        rig.Currency.changeMoney(0.4, "CollectGateCoin"); // only the skin of gate 1: 73
        rig.Gates.UpgradeSkinLevel(1);
        rig.Currency.changeMoney(70, "CollectGateCoin"); // 77.4 covers level 10 at 75
        rig.Currency.changeMoney(-77, "Shop");
        Assert.Equal(["can unlock 2", "can skin 1", "can upgrade 1"], rig.Heard.Where(h => h.StartsWith("can", StringComparison.Ordinal)));
    }

    [Fact]
    public void Averages_cover_the_open_gates_only()
    {
        var rig = Rig();
        Assert.Equal((0, 0, 0, 0), (rig.Gates.GetAvgEachCarInCome(), rig.Gates.GetAvgGateUpgradeNeedMoney(), rig.Gates.GetHighestGateUpgradeNeedMoney(), rig.Gates.GetAvgServeDurationPercent()));
        rig.Open(1);
        rig.Open(2);
        Assert.Equal(Math.Round((rig.Gates.GetEachCarInCome(1) + rig.Gates.GetEachCarInCome(2)) / 2, MidpointRounding.ToEven), rig.Gates.GetAvgEachCarInCome());
        Assert.Equal((14, 28, 1), (rig.Gates.GetAvgGateUpgradeNeedMoney(), rig.Gates.GetHighestGateUpgradeNeedMoney(), rig.Gates.GetAvgServeDurationPercent()));
    }
}
