/*
 * Checks the life of ceil items: cards are collected, spent on composing and upgrading, turned
 * into diamonds at the top level, and the item's buffs are read for display and income booms.
 * StaffRig supplies the manager as rig.Ceils together with recorders for tasks, payments, gates
 * and logs, which the assertions read afterwards. Most tests seed levels and cards directly; the
 * boom test first edits a copy of the settings and then builds its rig on that folder.
 */
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Data.Config;

namespace Tarnwick.Game.Tests.Staff;

public class CeilManagerTests
{
    /// <summary>
    /// Joins the ids in the order given, so a comparison checks sorting as well as membership.
    /// </summary>
    static string Ids(IEnumerable<CeilInfo> ceils) => string.Join(",", ceils.Select(c => c.ceilConfig.ceilID));

    [Fact]
    public void Cards_compose_an_item_which_then_sits_idle_until_a_booth_holds_it_and_the_state_survives_a_restart()
    {
        using var rig = new StaffRig();
        var heard = new List<string>();
        rig.Ceils.OnCeilCardAdd += (id, count) => heard.Add($"cards {id} {count}");
        rig.Ceils.OnCeilUpgrade += c => heard.Add($"up {c.ceilConfig.ceilID} {c.level} {c.cardCount}");

        // Cards alone put the item in the owned list at level 0, but it cannot work or be idle
        // until it is composed.
        rig.Ceils.AddCardCount("Lvluo", 3);
        Assert.Equal("Lvluo", Ids(rig.Ceils.GetAllOwnCeilInfo()));
        Assert.Empty(rig.Ceils.GetAllCanWorkCeilInfo());
        Assert.False(rig.Ceils.HasCeilIdle());
        Assert.True(rig.Ceils.CanUpgradeOneOrMoreCeil());

        rig.Ceils.upgrade("Lvluo"); // composing spends row 1's single card
        rig.Ceils.upgrade("Lvluo"); // row 2 asks 2
        rig.Ceils.upgrade("Lvluo"); // row 3 asks 4: refused
        // Three cards run down as 3 - 1 = 2 and 2 - 2 = 0. The event reports the count after
        // payment, and the refused third call raises none.
        Assert.Equal(["cards Lvluo 3", "up Lvluo 1 2", "up Lvluo 2 0"], heard);
        // The value stays 1 although the item reaches level 2, so the task counts items and not
        // levels or cards.
        Assert.Equal(["set CeilCount 1", "set CeilCount 1"], rig.Tasks.Records);
        Assert.True(rig.Ceils.HasCeilIdle());
        // Placing the one composed item at gate 4 leaves none idle, and the item reports that gate
        // as its own.
        rig.Gates.Ceils[4] = "Lvluo";
        Assert.False(rig.Ceils.HasCeilIdle());
        Assert.Equal(4, rig.Ceils.GetCeilInfoByID("Lvluo").servingGate);

        // The item is fetched again after the restart, so the checks read saved state and not the
        // old object.
        rig.Restart();
        var lvluo = rig.Ceils.GetCeilInfoByID("Lvluo");
        Assert.Equal((2, 0), (lvluo.level, lvluo.cardCount));
        Assert.Equal("Lvluo", Ids(rig.Ceils.GetAllCanWorkCeilInfo()));
        Assert.Equal(["Lvluo_L2_int"], rig.Resolve<CeilManager>().GetCeilLevelInfoByID("Lvluo").buffID);
    }

    [Fact]
    public void A_top_level_item_decomposes_its_cards_into_diamonds_and_keeps_its_level()
    {
        using var rig = new StaffRig();
        // Seeds are id, level and cards. Jubaopen stands at the top level; Lvluo, one level lower,
        // must be refused despite its five cards.
        rig.SeedCeils(("Jubaopen", 8, 3), ("Lvluo", 7, 5));
        var heard = new List<int>();
        rig.Ceils.OnCeilDecompose += c => heard.Add(c.cardCount);

        rig.Ceils.Decompose("Lvluo");
        rig.Ceils.Decompose("Jubaopen");
        rig.Ceils.Decompose("Jubaopen");

        // The handler sees 3 cards, so it is given the count from before they are cleared. The
        // repeated call finds no cards and raises nothing.
        Assert.Equal([3], heard);
        // Three cards pay 36 diamonds, 12 apiece, in a single payment.
        Assert.Equal(["Diamond 36 DecomposeCeil"], rig.Payments);
        Assert.Equal((8, 0), (rig.Ceils.GetCeilInfoByID("Jubaopen").level, rig.Ceils.GetCeilInfoByID("Jubaopen").cardCount));
        Assert.False(rig.Ceils.canDecompose("Jubaopen"));
    }

    [Fact]
    public void Items_sort_by_rarity_and_an_unknown_id_is_logged()
    {
        using var rig = new StaffRig();
        // Jubaopen is seeded last and not yet composed, yet must come first: rarity outweighs
        // level here.
        rig.SeedCeils(("Lvluo", 1, 0), ("Xingshi", 1, 0), ("Jubaopen", 0, 1));
        var owned = rig.Ceils.GetAllOwnCeilInfo();
        owned.Sort(rig.Ceils.SortCeilInfo);
        Assert.Equal("Jubaopen,Xingshi,Lvluo", Ids(owned));

        // An unknown id yields an empty info instead of null, so callers test IsEmpty.
        Assert.True(rig.Ceils.GetCeilInfoByID("Nothing").IsEmpty);
        Assert.True(rig.Rt.Logs.Contains("can not find ceilID:Nothing"));
        Assert.Empty(rig.Ceils.GetCeilBuffs(""));
    }

    [Theory]
    [InlineData("Lvluo", 1, "14", "")] // a car every 14 s; no special buff
    [InlineData("Lvluo", 2, "13.3", "")]
    [InlineData("Zhaocaimao", 1, "14", "1.8")] // a boom multiplies the car's income by 1.8
    [InlineData("Xingshi", 1, "12", "1.06")]
    public void Display_values_come_from_the_first_buff_of_the_level_row(string ceilID, int level, string buffToken, string specialToken)
    {
        using var rig = new StaffRig();
        Assert.Equal(buffToken, rig.Ceils.GetCeilBuffTextToken(ceilID, level));
        Assert.Equal(specialToken, rig.Ceils.GetCeilSpecialBuffTextToken(ceilID, level));
        Assert.Equal(specialToken.Length > 0, rig.Ceils.HasSpecialBuff(ceilID));
    }

    [Fact]
    public void An_income_boom_item_booms_when_its_rate_beats_a_draw_from_0_to_99()
    {
        using var content = new ContentFixture();
        // The edit has to come before the rig is built, as the rig loads its tables from this
        // folder.
        content.Edit("CeilSetting.json", table =>
        {
            foreach (var row in table["ceilArr"]!.AsArray())
            {
                var special = row!["specialBuffConfig"]!;
                switch ((string?)row["ceilID"])
                {
                    // A rate of 100 beats even a draw of 99, while 0 does not beat a draw of 0, so
                    // both outcomes are certain.
                    case "Zhaocaimao": special["boomRate"] = 100; break;
                    case "Jinchan": special["boomRate"] = 0; break;
                    case "Jubaopen": // a boom item whose special buffs hold no Income buff
                        special["boomRate"] = 100;
                        // A new array is made for each level because a JSON node can have just one
                        // parent.
                        foreach (var level in row["levelInfos"]!.AsArray()) level!["specialBuffID"] = new System.Text.Json.Nodes.JsonArray("Lvluo_L1_int");
                        break;
                }
            }
        });
        using var rig = new StaffRig(content.Folder);
        rig.SeedCeils(("Zhaocaimao", 1, 0), ("Jinchan", 1, 0), ("Jubaopen", 1, 0), ("Xingshi", 1, 0));

        var always = Enumerable.Range(0, 500).Select(_ => rig.Ceils.GetCeilBoomRate("Zhaocaimao")).Distinct();
        // The boom rate is the share added to the income: 0.8 here belongs to the displayed factor
        // 1.8.
        Assert.Equal([0.8f], always);
        Assert.All(Enumerable.Range(0, 500), _ => Assert.Equal(0f, rig.Ceils.GetCeilBoomRate("Jinchan")));
        Assert.Equal(0f, rig.Ceils.GetCeilBoomRate("Jubaopen"));
        Assert.Equal(0f, rig.Ceils.GetCeilBoomRate("Xingshi")); // a Map item never booms
    }

    [Fact]
    public void A_shipped_boom_rate_of_8_booms_about_one_car_in_twelve()
    {
        using var rig = new StaffRig();
        rig.SeedCeils(("Zhaocaimao", 2, 0));
        // At level 2 a boom returns 0.9 and a miss 0, so counting 0.9 counts booms.
        var booms = Enumerable.Range(0, 5000).Count(_ => rig.Ceils.GetCeilBoomRate("Zhaocaimao") == 0.9f);
        // Draws 0 to 7 boom, 8 in 100, so 400 of 5000 are expected. The standard deviation is
        // about 19, which makes the 70 allowed either way more than three and a half of them.
        Assert.InRange(booms, 330, 470);
    }
}
