using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Tutorial;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Tutorial;
using Tarnwick.Game.Tutorial.Runner;
using Tarnwick.Game.Tutorial.Screens;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Tools;

/// <summary>
/// Brings the game to a station in an ETC rush the way a well-advanced player has it: all six booths
/// open and staffed, booth looks bought, every vehicle model on the road, the boost running.
/// </summary>
static class BenchStation
{
    public static readonly string[] Maps = ["HuaNan", "HuaDong", "HuaBei", "XiNan"];

    /// <summary>The newcomer's first minute, played by tapping where the guide asks: the welcome, the first booth, its hero, the first toll.</summary>
    static readonly string[] OpeningLessons = [TutorialNames.OpenGate, TutorialNames.UseHero, TutorialNames.CollectCoin];

    /// <summary>A first start played into the station and through the opening lessons, then made busy.</summary>
    public static void EnterBusy(HeadlessHost host, LaunchOptions launch)
    {
        TourDriver.EnterStation(host, launch);
        PlayOpeningLessons(host);
        MakeBusy(host);
    }

    /// <summary>
    /// Plays the opening lessons the player's way, taps through the hit test on the guide's lines and
    /// where her hand points, collecting tolls while she is quiet. The later lessons are ones a player
    /// with six booths finished long ago: they are marked done first, so that none starts over the
    /// station being measured. Logs an error (the bench then fails) when the guide is still up after.
    /// </summary>
    public static void PlayOpeningLessons(HeadlessHost host)
    {
        var station = Station(host);
        var lessons = station.Resolve<ITutorialMgr>();
        if (!lessons.enableModule) return;
        foreach (var info in station.Resolve<ITutorialSetting>().AllConfig())
            if (Array.IndexOf(OpeningLessons, info.tutorialClass) < 0) lessons.CompleteGuide(info.tutorialClass);
        var panels = station.Resolve<UIControl>();
        var dialog = station.Resolve<NPCDialog>();
        var control = station.Resolve<TutorialControl>();
        var end = host.Clock.RealSeconds + 240;
        while (!Array.TrueForAll(OpeningLessons, lessons.HasCompleteGuide) && host.Clock.RealSeconds < end)
        {
            host.Step(3);
            if (panels.IsBusy) continue;
            if (GuideTaps.Fingertip() != null)
            {
                // The spotlight glides in first; a player taps once it has settled.
                host.Step(20);
            }
            if (GuideTaps.Wanted(panels, dialog) is { } wanted) host.Tap(wanted);
            else if (control.curTutorialName == null && panels.currentForceUI == UINameEnum.MainUI
                && SceneObject.Find("CoinBubble")?.Transform is RectTransform coins)
                host.Tap(coins.CanvasBounds.Center);
            host.Step(2);
        }
        host.Step(60);
        if (!Array.TrueForAll(OpeningLessons, lessons.HasCompleteGuide) || control.curTutorialName != null || panels.IsOpen(UINameEnum.NPCDialog))
            Log.Error($"[Bench] the opening lessons did not end: running {control.curTutorialName ?? "none"}, the guide's dialog {(panels.IsOpen(UINameEnum.NPCDialog) ? "up" : "closed")}");
    }

    /// <summary>Staffs and opens every booth of the station now up, and starts the ETC boost.</summary>
    public static void MakeBusy(HeadlessHost host) => MakeBusy(Station(host));

    /// <summary>The same, on the scope of a station that is up.</summary>
    public static void MakeBusy(DiContainer station)
    {
        station.Resolve<ITutorialMgr>().CompleteGuide(CarManager.MoodGuide);
        station.Resolve<ICurrencyManager>().changeMoney(1e90, "Bench");
        var gates = station.Resolve<GateManager>();
        var staff = station.Resolve<IHeroManager>();
        var heroes = staff.GetAllHeroInfo();
        foreach (var info in heroes)
        {
            if (info.level > 0) continue;
            staff.AddCardCount(info.heroConfig.heroID, info.heroConfig.levelInfos[1].upgradeNeedCards);
            staff.upgrade(info.heroConfig.heroID);
        }
        for (var no = 1; no <= 6; no++)
        {
            if (!gates.GetGateInfoData(no).unlocked) gates.Unlock(no);
            gates.SetHero(no, heroes[(no - 1) % heroes.Count].heroConfig.heroID);
            // A few booth looks, as a player who has played a while has bought.
            for (var guard = 0; guard < 400 && gates.GetGateInfoData(no).skinLevel < no * 2; guard++)
            {
                if (gates.CanUpgradeSkinLevel(no)) gates.UpgradeSkinLevel(no);
                else if (gates.CanUpgrade(no)) gates.Upgrade(no, -1);
                else break;
            }
        }
        var cars = station.Resolve<CarManager>();
        foreach (var vehicle in cars.GetVehicleInfo(false)) cars.UnlockVehicleByID(vehicle.vehicleConfig.id);
        KeepEtcRunning(Etc(station));
    }

    public static IEtcManager Etc(HeadlessHost host) => Etc(Station(host));

    public static IEtcManager Etc(DiContainer station) => station.Resolve<IEtcManager>();

    /// <summary>Starts the ETC boost again whenever it has run out, as a player watching its ads would.</summary>
    public static void KeepEtcRunning(IEtcManager etc)
    {
        if (etc.GetLeftEtcDuration() <= 1f) etc.SetEtcTimestamp(DateUtil.GetCurSecZoneTimestamp());
    }

    /// <summary>
    /// Builds the current region up until the next one can be unlocked, unlocks it through the map
    /// manager and drives there, then makes that station busy too. False when there is no next region.
    /// </summary>
    public static bool MoveToNextRegion(HeadlessHost host)
    {
        var station = Station(host);
        var maps = station.Resolve<IMapManage>();
        var here = maps.currentMap;
        var index = Array.IndexOf(Maps, here);
        if (index < 0 || index + 1 >= Maps.Length) return false;
        var next = Maps[index + 1];
        if (!maps.GetMapData(next).unlockMap)
        {
            var currency = station.Resolve<ICurrencyManager>();
            var cities = new List<string>(maps.GetMapData(here).cityDict.Keys);
            for (var round = 0; round < 20 && !maps.CanUnlockMap(next); round++)
            {
                foreach (var city in cities) maps.UpgradeCity(here, city);
                currency.changeStar(100, "Bench");
            }
            maps.UnlockMap(next);
        }
        return Travel(host, next);
    }

    /// <summary>Drives to an unlocked region and waits until its station is up and busy.</summary>
    public static bool Travel(HeadlessHost host, string mapID)
    {
        var station = Station(host);
        var world = station.Resolve<GameWorld>();
        var maps = station.Resolve<IMapManage>();
        if (!maps.GetMapData(mapID).unlockMap) return false;
        world.SelectMap(mapID);
        bool There() => !world.switchMapLock && maps.currentMap == mapID && HasStation(host, mapID);
        TourDriver.StepUntil(host, "the station of " + mapID, There);
        if (!There()) return false;
        host.Step(10);
        MakeBusy(host);
        return true;
    }

    public static string CurrentMap(HeadlessHost host) => Station(host).Resolve<IMapManage>().currentMap;

    static bool HasStation(HeadlessHost host, string mapID)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.EndsWith(mapID, StringComparison.Ordinal) && SceneContext.Of(scene)?.Container != null) return true;
        return false;
    }

    public static DiContainer Station(HeadlessHost host) => Station(host.Runtime);

    public static DiContainer Station(Runtime runtime) =>
        FindStation(runtime) ?? throw new InvalidOperationException("no station scene is up");

    public static bool HasAnyStation(Runtime runtime) => FindStation(runtime) != null;

    static DiContainer? FindStation(Runtime runtime)
    {
        foreach (var scene in runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        return null;
    }
}
