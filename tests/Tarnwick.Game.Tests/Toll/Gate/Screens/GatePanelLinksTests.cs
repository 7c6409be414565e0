/*
 * Checks the buttons that lead from the gate panel to the booth's event list, the hero and item
 * cards, the item bag and, from the roster, the shop. The gate tests start a GateScreensRig, set
 * up booths through the managers, then tap controls by name and step frames until the next screen
 * is up. SeedEvent puts an event into the data service before the panel opens, while Panels and
 * Repository look the screens up afresh on use. The last test needs no booths, so it runs on a
 * plain GameRun.
 */
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Staff.Screens;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Gate.Screens;

namespace Tarnwick.Game.Tests.Toll.Gate.Screens;

/// <summary>The ways out of the gate panel to the other screens, and back.</summary>
public class GatePanelLinksTests
{
    /// <summary>
    /// Looked up by name on each access rather than cached, so it follows the UI root of the
    /// running game and must be used only after the station is entered.
    /// </summary>
    static UIControl Panels => GameRun.Find<UIControl>("UIRoot")!;

    static RepositoryUI Repository => (RepositoryUI)Panels.GetPanel(UINameEnum.Respository)!;

    /// <summary>
    /// Adds the event directly to the data service for the map "HuaNan", stamped with the current
    /// second. The config lookup is taken as non-null, so the ID must exist in the event table.
    /// Both callers seed before they open the panel.
    /// </summary>
    static void SeedEvent(GateScreensRig rig, string eventID)
    {
        var config = rig.Run.Station.Resolve<IEventSetting>().GetEventInfo(eventID)!;
        rig.Run.Station.Resolve<IEventDataService>().AddEvent("HuaNan", new EventInfo(config, 1, DateUtil.GetCurSecZoneTimestamp(), true));
    }

    [Fact]
    public void The_event_button_shows_only_for_a_booth_an_event_reaches_and_opens_that_booths_list()
    {
        using var rig = new GateScreensRig("events");
        SeedEvent(rig, "Gate01");
        // Opens on the booth without the event first, so the button has to appear through the card
        // switch below and not through the opening of the panel.
        rig.Open(2);
        Assert.False(GameRun.IsShown("GateEventButton"), "no event reaches booth 2");

        rig.Tap("GateCard1");
        Assert.True(GameRun.IsShown("GateEventButton"));
        rig.Tap("GateEventButton");
        rig.Run.Host.Step(30);
        var list = rig.Panel.gateEventDetailsUI;
        Assert.True(list.SceneObject.ActiveSelf);
        Assert.Equal(["Gate01"], list.Rows.Select(r => r.itemConfig.id));

        // Back puts the list away over the level page; closing the panel does too.
        rig.Tap("GateEventBack");
        rig.Run.Host.Step(30);
        Assert.False(list.SceneObject.ActiveSelf);
        // The list is opened again and left up while the whole panel closes, which is the second
        // way of putting it away.
        rig.Tap("GateEventButton");
        rig.Tap("GateClose");
        rig.Run.StepUntil(() => !rig.Panel.SceneObject.ActiveSelf);
        // Reopening on booth 2 shows that neither the list nor the button survives from booth 1's
        // visit.
        rig.Open(2);
        Assert.False(list.SceneObject.ActiveSelf);
        Assert.False(GameRun.IsShown("GateEventButton"));
    }

    [Fact]
    public void A_staff_event_shows_the_button_once_its_hero_is_placed_in_the_booth()
    {
        using var rig = new GateScreensRig("staff-events");
        // First throws when the tables hold no staff event with a hero, so the test depends on at
        // least one being configured.
        var config = rig.Run.Station.Resolve<IEventSetting>().eventConfigArr.First(c => c.targetType == TargetType.Staff && c.heroIDs.Count > 0);
        var hero = config.heroIDs[0];
        // The same cards-then-upgrade pair that the rig runs for its first three heroes, needed
        // because the event's hero may not be one of them.
        rig.Heroes.AddCardCount(hero, rig.Heroes.GetHeroConfigByID(hero)!.levelInfos[1].upgradeNeedCards);
        rig.Heroes.upgrade(hero);
        SeedEvent(rig, config.id);
        rig.Open(1);
        // The event is already seeded here; the button is hidden because booth 1 has no hero yet.
        Assert.False(GameRun.IsShown("GateEventButton"));

        rig.Tap("GateChangeHeroButton");
        rig.Tap("HeroSlot " + hero);
        rig.Tap("GateHeroConfirm");
        // The panel was not reopened, so confirming the hero must itself refresh the button.
        Assert.True(GameRun.IsShown("GateEventButton"));
        rig.Tap("GateEventButton");
        Assert.Equal([config.id], rig.Panel.gateEventDetailsUI.Rows.Select(r => r.itemConfig.id));
    }

    [Fact]
    public void The_hero_and_item_cards_opened_from_the_gate_panel_lead_back_to_it()
    {
        using var rig = new GateScreensRig("repository");
        var hero = rig.HeroID(0);
        // Hero and item are placed through the manager before the panel opens, so both icons have
        // something to lead to. The stand is opened before the item is set on it.
        rig.Gates.SetHero(1, hero);
        rig.OpenStand(1);
        var item = rig.Compose("Lvluo");
        rig.Gates.SetCeil(1, item);
        rig.Open(1);

        // The hero icon opens the booth's hero card; closing the card brings the panel back on its main page.
        rig.Tap("HeroIcon");
        rig.Run.StepUntil(() => Panels.IsOpen(UINameEnum.Respository));
        rig.Run.Host.Step(30);
        Assert.Equal(hero, Repository.heroDetailUI.heroInfo.heroConfig.heroID);
        rig.Tap("HeroDetailClose");
        // Waits for both halves of the switch, the panel showing and the repository closed, since
        // the change of screens takes several frames.
        rig.Run.StepUntil(() => rig.Panel.SceneObject.ActiveSelf && !Panels.IsOpen(UINameEnum.Respository));
        rig.Run.Host.Step(30);
        Assert.Equal((1, GateSubUIEnum.Main), (rig.Panel.gateNo, rig.Panel.shownSubUI));

        // The item icon does the same with the item's card.
        rig.Tap("CeilIcon");
        rig.Run.StepUntil(() => Panels.IsOpen(UINameEnum.Respository));
        rig.Run.Host.Step(30);
        Assert.Equal(item, Repository.ceilDetailUI.ceilInfo.ceilConfig.ceilID);
        rig.Tap("CeilDetailClose");
        rig.Run.StepUntil(() => rig.Panel.SceneObject.ActiveSelf && !Panels.IsOpen(UINameEnum.Respository));
        rig.Run.Host.Step(30);
        Assert.Equal(GateSubUIEnum.Main, rig.Panel.shownSubUI);
    }

    [Fact]
    public void The_item_choosers_bag_button_opens_the_item_tab_and_a_card_closed_there_returns_to_the_chooser()
    {
        using var rig = new GateScreensRig("bag");
        rig.OpenStand(2);
        rig.Open(2, GateSubUIEnum.ChangeCeil);
        rig.Tap("GateCeilBagButton");
        rig.Run.StepUntil(() => Panels.IsOpen(UINameEnum.Respository));
        rig.Run.Host.Step(30);
        Assert.True(Repository.ceilUI.SceneObject.ActiveSelf);
        Assert.False(Repository.heroUI.SceneObject.ActiveSelf);

        // An item composed there and its card closed: back to booth 2's chooser, where it can be placed.
        var item = rig.Compose("Lvluo");
        // The card is activated and filled by hand in place of tapping the item in the bag; only
        // its close button is under test.
        Repository.ceilDetailUI.SceneObject.SetActive(true);
        Repository.ceilDetailUI.SetCeilDetail(rig.Ceils.GetCeilInfoByID(item));
        rig.Tap("CeilDetailClose");
        rig.Run.StepUntil(() => rig.Panel.SceneObject.ActiveSelf && !Panels.IsOpen(UINameEnum.Respository));
        rig.Run.Host.Step(30);
        // Booth 2 and the chooser page were both set before the detour, so a return to the default
        // booth 1 or to the main page would fail here.
        Assert.Equal((2, GateSubUIEnum.ChangeCeil), (rig.Panel.gateNo, rig.Panel.shownSubUI));
    }

    [Fact]
    public void The_first_hero_tips_stay_hidden_while_the_roster_lists_heroes_and_lead_to_the_shop()
    {
        using var run = new GameRun(GameRun.NewDataFolder("gate-links-first-hero"));
        run.EnterStation();
        run.Station.Resolve<IUIControl>().OpenRepositoryUI(null);
        run.StepUntil(() => Panels.IsOpen(UINameEnum.Respository));
        run.Host.Step(30);
        // Every configured hero is on the roster from the first start, so the tips only show with no hero configured.
        var tips = Repository.heroUI.firstHeroTipsBtn.SceneObject;
        Assert.False(tips.ActiveSelf);
        // Forced visible so that the tap has a target; the check covers where the button leads,
        // not when it shows.
        tips.SetActive(true);
        run.Tap("FirstHeroTips");
        run.StepUntil(() => Panels.IsOpen(UINameEnum.Shop));
    }
}
