using System.Numerics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.DoubleIncome.Screens;
using Tarnwick.Game.Toll.Etc.Screens;
using Tarnwick.Game.Toll.MoneyCar.Screens;
using Tarnwick.Game.Toll.Offline.Screens;
using Tarnwick.Game.Toll.OtherMapIncome.Screens;

namespace Tarnwick.Game.Toll;

/// <summary>
/// The station's boost and idle-income screens: the ETC, double-income, money-car, offline-reward and
/// other-map dialogs, and the ETC time left on the main page. Built after the main page, whose money
/// and diamond counters the rewards fly into.
/// </summary>
public static class BoostScreens
{
    public static void Build(UIRoot ui)
    {
        var targets = CounterFlyTargets.Of(ui, "BoostFly");
        var popUps = ui.Layer(UILayerEnum.PopUpWindow);
        EtcADLayout.Build(popUps, targets);
        DoubleIncomeADLayout.Build(popUps, targets);
        MoneyADLayout.Build(popUps, targets);
        OfflineRewardLayout.Build(popUps, targets);
        OtherAreaIncomeLayout.Build(popUps, targets);
        ETCTimeLayout.Build(ui.Layer(UILayerEnum.FullScreen));
    }
}
