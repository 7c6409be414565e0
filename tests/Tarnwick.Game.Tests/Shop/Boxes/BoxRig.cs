using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Services.Shop;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Tests.Framework;
using Tarnwick.Game.Tests.Staff;

namespace Tarnwick.Game.Tests.Shop.Boxes;

/// <summary>
/// The box manager as a station holds it, over the shipped tables and the real account store: the main
/// scene's bindings (data services, currencies, tasks, map model), the real staff managers, and
/// stand-ins for the panel manager, the gift-package views and the shop's analytics report.
/// <see cref="Restart"/> launches the game again on the same device store.
/// </summary>
sealed class BoxRig : IDisposable
{
    public const string User = "p";
    DiContainer? app, main, station;

    public BoxRig(int seed = 1, DateTimeOffset? now = null)
    {
        Rt = new GameTestRuntime(false, now ?? new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.FromHours(8)), GameTestRuntime.China);
        Rt.Test.LoadScene("Station", _ => { });
        Seed(seed);
        Start();
    }

    public GameTestRuntime Rt { get; }
    public Panels Panels { get; private set; } = null!;
    public Goods Goods { get; private set; } = null!;
    public List<string> Heard { get; } = new();
    public List<string> Payments { get; } = new();
    public BoxManager Boxes => station!.Resolve<BoxManager>();
    public IHeroManager Heroes => station!.Resolve<IHeroManager>();
    public ICeilManager Ceils => station!.Resolve<ICeilManager>();
    public ITaskManager Tasks => main!.Resolve<ITaskManager>();
    public IShopDataService Shop => main!.Resolve<IShopDataService>();
    public T App<T>() where T : notnull => app!.Resolve<T>();
    public long Now => DateUtil.GetCurSecZoneTimestamp();

    /// <summary>Reseeds the game's random source; the same seed gives the same draws.</summary>
    public void Seed(int seed) => Rt.Test.Runtime.Random.Reseed(seed);

    void Start()
    {
        AccountLocalStore.SetUserId(User);
        var settings = new GameSettingsInstaller(ContentFolder.Locate());
        app = ProjectContext.Start(new ProjectContextInstaller { InstallSettings = settings.Install });
        main = app.CreateChild(MainSceneBindings.Install, new SceneObject("MainScene"));
        main.Resolve<ICurrencyDataService>().onChangeCurrencyEvent += (type, _, num, reason) => Payments.Add($"{type} {num} {reason}");
        Panels = new Panels();
        Goods = new Goods(app.Resolve<IGiftPackageSetting>());
        station = main.CreateChild(c =>
        {
            c.Bind<IStaffGates>().FromInstance(new Gates());
            c.Bind<ICompanyEvents>().FromInstance(new Events(app.Resolve<IEventSetting>()));
            c.Bind<IOfflineIncomeCheck>().FromInstance(new OfflineTip());
            c.Bind<IHeroFigureFactory>().FromInstance(new Figures());
            c.Bind<IUIControl>().FromInstance(Panels);
            c.Bind<IBoxPackageSource>().FromInstance(Goods);
            c.Bind<IBoxGoodsReporter>().FromInstance(Goods);
            new StaffInstaller().InstallBindings(c);
            new BoxesInstaller().InstallBindings(c);
        }, new SceneObject("Station"));
        Boxes.OnBoxOpen += (type, id) => Heard.Add($"open {type} {id}");
        Boxes.onReceiveRewardCompleteEvent += () => Heard.Add("nothing to show");
        Rt.Step();
    }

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
    }

    /// <summary>Writes heroes' stored levels and cards as an earlier session would have left them, then restarts.</summary>
    public void SeedHeroes(params (string id, int level, int cards)[] heroes)
    {
        var json = string.Join(",", heroes.Select(r => $"{{\"heroID\":\"{r.id}\",\"levelData\":{{\"level\":{r.level},\"cardCount\":{r.cards}}}}}"));
        AccountLocalStore.SetString("HeroStore", "{\"data\":[" + json + "]}");
        Restart();
    }

    public void Pass(TimeSpan span)
    {
        Rt.Clock.Advance(span);
        Rt.Step();
    }

    public void Dispose()
    {
        Stop();
        Rt.Dispose();
    }
}

/// <summary>The panel manager as the box manager uses it: every open and close, and the last reward data shown.</summary>
sealed class Panels : IUIControl
{
    public readonly List<string> Calls = new();
    public readonly List<BoxRewardData> Shown = new();

    public event Action<UINameEnum>? OnShowUIEvent { add { } remove { } }
    public event Action<UINameEnum>? OnHideUIEvent { add { } remove { } }
    public event Action<UINameEnum>? OnChangeForceEvent { add { } remove { } }
    public UINameEnum currentForceUI => UINameEnum.None;
    public SceneObject rootObject { get; } = new("UIRoot");
    public bool operationLockTap { get; set; }

    public void CloseUI(UINameEnum uiName, SwitchUIStyleEnum openUIStyle) => Calls.Add($"close {uiName} {openUIStyle}");

    public void OpenUI(UINameEnum uiName, object? param, SwitchUIStyleEnum openUIStyle)
    {
        Calls.Add($"open {uiName} {openUIStyle}");
        if (param is BoxRewardData data) Shown.Add(data);
    }

    /// <summary>The rewards of the last shown opening as "type id count".</summary>
    public List<string> LastRewards() => Shown[^1].rewardList.Select(r => $"{r.boxRewardType} {r.id} {r.count}").ToList();
}

/// <summary>The gift-package views outside purchase builds (the plain rewards), and the shop's analytics report.</summary>
sealed class Goods(IGiftPackageSetting setting) : IBoxPackageSource, IBoxGoodsReporter
{
    public readonly List<string> Reported = new();
    public readonly Dictionary<string, List<GiftPackageReward>> Extra = new();

    public IReadOnlyList<GiftPackageReward>? GetGiftPackageRewards(string packageID) =>
        Extra.TryGetValue(packageID, out var extra) ? extra : setting.GetGiftPackageConfig(packageID)?.rewardConfig;

    public void SendUserBehaviorOfGoods(GoodsType goods, PayType pay, double count) => Reported.Add($"{goods} {pay} {count}");
}
