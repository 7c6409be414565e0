/*
 * Stages two pictures of booth 1's gate panel: one with its event button showing, one after that
 * button is tapped. Tour finds the class by reflection and runs each set-up on a fresh host. Both
 * shots go through OpenWithEvent, which must enter the station first, because the managers it
 * changes are resolved from the station scene's container.
 */
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Gate.Screens;

namespace Tarnwick.Tools.Shots;

/// <summary>The links between screens: the booth with an event on it, and its event list over the gate panel.</summary>
sealed class WiringShots : ITourShots
{
    /// <summary>
    /// Groups are sorted by this, lowest first: 35 plays after the garage's 30 and before the tips
    /// panel's 65.
    /// </summary>
    public int Order => 35;

    public IEnumerable<TourShot> Shots =>
    [
        new($"{nameof(UINameEnum.GateUpgrade)}-EventButton", static (host, launch) => OpenWithEvent(host, launch), Frames: 60),
        new($"{nameof(UINameEnum.GateUpgrade)}-Events", static (host, launch) =>
        {
            OpenWithEvent(host, launch);
            TourDriver.Tap(host, "GateEventButton");
            host.Step(40);
        }, Frames: 40),
    ];

    // Booth 1 staffed and open, with a smile-service event running on it.
    static void OpenWithEvent(HeadlessHost host, LaunchOptions launch)
    {
        TourDriver.EnterStation(host, launch);
        var c = Station(host);
        var gates = c.Resolve<GateManager>();
        var heroes = c.Resolve<IHeroManager>();
        c.Resolve<ICurrencyManager>().changeMoney(5e6, "Tour");
        var hero = heroes.GetAllHeroInfo()[2].heroConfig;
        // Adds the number of cards levelInfos[1] asks for, ahead of the upgrade call.
        heroes.AddCardCount(hero.heroID, hero.levelInfos[1].upgradeNeedCards);
        heroes.upgrade(hero.heroID);
        if (!gates.GetGateInfoData(1).unlocked) gates.Unlock(1);
        gates.SetHero(1, hero.heroID);
        for (var n = 0; n < 12; n++) gates.Upgrade(1, -1);
        var config = c.Resolve<IEventSetting>().GetEventInfo("Gate01")!;
        c.Resolve<IEventDataService>().AddEvent("HuaNan", new EventInfo(config, 1, DateUtil.GetCurSecZoneTimestamp(), true));
        c.Resolve<IUIControl>().OpenGateUpgradeUI(new GateDetailUIParam(1, GateSubUIEnum.Main));
        // After 1800 frames without the button this logs an error but does not throw, so the
        // set-up carries on.
        TourDriver.StepUntil(host, "the gate panel", () => TourDriver.IsShown("GateEventButton"));
        host.Step(30);
    }

    static DiContainer Station(HeadlessHost host)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        // Tour.Run catches this, logs the shot as failed and moves on to the next.
        throw new InvalidOperationException("no station scene is up");
    }
}
