using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Goals.Progress;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Tutorial;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Tests.Tutorial;

public class NewcomerTests
{
    [Fact]
    public void A_newcomer_who_taps_only_where_the_guide_points_opens_the_booth_staffs_it_and_collects_the_first_toll_within_a_minute()
    {
        using var run = new GameRun(GameRun.NewDataFolder("newcomer"), tutorials: true);
        run.EnterStation();
        var player = new GuidedPlayer(run);
        var start = run.Host.Clock.RealSeconds;

        player.PlayUntilComplete(TutorialNames.OpenGate);
        var gates = run.Station.Resolve<GateManager>();
        Assert.True(gates.GetGateInfoData(1).unlocked, "the first booth is open");

        player.PlayUntilComplete(TutorialNames.UseHero);
        Assert.Equal("Xiaoli", gates.GetGateInfoData(1).heroID);
        Assert.True(run.Station.Resolve<CarManager>().isOpenCarState, "car moods start with the first hero");
        Assert.Contains(GameProgressFunctionEnum.Shop, run.Station.Resolve<GameProgressMgr>().unlockFunctionSet);

        player.PlayUntilComplete(TutorialNames.CollectCoin);
        Assert.True(run.Station.Resolve<ICurrencyManager>().getSumMoney() > 0, "the first toll is in the pocket");
        Assert.True(run.Host.Clock.RealSeconds - start < 60, $"the first toll came {run.Host.Clock.RealSeconds - start:F0} s after entering: {player.Timeline}");
        Assert.Equal(1f, Time.TimeScale);

        // Then the spawn button and a first upgrade, paid from tolls collected in between; later the map,
        // the company and the second booth's empty seat sent to the shop.
        player.PlayUntilComplete(TutorialNames.SpawnCar);
        player.PlayUntilComplete(TutorialNames.UpgradeGate);
        // Hours of tolls in one go: enough for the second booth and the company's threshold.
        run.Station.Resolve<ICurrencyManager>().changeMoney(6000, "CollectGateCoin");
        gates.Unlock(2);
        player.PlayUntilComplete(TutorialNames.DetailMap);
        player.PlayUntilComplete(TutorialNames.Company);
        player.PlayUntilComplete(TutorialNames.OpenBox);

        // Later she climbs booth 1 to its second look, where an ornament fits, and opens it herself.
        run.Station.Resolve<ICurrencyManager>().changeMoney(1e9, "CollectGateCoin");
        while (gates.GetGateInfoData(1).skinLevel < 2)
            if (gates.CanUpgradeSkinLevel(1)) gates.UpgradeSkinLevel(1);
            else gates.Upgrade(1, -1);
        run.Station.Resolve<IGatePanelOpener>().OpenGateUpgradeUI(1, GatePanelPage.Main);
        player.PlayUntilComplete(TutorialNames.ComposeCeil);
        player.PlayUntilComplete(TutorialNames.UseGateCeil);
        Assert.Equal("Lvluo", gates.GetGateInfoData(1).ceilID);

        // Towns built on the map: first to the first build reward, then until the next region may open.
        var maps = run.Station.Resolve<IMapManage>();
        BuildTowns(run, () => maps.GetMapBuildProcessToInt(maps.GetMapBuildProgress("HuaNan")) >= 10);
        player.PlayUntilComplete(TutorialNames.BuildReward);
        Assert.Contains("HuaNan_P1", maps.GetMapData("HuaNan").unlockProgress ?? []);
        BuildTowns(run, () => maps.CanUnlockMap("HuaDong"));
        player.PlayUntilComplete(TutorialNames.UnlockMap);
        Assert.Contains("HuaDong", maps.GetUnlockMapIDList());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, GuidedPlayer.Masks());
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }

    /// <summary>What the player builds on the map by herself between lessons, a round of towns at a time.</summary>
    static void BuildTowns(GameRun run, Func<bool> until)
    {
        var maps = run.Station.Resolve<IMapManage>();
        var towns = new List<string>(maps.GetMapData("HuaNan").cityDict.Keys);
        for (var round = 0; round < 20 && !until(); round++)
        {
            run.Station.Resolve<ICurrencyManager>().changeStar(30, "test");
            foreach (var town in towns)
                if (!until()) maps.UpgradeCity("HuaNan", town);
        }
        Assert.True(until(), "the towns got there");
    }

    /// <summary>
    /// The game stops while the first hero's lesson is at a phase (1 is the first); the next start picks
    /// the lesson up from its resume point and the newcomer still ends with one gift, unmasked and unpaused.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Stopping_the_game_at_any_phase_of_the_first_hero_lesson_never_leaves_the_player_stuck_masked_paused_or_paid_twice(int phase)
    {
        var folder = GameRun.NewDataFolder("newcomer-stop-" + phase);
        using (var first = new GameRun(folder, tutorials: true))
        {
            first.EnterStation();
            var player = new GuidedPlayer(first);
            player.PlayUntilComplete(TutorialNames.OpenGate);
            var control = first.Station.Resolve<Tarnwick.Game.Tutorial.Runner.TutorialControl>();
            var end = first.Host.Clock.RealSeconds + 120;
            while (!(control.curTutorialName == TutorialNames.UseHero && control.tutorialIndex == phase) && first.Host.Clock.RealSeconds < end) player.Act();
            Assert.True(phase == control.tutorialIndex, player.Where() + " " + player.Timeline);
            // Partway into the phase: a line said, a hand up, a panel open.
            for (var i = 0; i < 6; i++) player.Act();
        }

        using var next = new GameRun(folder, tutorials: true);
        next.EnterStation(accept: false);
        var again = new GuidedPlayer(next);
        again.PlayUntilComplete(TutorialNames.UseHero);
        again.PlayUntilComplete(TutorialNames.CollectCoin);

        var hero = next.Station.Resolve<IHeroManager>().GetHeroInfoByID("Xiaoli");
        Assert.Equal(1, hero.level + hero.cardCount);
        Assert.InRange(next.Station.Resolve<ICeilManager>().GetCeilInfoByID("Lvluo").cardCount, 0, 1);
        Assert.Equal("Xiaoli", next.Station.Resolve<GateManager>().GetGateInfoData(1).heroID);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GuidedPlayer.Pointing());
        Assert.Equal(0, GuidedPlayer.Masks());
        Assert.Empty(next.Station.Resolve<ITutorialMgr>().recurTutorialDataDict);
    }
}
