/*
 * Checks how per-map gate progress is defaulted, loaded, changed, announced and saved. Each test
 * opens a ServiceRig first, because the service that Start builds reads and writes the account
 * store the rig logs in to. The tests then act through the service and compare what it returns
 * with the raw JSON in the store, so both the in-memory state and the saved form are pinned.
 */
using Tarnwick.Game.Data.Services.Gates;
using static Tarnwick.Game.Tests.Data.Services.ServiceRig;

namespace Tarnwick.Game.Tests.Data.Services;

public class GateDataServiceTests
{
    /// <summary>
    /// HuaNan is configured before HuaDong, and the stored rows are expected in that order. Data
    /// meant to be loaded has to be seeded before this call, since Initialize runs here.
    /// </summary>
    static GateDataService Start()
    {
        var service = new GateDataService(Maps(ServiceRig.Map("HuaNan"), ServiceRig.Map("HuaDong")));
        service.Initialize();
        return service;
    }

    [Fact]
    public void A_fresh_account_has_six_locked_gates_per_map_and_the_first_change_stores_them_all()
    {
        using var rig = new ServiceRig();
        var gates = Start();
        Assert.Equal([1, 2, 3, 4, 5, 6], gates.GetMapGateData("HuaDong").gateDatas.Keys);
        Assert.All(gates.GetMapGateData("HuaNan").gateDatas.Values, g => Assert.True(!g.unlocked && g.level == 0 && g.heroID == "" && g.saveMoney == 0));
        Assert.Null(rig.Raw(GateDataService.StoreKey));

        // Only one gate of one map changes, yet the write that follows holds both maps with six
        // gates each.
        gates.UnlockGate("HuaNan", 1);

        var stored = rig.StoredList(GateDataService.StoreKey);
        Assert.Equal(["HuaNan", "HuaDong"], stored.Select(m => (string)m!["mapID"]!));
        Assert.All(stored, m => Assert.Equal(6, m!["gateDatas"]!.AsArray().Count));
        Assert.Equal("""{"no":1,"unlocked":true,"level":0,"heroID":"","skinLevel":0,"ceilID":"","saveMoney":0}""",
            stored[0]!["gateDatas"]![0]!.ToJsonString());
    }

    [Fact]
    public void A_saved_map_replaces_its_defaults_whole_and_a_map_no_longer_configured_leaves_at_the_next_write()
    {
        using var rig = new ServiceRig();
        // HuaDong is saved with just gates 2 and 1, in that order, and gate 1 leaves out its text
        // fields. Gone has no configured map.
        rig.SeedList(GateDataService.StoreKey, """
            [{"mapID":"Gone","gateDatas":[{"no":1,"unlocked":true}]},
             {"mapID":"HuaDong","gateDatas":[{"no":2,"unlocked":true,"level":7,"heroID":"Liujingli","skinLevel":1,"ceilID":"c1","saveMoney":12.5},{"no":1,"unlocked":true,"level":3}]}]
            """);
        var gates = Start();

        // Still 2 then 1, not six gates: the saved list is neither filled up from the defaults nor
        // sorted.
        Assert.Equal([2, 1], gates.GetMapGateData("HuaDong").gateDatas.Keys);
        Assert.Equal(("Liujingli", 7, 12.5), (gates.GetGateData("HuaDong", 2).heroID, gates.GetGateData("HuaDong", 2).level, gates.GetGateData("HuaDong", 2).saveMoney));
        Assert.Equal("", gates.GetGateData("HuaDong", 1).heroID);
        Assert.Equal(6, gates.GetMapGateData("HuaNan").gateDatas.Count);

        // Forces a write, which drops Gone and adds HuaNan's defaults; the other fields of gate 2
        // must come through unchanged.
        gates.SetSaveMoney("HuaDong", 2, 0);
        var stored = rig.StoredList(GateDataService.StoreKey);
        Assert.Equal(["HuaNan", "HuaDong"], stored.Select(m => (string)m!["mapID"]!));
        var kept = gates.GetGateData("HuaDong", 2);
        Assert.Equal((true, 7, "Liujingli", 1, "c1", 0d), (kept.unlocked, kept.level, kept.heroID, kept.skinLevel, kept.ceilID, kept.saveMoney));
    }

    [Fact]
    public void Changes_announce_the_new_value_before_the_store_is_written_and_copies_stay_copies()
    {
        using var rig = new ServiceRig();
        var gates = Start();
        var heard = new List<string>();
        // The handler looks at the store while the event is running. The first upgrade finds
        // nothing there because its own write comes later; the second finds what the first one
        // wrote.
        gates.onUpgradeGateEvent += (map, no, level) => heard.Add($"{map} {no} {level} stored:{rig.Raw(GateDataService.StoreKey) != null}");
        gates.onSetHeroOnGateEvent += (map, no, hero) => heard.Add($"hero {hero} {gates.GetGateData(map, no).heroID}");

        gates.UpgradeGate("HuaNan", 3);
        gates.UpgradeGate("HuaNan", 3);
        gates.SetHeroOnGate("HuaNan", 3, "Liujingli");
        // Raises no onSetHeroOnGateEvent, or heard would end with a fourth entry.
        gates.RemoveHeroOnGate("HuaNan", 3);

        Assert.Equal(["HuaNan 3 1 stored:False", "HuaNan 3 2 stored:True", "hero Liujingli Liujingli"], heard);
        var copy = gates.GetGateData("HuaNan", 3);
        // Changes only the returned copy, so the service still answers level 2.
        copy.level = 99;
        Assert.Equal(2, gates.GetGateData("HuaNan", 3).level);
        Assert.Equal("", gates.GetGateData("HuaNan", 3).heroID);
    }
}
