using Tarnwick.Engine.Injection;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Goals;

/// <summary>
/// The whole game in the station, for the goal screens: every currency change the player gets, and
/// short ways to the panels and controls. A second run on the same folder is the next start.
/// </summary>
sealed class GoalsRun : IDisposable
{
    public GoalsRun(string folder, bool closeSignIn = true, bool firstStart = true)
    {
        Run = new GameRun(folder);
        Run.EnterStation(accept: firstStart, closeSignIn: closeSignIn);
        Listen();
    }

    void Listen() => Station.Resolve<ICurrencyDataService>().onChangeCurrencyEvent += (type, _, num, reason) => Payments.Add($"{type} {num} {reason}");

    /// <summary>The clock moves on (a day by default) and the game starts again in the same host, as a player coming back.</summary>
    public void Restart(double days = 1, bool closeSignIn = true)
    {
        Run.Host.Clock.Advance(TimeSpan.FromDays(days));
        Resolve<IGameWorld>().RestartGame();
        Run.StepUntil(() => Run.InLogin);
        Run.EnterStation(accept: false, closeSignIn: closeSignIn);
        Listen();
    }

    public GameRun Run { get; }
    public DiContainer Station => Run.Station;

    /// <summary>Diamond and star changes since the station came up, as "currency change reason".</summary>
    public List<string> Payments { get; } = new();

    public T Resolve<T>() where T : notnull => Station.Resolve<T>();

    public static UIControl Panels => GameRun.Find<UIControl>("UIRoot")!;

    public int Diamonds => Resolve<ICurrencyManager>().getDiamond();

    public void Tap(string name)
    {
        Run.Tap(name);
        Run.Host.Step(20);
    }

    public void Step(int frames = 30) => Run.Host.Step(frames);

    public void Open(UINameEnum ui, object? param = null)
    {
        Panels.OpenUI(ui, param, SwitchUIStyleEnum.Synchro);
        Run.StepUntil(() => Panels.IsOpen(ui));
        Step();
    }

    public static string TextOf(string name) => GameRun.Find<Text>(name)?.Value ?? "";

    public void Dispose() => Run.Dispose();
}
