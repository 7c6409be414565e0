/*
 * Tests the company rooms: unlocking and upgrading them for money, seating heroes, and the buff
 * totals per property type that the seated heroes produce. StaffRig supplies the company with its
 * neighbours, so money, running events, hero levels and the income tip can be changed from outside
 * and the company's answer read back. Buffs are compared as whole thousandths. State that must
 * survive is checked after rig.Restart, and then through rig.Company again, not through references
 * taken earlier.
 */
using System.Text.Json.Nodes;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Tests.Data.Config;

namespace Tarnwick.Game.Tests.Staff.Company;

public class CompanyManagerTests
{
    /// <summary>
    /// Buffs are sums of floats with small binary errors; scaling and rounding makes them exact
    /// integers to compare, so 0.034 reads as 34.
    /// </summary>
    static int Thousandths(float buff) => (int)MathF.Round(buff * 1000f);

    [Fact]
    public void Rooms_unlock_at_their_price_and_rise_one_grid_at_a_time_up_to_their_top()
    {
        using var rig = new StaffRig();
        var heard = new List<string>();
        rig.Company.onCompanyRoomUpgrade += room => heard.Add(room);
        var tea = rig.Company.GetAllCompanyRoomInfo()["TeaRoom"];

        // Money sets the balance and does not add to it: after 1999 and then 2000, an unlock for
        // 2000 leaves exactly 0.
        rig.Money(1999);
        rig.Company.UnlockCompanyRoom("TeaRoom");
        Assert.False(tea.isUnlocked);
        rig.Money(2000);
        rig.Company.UnlockCompanyRoom("TeaRoom");
        Assert.Equal((true, 1, 0d), (tea.isUnlocked, tea.level, rig.Currency.getSumMoney()));

        rig.Money(5999);
        rig.Company.UpgradeCompanyRoom("TeaRoom"); // grid 1 costs 6000
        Assert.Equal(1, tea.level);
        // The four remaining prices, each three times the one before, plus 1. The loop makes five
        // calls, so the last one meets a room already at its top and must leave that 1 alone.
        rig.Money(6000 + 18000 + 54000 + 162000 + 1);
        for (var i = 0; i < 5; i++) rig.Company.UpgradeCompanyRoom("TeaRoom");
        // Unlocking an open room or an unknown one does nothing: neither adds an event or a
        // payment below.
        rig.Company.UnlockCompanyRoom("TeaRoom");
        rig.Company.UnlockCompanyRoom("Sauna");

        Assert.Equal(5, tea.level);
        Assert.Equal(1, rig.Currency.getSumMoney());
        // One event for the unlock and one for each of the four upgrades; refused calls are
        // silent.
        Assert.Equal(["TeaRoom", "TeaRoom", "TeaRoom", "TeaRoom", "TeaRoom"], heard);
        Assert.Equal(["Money -2000 UnlockCompanyRoom", "Money -6000 UpgradeCompanyRoom", "Money -18000 UpgradeCompanyRoom",
            "Money -54000 UpgradeCompanyRoom", "Money -162000 UpgradeCompanyRoom"], rig.Payments);

        rig.Restart();
        // Read again from the restarted company, as the earlier room object belongs to the one
        // before it.
        tea = rig.Company.GetAllCompanyRoomInfo()["TeaRoom"];
        Assert.Equal((true, 5), (tea.isUnlocked, tea.level));
    }

    // Blue level 1 brings 0.01 Income, level 3 0.03; Purple level 1 0.01 ServeDuration; Blue level 1 30 s of city building.
    [Theory]
    [InlineData("Xiaoli", 1, "TeaRoom", 0, PropertyType.Income, 10)]
    [InlineData("Laozhou", 1, "TeaRoom", 0, PropertyType.Income, 20)] // drinks tea: double
    [InlineData("Laozhou", 1, "TeaRoom", 2, PropertyType.Income, 26)] // 0.01 x 2 x 1.3
    [InlineData("Xiaoli", 1, "TeaRoom", 1, PropertyType.Income, 11)] // 0.01 x 1.15 is 11.4999 thousandths in single precision
    [InlineData("Xiaoli", 3, "TeaRoom", 1, PropertyType.Income, 34)] // 34.5 thousandths round to even
    [InlineData("Xiaoli", 3, "TeaRoom", 3, PropertyType.Income, 44)] // 43.5 thousandths round to even
    [InlineData("Liujingli", 1, "MeetingRoom", 0, PropertyType.ServeDuration, 20)]
    [InlineData("Xiaoli", 1, "Bathhouse", 0, PropertyType.CityBuildDuration, 30000)]
    public void A_room_adds_its_heroes_properties_doubled_by_hobby_and_raised_by_its_event_rounded_to_thousandths(
        string heroID, int level, string roomID, int eventLevel, PropertyType kind, int thousandths)
    {
        using var rig = new StaffRig();
        rig.SeedHeroes((heroID, level, 0));
        rig.Company.SetHeroInRoom(roomID, [heroID]);
        // Level 0 in the table stands for no event. The other rows add 15, 30 and 45 percent, so
        // 0.03 at level 3 gives 0.03 x 1.45 = 0.0435.
        if (eventLevel > 0) rig.Events.Start(roomID, eventLevel);

        Assert.Equal(thousandths, Thousandths(rig.Company.GetCompanyBuffByPropertyType(kind)));
        var seated = rig.Company.GetCompanyHeroInfo(heroID, roomID)!;
        // The effect worked out for a hero and room must match the one stored with the seated
        // hero, so a preview and the real total cannot differ.
        Assert.Equal(rig.Company.GetCompanyHeroPropertyEffect(heroID, rig.Company.GetAllCompanyRoomInfo()[roomID].config), seated.heroBuff);
        // Holds for the rows above, where Laozhou sits in the tea room and Liujingli in the
        // meeting room; these are the doubled cases.
        Assert.Equal(heroID == "Laozhou" || roomID == "MeetingRoom", seated.isHobby);
    }

    [Fact]
    public void Every_room_kind_has_a_total_and_the_rooms_of_one_kind_add_up_locked_or_not()
    {
        using var rig = new StaffRig();
        // With nobody seated each kind reads 0, including one that a lookup might otherwise miss.
        Assert.All(new[] { PropertyType.Income, PropertyType.ServeDuration, PropertyType.CityBuildDuration, PropertyType.OfflineDuration },
            kind => Assert.Equal(0f, rig.Company.GetCompanyBuffByPropertyType(kind)));

        rig.SeedHeroes(("Xiaoli", 1, 0), ("Afang", 1, 0), ("Laozhou", 1, 0));
        rig.Company.SetHeroInRoom("TeaRoom", ["Xiaoli", "Laozhou"]);
        rig.Company.SetHeroInRoom("KtvRoom", ["Afang"]); // locked, and Afang sings: 0.02

        // Xiaoli brings 10, Laozhou 20 for his hobby and Afang 20 from the other room: 50 in all.
        // No room has been unlocked in this test.
        Assert.Equal(50, Thousandths(rig.Company.GetCompanyBuffByPropertyType(PropertyType.Income)));
        Assert.Equal(0f, rig.Company.GetCompanyBuffByPropertyType(PropertyType.ServeDuration));
    }

    [Fact]
    public void Placing_heroes_moves_them_from_other_rooms_after_the_rooms_earlier_heroes_leave_and_survives_a_restart()
    {
        using var rig = new StaffRig();
        rig.SeedHeroes(("Xiaoli", 1, 0), ("Afang", 1, 0), ("Laozhou", 1, 0));
        var company = rig.Company;
        var heard = new List<string>();
        company.onCompanyRoomRemoveHero += hero => heard.Add("out " + hero);
        company.onCompanyRoomSetHero += room => heard.Add("set " + room);

        // The empty string leaves the middle grid free, so a hero's position in the list is the
        // grid taken.
        company.SetHeroInRoom("TeaRoom", ["Xiaoli", "", "Afang"]);
        company.SetHeroInRoom("MeetingRoom", ["Afang", "Laozhou"]);
        // Setting a room first clears its earlier heroes, last grid first, so Laozhou is reported
        // as leaving although he is seated again at once.
        company.SetHeroInRoom("MeetingRoom", ["Laozhou"]);
        company.SetHeroInRoom("PingPongRoom", ["", "", "", "", "Xiaoli"]); // four grids: the fifth entry is dropped
        company.SetHeroInRoom("Sauna", ["Afang"]);

        // Xiaoli leaves the tea room even though her new grid does not exist, and the unknown room
        // Sauna causes no event and moves nobody.
        Assert.Equal(["set TeaRoom", "out Afang", "set MeetingRoom", "out Laozhou", "out Afang", "set MeetingRoom", "out Xiaoli", "set PingPongRoom"], heard);
        Assert.Equal(1, rig.Offline.Checks); // only the Income room asks for the income tip
        Assert.Empty(company.GetAllCompanyRoomInfo()["TeaRoom"].heroInfos);
        Assert.Empty(company.GetAllCompanyRoomInfo()["PingPongRoom"].heroInfos);
        // A grid id is the room id and a number counted from 1; a hero seated nowhere gives an
        // empty string.
        Assert.Equal(("", "", "MeetingRoom_1"), (company.GetCompanyGridPosByHeroID("Xiaoli"), company.GetCompanyGridPosByHeroID("Afang"), company.GetCompanyGridPosByHeroID("Laozhou")));
        Assert.Equal("MeetingRoom", company.GetRoomInfoByGridID("MeetingRoom_1")?.roomID);
        // A grid without a hero gives null, just as an empty id does.
        Assert.Null(company.GetRoomInfoByGridID("TeaRoom_1"));
        Assert.Null(company.GetRoomInfoByGridID(""));

        // isSet tells whether the hero is held by a different room: true when asked from the tea
        // room, false from the meeting room where he sits.
        Assert.True(company.GetCompanyHeroInfo("Laozhou", "TeaRoom")!.isSet);
        Assert.False(company.GetCompanyHeroInfo("Laozhou", "MeetingRoom")!.isSet);
        Assert.Null(company.GetCompanyHeroInfo("Laozhou", "Sauna"));
        Assert.Null(company.GetCompanyHeroInfo("Nobody", "TeaRoom"));

        rig.Restart();
        Assert.Equal("MeetingRoom_1", rig.Company.GetCompanyGridPosByHeroID("Laozhou"));
        Assert.Equal(["Laozhou"], rig.Company.GetAllCompanyRoomInfo()["MeetingRoom"].heroInfos.Select(h => h.heroID));
        // Laozhou's placing alone is enough to rebuild the total after loading: his 0.006 is there
        // without seating him again.
        Assert.Equal(6, Thousandths(rig.Company.GetCompanyBuffByPropertyType(PropertyType.ServeDuration)));

        var removed = new List<string>();
        // Subscribes through rig.Company, since the local company was taken before the restart.
        rig.Company.onCompanyRoomRemoveHero += removed.Add;
        rig.Company.RemoveHeroIDInAllRoom("Laozhou");
        // The second removal finds him in no room and must raise no further event.
        rig.Company.RemoveHeroIDInAllRoom("Laozhou");
        Assert.Equal(["Laozhou"], removed);
        Assert.Equal(0f, rig.Company.GetCompanyBuffByPropertyType(PropertyType.ServeDuration));
        Assert.Equal("", rig.Company.GetCompanyGridPosByHeroID("Laozhou"));
    }

    [Fact]
    public void The_red_point_shows_an_affordable_room_or_a_free_slot_for_a_hero_recruited_meanwhile()
    {
        using var rig = new StaffRig();
        var company = rig.Company;
        Assert.False(company.GetCompanyBtnRedPoint());
        rig.Money(2000);
        Assert.True(company.GetCompanyBtnRedPoint()); // the tea room can be unlocked
        company.UnlockCompanyRoom("TeaRoom");
        Assert.False(company.GetCompanyBtnRedPoint()); // an empty slot, but nobody to put there

        // One card and one upgrade compose the hero, who is then free to take the empty slot.
        rig.Heroes.AddCardCount("Xiaoli", 1);
        rig.Heroes.upgrade("Xiaoli");
        Assert.True(company.GetCompanyBtnRedPoint());
        company.SetHeroInRoom("TeaRoom", ["Xiaoli"]);
        // The slot is filled and the money spent, so neither reason for the red point remains.
        Assert.False(company.GetCompanyBtnRedPoint());
        rig.Money(6000);
        Assert.True(company.GetCompanyBtnRedPoint()); // the next grid is affordable
    }

    [Fact]
    public void A_company_event_counts_at_once_and_stops_when_it_ends_even_with_no_event_left_to_report()
    {
        using var rig = new StaffRig();
        rig.SeedHeroes(("Xiaoli", 3, 0), ("Afang", 3, 0));
        rig.Company.SetHeroInRoom("TeaRoom", ["Xiaoli"]);
        rig.Company.SetHeroInRoom("KtvRoom", ["Afang"]); // Afang sings: 0.06
        // Xiaoli at level 3 brings 30 and Afang 60.
        Assert.Equal(90, Thousandths(rig.Company.GetCompanyBuffByPropertyType(PropertyType.Income)));

        rig.Events.Start("TeaRoom", 1); // 0.15 for 600 s: 0.03 x 1.15 = 34.5 thousandths, rounded to 34
        // The event raises the tea room alone: 34 + 60 = 94.
        Assert.Equal(94, Thousandths(rig.Company.GetCompanyBuffByPropertyType(PropertyType.Income)));
        Assert.Equal(0.15f, rig.Company.GetCompanyEventBuff("TeaRoom")!.percent);
        Assert.Equal("Company_TeaRoom", rig.Company.GetCompanyEvent("TeaRoom")?.config.id);
        Assert.Null(rig.Company.GetCompanyEventBuff("KtvRoom"));

        rig.Run(300, 0.5f);
        rig.Events.Start("KtvRoom", 2); // 0.3 for 1200 s: 0.06 x 1.3 = 0.078
        // 34 from the tea room and 78 from the other one. The second event starts at 300 s and so
        // outlasts the first.
        Assert.Equal(112, Thousandths(rig.Company.GetCompanyBuffByPropertyType(PropertyType.Income)));
        // At 599 s the first event is still running; two seconds more take it past its 600 s.
        rig.Run(299, 0.5f);
        Assert.Equal(112, Thousandths(rig.Company.GetCompanyBuffByPropertyType(PropertyType.Income)));
        rig.Run(2, 0.5f);
        // The tea room falls back to 30 while the other keeps its 78, so the end of one event
        // leaves the other alone.
        Assert.Equal(108, Thousandths(rig.Company.GetCompanyBuffByPropertyType(PropertyType.Income)));
        Assert.Null(rig.Company.GetCompanyEvent("TeaRoom"));

        rig.Run(902, 0.5f); // the last event ends: nothing reports any more, the company looks itself
        // 1503 s have passed, beyond the second event's end at 300 + 1200 = 1500, and both rooms
        // are back at their plain values.
        Assert.Equal(90, Thousandths(rig.Company.GetCompanyBuffByPropertyType(PropertyType.Income)));
        Assert.Null(rig.Company.GetCompanyEventBuff("KtvRoom"));
    }

    [Fact]
    public void Levelling_a_seated_hero_keeps_the_income_tips_baseline_from_before_the_level_up()
    {
        using var rig = new StaffRig();
        rig.SeedHeroes(("Xiaoli", 1, 2), ("Afang", 1, 2));
        rig.Company.SetHeroInRoom("TeaRoom", ["Xiaoli"]);
        // The tip follows the seating with a short delay, so time has to pass before it is
        // recorded.
        rig.Run(0.3f);
        Assert.Equal(10, Thousandths(rig.Offline.Shown.Single()));

        // The hero card takes the baseline, then upgrades.
        rig.Offline.CheckOfflineIncomeChange();
        rig.Heroes.upgrade("Xiaoli");
        rig.Run(0.3f);
        Assert.Equal(2, rig.Offline.Shown.Count);
        // The tip shows the gain, 20 - 10 = 10. A baseline taken after the level-up would have
        // left no difference to show.
        Assert.Equal(10, Thousandths(rig.Offline.Shown[1]));
        Assert.Equal(20, Thousandths(rig.Company.GetCompanyBuffByPropertyType(PropertyType.Income)));

        rig.Heroes.upgrade("Afang"); // seated nowhere: the table stays
        Assert.Equal(20, Thousandths(rig.Company.GetCompanyBuffByPropertyType(PropertyType.Income)));
    }

    [Fact]
    public void A_rarity_level_or_kind_missing_from_the_property_table_brings_nothing()
    {
        using var content = new ContentFixture();
        // Removes the level 1 entry for Blue, so Xiaoli has a rarity without a matching level
        // while Laozhou at level 2 still finds his.
        content.Edit("HeroPropertySetting.json", table =>
        {
            var blue = table["list"]!.AsArray().First(r => (string?)r!["rarity"] == "Blue")!;
            var grades = blue["heroPropertyGrades"]!.AsArray();
            grades.Remove(grades.First(g => (int)g!["level"]! == 1));
        });
        // Gives the room a kind for which Liujingli's rarity and level hold no property, the
        // second way to come up empty.
        content.Edit("CompanySetting.json", table =>
        {
            var bbq = table["companyRoomArr"]!.AsArray().First(r => (string?)r!["roomID"] == "RooftopBBQ")!;
            bbq["propertyType"] = JsonValue.Create("OfflineDuration");
        });
        using var rig = new StaffRig(content.Folder);
        rig.SeedHeroes(("Xiaoli", 1, 0), ("Laozhou", 2, 0), ("Liujingli", 1, 0));
        rig.Company.SetHeroInRoom("TeaRoom", ["Xiaoli", "Laozhou"]);
        rig.Company.SetHeroInRoom("RooftopBBQ", ["Liujingli"]);

        Assert.Equal(40, Thousandths(rig.Company.GetCompanyBuffByPropertyType(PropertyType.Income))); // Laozhou alone: 0.02 x 2
        Assert.Equal(0f, rig.Company.GetCompanyBuffByPropertyType(PropertyType.OfflineDuration));
        Assert.Equal(0f, rig.Company.GetCompanyHeroInfo("Xiaoli", "TeaRoom")!.heroBuff);
        // Missing entries count as 0 and are not treated as errors, so the log stays free of them.
        Assert.Empty(rig.Rt.Logs.Errors);
    }
}
