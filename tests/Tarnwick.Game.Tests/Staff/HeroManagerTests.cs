/*
 * Tests how heroes are recruited, levelled, decomposed, listed and described. Most tests build a
 * StaffRig, seed heroes or booths on it, call its hero manager and then read the events, payments,
 * task records and figures the rig collected. Restart brings the manager up again from what was
 * saved. The last test uses no rig: it loads the game's content and checks that hero descriptions
 * fit the values put into them.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Tests;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Data.Config;

namespace Tarnwick.Game.Tests.Staff;

public class HeroManagerTests
{
    /// <summary>
    /// Keeps the order of the list, so comparing the string checks the sorting as well as the
    /// members.
    /// </summary>
    static string Ids(IEnumerable<HeroInfo> heroes) => string.Join(",", heroes.Select(h => h.heroConfig.heroID));

    [Fact]
    public void Cards_recruit_then_level_a_hero_on_the_next_rows_price_and_the_levels_survive_a_restart()
    {
        using var rig = new StaffRig();
        var heard = new List<string>();
        // Both events write to one list, so their order is checked too. Level and card count are
        // read at the moment of the upgrade event.
        rig.Heroes.OnHeroCardAdd += (id, count) => heard.Add($"cards {id} {count}");
        rig.Heroes.OnHeroUpgrade += h => heard.Add($"up {h.heroConfig.heroID} {h.level} {h.cardCount}");

        Assert.Equal(24, rig.Heroes.GetAllHeroInfo().Count);
        Assert.Empty(rig.Heroes.GetAllOwnHeroInfo());
        rig.Heroes.AddCardCount("Xiaoli", 3);
        Assert.Equal("Xiaoli", Ids(rig.Heroes.GetAllOwnHeroInfo()));
        // Cards alone make a hero owned, but at level 0 it can neither work nor count as idle.
        Assert.Empty(rig.Heroes.GetAllCanWorkHeroInfo());
        Assert.Empty(rig.Heroes.GetIdleHeros(StaffRig.Map));
        Assert.False(rig.Heroes.HasHeroIdle());
        Assert.True(rig.Heroes.CanUpgradeOneOrMoreHero());

        rig.Heroes.upgrade("Xiaoli"); // row 1 asks 1 card: recruited, and no walker yet
        Assert.Empty(rig.Figures.Made);
        rig.Heroes.upgrade("Xiaoli"); // row 2 asks 2 cards: a level-1 hero reaching level 2 goes walking
        rig.Heroes.upgrade("Xiaoli"); // row 3 asks 4: refused
        // Of the 3 cards, the first upgrade spends 1 and leaves 2, and the second spends 2 and
        // leaves 0. The refused third one raises no event.
        Assert.Equal(["cards Xiaoli 3", "up Xiaoli 1 2", "up Xiaoli 2 0"], heard);
        // Both records say 1 because the task counts heroes, not levels.
        Assert.Equal(["set HeroCount 1", "set HeroCount 1"], rig.Tasks.Records);
        Assert.Single(rig.Figures.Made);
        Assert.True(rig.Heroes.HasHeroIdle());
        Assert.False(rig.Heroes.CanUpgradeOneOrMoreHero());

        rig.Restart();
        var xiaoli = rig.Heroes.GetHeroInfoByID("Xiaoli");
        // Level and cards come back from the save; -1 means that no booth holds the hero.
        Assert.Equal((2, 0, -1), (xiaoli.level, xiaoli.cardCount, xiaoli.servingGate));
        Assert.Equal(["Xiaoli_L2_inc", "Xiaoli_L2_srv"], rig.Heroes.GetHeroBuffs("Xiaoli").Select(b => b.id));
    }

    [Fact]
    public void Only_a_top_level_hero_decomposes_and_its_cards_become_diamonds_by_rarity()
    {
        using var rig = new StaffRig();
        // Each entry is id, level and cards: one hero at the top level with 7 cards, one a level
        // below it with 4.
        rig.SeedHeroes(("Liujingli", 10, 7), ("Xiaoli", 9, 4));
        var heard = new List<(int level, int cards)>();
        rig.Heroes.OnHeroDecompose += h => heard.Add((h.level, h.cardCount));

        // At the top level there is no next row, so 7 spare cards still allow no upgrade.
        Assert.False(rig.Heroes.canUpgrade("Liujingli"));
        Assert.False(rig.Heroes.canDecompose("Xiaoli"));
        rig.Heroes.Decompose("Xiaoli");
        Assert.True(rig.Heroes.canDecompose("Liujingli"));
        rig.Heroes.Decompose("Liujingli");
        // The second call finds no cards left, so it must raise no event and pay nothing.
        rig.Heroes.Decompose("Liujingli");

        // Listeners still see the 7 cards, because the event comes before the count is set to 0.
        Assert.Equal([(10, 7)], heard);
        // 7 cards at 5 diamonds each for this hero's rarity make 35, paid in one sum.
        Assert.Equal(["Diamond 35 DecomposeHero"], rig.Payments);
        Assert.Equal(35, rig.Currency.getDiamond());
        var after = rig.Heroes.GetHeroInfoByID("Liujingli");
        Assert.Equal((10, 0), (after.level, after.cardCount));
        Assert.Equal(4, rig.Heroes.GetHeroInfoByID("Xiaoli").cardCount);
    }

    [Fact]
    public void Lists_follow_the_booths_of_each_map_and_sort_owned_heroes_first_by_rarity()
    {
        using var rig = new StaffRig(allowErrors: false);
        rig.SeedHeroes(("Xiaoli", 1, 0), ("Liujingli", 3, 0), ("Zhuqingting", 0, 2), ("Tiesuanpan", 5, 0), ("Jinkuaiji", 3, 1));
        // Booths are keyed by map and number, so a hero can be busy on one map and idle on
        // another.
        rig.Gates.Heroes[(StaffRig.Map, 2)] = "Xiaoli";
        rig.Gates.Heroes[("HuaDong", 1)] = "Liujingli";
        var heroes = rig.Heroes;

        Assert.Equal("Xiaoli,Liujingli,Zhuqingting,Tiesuanpan,Jinkuaiji", Ids(heroes.GetAllOwnHeroInfo()));
        // Zhuqingting is owned through 2 cards but has level 0, so it drops out here. The idle
        // list below also loses Xiaoli, who holds booth 2 on that map.
        Assert.Equal("Xiaoli,Liujingli,Tiesuanpan,Jinkuaiji", Ids(heroes.GetAllCanWorkHeroInfo()));
        Assert.Equal("Liujingli,Tiesuanpan,Jinkuaiji", Ids(heroes.GetIdleHeros(StaffRig.Map)));
        var idleInHuaDong = heroes.GetIdleHeros("HuaDong");
        Assert.Equal("Xiaoli,Tiesuanpan,Jinkuaiji", Ids(idleInHuaDong));
        Assert.Equal(2, idleInHuaDong[0].servingGate); // the booth is always the current map's

        var sorted = heroes.GetAllHeroInfo();
        sorted.Sort(heroes.SortHeroInfo);
        Assert.Equal([Rarity.Orange, Rarity.Orange, Rarity.Orange, Rarity.Purple, Rarity.Blue], sorted.Take(5).Select(h => h.heroConfig.rarity));
        Assert.True(sorted.Take(5).All(h => h.IsOwned) && sorted.Skip(5).All(h => !h.IsOwned));
        // Owned heroes come first whatever their rarity, so an orange hero nobody owns still
        // follows the owned blue one.
        Assert.Equal(Rarity.Orange, sorted[5].heroConfig.rarity);

        // Ranks the owned orange heroes by level: 5, 3 and 0. Rank 3 gives null although more
        // orange heroes exist, because those are not owned.
        Assert.Equal("Tiesuanpan", heroes.GetRarityHeroConfigByLevelRank(Rarity.Orange, 0)?.heroID);
        Assert.Equal("Jinkuaiji", heroes.GetRarityHeroConfigByLevelRank(Rarity.Orange, 1)?.heroID);
        Assert.Equal("Zhuqingting", heroes.GetRarityHeroConfigByLevelRank(Rarity.Orange, 2)?.heroID);
        Assert.Null(heroes.GetRarityHeroConfigByLevelRank(Rarity.Orange, 3));

        rig.Gates.Heroes[(StaffRig.Map, 3)] = "Liujingli";
        rig.Gates.Heroes[(StaffRig.Map, 4)] = "Tiesuanpan";
        // Jinkuaiji is the last one free on this map. Once it has a booth nobody is idle, and
        // Zhuqingting at level 0 does not count.
        Assert.True(heroes.HasHeroIdle());
        rig.Gates.Heroes[(StaffRig.Map, 5)] = "Jinkuaiji";
        Assert.False(heroes.HasHeroIdle());
    }

    [Fact]
    public void An_id_the_hero_data_does_not_hold_is_logged_and_changes_nothing()
    {
        using var rig = new StaffRig();
        var heard = 0;
        rig.Heroes.OnHeroCardAdd += (_, _) => heard++;

        // An unknown id gives an empty info instead of null, so callers test IsEmpty.
        var nobody = rig.Heroes.GetHeroInfoByID("Nobody");
        rig.Heroes.AddCardCount("Nobody", 2);
        rig.Heroes.upgrade("Nobody");

        Assert.True(nobody.IsEmpty);
        Assert.Equal(-1, nobody.servingGate);
        Assert.True(rig.Rt.Logs.Contains("can not find heroID:Nobody"));
        Assert.Equal(0, heard);
        Assert.Empty(rig.Heroes.GetHeroBuffs(""));
        // A level of -1 asks for the hero's current level; for an unknown hero the texts come back
        // empty.
        Assert.Empty(rig.Heroes.GetHeroBuffTextToken("Nobody", -1));
        Assert.Equal("", rig.Heroes.GetHeroAssistBuffTextToken("Nobody", -1));
    }

    [Theory]
    [InlineData("Xiaoli", 1, "1.1|5", "1.03")] // Income as a multiplier, ServeDuration as whole percent, assist Income as a multiplier
    [InlineData("Afang", 2, "1.15|6|0.75", "1.04")] // 0.062 truncates to 6; an hours buff shows its amount
    [InlineData("Xiaowu", 1, "1.1|5|10", "1.03")] // ETC seconds
    [InlineData("Ahu", 2, "1.15|6|45", "1.04")] // double-income seconds
    [InlineData("Zhuqingting", 1, "1.35|12", "1.06")] // IdleIncome assist as a multiplier
    [InlineData("Chenjie", 2, "1.28|9", "5")] // 0.098 truncates to 9; a ServeDuration assist shows percent times 100
    public void Display_values_fill_the_descriptions_from_the_level_row(string heroID, int level, string tokens, string assist)
    {
        using var rig = new StaffRig();
        // The level is passed in, so the texts can be read for heroes that were never recruited.
        Assert.Equal(tokens, string.Join("|", rig.Heroes.GetHeroBuffTextToken(heroID, level)));
        Assert.Equal(assist, rig.Heroes.GetHeroAssistBuffTextToken(heroID, level));
    }

    [Fact]
    public void Display_values_of_the_current_level_and_a_whole_percent_without_float_error()
    {
        using var content = new ContentFixture();
        // The edit has to come before the rig is built, since the rig loads its settings from this
        // folder.
        content.Edit("BuffSetting.json", table =>
        {
            foreach (var row in table["list"]!.AsArray())
                if ((string?)row!["id"] is "Xiaoli_L3_srv" or "Chenjie_L3_ast") row["percent"] = 0.53;
        });
        using var rig = new StaffRig(content.Folder);
        rig.SeedHeroes(("Xiaoli", 3, 0), ("Chenjie", 3, 0));

        // Index 1 is the service buff; index 0 holds the income multiplier of the same level row.
        Assert.Equal("53", rig.Heroes.GetHeroBuffTextToken("Xiaoli", -1)[1]);
        Assert.Equal("53", rig.Heroes.GetHeroAssistBuffTextToken("Chenjie", -1));
        Assert.Equal(["Xiaoli_L3_inc", "Xiaoli_L3_srv"], rig.Heroes.GetHeroLevelInfoByID("Xiaoli").buffID);
        Assert.Equal(["Chenjie_L3_ast"], rig.Heroes.GetHeroAssistBuffs("Chenjie").Select(b => b.id));
    }

    [Fact]
    public void Every_hero_text_promises_the_kind_of_number_its_values_write()
    {
        // Income values are multipliers ("x1.2"), service cuts whole percents ("-5%"), amounts plain ("+30秒").
        using var runtime = new TestRuntime();
        var config = ConfigInstaller.Load(ContentFolder.Locate());
        config.lint = false;
        config.InstallBindings(new DiContainer());
        Assert.NotEmpty(config.heroSetting.GetAllHeroConfig());
        foreach (var hero in config.heroSetting.GetAllHeroConfig())
        {
            var row = hero.levelInfos[1];
            // Empty ids are dropped first, so placeholder {1} belongs to the second buff that
            // exists, not to the second column.
            var ids = row.buffID.Where(id => !string.IsNullOrEmpty(id)).ToList();
            for (var i = 0; i < ids.Count; i++)
            {
                var buff = config.buffSetting.GetBuffInfo(ids[i])!;
                // A plain amount wins over the property type. Income as the first buff needs
                // "x{0}" in the text, and a service cut as the second needs "{1}%".
                var wanted = buff.effectValue > 0 ? "+{" + i + "}" : buff.propertyType is PropertyType.Income or PropertyType.IdleIncome ? "x{" + i + "}" : "{" + i + "}%";
                Assert.True(hero.desc.Contains(wanted, StringComparison.Ordinal), $"{hero.heroID}: {hero.desc} lacks {wanted}");
            }
            // First throws when a hero has no assist buff in this row, so every hero must have
            // one. Its text has a single placeholder, {0}.
            var assist = config.buffSetting.GetBuffInfo(row.assistBuffID.First(id => !string.IsNullOrEmpty(id)))!;
            var assistWanted = assist.propertyType is PropertyType.Income or PropertyType.IdleIncome ? "x{0}" : "{0}%";
            Assert.True(hero.assistBuffConfig.desc.Contains(assistWanted, StringComparison.Ordinal), $"{hero.heroID}: {hero.assistBuffConfig.desc} lacks {assistWanted}");
        }
    }
}
