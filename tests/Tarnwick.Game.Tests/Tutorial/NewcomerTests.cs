using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Goals.Progress;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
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
        Assert.True(run.Host.Clock.RealSeconds - start < 60, $"the first toll came {run.Host.Clock.RealSeconds - start:F0} s after entering");
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }
}
