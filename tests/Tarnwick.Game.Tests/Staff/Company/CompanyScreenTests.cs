/*
 * Drives the company screen inside a running game. The tests that use the screen start a GameRun
 * on a data folder of their own, enter the station, and use the managers to recruit heroes and add
 * money before Open shows the panel. They then tap or press controls and compare the panel's views
 * with the manager's room data, which both sides share. The buff wording test runs without a game.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Staff.Company.Screens;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Staff.Company;

public class CompanyScreenTests
{
    /// <summary>
    /// Takes the first heroes of the list to their first level: each gets exactly the cards that
    /// level row 1 asks for, and the upgrade spends them.
    /// </summary>
    static void Recruit(IHeroManager heroes, int count)
    {
        var all = heroes.GetAllHeroInfo();
        for (var i = 0; i < count; i++)
        {
            var hero = all[i].heroConfig;
            heroes.AddCardCount(hero.heroID, hero.levelInfos[1].upgradeNeedCards);
            heroes.upgrade(hero.heroID);
        }
    }

    static CompanyUI Open(GameRun run)
    {
        run.Station.Resolve<IUIControl>().OpenUI(UINameEnum.Company, null, SwitchUIStyleEnum.Loading);
        // Waits for the lowest room to appear, then runs 30 more steps so that the panel has
        // settled before anything is tapped.
        run.StepUntil(() => GameRun.IsShown("CompanyRoom1"));
        run.Host.Step(30);
        return GameRun.Find<CompanyUI>("Company")!;
    }

    /// <summary>
    /// Taps the middle of the control on the canvas instead of calling its Press, so its real
    /// position matters. The child is a path below the parent, such as "UnlockLayer/RoomUnlock",
    /// and a missing one throws.
    /// </summary>
    static void TapChild(GameRun run, string parent, string child)
    {
        var rect = (RectTransform)SceneObject.Find(parent)!.Transform.Find(child)!;
        run.Host.Tap(rect.CanvasBounds.Center);
        run.Host.Step(10);
    }

    [Fact]
    public void Placing_heroes_through_the_chooser_seats_them_and_they_walk_in_their_room()
    {
        using var run = new GameRun(GameRun.NewDataFolder("company-place"));
        run.EnterStation();
        var heroes = run.Station.Resolve<IHeroManager>();
        Recruit(heroes, 3);
        var company = run.Station.Resolve<ICompanyManager>();
        // The money must be there before the unlock button is tapped, since that press unlocks at
        // once.
        run.Station.Resolve<ICurrencyManager>().changeMoney(1e6, "Test");
        var panel = Open(run);

        // The first room in the table is the lowest floor, named CompanyRoom1.
        var (firstID, first) = company.GetAllCompanyRoomInfo().First();
        Assert.Equal(first.roomID, panel.companyRoomList.Single(v => v.SceneObject.Name == "CompanyRoom1").roomInfo!.roomID);
        TapChild(run, "CompanyRoom1", "UnlockLayer/RoomUnlock");
        Assert.True(first.isUnlocked, "a press on the unlock button unlocks without asking");

        TapChild(run, "CompanyRoom1", "HeroSlots");
        var chooser = panel.setHeroDetail;
        Assert.True(chooser.SceneObject.ActiveSelf, "the slot strip opens the chooser");
        // A freshly unlocked room has one slot, so the array holds one id.
        Assert.Single(chooser.setHeroIDs);
        chooser.heroItemList[0].chooseBtn.Press();
        // The only slot is already taken by the first candidate, so this second press must change
        // nothing.
        chooser.heroItemList[1].chooseBtn.Press();
        Assert.Equal(chooser.Candidates[0].heroInfo.heroConfig.heroID, chooser.setHeroIDs[0]);
        chooser.confirmBtn.Press();
        run.Host.Step(10);

        // The choice reaches the room's data only through the confirm button; the panel then shows
        // one figure for it.
        Assert.Single(first.heroInfos);
        var view = panel.companyRoomDic![firstID];
        Assert.Single(view.Figures);
        var figure = view.Figures.Values.Single();
        run.Host.Run(20);
        Assert.NotEqual(CompanyHeroStatus.None, figure.curState);
        // The 20 units on each side leave room for a small overshoot at the ends of the walk.
        Assert.InRange(figure.Transform.LocalPosition.X, -figure.moveRange - 20, figure.moveRange + 20);

        // Hiding the panel sends every figure back to the pool.
        run.Station.Resolve<IUIControl>().CloseUI(UINameEnum.Company, SwitchUIStyleEnum.Loading);
        run.StepUntil(() => !panel.SceneObject.ActiveSelf);
        Assert.Empty(view.Figures);
        Assert.Null(figure.moveCallback);
    }

    [Fact]
    public void The_chooser_fills_free_slots_in_order_frees_a_chosen_hero_and_ignores_a_full_room()
    {
        using var run = new GameRun(GameRun.NewDataFolder("company-chooser"));
        run.EnterStation();
        var heroes = run.Station.Resolve<IHeroManager>();
        Recruit(heroes, 4);
        var company = run.Station.Resolve<ICompanyManager>();
        run.Station.Resolve<ICurrencyManager>().changeMoney(1e7, "Test");
        var (roomID, room) = company.GetAllCompanyRoomInfo().First();
        company.UnlockCompanyRoom(roomID);
        // One upgrade after the unlock gives the room the second slot that this test fills.
        company.UpgradeCompanyRoom(roomID);
        var panel = Open(run);
        var names = panel.companyRoomList.Where(v => v.SceneObject.ActiveSelf).Select(v => v.SceneObject.Name).ToList();
        // Sorts by the number behind the prefix, because as text CompanyRoom10 would come before
        // CompanyRoom2. The numbers must run from 1 to the room count without a gap.
        Assert.Equal(Enumerable.Range(1, company.GetAllCompanyRoomInfo().Count).Select(i => "CompanyRoom" + i), names.OrderBy(n => int.Parse(n["CompanyRoom".Length..], System.Globalization.CultureInfo.InvariantCulture)));
        // Grid ids have to be unique across all rooms, not just within one.
        var grids = company.GetAllCompanyRoomInfo().Values.SelectMany(r => r.config.roomGrid).Select(g => g.id).ToList();
        Assert.Equal(grids.Count, grids.Distinct().Count());

        TapChild(run, "CompanyRoom1", "HeroSlots");
        var chooser = panel.setHeroDetail;
        Assert.Equal(2, chooser.setHeroIDs.Length);
        var items = chooser.heroItemList;
        // Slots fill in the order of the presses, not of the list: the third candidate takes the
        // first slot and the first candidate the second, so its item shows "2".
        items[2].chooseBtn.Press();
        items[0].chooseBtn.Press();
        Assert.Equal([chooser.Candidates[2].heroInfo.heroConfig.heroID, chooser.Candidates[0].heroInfo.heroConfig.heroID], chooser.setHeroIDs);
        Assert.Equal("2", items[0].numberText.Value);
        // Both slots are full, so this press neither replaces a hero nor marks the item as chosen.
        items[1].chooseBtn.Press();
        Assert.DoesNotContain(chooser.Candidates[1].heroInfo.heroConfig.heroID, chooser.setHeroIDs);
        Assert.False(items[1].choose.ActiveSelf);
        // Pressing a chosen hero again empties its slot. The hero in the second slot does not move
        // up, which leaves "" at index 0.
        items[2].chooseBtn.Press();
        Assert.Equal("", chooser.setHeroIDs[0]);
        // Candidates are sorted best first, hobby matches before equal others.
        for (var i = 1; i < chooser.Candidates.Count; i++)
        {
            var (a, b) = (chooser.Candidates[i - 1], chooser.Candidates[i]);
            Assert.True(a.heroBuff > b.heroBuff || (a.heroBuff == b.heroBuff && (a.isHobby || !b.isHobby)));
        }
        // Cancelling drops the choices, so the room stays empty although a hero was still
        // selected.
        chooser.cancelBtn.Press();
        run.Host.Step(5);
        Assert.Empty(room.heroInfos);
    }

    [Fact]
    public void A_room_event_button_shows_what_the_event_does_until_a_press_outside_it()
    {
        using var run = new GameRun(GameRun.NewDataFolder("company-event"));
        run.EnterStation();
        Recruit(run.Station.Resolve<IHeroManager>(), 2);
        var company = run.Station.Resolve<ICompanyManager>();
        run.Station.Resolve<ICurrencyManager>().changeMoney(1e7, "Test");
        var (roomID, _) = company.GetAllCompanyRoomInfo().First();
        company.UnlockCompanyRoom(roomID);
        var events = run.Station.Resolve<Tarnwick.Game.Goals.News.EventManager>();
        // Looks up an event that belongs to this room, so the test does not rely on a fixed event
        // id.
        var eventID = run.Station.Resolve<Tarnwick.Game.Data.Config.Goals.IEventSetting>().eventConfigArr.First(e => e.roomID == roomID).id;
        events.OnAddEventHandle(eventID, 1, true, run.Station.Resolve<Tarnwick.Game.Map.IMapManage>().currentMap);
        var panel = Open(run);
        Assert.NotNull(company.GetCompanyEventBuff(roomID));

        TapChild(run, "CompanyRoom1", "RoomEvent");
        var detail = panel.roomEventDetail;
        Assert.True(detail.SceneObject.ActiveSelf, "the event button opens the event's note");
        Assert.False(string.IsNullOrWhiteSpace(detail.eventDesc.Value));
        // The press that opened the note must not also count as a press outside it, even some
        // steps later.
        run.Host.Step(20);
        Assert.True(detail.SceneObject.ActiveSelf, "the note stays up after the press that opened it");

        var box = detail.contentTran.CanvasBounds;
        // 200 units below the note's box and in line with its centre, so the tap surely misses it.
        run.Host.Tap(new System.Numerics.Vector2(box.Center.X, box.Y - 200));
        run.Host.Step(10);
        Assert.False(detail.SceneObject.ActiveSelf, "a press outside the note closes it");
    }

    /// <summary>
    /// The cases cover rounding and form: 0.125 keeps one decimal as 12.5%, 0.00125 is 0.125% and
    /// becomes 0.1%, and 2.5 seconds goes to the even 2, not 3. IdleIncome has no text here.
    /// </summary>
    [Theory]
    [InlineData(PropertyType.Income, 0.05f, "x1.05")]
    [InlineData(PropertyType.Income, 0f, "x1")]
    [InlineData(PropertyType.ServeDuration, 0.15f, "-15%")]
    [InlineData(PropertyType.ServeDuration, 0.125f, "-12.5%")]
    [InlineData(PropertyType.ServeDuration, 0.00125f, "-0.1%")]
    [InlineData(PropertyType.CityBuildDuration, 2.5f, "-2秒")]
    [InlineData(PropertyType.IdleIncome, 0.3f, "")]
    public void Company_buffs_read_rounded_half_to_even_without_float_noise(PropertyType type, float buff, string text)
    {
        Assert.Equal(text, CompanyBuffText.HeroText(type, buff));
        var (format, arg) = CompanyBuffText.RoomLine(type, buff);
        // The hero text and the room line must agree on which buff types have no wording.
        Assert.Equal(text.Length == 0, format.Length == 0);
        // A run of zeros would betray float noise, as in 15.000001 for 0.15 times 100.
        Assert.DoesNotContain("0000", arg);
    }
}
