/*
 * Stages the repository and the company over a station with a well-filled staff. Enter boots the
 * game, recruits and levels two heroes out of three, and leaves the rest unrecruited for the
 * recruitment stage. The repository stages open their panel on that station and tap their way
 * further in. The company stages go through OpenCompany, which unlocks and staffs up to six rooms
 * before opening the screen. Waiting steps stand between opening a panel and tapping it, because
 * taps need the controls to be in place.
 */
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Staff.Screens;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Tools.Shots;

/// <summary>The repository with its cards, and the company by day and by night.</summary>
sealed class StaffShots : ITourShots
{
    public int Order => 40;

    public IEnumerable<TourShot> Shots =>
    [
        new(nameof(UINameEnum.Respository), static (host, launch) =>
        {
            var station = Enter(host, launch);
            station.Resolve<IUIControl>().OpenRepositoryUI(null);
        }, Frames: 40),
        new("Respository-Ceil", static (host, launch) =>
        {
            var station = Enter(host, launch);
            // The parameter opens the repository on its ceil table; the stages that pass null get
            // the default view.
            station.Resolve<IUIControl>().OpenRepositoryUI(new RepositoryUI.OpenRepositoryUIParam { isOpenCeilTable = true });
        }, Frames: 40),
        new("Respository-HeroCard", static (host, launch) =>
        {
            var station = Enter(host, launch);
            station.Resolve<IUIControl>().OpenRepositoryUI(null);
            // The slot can be tapped only once the opened panel has had time to settle.
            host.Step(30);
            TourDriver.Tap(host, "HeroSlot2");
        }, Frames: 40),
        new("Respository-CeilCard", static (host, launch) =>
        {
            var station = Enter(host, launch);
            station.Resolve<IUIControl>().OpenRepositoryUI(new RepositoryUI.OpenRepositoryUIParam { isOpenCeilTable = true });
            host.Step(30);
            TourDriver.Tap(host, "CeilSlot1");
        }, Frames: 40),
        new("Respository-Model", static (host, launch) =>
        {
            var station = Enter(host, launch);
            station.Resolve<IUIControl>().OpenRepositoryUI(null);
            host.Step(30);
            TourDriver.Tap(host, "HeroSlot1");
            host.Step(10);
            TourDriver.Tap(host, "HeroDetailModel");
            host.Step(20);
            var stage = TourDriver.Find("Stage")!.Transform as Tarnwick.Engine.UI.RectTransform;
            // The bounds are read after the model view has had its twenty steps, and the drag then
            // runs forty units to the left from the middle.
            var middle = stage!.CanvasBounds.Center;
            host.Drag(middle, middle - new System.Numerics.Vector2(40, 0), 12);
        }, Frames: 40),
        // The hero card's level table: its own buff at every level, the current one marked.
        new("Respository-Levels", static (host, launch) =>
        {
            var station = Enter(host, launch);
            station.Resolve<IUIControl>().OpenRepositoryUI(null);
            host.Step(30);
            TourDriver.Tap(host, "HeroSlot2");
            host.Step(10);
            TourDriver.Tap(host, "BuffDetail");
        }, Frames: 40),
        // Just after a recruitment: the repository steps aside and the camera follows the new hero out.
        new("Respository-Recruit", static (host, launch) =>
        {
            var station = Enter(host, launch);
            var heroes = station.Resolve<IHeroManager>();
            // Enter skips every third hero, so the one at index 2 is normally the first still at
            // level 0. First throws if all are recruited.
            var recruit = heroes.GetAllHeroInfo().First(h => h.level == 0);
            // Exactly the cards the first level asks for, so that the upgrade button tapped at the
            // end can recruit the hero.
            heroes.AddCardCount(recruit.heroConfig.heroID, recruit.heroConfig.levelInfos[1].upgradeNeedCards);
            station.Resolve<IUIControl>().OpenRepositoryUI(null);
            host.Step(30);
            var panel = TourDriver.Find("Respository")!.GetComponent<RepositoryUI>()!;
            // The detail card is switched on and filled directly instead of through a slot. The
            // hero's info is fetched again by its ID, after the cards were added.
            panel.heroDetailUI.SceneObject.SetActive(true);
            panel.heroDetailUI.SetHeroDetail(heroes.GetHeroInfoByID(recruit.heroConfig.heroID));
            host.Step(10);
            TourDriver.Tap(host, "HeroDetailUpgrade");
        }, Frames: 90),
        new(nameof(UINameEnum.Company), static (host, launch) => OpenCompany(host, launch), Frames: 200),
        // The next grid of a room on offer, with its part and price.
        new("Company-Upgrade", static (host, launch) =>
        {
            OpenCompany(host, launch);
            TourDriver.StepUntil(host, "the company", () => TourDriver.IsShown("CompanyRoom2"));
            host.Step(120);
            // Each room has its own upgrade button, so it is looked up beneath this room and
            // tapped by position, not by a name shared between rooms.
            var button = TourDriver.Find("CompanyRoom2")!.Transform.Find("RoomUpgrade") as Tarnwick.Engine.UI.RectTransform;
            host.Tap(button!.CanvasBounds.Center);
        }, Frames: 40),
        // A news event running on the first room, and what it does there.
        new("Company-Event", static (host, launch) =>
        {
            var station = Enter(host, launch);
            var map = station.Resolve<Tarnwick.Game.Map.IMapManage>().currentMap;
            // The event is added for the current map before the company opens, so the room already
            // has it when it first shows.
            station.Resolve<Tarnwick.Game.Goals.News.EventManager>().OnAddEventHandle("Company_TeaRoom", 2, true, map);
            // Hands over the station already entered; without it OpenCompany would enter one anew,
            // after the event was added.
            OpenCompany(host, launch, entered: station);
            TourDriver.StepUntil(host, "the company", () => TourDriver.IsShown("CompanyRoom1"));
            host.Step(120);
            var button = TourDriver.Find("CompanyRoom1")!.Transform.Find("RoomEvent") as Tarnwick.Engine.UI.RectTransform;
            host.Tap(button!.CanvasBounds.Center);
        }, Frames: 40),
        new("Company-Night", static (host, launch) =>
        {
            // 09:00 on the tour's clock is ten at night thirteen hours east.
            host.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Tour night", TimeSpan.FromHours(13), "Tour night", "Tour night");
            // The time zone is set before the game boots, so the station and the company see night
            // from the start.
            OpenCompany(host, launch);
        }, Frames: 200),
        new("Company-SetHero", static (host, launch) =>
        {
            OpenCompany(host, launch);
            TourDriver.StepUntil(host, "the company", () => TourDriver.IsShown("CompanyRoom1"));
            host.Step(120);
            // The strip of slots is found beneath the first room, and a tap on its middle asks for
            // a hero to be set.
            var strip = TourDriver.Find("CompanyRoom1")!.Transform.Find("HeroSlots") as Tarnwick.Engine.UI.RectTransform;
            host.Tap(strip!.CanvasBounds.Center);
        }, Frames: 40),
    ];

    /// <summary>The company with its first rooms unlocked, furnished and staffed.</summary>
    static void OpenCompany(HeadlessHost host, LaunchOptions launch, DiContainer? entered = null)
    {
        // Enters a station only if the caller hasn't brought one with its own staging.
        var station = entered ?? Enter(host, launch);
        station.Resolve<ICurrencyManager>().changeMoney(5e9, "Tour");
        var company = station.Resolve<ICompanyManager>();
        var heroes = station.Resolve<IHeroManager>().GetAllCanWorkHeroInfo();
        // Counts on across the rooms, so no entry of the hero list is seated twice. When the list
        // runs out, the remaining seats stay null.
        var next = 0;
        var r = 0;
        foreach (var (roomID, room) in company.GetAllCompanyRoomInfo())
        {
            // Stops after six rooms. The counter goes up in this check, so it runs from 1 to 6 in
            // the lines below.
            if (r++ >= 6) break;
            company.UnlockCompanyRoom(roomID);
            // Varies the rooms: the counter values 1 to 6 give 2, 3, 4, 1, 2 and 3 upgrades.
            for (var l = 0; l < 1 + r % 4; l++) company.UpgradeCompanyRoom(roomID);
            // One seat per level, read after the upgrades, so the room's info has to reflect them
            // by now. The last seat is always left empty: a room at level 3 gets two heroes and
            // one null.
            var seats = new string[room.level];
            for (var i = 0; i < seats.Length - 1 && next < heroes.Count; i++) seats[i] = heroes[next++].heroConfig.heroID;
            company.SetHeroInRoom(roomID, seats);
        }
        // Opened last, so the screen comes up with the rooms already furnished and staffed.
        station.Resolve<IUIControl>().OpenUI(UINameEnum.Company, null, SwitchUIStyleEnum.Loading);
    }

    /// <summary>A station with a well-stocked staff: heroes recruited and levelled, cards and items to spare.</summary>
    static DiContainer Enter(HeadlessHost host, LaunchOptions launch)
    {
        TourDriver.EnterStation(host, launch);
        var station = StationScope(host);
        var heroes = station.Resolve<IHeroManager>();
        // The position in this list decides how far each hero gets, so the same list always gives
        // the same mix.
        var all = heroes.GetAllHeroInfo();
        for (var i = 0; i < all.Count; i++)
        {
            var hero = all[i].heroConfig;
            // Indexes 2, 5, 8 and so on stay unrecruited, which keeps some heroes at level 0.
            if (i % 3 == 2) continue;
            // One to four levels by position: index 0 gets 1, index 1 gets 2, index 3 gets 4 and
            // index 4 gets 1 again.
            var levels = 1 + i % 4;
            // Starts at 1, the entry with the price of recruiting, and stops at the end of the
            // table for heroes with fewer levels. Each level's cards are added just before the
            // upgrade that needs them.
            for (var l = 1; l <= levels && l < hero.levelInfos.Length; l++)
            {
                heroes.AddCardCount(hero.heroID, hero.levelInfos[l].upgradeNeedCards);
                heroes.upgrade(hero.heroID);
            }
            // Zero to four cards on top with no upgrade after them, so the cards show different
            // progress towards the next level.
            heroes.AddCardCount(hero.heroID, i % 5);
        }
        var ceils = station.Resolve<ICeilManager>();
        // Each of these items gets three cards and a single upgrade.
        foreach (var id in new[] { "Lvluo", "Zhaocaimao", "Kuoyinlaba", "Shoukuanma", "Xingshi", "Jinchan", "Xiongmao" })
        {
            ceils.AddCardCount(id, 3);
            ceils.upgrade(id);
        }
        station.Resolve<ICurrencyManager>().changeMoney(5_000_000, "Tour");
        // A few steps let the station take in the changes before a panel is opened on it.
        host.Step(5);
        return station;
    }

    /// <summary>
    /// Skips a station scene that has no container yet, and throws when no other is found, so
    /// callers never get null.
    /// </summary>
    static DiContainer StationScope(HeadlessHost host)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        throw new InvalidOperationException("no station scene is up");
    }
}
