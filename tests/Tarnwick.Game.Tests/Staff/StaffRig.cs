using System.Numerics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Data.Services.Tasks;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Staff;

/// <summary>
/// A headless station over the shipped tables and the real account store: the main scene's data
/// services and currency manager, and a station scope with the staff managers and stand-ins for the
/// gate, task, event and offline-income managers. <see cref="Restart"/> starts the game again on the same device store.
/// </summary>
sealed class StaffRig : IDisposable
{
    public const string User = "p";
    public const string Map = "HuaNan";

    readonly ContentFolder content;
    readonly bool lint;
    readonly bool stationPoints;
    DiContainer? app, main, station;

    /// <param name="stationPoints">False binds the managers the plain way, a hero manager without born points on its own object.</param>
    public StaffRig(ContentFolder? content = null, bool allowErrors = false, bool stationPoints = true)
    {
        this.stationPoints = stationPoints;
        // Edited tables may break what the lint guards on purpose, to show what the rules do then.
        lint = content == null;
        this.content = content ?? ContentFolder.Locate();
        Rt = new GameTestRuntime(allowErrors, new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.FromHours(8)), GameTestRuntime.China);
        Rt.Test.LoadScene("Station", _ => { });
        Start();
    }

    public GameTestRuntime Rt { get; }
    public Gates Gates { get; private set; } = null!;
    public Tasks Tasks { get; private set; } = null!;
    public Events Events { get; private set; } = null!;
    public OfflineTip Offline { get; private set; } = null!;
    public Figures Figures { get; private set; } = null!;
    public HeroManager HeroManager { get; private set; } = null!;
    public Transform[] BornPoints { get; private set; } = [];
    public Transform RecruitPoint { get; private set; } = null!;

    public IHeroManager Heroes => station!.Resolve<IHeroManager>();
    public ICeilManager Ceils => station!.Resolve<ICeilManager>();
    public ICompanyManager Company => station!.Resolve<ICompanyManager>();
    public ICurrencyManager Currency => main!.Resolve<ICurrencyManager>();
    public ICurrencyDataService CurrencyData => main!.Resolve<ICurrencyDataService>();
    public T Resolve<T>() where T : notnull => station!.Resolve<T>();

    /// <summary>Every currency change as "currency change reason".</summary>
    public List<string> Payments { get; } = new();

    void Start()
    {
        AccountLocalStore.SetUserId(User);
        var timers = new TimerMgr();
        TimerUtil.Init(timers);
        app = new DiContainer(new SceneObject("App"));
        app.Bind(typeof(TimerMgr), typeof(ITickable), typeof(ITimerMgr)).FromInstance(timers);
        var config = ConfigInstaller.Load(content);
        config.lint = lint;
        config.InstallBindings(app);
        app.BindInstance(new ClientSetting());
        app.Build();
        Tasks = new Tasks();
        main = app.CreateChild(c =>
        {
            DataServiceInstaller.Install(c);
            c.BindInstance<ITaskRecordSink>(Tasks);
            c.BindInstance<ICurrentMapSource>(new HomeMap());
            c.Bind<ICurrencyManager>().To<CurrencyManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        }, new SceneObject("MainScene"));
        CurrencyData.onChangeCurrencyEvent += (type, _, num, reason) => Payments.Add($"{type} {num} {reason}");
        CurrencyData.onChangeCoinBehaviorEvent += (_, num, reason) => Payments.Add($"Money {num} {reason}");

        Gates = new Gates();
        Events = new Events(app.Resolve<IEventSetting>());
        Figures = new Figures();
        var heroObject = new SceneObject("HeroManager");
        BornPoints = new Transform[5];
        for (var i = 0; i < BornPoints.Length; i++)
        {
            BornPoints[i] = new SceneObject("Born" + i, heroObject.Transform).Transform;
            BornPoints[i].Position = new Vector3(10 * (i + 1), 0, 0);
            BornPoints[i].LocalScale = new Vector3(i + 1);
        }
        RecruitPoint = new SceneObject("Recruit", heroObject.Transform).Transform;
        RecruitPoint.Position = new Vector3(0, 0, -5);
        HeroManager = heroObject.AddComponent(new HeroManager { idleHerosBornPositions = [.. BornPoints], initialHeroBornPosition = RecruitPoint });
        Offline = new OfflineTip();
        station = main.CreateChild(c =>
        {
            c.Bind<IStaffGates>().FromInstance(Gates);
            c.Bind<ITaskManager>().FromInstance(Tasks);
            c.Bind<ICompanyEvents>().FromInstance(Events);
            c.Bind<IOfflineIncomeCheck>().FromInstance(Offline);
            c.Bind<IHeroFigureFactory>().FromInstance(Figures);
            new StaffInstaller(stationPoints ? HeroManager : null).InstallBindings(c);
        }, new SceneObject("Station"));
        if (!stationPoints)
        {
            SceneObject.Destroy(heroObject);
            HeroManager = station.Resolve<HeroManager>();
        }
        Offline.Income = () => Company.GetCompanyBuffByPropertyType(PropertyType.Income);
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
        app?.Dispose();
        SceneObject.Destroy(HeroManager.SceneObject);
    }

    public void Money(double amount) => AccountLocalStore.SetString(CurrencyDataService.MoneyKey, CurrencyDataService.FormatMoney(amount));

    /// <summary>Writes heroes' stored levels and cards the way an earlier session would have left them, then restarts.</summary>
    public void SeedHeroes(params (string id, int level, int cards)[] heroes) => Seed("HeroStore", "heroID", heroes);

    public void SeedCeils(params (string id, int level, int cards)[] ceils) => Seed("CeilStore", "ceilID", ceils);

    void Seed(string key, string idField, (string id, int level, int cards)[] rows)
    {
        var json = string.Join(",", rows.Select(r => $"{{\"{idField}\":\"{r.id}\",\"levelData\":{{\"level\":{r.level},\"cardCount\":{r.cards}}}}}"));
        AccountLocalStore.SetString(key, "{\"data\":[" + json + "]}");
        Restart();
    }

    public void Run(float seconds, float dt = 0.1f) => Rt.Run(seconds, dt);

    public long Now => DateUtil.GetCurSecZoneTimestamp();

    public void Dispose()
    {
        Stop();
        Rt.Dispose();
    }
}

/// <summary>The booths of the stations, by map and number.</summary>
sealed class Gates : IStaffGates
{
    public string CurrentMap = StaffRig.Map;
    public readonly Dictionary<(string map, int no), string> Heroes = new();
    public readonly Dictionary<int, string> Ceils = new();

    public event Action? OnInitHeroFigureInTollgateFinished;
    public event Action<int, string>? OnSetHeroInGate;
    public event Action<int, string>? OnRemoveHeroInGate;

    public int GetGateNoByHeroID(string heroID, string? mapID = null)
    {
        var map = string.IsNullOrEmpty(mapID) ? CurrentMap : mapID;
        foreach (var ((m, no), id) in Heroes)
            if (m == map && id == heroID) return no;
        return -1;
    }

    public int GetGateNoByCeilID(string ceilID)
    {
        foreach (var (no, id) in Ceils)
            if (id == ceilID) return no;
        return -1;
    }

    /// <summary>Puts a hero into a booth of the current map with the notices the gate manager gives.</summary>
    public void SetHero(int no, string heroID)
    {
        foreach (var (key, id) in Heroes.ToList())
            if (key.map == CurrentMap && (id == heroID || key.no == no)) TakeOut(key.no);
        Heroes[(CurrentMap, no)] = heroID;
        OnSetHeroInGate?.Invoke(no, heroID);
    }

    public void TakeOut(int no)
    {
        Heroes.Remove((CurrentMap, no), out var was);
        OnRemoveHeroInGate?.Invoke(no, was ?? "");
    }

    public void FiguresReady() => OnInitHeroFigureInTollgateFinished?.Invoke();
}

/// <summary>The stations' first map, where the staff tests play.</summary>
sealed class HomeMap : ICurrentMapSource
{
    public string currentMap => "HuaNan";
}

sealed class Tasks : ITaskManager, ITaskRecordSink
{
    public readonly List<string> Records = new();

    public event Action? OnGetTaskReward { add { } remove { } }
    public event Action? OnTaskCanGetReward { add { } remove { } }
    public void GetTaskReward(string id, bool isDouble) { }
    public bool CanGetRewardInAllTask() => false;
    public IReadOnlyList<TaskInfo> GetAllTaskInfo() => [];
    public void AddRecord(TaskType taskType, double record) => Records.Add($"add {taskType} {record}");
    public void SetRecord(TaskType taskType, double record) => Records.Add($"set {taskType} {record}");
    public double GetRecordByType(TaskType taskType) => 0;
}

/// <summary>Company events that run until their end second, as the event manager reports them.</summary>
sealed class Events(IEventSetting setting) : ICompanyEvents
{
    readonly Dictionary<string, EventInfo> stored = new();

    public event Action<string>? OnNewEventAdd;
    public event Action<List<string>>? OnEventsOverTime;

    /// <summary>Starts the company event of a room now, at a level from 1 to 3, and tells the listeners.</summary>
    public EventInfo Start(string roomID, int level)
    {
        var config = setting.GetEventInfo("Company_" + roomID)!;
        var info = new EventInfo(config, level, DateUtil.GetCurSecZoneTimestamp(), true);
        stored[roomID] = info;
        OnNewEventAdd?.Invoke(config.id);
        return info;
    }

    /// <summary>The periodic report, raised only while some event runs.</summary>
    public void ReportRunning()
    {
        var running = GetAllCompanyEvent();
        if (running.Count > 0) OnEventsOverTime?.Invoke(running.Values.Select(e => e.config.id).ToList());
    }

    public Dictionary<string, EventInfo> GetAllCompanyEvent()
    {
        var now = DateUtil.GetCurSecZoneTimestamp();
        var running = new Dictionary<string, EventInfo>();
        foreach (var (room, info) in stored)
            if (now < info.GetEndTimestamp()) running[room] = info;
        return running;
    }
}

/// <summary>
/// The income-change tip as the offline-reward manager gives it: a check takes the income as the
/// value before (a newer check replaces an older one) and 0.1 s later the difference is shown.
/// </summary>
sealed class OfflineTip : IOfflineIncomeCheck
{
    float? before;
    public Func<float> Income = () => 0f;
    public int Checks;
    public readonly List<float> Shown = new();

    public void CheckOfflineIncomeChange()
    {
        Checks++;
        before = Income();
        TimerUtil.Register(0.1f, () =>
        {
            if (before is not { } value) return;
            before = null;
            var change = Income() - value;
            if (change != 0) Shown.Add(change);
        });
    }
}

sealed class Figures : IHeroFigureFactory
{
    public readonly List<Figure> Made = new();

    public IHeroFigure? CreateFigure(HeroConfig hero)
    {
        var figure = new SceneObject(hero.heroPrefab).AddComponent(new Figure());
        Made.Add(figure);
        return figure;
    }
}

sealed class Figure : Component, IHeroFigure
{
    public bool Walking;
    public int Turns;
    public void Walk() => Walking = true;
    public void TurnAround() => Turns++;
}
