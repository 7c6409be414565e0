using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Map;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.MoneyCar;
using Tarnwick.Game.Toll.OtherMapIncome;

namespace Tarnwick.Tools.Shots;

/// <summary>The boost dialogs and the idle-income ones, each on a station that has been played a while.</summary>
sealed class BoostShots : ITourShots
{
    public int Order => 30;

    public IEnumerable<TourShot> Shots =>
    [
        // Two ads watched, no boost running, the free refill two thirds full.
        new(nameof(UINameEnum.ETCAD), static (host, launch) =>
        {
            var station = Played(host, launch);
            var etc = station.Resolve<IEtcManager>();
            station.Resolve<IADProcessForDiamondService>().SetADProgressCount(2);
            etc.SetEtcTimestamp(DateUtil.GetCurSecZoneTimestamp() - 1000);
            etc.SetEtcRechargeTimestamp(DateUtil.GetCurSecZoneTimestamp() - 520);
            etc.SetEtcTimestamp(DateUtil.GetCurSecZoneTimestamp() - 1000);
            Open(host, UINameEnum.ETCAD);
        }, Frames: 40),
        new(nameof(UINameEnum.DoubleIncomeAD), static (host, launch) =>
        {
            var station = Played(host, launch);
            station.Resolve<IADProcessForDiamondService>().SetADProgressCount(3);
            station.Resolve<IDoubleIncomeADManager>().SetDoubleIncomeCarBeginTime(DateUtil.GetCurSecZoneTimestamp() - 4000);
            Open(host, UINameEnum.DoubleIncomeAD);
        }, Frames: 40),
        // Five ads watched: the diamonds wait with their red point.
        new(nameof(UINameEnum.MoneyAD), static (host, launch) =>
        {
            var station = Played(host, launch);
            station.Resolve<IADProcessForDiamondService>().SetADProgressCount(5);
            Open(host, UINameEnum.MoneyAD);
        }, Frames: 40),
        // Just paid: the coins on their way to the counter, the button done.
        new(nameof(UINameEnum.MoneyAD) + "-Paid", static (host, launch) =>
        {
            var station = Played(host, launch);
            Open(host, UINameEnum.MoneyAD);
            host.Step(20);
            station.Resolve<IMoneyADManager>().RewardMoneyCar();
        }, Frames: 32),
        // The app goes to the background for three hours and is restarted on its return.
        new(nameof(UINameEnum.OfflineReward), static (host, launch) =>
        {
            Played(host, launch);
            host.Signal(HostSignal.Minimized);
            host.Step(2);
            host.Clock.Advance(TimeSpan.FromHours(3));
            host.Signal(HostSignal.Restored);
            TourDriver.StepUntil(host, "the offline reward", () => Ui()?.currentForceUI == UINameEnum.OfflineReward);
        }, Frames: 40),
        new(nameof(UINameEnum.AreaIncome), static (host, launch) =>
        {
            var station = Played(host, launch);
            SeedOtherRegions(host, station);
            Open(host, UINameEnum.AreaIncome);
        }, Frames: 40),
        // A running boost: the time left on the main page, the booths serving in a rush.
        new("ETCTime", static (host, launch) =>
        {
            Played(host, launch).Resolve<IEtcManager>().RewardEtc();
            host.Run(6);
        }, Frames: 20),
        // Both boosts running: their times left stacked under the counters.
        new("DoubleIncomeTime", static (host, launch) =>
        {
            var station = Played(host, launch);
            station.Resolve<IEtcManager>().RewardEtc();
            var boost = station.Resolve<IDoubleIncomeADManager>();
            boost.RewardDoubleIncomeCar();
            if (boost.GetLeftDoubleIncomeSecond() <= 0) boost.ConfirmDoubleIncome();
            host.Run(6);
        }, Frames: 20),
        // The plane in flight over a station with a second region open.
        new("AreaIncomePlane", static (host, launch) =>
        {
            SeedOtherRegions(host, Played(host, launch));
            var manager = (OtherAreaIncomeManager)Station(host).Resolve<IOtherAreaIncomeManager>();
            host.Run(manager.PlanePeriod + 1);
            TourDriver.StepUntil(host, "the plane", () => manager.Plane != null && manager.Plane.Transform.Position.X < StationBuilder.RoadCentre - 2);
        }, Frames: 10),
    ];

    static UIControl? Ui() => TourDriver.Find("UIRoot")?.GetComponent<UIControl>();

    static void Open(HeadlessHost host, UINameEnum panel)
    {
        Ui()!.OpenUI(panel, null, SwitchUIStyleEnum.Synchro);
        TourDriver.StepUntil(host, panel.ToString(), () => Ui()?.currentForceUI == panel);
    }

    static DiContainer Station(HeadlessHost host)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        throw new InvalidOperationException("no station scene is up");
    }

    /// <summary>A first start, then every booth opened and raised, as after a few evenings of play.</summary>
    static DiContainer Played(HeadlessHost host, LaunchOptions launch)
    {
        TourDriver.EnterStation(host, launch);
        var station = Station(host);
        var gates = station.Resolve<GateManager>();
        station.Resolve<ICurrencyManager>().changeMoney(5e9, "Tour");
        for (var no = 1; no <= 6; no++)
            if (gates.CanUnlock(no)) gates.Unlock(no);
        for (var i = 0; i < 60; i++)
            for (var no = 1; no <= 6; no++)
                if (gates.CanUpgrade(no)) gates.Upgrade(no, 0);
        host.Step(30);
        return station;
    }

    /// <summary>A second region opened with money waiting there, and some in a third; the station then starts again.</summary>
    static void SeedOtherRegions(HeadlessHost host, DiContainer station)
    {
        var current = station.Resolve<IMapManage>().currentMap;
        var pots = new List<OtherAreaIncome>();
        var records = AccountLocalStore.GetList(MapManage.MapManageStore.MapStoreKey, new List<MapData>());
        var amount = 2_468_000.0;
        foreach (var id in station.Resolve<MapConfig>().mapDict.Keys)
        {
            if (id == current) continue;
            pots.Add(new OtherAreaIncome { mapID = id, moneyAmount = amount });
            amount = amount > 1_000_000 ? 356_700 : 0;
            if (pots.Count != 1) continue;
            var found = false;
            for (var i = 0; i < records.Count; i++)
            {
                if (records[i].mapID != id) continue;
                records[i] = records[i] with { unlockMap = true };
                found = true;
            }
            if (!found) records.Add(new MapData { mapID = id, unlockMap = true });
        }
        AccountLocalStore.SetList(MapManage.MapManageStore.MapStoreKey, records);
        AccountLocalStore.SetList(OtherAreaIncomeManager.OtherAreaIncomeKey, pots);
        station.Resolve<IGameWorld>().RestartGame();
        TourDriver.StepUntil(host, "the station again", () => host.Runtime.Scenes.GetByName(Game.Scenes.Login.LoginSceneBuilder.SceneName) != null);
        TourDriver.StepUntil(host, "the station again", () => host.Runtime.Scenes.GetByName(Game.Scenes.Login.LoginSceneBuilder.SceneName) == null && TourDriver.IsShown("SettingButton"));
        host.Step(60);
        // The minutes since the first start are an absence too: take them, so the station is clear.
        if (Ui()?.currentForceUI == UINameEnum.OfflineReward)
        {
            TourDriver.Tap(host, "OfflineTakeButton");
            host.Step(30);
        }
        // The day's sign-in opens again at the start of play until the player signs in.
        if (TourDriver.IsShown("SignInClose")) TourDriver.Tap(host, "SignInClose");
        TourDriver.StepUntil(host, "the main page", () => Ui()?.currentForceUI == UINameEnum.MainUI);
    }
}
