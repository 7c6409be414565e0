using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Tests.Scenes.Station;

/// <summary>
/// The gate rules as the whole game wires them, on the real account store: prices and tolls against
/// figures worked out by hand from the shipped tables, kept across a restart and a trip to the next map.
/// </summary>
public class RulesAcrossRestartTests
{
    const string Start = "HuaNan";
    const string Next = "HuaDong";

    [Fact]
    public void Gate_prices_and_tolls_match_the_tables_and_survive_a_restart_and_a_map_switch()
    {
        var folder = GameRun.NewDataFolder("rules-restart");
        string heroID;
        double moneyAfterUpgrades;
        double tollWithHero;
        using (var run = new GameRun(folder))
        {
            run.EnterStation();
            var gates = run.Station.Resolve<GateManager>();
            var currency = run.Station.Resolve<ICurrencyManager>();

            // HuaNan, gate 1 at level 0 and skin 0, nobody seated: 1.07^(0 + 9/2.5) = 1.276 rounds to 1.
            Assert.Equal(1, gates.GetEachCarInCome(1));
            // Gate 2 opens for 1.103^66 + ((0.5·2 + 1)·1·33)² = 645.6 + 4356, rounded half to even.
            Assert.Equal(5002, gates.GetUnlockNeedMoney(2));

            // A new save has no open booth; the first one is free.
            Assert.Equal(0, gates.GetUnlockNeedMoney(1));
            if (gates.GetUnlockedGates().Count == 0) gates.Unlock(1);
            currency.changeMoney(1000 - currency.getSumMoney(), "test");
            // Levels 0→5 cost round(1.103^(L+1) + 8L): 1, 9, 17, 25, 34.
            double[] prices = [1, 9, 17, 25, 34];
            foreach (var price in prices)
            {
                Assert.Equal(price, gates.GetUpgradeNeedMoney(1));
                gates.Upgrade(1, -1);
            }
            Assert.Equal(5, gates.GetCurrLevel(1));
            Assert.Equal(1000 - 86, currency.getSumMoney());
            // Level 5: 1.07^(5/5 + 3.6) + 2·5 = 11.37 rounds to 11.
            Assert.Equal(11, gates.GetEachCarInCome(1));

            var staff = run.Station.Resolve<IHeroManager>();
            var recruit = staff.GetAllHeroInfo()[0].heroConfig;
            heroID = recruit.heroID;
            staff.AddCardCount(heroID, recruit.levelInfos[1].upgradeNeedCards);
            staff.upgrade(heroID);
            gates.SetHero(1, heroID);
            Assert.True(gates.GetHeroTimes(1) >= 1f);
            tollWithHero = gates.GetEachCarInCome(1);
            moneyAfterUpgrades = currency.getSumMoney();
        }

        using (var run = new GameRun(folder))
        {
            run.EnterStation(accept: false);
            var gates = run.Station.Resolve<GateManager>();
            Assert.Equal(5, gates.GetCurrLevel(1));
            Assert.Equal(heroID, gates.GetGateInfoData(1).heroID);
            Assert.Equal(tollWithHero, gates.GetEachCarInCome(1));
            Assert.True(run.Station.Resolve<ICurrencyManager>().getSumMoney() >= moneyAfterUpgrades, "the money came back, plus any tolls since");

            // Open the next region the way the game does: the start map built to its threshold, the stars in hand.
            var maps = run.Station.Resolve<IMapManage>();
            var currency = run.Station.Resolve<ICurrencyManager>();
            var stars = run.Station.Resolve<ICurrencyDataService>();
            var cities = new List<string>(maps.GetMapData(Start).cityDict.Keys);
            for (var round = 0; round < 10 && !maps.CanUnlockMap(Next); round++)
            {
                foreach (var city in cities) maps.UpgradeCity(Start, city);
                if (stars.GetStarAmound() < 30) currency.changeStar(30, "test");
            }
            maps.UnlockMap(Next);
            Assert.True(maps.GetMapData(Next).unlockMap);
            // The built cities raise the map's income, so the toll to keep is the one read now.
            var tollBeforeTrip = gates.GetEachCarInCome(1);
            Assert.True(tollBeforeTrip > tollWithHero, "built cities pay");

            var world = run.Station.Resolve<GameWorld>();
            world.SelectMap(Next);
            run.StepUntil(() => maps.currentMap == Next && world.curSceneName.EndsWith(Next, StringComparison.Ordinal) && !world.switchMapLock, 30);
            Assert.Equal(0, run.Station.Resolve<GateManager>().GetCurrLevel(1));

            world.SelectMap(Start);
            run.StepUntil(() => maps.currentMap == Start && world.curSceneName.EndsWith(Start, StringComparison.Ordinal) && !world.switchMapLock, 30);
            gates = run.Station.Resolve<GateManager>();
            Assert.Equal(5, gates.GetCurrLevel(1));
            Assert.Equal(heroID, gates.GetGateInfoData(1).heroID);
            Assert.Equal(tollBeforeTrip, gates.GetEachCarInCome(1));
        }
    }
}
