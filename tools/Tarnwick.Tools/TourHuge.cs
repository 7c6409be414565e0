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

    /// <summary>Fills the purse, the diamonds, the stars and every open booth's pile through the managers.</summary>
    public static void Apply(HeadlessHost host)
    {
        var station = TourDriver.Station(host);
        var currency = station.Resolve<ICurrencyManager>();
        currency.changeMoney(Money - currency.getSumMoney(), "Tour");
        currency.changeDiamond(Count - currency.getDiamond(), "Tour");
        currency.changeStar(Count - currency.getStar(), "Tour");
        var map = station.Resolve<IMapManage>().currentMap;
        var gates = station.Resolve<GateManager>();
        var store = station.Resolve<IGateDataService>();
        foreach (var gate in gates.GetUnlockedGates()) store.SetSaveMoney(map, gate.no, Money);
        gates.RefreshGateData();
        host.Step(10);
    }
}
