using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Tutorial.Runner;
using Tarnwick.Game.Tutorial.Screens;
using RectMask = Tarnwick.Game.Tutorial.Screens.RectMask;

namespace Tarnwick.Game.Tests.Tutorial;

/// <summary>
/// A newcomer who does only what the guide asks: taps on when she has finished a line, and taps where
/// the hand points. Screens still to come are played through their managers, as those screens would.
/// </summary>
sealed class GuidedPlayer(GameRun run)
{
    public int Taps { get; private set; }

    TutorialControl Control => run.Station.Resolve<TutorialControl>();
    NPCDialog Dialog => run.Station.Resolve<NPCDialog>();
    UIControl Panels => run.Station.Resolve<UIControl>();

    /// <summary>The fingertip of the hand on screen, if the guide is pointing.</summary>
    public static Vector2? Pointing() => GuideTaps.Fingertip();

    /// <summary>How many spotlights are up.</summary>
    public static int Masks()
    {
        var canvas = SceneObject.Find(TutorialLayout.CanvasName);
        var count = 0;
        if (canvas != null)
            foreach (var child in canvas.Transform.Children)
                if (child.SceneObject.GetComponent<RectMask>() != null) count++;
        return count;
    }

    /// <summary>
    /// Plays until the named tutorial is complete, with game time passing in between; false when
    /// <paramref name="stop"/> came true first.
    /// </summary>
    public bool PlayUntilComplete(string tutorial, Func<bool>? stop = null, double seconds = 240)
    {
        var mgr = run.Station.Resolve<Tarnwick.Game.Tutorial.Store.ITutorialMgr>();
        var end = run.Host.Clock.RealSeconds + seconds;
        while (!mgr.HasCompleteGuide(tutorial) && run.Host.Clock.RealSeconds < end)
        {
            if (stop?.Invoke() == true) return false;
            Act();
        }
        Assert.True(mgr.HasCompleteGuide(tutorial), $"{tutorial} completed ({Where()})");
        return true;
    }

    /// <summary>Where the guide is, for a failure message.</summary>
    public string Where()
    {
        var director = (CommandDirector)run.Station.Resolve<ICommandDirector>();
        return $"money {run.Station.Resolve<Tarnwick.Game.Toll.Currency.ICurrencyManager>().getSumMoney()} (upgrade {run.Station.Resolve<Tarnwick.Game.Toll.Gate.GateManager>().GetUpgradeNeedMoney(1)}, booth 2 {run.Station.Resolve<Tarnwick.Game.Toll.Gate.GateManager>().GetUnlockNeedMoney(2)}), listening [{string.Join(" ", Control.listening)}], running {Control.curTutorialName} before phase {Control.tutorialIndex}, waiting on {director.waitingCommand}, "
            + $"dialog {(Panels.IsOpen(UINameEnum.NPCDialog) ? Dialog.dialogState.ToString() : "closed")}, focus {Panels.currentForceUI}, hand at {Pointing()}, last tap {LastHit}, upgrade at {(SceneObject.Find("HeroDetailUpgrade")?.Transform as RectTransform)?.CanvasBounds}; "
            + string.Join(" | ", run.Logs.Lines.Where(l => l.Message.Contains("CommandDispose")).Select(l => l.Message).TakeLast(4));
    }

    /// <summary>Plays on, collecting tolls when the guide is quiet, until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, double seconds = 600)
    {
        var end = run.Host.Clock.RealSeconds + seconds;
        while (!condition() && run.Host.Clock.RealSeconds < end) Act();
        Assert.True(condition(), "the player got there: " + Where());
    }

    /// <summary>One look at the screen and, when the guide asks for something, one tap.</summary>
    readonly List<string> timeline = new();
    string lastPlace = "";

    /// <summary>When each lesson and phase began, for a failure message.</summary>
    public string Timeline => string.Join(", ", timeline);

    public void Act()
    {
        var place = $"{Control.curTutorialName}:{Control.tutorialIndex}:{((CommandDirector)run.Station.Resolve<ICommandDirector>()).waitingCommand}";
        if (place != lastPlace)
        {
            lastPlace = place;
            timeline.Add($"{run.Host.Clock.RealSeconds:F1} {place}");
        }
        run.Host.Step(3);
        if (Panels.IsBusy) return;
        if (Panels.IsOpen(UINameEnum.NPCDialog))
        {
            if (GuideTaps.Wanted(Panels, Dialog) is { } line) Tap(line);
            return;
        }
        if (Pointing() is not null)
        {
            // The spotlight glides in first; a player taps once it has settled.
            run.Host.Step(20);
            if (GuideTaps.Wanted(Panels, Dialog) is { } settled) TapPointed(settled);
            return;
        }
        if (Control.curTutorialName == null && Panels.currentForceUI == UINameEnum.MainUI && SceneObject.Find("CoinBubble") is { } coins)
            Tap(((RectTransform)coins.Transform).CanvasBounds.Center);
    }

    void TapPointed(Vector2 point)
    {
        // The shop is played by its manager until its screen is in: the guide's free box is the ad box.
        if (SceneObject.Find("ShopBtn") is { } shop && ((RectTransform)shop.Transform).ContainsCanvasPoint(point)
            && Panels.GetPanel(UINameEnum.Shop) == null)
        {
            var boxes = run.Station.Resolve<IBoxManager>();
            if (boxes.CanOpenLowBox()) boxes.OpenLowBox();
        }
        Tap(point);
    }

    public string LastHit { get; private set; } = "";

    void Tap(Vector2 point)
    {
        var hit = Tarnwick.Engine.Runtime.Current.System<UiSystem>().Raycast(point);
        LastHit = $"{point} on {hit?.SceneObject.Name}/{hit?.Transform.Parent?.SceneObject.Name}";
        Taps++;
        run.Host.Tap(point);
        run.Host.Step(2);
    }
}
