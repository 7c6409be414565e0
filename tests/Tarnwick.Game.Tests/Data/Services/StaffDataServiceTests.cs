/*
 * Checks the hero, ceiling and company room services against a store that ServiceRig sets up for
 * one test. The factory helpers build a setting from bare ids, call Prepare, wrap it in a service
 * and call Initialize, which is when saved data is matched to the configuration. Tests seed the
 * store before calling a helper, or call it a second time to act as a restart, because the store
 * outlives the service. Expected JSON is compared as text, so field and entry order count.
 */
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Services.Staff;

namespace Tarnwick.Game.Tests.Data.Services;

public class StaffDataServiceTests
{
    /// <summary>
    /// Each call makes a separate service over the same store, so a rig must exist first and any
    /// seeding must come before the call.
    /// </summary>
    static HeroDataService Heroes(params string[] ids)
    {
        var setting = new HeroSetting { heroArr = ids.Select(id => new HeroConfig { heroID = id }).ToArray() };
        setting.Prepare();
        var service = new HeroDataService(setting);
        service.Initialize();
        return service;
    }

    static CeilDataService Ceils(params string[] ids)
    {
        var setting = new CeilSetting { ceilArr = ids.Select(id => new CeilConfig { ceilID = id }).ToArray() };
        setting.Prepare();
        var service = new CeilDataService(setting);
        service.Initialize();
        return service;
    }

    static CompanyDataService Company(params (string id, int grids)[] rooms)
    {
        // Grid ids are the room id plus an index from zero, so ("Gym", 3) yields Gym0, Gym1 and
        // Gym2. The number of grids is also the highest level a room can reach.
        var setting = new CompanySetting
        {
            companyRoomArr = rooms.Select(r => new CompanyRoomConfig { roomID = r.id, roomGrid = Enumerable.Range(0, r.grids).Select(i => new CompanyRoomGrid { id = r.id + i }).ToList() }).ToArray(),
        };
        setting.Prepare();
        var service = new CompanyDataService(setting);
        service.Initialize();
        return service;
    }

    static HeroRoomInfo Resting(string hero, string grid) => new() { heroID = hero, gridID = grid };

    /// <summary>
    /// Seeds one hero that is no longer configured and one that is, then checks that configuration
    /// decides which heroes exist and in what order they are stored.
    /// </summary>
    [Fact]
    public void Heroes_start_unrecruited_and_every_change_stores_every_configured_hero()
    {
        using var rig = new ServiceRig();
        rig.SeedList(HeroDataService.StoreKey, """[{"heroID":"Gone","levelData":{"level":3,"cardCount":1}},{"heroID":"Zhuqingting","levelData":{"level":1,"cardCount":7}}]""");
        var heroes = Heroes("Liujingli", "Zhuqingting");
        var heard = new List<string>();
        // Reads the store from inside the handler, which shows whether the event comes before or
        // after the write. Index 1 is Zhuqingting, the second configured hero.
        heroes.onUpgradeHeroEvent += (id, level) => heard.Add($"up {id} {level} {rig.StoredList(HeroDataService.StoreKey)[1]!["levelData"]!.ToJsonString()}");
        heroes.onAddHeroCardEvent += (id, count) => heard.Add($"cards {id} {count}");

        Assert.Equal(["Liujingli", "Zhuqingting"], heroes.GetAllHeroData().Keys);
        var hero = new HeroData();
        // Gone has a saved level but no configuration, so the lookup fails instead of returning
        // stale data.
        Assert.False(heroes.TryGetHeroData("Gone", ref hero));
        Assert.True(heroes.TryGetHeroData("Zhuqingting", ref hero));
        Assert.Equal((1, 7), (hero.level, hero.cardCount));

        heroes.AddHeroCardCount("Liujingli", 4);
        // The second argument is the number of cards spent: 7 - 5 leaves 2, and the level goes
        // from 1 to 2.
        heroes.UpgradeHero("Zhuqingting", 5);
        heroes.AddHeroCardCount("Liujingli", 4);
        heroes.ClearHeroCardCount("Liujingli");

        // The upgrade event carries the new level 2 while the store still holds level 1 with 7
        // cards, so listeners run before the write. The second card event says 4, the amount
        // added, and not the running total of 8. Clearing the cards raises no event.
        Assert.Equal(["cards Liujingli 4", """up Zhuqingting 2 {"level":1,"cardCount":7}""", "cards Liujingli 4"], heard);
        Assert.Equal("""[{"heroID":"Liujingli","levelData":{"level":0,"cardCount":0}},{"heroID":"Zhuqingting","levelData":{"level":2,"cardCount":2}}]""",
            rig.StoredList(HeroDataService.StoreKey).ToJsonString());
    }

    [Fact]
    public void Ceil_items_upgrade_with_an_event_and_take_cards_silently()
    {
        using var rig = new ServiceRig();
        var ceils = Ceils("Fan", "Lamp");
        var heard = new List<(string, int)>();
        ceils.onUpgradeCeilEvent += (id, level) => heard.Add((id, level));
        // No handler call is expected here; the single entry in heard comes from the upgrade
        // below.
        ceils.AddCeilCardCount("Lamp", 6);
        ceils.UpgradeCeil("Lamp", 2);

        Assert.Equal([("Lamp", 1)], heard);
        // A newly built service sees 6 - 2 = 4 cards, so the change reached the store and not just
        // memory.
        Assert.Equal(4, Ceils("Fan", "Lamp").GetAllCeilData()["Lamp"].cardCount);
        // Fan was never touched but is stored too, since a write covers the whole configured set.
        Assert.Equal(2, rig.StoredList(CeilDataService.StoreKey).Count);
    }

    /// <summary>
    /// Follows two rooms through unlocking, upgrading, staffing and a restart, including the calls
    /// that must return false.
    /// </summary>
    [Fact]
    public void Rooms_unlock_once_upgrade_up_to_their_grid_and_lose_a_hero_from_the_first_room_holding_it()
    {
        using var rig = new ServiceRig();
        var company = Company(("Gym", 3), ("Cafe", 2));
        Assert.False(company.UpgradeRoom("Nowhere"));
        Assert.True(company.UnlockCompanyRoom("Gym"));
        var written = rig.Raw(CompanyDataService.StoreKey);
        Assert.False(company.UnlockCompanyRoom("Gym"));
        // Compares references, not text: a second write would have serialised a new string, so the
        // same instance shows that the refused unlock wrote nothing.
        Assert.Same(written, rig.Raw(CompanyDataService.StoreKey));
        // Unlocking leaves the room at level 1, so with three grids two upgrades succeed (2, then
        // 3) and the next is refused.
        Assert.True(company.UpgradeRoom("Gym"));
        Assert.True(company.UpgradeRoom("Gym"));
        Assert.False(company.UpgradeRoom("Gym"));
        Assert.Equal(3, company.GetCompanyRoomInfo("Gym").level);

        var gymHeroes = new List<HeroRoomInfo> { Resting("Liujingli", "Gym0"), Resting("Zhuqingting", "Gym1"), Resting("Liujingli", "Gym2") };
        Assert.True(company.SetHeroInRoom("Gym", gymHeroes));
        // The service keeps the caller's list itself, so later changes to either one show in both.
        Assert.Same(gymHeroes, company.GetCompanyRoomInfo("Gym").heroInfos);
        company.SetHeroInRoom("Cafe", [Resting("Liujingli", "Cafe0")]);

        // Both Gym entries for this hero go, Gym0 and Gym2, but the search ends at the first room
        // that holds the hero, so the Cafe entry stays.
        Assert.True(company.RemoveHeroIDInAllRoom("Liujingli"));
        Assert.Equal(["Zhuqingting"], company.GetCompanyRoomInfo("Gym").heroInfos.Select(h => h.heroID));
        Assert.Single(company.GetCompanyRoomInfo("Cafe").heroInfos);
        Assert.False(company.RemoveHeroIDInAllRoom("Nobody"));

        var again = Company(("Gym", 3), ("Cafe", 2));
        var gym = again.GetCompanyRoomInfo("Gym");
        // The rebuilt service reads back level, unlock flag and the one remaining hero, who keeps
        // grid Gym1 even though the entry before it was removed.
        Assert.Equal((3, true, "Gym1"), (gym.level, gym.isUnlocked, gym.heroInfos[0].gridID));
    }

    [Fact]
    public void A_saved_room_no_longer_configured_is_logged_and_dropped()
    {
        using var rig = new ServiceRig();
        // The Gym entry leaves out heroInfos on purpose, to cover a save that lacks the field; it
        // must load as an empty list and not as null.
        rig.SeedList(CompanyDataService.StoreKey, """[{"roomID":"Sauna","level":2,"isUnlocked":true,"heroInfos":[]},{"roomID":"Gym","level":1,"isUnlocked":true}]""");
        var company = Company(("Gym", 3));
        Assert.True(rig.Rt.Logs.Contains("roomID:Sauna, no exist"));
        Assert.Equal(["Gym"], company.GetAllCompanyRoomInfo().Keys);
        Assert.Empty(company.GetCompanyRoomInfo("Gym").heroInfos);
        // Loading alone does not prove that Sauna left the store, so this forces a write before
        // the raw text is checked.
        company.UpgradeRoom("Gym");
        Assert.DoesNotContain("Sauna", rig.Raw(CompanyDataService.StoreKey));
    }
}
