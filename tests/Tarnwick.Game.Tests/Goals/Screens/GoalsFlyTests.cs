/*
 * Checks that rewards taken through the on-screen buttons fly to the right icons. Each test starts
 * a goals run on its own data folder, taps until the reward is paid or offered, and hands the
 * diamond emitter to AssertFliesHome, which compares its target with the counter icon looked up
 * under the panel root. Targets are compared by reference, so an equal-looking icon elsewhere
 * would fail.
 */
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Goals.Missions;
using Tarnwick.Game.Goals.SignIn;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Tests.Goals.Screens;

public sealed class GoalsFlyTests
{
    static Engine.Scenes.Transform CounterIcon<T>() where T : Engine.Scenes.Component =>
        GoalsRun.Panels.rootObject.GetComponentInChildren<T>(includeInactive: true)!.Transform.Find("Icon")!;

    /// <summary>
    /// An emitter that has launched nothing also has an empty Flying, so the wait for a flight must
    /// come first; the second wait alone would pass without one.
    /// </summary>
    static void AssertFliesHome(GameRun run, FlyEmitter emitter, Engine.Scenes.Transform counter)
    {
        Assert.Same(counter, emitter.target);
        run.StepUntil(() => emitter.Flying.Count > 0, 2);
        run.StepUntil(() => emitter.Flying.Count == 0, 6);
    }

    [Fact]
    public void The_sign_in_diamonds_fly_into_the_main_page_counter()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("fly-signin"), closeSignIn: false);
        var panel = GameRun.Find<SignInUI>("SignInPanel")!;
        game.Tap("SignInButton");
        game.Run.StepUntil(() => game.Payments.Contains("Diamond 30 SignInReward"), 3);
        AssertFliesHome(game.Run, panel.diamondEmitter!, CounterIcon<DiamondUI>());
        Assert.Same(CounterIcon<MoneyUI>(), panel.coinEmitter!.target);
    }

    [Fact]
    public void A_mission_reward_sends_diamonds_to_the_counter_and_stars_to_the_log_button()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("fly-mission"));
        var gates = game.Resolve<GateManager>();
        game.Resolve<ICurrencyManager>().changeMoney(1e9, "Test");
        gates.Unlock(1);
        while (gates.GetGateInfoData(1).level < 5) gates.Upgrade(1, 0);
        game.Step(30);
        var button = GameRun.Find<MissionBtnUI>("MissionBtnHolder")!;
        game.Tap("MissionButton");
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.DoubleReward));
        game.Step();
        game.Run.Tap("DoubleRewardTake");
        Assert.Same(Engine.Scenes.SceneObject.Find("LogEventBtn")!.Transform.Find("Content/Icon"), button.starEmitter!.target);
        // The stars are awaited before the diamonds because AssertFliesHome steps on until the
        // diamonds have landed, and a star flight could be over by then.
        game.Run.StepUntil(() => button.starEmitter.Flying.Count > 0, 2);
        AssertFliesHome(game.Run, button.diamondEmitter!, CounterIcon<DiamondUI>());
    }
}
