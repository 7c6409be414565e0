using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Tests.Toll.Screens;

/// <summary>What the boost tests do in a running game: open panels, watch or skip the ad placeholder, tap scene objects.</summary>
static class BoostPlay
{
    public static UIControl Ui => GameRun.Find<UIControl>("UIRoot")!;

    public static double Money(GameRun run) => run.Station.Resolve<ICurrencyManager>().getSumMoney();

    public static void Open(GameRun run, UINameEnum panel)
    {
        Ui.OpenUI(panel, null, SwitchUIStyleEnum.Synchro);
        run.StepUntil(() => Ui.currentForceUI == panel);
        run.Host.Step(30);
    }

    static EmptyADServer Ads(GameRun run) => Assert.IsType<EmptyADServer>(run.Station.Resolve<IADServer>());

    /// <summary>
    /// Presses an ad button. A build without a store never reports a ready ad, so its ad buttons stay on
    /// "loading"; the test presses the button's action itself, and the ad plays as that build plays every
    /// ad: counted as watched a tenth of a second later.
    /// </summary>
    public static void PressAd(GameRun run, string button)
    {
        var ads = Ads(run);
        var asked = 0;
        void Count(ADPlacementEnum _) => asked++;
        ads.onTryPlayADEvent += Count;
        GameRun.Find<Button>(button)!.OnClick.Invoke();
        ads.onTryPlayADEvent -= Count;
        Assert.Equal(1, asked);
        run.Host.Step(12);
    }

    /// <summary>An ad that closes without its reward, as a skipped or broken one does.</summary>
    public static void FailAd(GameRun run)
    {
        Ads(run).PlayADError();
        run.Host.Step(2);
    }

    /// <summary>Taps a scene object where the main camera shows it.</summary>
    /// <summary>Where the object shows on the screen, in design units.</summary>
    public static Vector2 OnScreen(SceneObject target)
    {
        var camera = Camera.Main!;
        var p = camera.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(p.X, p.Y) / camera.ScreenSize * UiSystem.DesignSize;
    }

    /// <summary>Waits until the object has driven clear of the menu dock along the bottom of the screen.</summary>
    public static void StepUntilAboveDock(GameRun run, SceneObject target) => run.StepUntil(() => OnScreen(target).Y > DockTop, 30);

    /// <summary>The top of the main page's menu dock, with room to spare, in design units from the bottom.</summary>
    public const float DockTop = 420;

    public static void TapInScene(GameRun run, SceneObject target)
    {
        var camera = Camera.Main!;
        var p = camera.WorldToScreenPoint(target.Transform.Position);
        run.Host.Tap(new Vector2(p.X, p.Y) / camera.ScreenSize * UiSystem.DesignSize);
    }

    /// <summary>All six booths open and raised until a car pays well over a thousand, so the money car comes.</summary>
    public static void MakeRich(GameRun run)
    {
        var gates = run.Station.Resolve<GateManager>();
        run.Station.Resolve<ICurrencyManager>().changeMoney(1e15, "Test");
        for (var no = 1; no <= 6; no++)
            if (gates.CanUnlock(no)) gates.Unlock(no);
        for (var i = 0; i < 400 && gates.GetAvgEachCarInCome() < 1500; i++)
            for (var no = 1; no <= 6; no++)
                if (gates.CanUpgrade(no)) gates.Upgrade(no, 0);
        Assert.True(gates.GetAvgEachCarInCome() >= 1000, $"the mean toll is {gates.GetAvgEachCarInCome()}");
    }
}
