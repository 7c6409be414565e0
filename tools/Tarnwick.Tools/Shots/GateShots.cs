/*
 * Sets up shots of the gate panel, each from its own launch. A shot's delegate calls Open, which
 * enters the station, has Stage fill the save through the game's managers, and opens the panel for
 * one booth and page. Some delegates then tap on to a further page. Station has to find a running
 * station scene, so nothing here can resolve a service before TourDriver.EnterStation is done.
 */
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Gate.Screens;

namespace Tarnwick.Tools.Shots;

/// <summary>The gate panel on each of its pages, over a station a few hours into the game.</summary>
sealed class GateShots : ITourShots
{
    public int Order => 30;

    public IEnumerable<TourShot> Shots =>
    [
        new($"{nameof(UINameEnum.GateUpgrade)}-{nameof(GateSubUIEnum.Main)}", static (host, launch) => Open(host, launch, 1, GateSubUIEnum.Main), Frames: 60),
        new($"{nameof(UINameEnum.GateUpgrade)}-{nameof(GateSubUIEnum.ChangeHero)}", static (host, launch) =>
        {
            Open(host, launch, 1, GateSubUIEnum.Main);
            TourDriver.Tap(host, "GateChangeHeroButton");
            // Slots are named by hero ID, so this taps the first hero of the rarity order that
            // Heroes returns.
            TourDriver.Tap(host, "HeroSlot " + Heroes(host)[0]);
        }, Frames: 60),
        new($"{nameof(UINameEnum.GateUpgrade)}-{nameof(GateSubUIEnum.ChangeCeil)}", static (host, launch) => Open(host, launch, 1, GateSubUIEnum.ChangeCeil), Frames: 80),
        new($"{nameof(UINameEnum.GateUpgrade)}-{nameof(GateSubUIEnum.UpgradeSkin)}", static (host, launch) =>
        {
            // Booth 2, because Stage leaves that one with a skin upgrade due and not taken.
            Open(host, launch, 2, GateSubUIEnum.Main);
            TourDriver.Tap(host, "GateSkinButton");
        }, Frames: 60),
        // A booth not yet open: the price of opening it and nobody inside.
        new($"{nameof(UINameEnum.GateUpgrade)}-Locked", static (host, launch) => Open(host, launch, 4, GateSubUIEnum.Main), Frames: 60),
    ];

    static void Open(HeadlessHost host, LaunchOptions launch, int gateNo, GateSubUIEnum page)
    {
        TourDriver.EnterStation(host, launch);
        Stage(host);
        Station(host).Resolve<IUIControl>().OpenGateUpgradeUI(new GateDetailUIParam(gateNo, page));
        // Either button counts as the panel being up, since the page asked for decides which one
        // is shown.
        TourDriver.StepUntil(host, "the gate panel", () => TourDriver.IsShown("GateUpgradeButton") || TourDriver.IsShown("GateCeilConfirm"));
        // Let the sheet settle: taps wait until the panel change is over.
        host.Step(30);
    }

    /// <summary>Three booths open, a hero in each, the first dressed up with an item; six heroes and four items collected; money to spend.</summary>
    static void Stage(HeadlessHost host)
    {
        var c = Station(host);
        var gates = c.Resolve<GateManager>();
        var heroes = c.Resolve<IHeroManager>();
        var ceils = c.Resolve<ICeilManager>();
        c.Resolve<ICurrencyManager>().changeMoney(5e7, "Tour");
        var all = heroes.GetAllHeroInfo();
        // Positions in the full hero list, which must hold at least 22. The last three go into the
        // booths: booth 1 gets picks[3], hero 13, and booth 3 gets picks[5], hero 21.
        int[] picks = [0, 2, 11, 13, 19, 21];
        foreach (var i in picks)
        {
            var hero = all[i].heroConfig;
            // The cards have to be there before the upgrade, here three more than levelInfos[1]
            // asks for.
            heroes.AddCardCount(hero.heroID, hero.levelInfos[1].upgradeNeedCards + 3);
            heroes.upgrade(hero.heroID);
        }
        foreach (var ceil in new[] { "Zhaocaimao", "Xingshi", "Jubaopen", "Lvluo" })
        {
            var config = ceils.GetCeilConfigByID(ceil)!;
            ceils.AddCardCount(ceil, config.levelInfos[1].upgradeNeedCards);
            ceils.upgrade(ceil);
        }
        for (var no = 1; no <= 3; no++)
        {
            // A booth the save already has open is not unlocked a second time.
            if (!gates.GetGateInfoData(no).unlocked) gates.Unlock(no);
            gates.SetHero(no, all[picks[no + 2]].heroConfig.heroID);
        }
        // Booth 1 climbs past two skins, so its item stand opens; booth 2 stops where its next skin is due.
        for (var n = 0; n < 400 && gates.GetGateInfoData(1).skinLevel < 2; n++)
        {
            // Each pass does one thing: take the skin if it is due, otherwise raise the booth. The
            // 400 passes are a cap, so the loop ends even if skin level 2 is never reached.
            if (gates.CanUpgradeSkinLevel(1)) gates.UpgradeSkinLevel(1);
            else gates.Upgrade(1, -1);
        }
        for (var n = 0; n < 6; n++) gates.Upgrade(1, -1);
        gates.SetCeil(1, "Xingshi");
        // Stops as soon as the skin is due and does not call UpgradeSkinLevel, so the skin page
        // still has something to offer.
        for (var n = 0; n < 400 && !gates.IsSkinLevelEnough(2); n++) gates.Upgrade(2, -1);
        host.Step(10);
    }

    static List<string> Heroes(HeadlessHost host)
    {
        var list = new List<string>();
        foreach (var hero in Station(host).Resolve<IHeroManager>().GetAllCanWorkHeroInfo()) list.Add(hero.heroConfig.heroID);
        // Comparing b with a puts the highest rarity first. List.Sort is not stable, so heroes of
        // equal rarity may come in any order.
        list.Sort((a, b) => Rank(host, b).CompareTo(Rank(host, a)));
        return list;
    }

    static int Rank(HeadlessHost host, string heroID) => (int)Station(host).Resolve<IHeroManager>().GetHeroConfigByID(heroID)!.rarity;

    /// <summary>
    /// Returns the container of the first loaded scene whose name starts with "Station-" and whose
    /// context has one; a scene without a container is passed over.
    /// </summary>
    static DiContainer Station(HeadlessHost host)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        throw new InvalidOperationException("no station scene is up");
    }
}
