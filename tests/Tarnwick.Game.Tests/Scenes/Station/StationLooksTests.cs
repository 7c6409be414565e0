/*
 * Checks what a booth shows when its gate is opened, given skins and upgraded, and when the
 * upgrade burst may play. The first test does this in the running game, with enough money for each
 * purchase. The second builds the burst's Checker directly on preferences held in memory. Both
 * rely on two stored keys, the version last checked and a pass mark that is 0 while a burst is
 * unproven and 1 once it has passed.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Tests.Scenes.Station;

public class StationLooksTests
{
    [Fact]
    public void A_bought_skin_changes_the_booth_and_a_level_upgrade_plays_the_guarded_burst()
    {
        using var run = new GameRun(GameRun.NewDataFolder("looks"));
        run.EnterStation();
        var gates = run.Station.Resolve<GateManager>();
        run.Station.Resolve<ICurrencyManager>().changeMoney(1e18, "Test");
        if (!gates.GetGateInfoData(1).unlocked) gates.Unlock(1);
        var booth = SceneObject.Find("Booth 1")!;
        var art = booth.Transform.Parent!;
        Assert.False(art.Find("Road Block 1")!.SceneObject.ActiveSelf, "an open gate has no road block");
        Assert.True(art.Find("Road Block 2")!.SceneObject.ActiveSelf, "a closed gate keeps its road block");

        Look(booth, 0, shown: true);
        // Each pass buys the skin if it is on offer and otherwise raises the level until it is.
        // The guard ends the loop after 100 passes, and the assertion after it reports a skin
        // level that was not reached.
        for (var guard = 0; guard < 100 && gates.GetGateInfoData(1).skinLevel < 2; guard++)
        {
            if (gates.CanUpgradeSkinLevel(1)) gates.UpgradeSkinLevel(1);
            else gates.Upgrade(1, -1);
        }
        Assert.Equal(2, gates.GetGateInfoData(1).skinLevel);
        // The booth wears only its richest look, built when it first showed.
        Look(booth, 0, shown: false);
        Look(booth, 1, shown: false);
        Look(booth, 2, shown: true);
        Assert.Equal(BoothModels.Build(2, 1), booth.Transform.Find("Look 2")!.SceneObject.GetComponent<Tarnwick.Engine.Meshes.MeshRenderer>()!.Mesh);

        // The first upgrade of this version marks the device "not passed" until half the burst has played.
        var burst = booth.Transform.Find("UpgradeEffectUI/UpgradeEffect")!.SceneObject;
        run.Host.Step(60);
        // The default of -1 tells a mark that was never written apart from a stored 0.
        Assert.Equal(1, LocalStore.GetInt(UpgradeEffectUI.Checker.PassKey, -1));
        Assert.False(burst.ActiveSelf, "the burst put itself away");
        gates.Upgrade(1, -1);
        // Nothing is stepped after the upgrade, so the burst has to start within that call.
        Assert.True(burst.ActiveSelf);
        Assert.True(UpgradeEffectUI.checker!.canPlayEffect);
        Assert.Contains(run.Logs.Lines, l => l.Message == "[UpgradeEffectUI] WaitTimeOutHandle: Complete Check");
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }

    [Fact]
    public void A_device_that_stopped_in_the_middle_of_the_burst_shows_it_no_more_on_that_version()
    {
        LocalStore.Init(new Tarnwick.Engine.Storage.MemoryPreferences());
        LocalStore.SetString(UpgradeEffectUI.Checker.VersionKey, "9.9");
        // Version 9.9 with a mark of 0 is what remains when the game stops between the start of
        // the burst and its halfway point.
        LocalStore.SetInt(UpgradeEffectUI.Checker.PassKey, 0);
        Assert.False(new UpgradeEffectUI.Checker("9.9", 1.667f).canPlayEffect);
        // A version different from the stored one discards the old mark and asks for a new check,
        // so the burst gets another chance.
        var newVersion = new UpgradeEffectUI.Checker("10.0", 1.667f);
        Assert.True(newVersion.canPlayEffect);
        Assert.True(newVersion.needCheck);
        Assert.False(LocalStore.HasKey(UpgradeEffectUI.Checker.PassKey));
        // Half of the 1.667 s passed in is 0.8335 s, the time the burst must survive to count as
        // passed.
        Assert.Equal(0.8335f, newVersion.effectDuraction, 4);
    }

    /// <summary>
    /// A look that does not exist fails on the lookup instead of passing as hidden.
    /// </summary>
    static void Look(SceneObject booth, int level, bool shown) =>
        Assert.True(booth.Transform.Find($"Look {level}")!.SceneObject.ActiveSelf == shown, $"look {level} should be {(shown ? "shown" : "hidden")}");
}
