/*
 * Builds three nested containers, App, MainScene and Station, and writes the events raised by the
 * currency data and the gate manager into Heard as short text lines. The constructor and Restart
 * both go through Start; Restart first disposes the old containers and resets the game's statics
 * over the same Rt.Prefs. Tests prepare state by writing the account store (Money, Seed) or by
 * calling the data service (Open), then act through Gates. The nested classes answer the managers'
 * remaining dependencies with values a test sets, with the gate records or with nothing.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Tests.Toll;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Stars;

namespace Tarnwick.Game.Tests.Toll.Gate;

/// <summary>
/// A station over the given tables and the real account store: the main scene as the game binds it
/// (data services, currency, tasks, map model), a station scope with the real staff managers and the
/// gate manager, and stand-ins for the news events and the two boosts. <see cref="Restart"/> launches
/// again on the same device store.
/// </summary>
sealed class GateRig : IDisposable
{
    public const string User = "p";

    readonly ContentFolder content;
    /// <summary>
    /// True only when no tables were passed in, so tables edited by a test are loaded with lint
    /// off.
    /// </summary>
    readonly bool lint;
    DiContainer? app, main, station;

    public GateRig(ContentFolder? content = null)
    {
        lint = content == null;
        this.content = content ?? ContentFolder.Locate();
        // A fixed start at noon, so results do not depend on the date or time zone of the machine.
        Rt = new GameTestRuntime(false, new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.FromHours(8)), GameTestRuntime.China);
        Rt.Test.LoadScene("Station", _ => { });
        Start();
    }

    public GameTestRuntime Rt { get; }
    public ClientSetting Client { get; private set; } = null!;
    /// <summary>
    /// Boost and News live outside the containers, so values a test sets on them survive Restart,
    /// as do the lines in Heard.
    /// </summary>
    public Boosts Boost { get; } = new();
    public NewsEvents News { get; } = new();

    /// <summary>Every event of the gate manager and every currency change, in order.</summary>
    public List<string> Heard { get; } = new();

    /// <summary>
    /// Looked up on each read because Restart replaces the containers; a manager kept in a variable
    /// from before a Restart belongs to the ended game.
    /// </summary>
    public GateManager Gates => station!.Resolve<GateManager>();
    public IGateDataService GateData => main!.Resolve<IGateDataService>();
    public ICurrencyManager Currency => main!.Resolve<ICurrencyManager>();
    public ITaskManager Tasks => main!.Resolve<ITaskManager>();
    public StarInfoManager Stars => station!.Resolve<StarInfoManager>();
    public T Resolve<T>() where T : notnull => station!.Resolve<T>();

    void Start()
    {
        // Comes before any container is built, so managers that load while being created read this
        // user's records.
        AccountLocalStore.SetUserId(User);
        var timers = new TimerMgr();
        // The static helper and the container must share one TimerMgr, or timers started through
        // the helper would not be on the one bound here as ITickable.
        TimerUtil.Init(timers);
        app = new DiContainer(new SceneObject("App"));
        app.Bind(typeof(TimerMgr), typeof(ITickable), typeof(ITimerMgr)).FromInstance(timers);
        var config = ConfigInstaller.Load(content);
        config.lint = lint;
        config.InstallBindings(app);
        Client = new ClientSetting();
        app.BindInstance(Client);
        app.Bind<IADServer>().To<EmptyADServer>().AsSingle();
        app.Build();
        main = app.CreateChild(MainSceneBindings.Install, new SceneObject("MainScene"));
        var currencyData = main.Resolve<ICurrencyDataService>();
        // Hooked up before the station exists, so changes made while it is built are heard too.
        // The amount is signed: the free gate 1 is logged as "money -0 UnlockGate", a negated
        // zero.
        currencyData.onChangeCoinBehaviorEvent += (_, num, reason) => Heard.Add($"money {num} {reason}");
        currencyData.onChangeCurrencyEvent += (type, _, num, reason) => Heard.Add($"{type} {num} {reason}");
        station = main.CreateChild(c =>
        {
            // Reads the same records that Open and SetHeroOnGate write, so a hero seated through
            // the data service counts as staffed at once.
            c.Bind<IStaffGates>().FromInstance(new BoothsOnRecord(main.Resolve<IGateDataService>(), main.Resolve<ICurrentMapSource>()));
            c.Bind<ICompanyEvents>().FromInstance(new NoCompanyEvents());
            c.Bind<IOfflineIncomeCheck>().FromInstance(new NoOfflineTip());
            c.Bind<IHeroFigureFactory>().FromInstance(new NoFigures());
            c.Bind<IServicePlaceHeroes>().FromInstance(new NoServicePlaces());
            new StaffInstaller().InstallBindings(c);
            c.Bind<IGateEvents>().FromInstance(News);
            // One object answers for both boosts, so a test sets DoubleIncomeLeft and EtcLeft in
            // the same place.
            c.Bind(typeof(IDoubleIncomeADManager), typeof(IEtcManager)).FromInstance(Boost);
            // NonLazy creates the manager together with the station, so it is already listening
            // before a test first asks for it.
            c.Bind<GateManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
            c.Bind<StarInfoManager>().AsSingle().NonLazy().FromNewComponentOnNewObject();
        }, new SceneObject("Station"));
        var gates = Gates;
        gates.OnBuyUpgrade += (no, press) => Heard.Add($"upgrade {no} {press}");
        gates.OnUnlockGate += () => Heard.Add("unlock");
        gates.OnUpgradeGateSkin += (no, skin) => Heard.Add($"skin {no} {skin}");
        gates.OnGateCanUnlock += no => Heard.Add($"can unlock {no}");
        gates.OnGateCanUpgrade += no => Heard.Add($"can upgrade {no}");
        gates.OnGateCanUpgradeSkin += no => Heard.Add($"can skin {no}");
        // Every launch ends with one frame run, so tests start from a station past its first
        // frame.
        Rt.Step();
    }

    /// <summary>Ends the game and starts it again over the same device store, as a new launch does.</summary>
    public void Restart()
    {
        Stop();
        // Statics are cleared only after the old containers are gone, and Rt.Prefs is handed on so
        // that saved progress is found again.
        GameStatics.Reset(Rt.Prefs);
        Start();
    }

    void Stop()
    {
        // Innermost first, because each container resolves from its parent.
        station?.Dispose();
        main?.Dispose();
        app?.Dispose();
    }

    /// <summary>
    /// Replaces the balance instead of adding to it and bypasses the currency manager, so nothing
    /// is heard and no purchase hint follows. To get a hint, follow it with a real gain, as in
    /// Money(80) and then changeMoney(0.4).
    /// </summary>
    public void Money(double amount) => AccountLocalStore.SetString(CurrencyDataService.MoneyKey, CurrencyDataService.FormatMoney(amount));

    /// <summary>Writes staff levels the way an earlier session would have left them, then restarts so the managers read them.</summary>
    public void Seed(string key, string idField, params (string id, int level)[] rows)
    {
        // The row ("Xingshi", 1) with the field ceilID becomes
        // {"ceilID":"Xingshi","levelData":{"level":1,"cardCount":0}}. The whole key is
        // overwritten, so pass all rows of a store in one call.
        var json = string.Join(",", rows.Select(r => $"{{\"{idField}\":\"{r.id}\",\"levelData\":{{\"level\":{r.level},\"cardCount\":0}}}}"));
        AccountLocalStore.SetString(key, "{\"data\":[" + json + "]}");
        Restart();
    }

    /// <summary>Opens gates of HuaNan at the given levels and skin levels straight through the data service.</summary>
    public void Open(int no, int level = 0, int skinLevel = 0)
    {
        // No money is charged and no gate manager event is expected, since only the data service
        // is called. Levels only climb: a gate at level 9 opened with level 5 stays at 9. Both
        // loops read the record anew and end only because each call raises it.
        if (!GateData.GetGateData("HuaNan", no).unlocked) GateData.UnlockGate("HuaNan", no);
        while (GateData.GetGateData("HuaNan", no).level < level) GateData.UpgradeGate("HuaNan", no);
        while (GateData.GetGateData("HuaNan", no).skinLevel < skinLevel) GateData.UpgradeGateSkin("HuaNan", no);
    }

    public void Dispose()
    {
        // The containers go before the runtime they run on.
        Stop();
        Rt.Dispose();
    }

    public sealed class Boosts : StandInBoosts { }

    public sealed class NewsEvents : IGateEvents
    {
        /// <summary>
        /// The defaults change nothing: income times 1 and a serve cut of 0. A value set here
        /// applies to every gate and map.
        /// </summary>
        public float IncomeTimes = 1f;
        public float ServeCut;
        public float GetGateIncomeIncreaseTimes(int no, string mapID) => IncomeTimes;
        public float GetGateServeDurationDecresePercent(int no, string mapID) => ServeCut;
    }

    /// <summary>Which booth holds a hero, read from the gate records as the staffing half of the gate manager answers it.</summary>
    sealed class BoothsOnRecord(IGateDataService gates, ICurrentMapSource map) : IStaffGates
    {
        /// <summary>
        /// Empty accessors accept subscribers and drop them, so these events never fire.
        /// </summary>
        public event Action? OnInitHeroFigureInTollgateFinished { add { } remove { } }
        public event Action<int, string>? OnSetHeroInGate { add { } remove { } }
        public event Action<int, string>? OnRemoveHeroInGate { add { } remove { } }

        /// <summary>
        /// A null or empty map means the current one. Returns the number of the first gate holding
        /// the hero, or -1 if none does.
        /// </summary>
        public int GetGateNoByHeroID(string heroID, string? mapID = null)
        {
            foreach (var gate in gates.GetMapGateData(string.IsNullOrEmpty(mapID) ? map.currentMap : mapID).gateDatas.Values)
                if (gate.heroID == heroID) return gate.no;
            return -1;
        }

        public int GetGateNoByCeilID(string ceilID)
        {
            // Map items are looked up on the current map only, again with -1 for none.
            foreach (var gate in gates.GetMapGateData(map.currentMap).gateDatas.Values)
                if (gate.ceilID == ceilID) return gate.no;
            return -1;
        }
    }

    sealed class NoCompanyEvents : ICompanyEvents
    {
        public event Action<string>? OnNewEventAdd { add { } remove { } }
        public event Action<List<string>>? OnEventsOverTime { add { } remove { } }
        public Dictionary<string, EventInfo> GetAllCompanyEvent() => new();
    }

    sealed class NoOfflineTip : IOfflineIncomeCheck
    {
        public void CheckOfflineIncomeChange() { }
    }

    /// <summary>A station without service areas: no hero sits at a place.</summary>
    sealed class NoServicePlaces : IServicePlaceHeroes
    {
        public void RemoveHeroOnAllService(string heroID) { }
    }

    sealed class NoFigures : IHeroFigureFactory
    {
        /// <summary>
        /// No figure is ever made, so staffing is tested through records alone.
        /// </summary>
        public IHeroFigure? CreateFigure(HeroConfig hero) => null;
    }
}
