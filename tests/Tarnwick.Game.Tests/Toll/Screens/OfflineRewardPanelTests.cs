using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.Tests.Toll.Screens;

public class OfflineRewardPanelTests
{
    static readonly TimeSpan Away = TimeSpan.FromHours(3);

    /// <summary>A first start that opens booth 1 (no one staffs it) and leaves; the idle income per second it left behind.</summary>
    static double FirstStart(string dir)
    {
        using var run = new GameRun(dir);
        run.EnterStation();
        var gates = run.Station.Resolve<GateManager>();
        if (gates.GetUnlockedGates().Count == 0) gates.Unlock(1);
        var perSecond = run.Station.Resolve<IOfflineRewardManager>().GetOfflineIncomeBySecond();
        Assert.True(perSecond > 0, "an open booth earns while the game is closed, staffed or not");
        return perSecond;
    }

    /// <summary>The next start, the given time after the first began; it waits for the offline reward to be offered.</summary>
    static GameRun NextStart(string dir, TimeSpan after)
    {
        var run = new GameRun(dir);
        run.Host.Clock.SetNow(HeadlessHost.DefaultStart + after);
        run.EnterStation(accept: false);
        return run;
    }

    static void AssertOffered(GameRun run, double perSecond)
    {
        run.StepUntil(() => BoostPlay.Ui.currentForceUI == UINameEnum.OfflineReward);
        run.Host.Step(30);
        var offline = run.Station.Resolve<IOfflineRewardManager>();
        // Three hours away are capped at the two hours kept.
        Assert.Equal(7200, offline.GetOfflineRewardHour());
        Assert.Equal(Math.Round(perSecond * 7200, MidpointRounding.ToEven), offline.GetOffLineMoney());
        var shown = SceneObject.Find("OfflineRewardAmount")!.GetComponentInChildren<Text>()!;
        Assert.Equal(NumberFormat.changeNumberToString(offline.GetOffLineMoney(), 2), shown.Value);
    }

    [Fact]
    public void The_next_start_offers_the_absence_once_and_taking_it_pays_it_and_a_kill_afterwards_pays_nothing_again()
    {
        var dir = GameRun.NewDataFolder("offline-panel-take");
        var perSecond = FirstStart(dir);
        DateTimeOffset takenAt;
        using (var run = NextStart(dir, Away))
        {
            AssertOffered(run, perSecond);
            var before = BoostPlay.Money(run);
            var owed = run.Station.Resolve<IOfflineRewardManager>().GetOffLineMoney();
            run.Tap("OfflineTakeButton");
            run.StepUntil(() => BoostPlay.Ui.currentForceUI == UINameEnum.MainUI);
            Assert.True(Math.Abs(before + owed - BoostPlay.Money(run)) < 0.51, $"{before} + {owed} = {BoostPlay.Money(run)}");
            Assert.True(run.Station.Resolve<IOfflineRewardManager>().HasGetOfflineReward());
            takenAt = run.Host.Clock.UtcNow;
        }

        // The run ended without a pause notice, as when the player kills it: the absence was stamped when it was paid.
        using var again = NextStart(dir, takenAt - HeadlessHost.DefaultStart - TimeSpan.FromMinutes(1));
        again.Host.Step(120);
        Assert.NotEqual(UINameEnum.OfflineReward, BoostPlay.Ui.currentForceUI);
        Assert.True(again.Station.Resolve<IOfflineRewardManager>().HasGetOfflineReward());
    }

    [Fact]
    public void A_failed_ad_leaves_the_offer_open_and_a_watched_one_pays_twice_the_sum_once()
    {
        var dir = GameRun.NewDataFolder("offline-panel-double");
        var perSecond = FirstStart(dir);
        using var run = NextStart(dir, Away);
        AssertOffered(run, perSecond);
        var before = BoostPlay.Money(run);
        var owed = run.Station.Resolve<IOfflineRewardManager>().GetOffLineMoney();

        // Without a ready ad the double button waits; an ad that fails leaves the offer as it was.
        Assert.False(GameRun.Find<Button>("OfflineDoubleButton")!.Interactable);
        BoostPlay.FailAd(run);
        Assert.Equal(UINameEnum.OfflineReward, BoostPlay.Ui.currentForceUI);
        Assert.Equal(before, BoostPlay.Money(run));

        BoostPlay.PressAd(run, "OfflineDoubleButton");
        run.StepUntil(() => BoostPlay.Ui.currentForceUI == UINameEnum.MainUI);
        Assert.True(Math.Abs(before + 2 * owed - BoostPlay.Money(run)) < 0.51, $"{before} + 2 × {owed} = {BoostPlay.Money(run)}");
        // A late offline ad cannot pay the same absence again.
        run.Station.Resolve<IADServer>().PlayAD(ADPlacementEnum.OutlineReward);
        run.Host.Step(12);
        Assert.True(Math.Abs(before + 2 * owed - BoostPlay.Money(run)) < 0.51);
    }
}
