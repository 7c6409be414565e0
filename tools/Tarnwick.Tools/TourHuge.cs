using Tarnwick.Engine.Hosting;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Map;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Tools;

/// <summary>
/// The tour's second pass: a save brought to the largest balances a player can reach, so that every
/// amount label is seen with its widest text.
/// </summary>
static class TourHuge
{
    /// <summary>The pictures of this pass go into a folder of this name beside the plain ones.</summary>
    public const string Folder = "huge";

    /// <summary>Three digits and two decimals before the last suffix: the widest money text.</summary>
    public static readonly double Money = 987.65 * Math.Pow(1000, NumberFormat.digitStrs.Length - 1);

    /// <summary>Near the top of an int, with room left for the rewards a shot may still pay.</summary>
    public const int Count = 1_999_999_999;

    /// <summary>A gate level whose tolls and prices carry two-letter suffixes, the widest a number gets.</summary>
    public const int GateLevel = 1000;

    /// <summary>
    /// Fills the purse, the diamonds, the stars and every open booth's pile through the managers, and
    /// raises the open booths to a level whose tolls and prices are as wide as numbers get.
    /// </summary>
    public static void Apply(HeadlessHost host)
    {
        var station = TourDriver.Station(host);
        var currency = station.Resolve<ICurrencyManager>();
        var map = station.Resolve<IMapManage>().currentMap;
        var gates = station.Resolve<GateManager>();
        var store = station.Resolve<IGateDataService>();
        currency.changeMoney(Money - currency.getSumMoney(), "Tour");
        foreach (var gate in gates.GetUnlockedGates())
        {
            // Levels and skins are bought as a player would, so the open screens hear of each one.
            while (gates.GetCurrLevel(gate.no) < GateLevel)
            {
                if (gates.CanUpgradeSkinLevel(gate.no)) gates.UpgradeSkinLevel(gate.no);
                else if (gates.CanUpgrade(gate.no)) gates.Upgrade(gate.no, -1);
                else break;
            }
            store.SetSaveMoney(map, gate.no, Money);
        }
        gates.RefreshGateData();
        currency.changeMoney(Money - currency.getSumMoney(), "Tour");
        currency.changeDiamond(Count - currency.getDiamond(), "Tour");
        currency.changeStar(Count - currency.getStar(), "Tour");
        host.Step(10);
    }
}
