using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Tests.Scenes.Station;

public class StationLoopTests
{
    [Fact]
    public void On_a_new_save_a_hero_in_the_first_booth_serves_cars_and_the_money_rises()
    {
        using var run = new GameRun(GameRun.NewDataFolder("loop"));
        run.EnterStation();
        Assert.True(Log.ErrorCount == 0, "logged errors on entering: " + string.Join(" | ", run.Logs.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message)));

        // A new save owns no hero and no open booth yet; the first card and the first booth are what the
        // opening guide hands out, so the test recruits and unlocks them the same way.
        var gates = run.Station.Resolve<GateManager>();
        var staff = run.Station.Resolve<IHeroManager>();
        var recruit = staff.GetAllHeroInfo()[0].heroConfig;
        staff.AddCardCount(recruit.heroID, recruit.levelInfos[1].upgradeNeedCards);
        staff.upgrade(recruit.heroID);
        Assert.Contains(staff.GetAllCanWorkHeroInfo(), h => h.heroConfig.heroID == recruit.heroID);
        if (gates.GetUnlockedGates().Count == 0)
        {
            Assert.True(gates.CanUnlock(1), $"the first booth costs {gates.GetUnlockNeedMoney(1)}");
            gates.Unlock(1);
        }
        gates.SetHero(1, recruit.heroID);
        Assert.NotNull(gates.GetHeroFigure(1));

        var served = 0;
        run.Station.Resolve<CarManager>().onServerCar += n => served += n;
        var money = run.Station.Resolve<ICurrencyManager>().getSumMoney();
        run.Host.Run(180);

        Assert.True(Log.ErrorCount == 0, $"logged error while running: {Log.LastError}");
        Assert.True(served > 0, "cars were served");
        Assert.True(gates.GetGateInfoData(1).saveMoney > 0, "the booth holds the tolls it took");

        // The tolls wait in the booth's coin bubble until the player taps it.
        run.Tap("CoinBubble");
        run.Host.Step(10);
        Assert.True(run.Station.Resolve<ICurrencyManager>().getSumMoney() > money, "collecting the tolls raised the money");
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }
}
