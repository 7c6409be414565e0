using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Map;
using Tarnwick.Game.Map.RoadEvents;
using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Tests.Staff;

namespace Tarnwick.Game.Tests.Goals.News;

/// <summary>
/// A headless station over the shipped tables and the real account store: the whole-app scope, the
/// main scene's bindings, and a station scope with the staff managers, the news events, the service
/// areas and the road events, the real tips panel, and stand-ins for the gate and offline-reward
/// managers over the real gate data. <see cref="Restart"/> launches again on the same device store.
/// </summary>
sealed class StationRig : IDisposable
{
    public const string User = "p";

    DiContainer? main, station;
    UiCanvas? canvas;

    public StationRig()
    {
        Rt = new GameTestRuntime(now: new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.FromHours(8)), zone: GameTestRuntime.China);
        Rt.Test.LoadScene("Station", _ => { });
        Start();
    }

    public GameTestRuntime Rt { get; }
    public StationGates Gates { get; private set; } = null!;
    public StationIncome Income { get; private set; } = null!;
    public TipsControl Tips { get; private set; } = null!;
    /// <summary>Every currency change as "currency change reason".</summary>
    public List<string> Payments { get; } = new();

    public IEventManager Events => station!.Resolve<IEventManager>();
    public EventManager EventManager => station!.Resolve<EventManager>();
    public IMapServiceManager Services => station!.Resolve<IMapServiceManager>();
    public MapServiceManager ServiceManager => station!.Resolve<MapServiceManager>();
    public IMapAreaEventManager RoadEvents => station!.Resolve<IMapAreaEventManager>();
    public MapAreaEventManager RoadEventManager => station!.Resolve<MapAreaEventManager>();
    public ICompanyManager Company => station!.Resolve<ICompanyManager>();
    public IMapManage Map => main!.Resolve<IMapManage>();
    public T Resolve<T>() where T : notnull => station!.Resolve<T>();

    void Start()
    {
        var settings = new GameSettingsInstaller(ContentFolder.Locate());
        var app = ProjectContext.Start(new ProjectContextInstaller { InstallSettings = settings.Install });
        AccountLocalStore.SetUserId(User);
        main = app.CreateChild(c =>
        {
            Scenes.MainSceneBindings.Install(c);
            new SystemServiceInstaller().InstallBindings(c);
        }, new SceneObject("MainScope"));
        var currency = main.Resolve<ICurrencyDataService>();
        currency.onChangeCurrencyEvent += (type, _, num, reason) => Payments.Add($"{type} {num} {reason}");
        currency.onChangeCoinBehaviorEvent += (_, num, reason) => Payments.Add($"Money {num} {reason}");

        Gates = new StationGates(main.Resolve<IGateDataService>(), main.Resolve<IMapManage>());
        Income = new StationIncome();
        canvas = UiCanvas.Create("Canvas");
        Tips = TipsLayout.Build(canvas.Transform);
        station = main.CreateChild(c =>
        {
            c.Bind(typeof(IStaffGates), typeof(IEventGates), typeof(IServiceGates)).FromInstance(Gates);
            c.Bind(typeof(IOfflineIncomeCheck), typeof(IServiceIncome)).FromInstance(Income);
            c.Bind<IHeroFigureFactory>().FromInstance(new Figures());
            c.Bind<TipsControl>().FromInstance(Tips);
            new StaffInstaller().InstallBindings(c);
            new EventInstaller().InstallBindings(c);
            new ServiceAreaInstaller().InstallBindings(c);
            new RoadEventInstaller().InstallBindings(c);
        }, new SceneObject("Station"));
        Rt.Step();
    }

    /// <summary>Ends the game and starts it again over the same device store, as a new launch does.</summary>
    public void Restart()
    {
        Stop();
        GameStatics.Reset(Rt.Prefs);
        Start();
    }

    void Stop()
    {
        station?.Dispose();
        main?.Dispose();
        if (canvas != null) SceneObject.Destroy(canvas.SceneObject);
    }

    /// <summary>Frames pass, so the timers run.</summary>
    public void Run(float seconds, float dt = 0.1f) => Rt.Run(seconds, dt);

    /// <summary>The clock moves on without a frame, so no timer fires: the game was away.</summary>
    public void Skip(long seconds) => Rt.Clock.Advance(TimeSpan.FromSeconds(seconds));

    public long Now => DateUtil.GetCurSecZoneTimestamp();

    /// <summary>Opens a map as the map screen would once its conditions are met, then restarts.</summary>
    public void OpenMap(string mapID)
    {
        Map.GetMapData(mapID);
        var records = AccountLocalStore.GetList(MapManage.MapManageStore.MapStoreKey, new List<MapData>());
        for (var i = 0; i < records.Count; i++)
            if (records[i].mapID == mapID) records[i] = records[i] with { unlockMap = true };
        AccountLocalStore.SetList(MapManage.MapManageStore.MapStoreKey, records);
        Restart();
    }

    public void Money(double amount) => AccountLocalStore.SetString(CurrencyDataService.MoneyKey, CurrencyDataService.FormatMoney(amount));

    /// <summary>Writes heroes' stored levels and cards as an earlier session would have, then restarts.</summary>
    public void SeedHeroes(params (string id, int level)[] heroes)
    {
        var json = string.Join(",", heroes.Select(r => $"{{\"heroID\":\"{r.id}\",\"levelData\":{{\"level\":{r.level},\"cardCount\":0}}}}"));
        AccountLocalStore.SetString("HeroStore", "{\"data\":[" + json + "]}");
        Restart();
    }

    public void Dispose()
    {
        Stop();
        Rt.Dispose();
    }
}

/// <summary>The booths of the current map as the gate manager keeps them, over the real gate data.</summary>
sealed class StationGates(IGateDataService data, IMapManage map) : IStaffGates, IEventGates, IServiceGates
{
    public readonly List<int> TakenOut = new();

    public event Action? OnInitHeroFigureInTollgateFinished { add { } remove { } }
    public event Action<int, string>? OnSetHeroInGate;
    public event Action<int, string>? OnRemoveHeroInGate;

    public void Unlock(params int[] numbers)
    {
        foreach (var no in numbers) data.UnlockGate(map.currentMap, no);
    }

    public void SetHero(int no, string heroID, string? mapID = null)
    {
        data.SetHeroOnGate(mapID ?? map.currentMap, no, heroID);
        OnSetHeroInGate?.Invoke(no, heroID);
    }

    public List<GateData> GetUnlockedGates()
    {
        var list = new List<GateData>();
        foreach (var gate in data.GetMapGateData(map.currentMap).gateDatas.Values)
            if (gate.unlocked) list.Add(gate);
        return list;
    }

    public GateData GetGateInfoData(int no, string? mapID) => data.GetGateData(string.IsNullOrEmpty(mapID) ? map.currentMap : mapID, no);

    public int GetGateNoByHeroID(string heroID, string? mapID = null)
    {
        foreach (var gate in data.GetMapGateData(string.IsNullOrEmpty(mapID) ? map.currentMap : mapID).gateDatas.Values)
            if (gate.heroID == heroID) return gate.no;
        return -1;
    }

    public int GetGateNoByCeilID(string ceilID) => -1;

    public void RemoveHero(int no)
    {
        var was = data.GetGateData(map.currentMap, no).heroID;
        data.RemoveHeroOnGate(map.currentMap, no);
        TakenOut.Add(no);
        OnRemoveHeroInGate?.Invoke(no, was);
    }
}

/// <summary>The offline-reward manager's income per second, set by the test.</summary>
sealed class StationIncome : IOfflineIncomeCheck, IServiceIncome
{
    public double PerSecond;
    public void CheckOfflineIncomeChange() { }
    public double GetOfflineIncomeBySecondOfMap(string mapID) => PerSecond;
}
