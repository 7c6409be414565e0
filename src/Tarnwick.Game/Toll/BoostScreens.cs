using System.Numerics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.DoubleIncome.Screens;
using Tarnwick.Game.Toll.Etc.Screens;
using Tarnwick.Game.Toll.Gate.Screens;
using Tarnwick.Game.Toll.MoneyCar.Screens;
using Tarnwick.Game.Toll.Offline.Screens;
using Tarnwick.Game.Toll.OtherMapIncome.Screens;

namespace Tarnwick.Game.Toll;

/// <summary>
/// The station's boost and idle-income screens: the ETC, double-income, money-car, offline-reward and
/// other-map dialogs, and the ETC and double-income time left on the main page. Built after the main
/// page, whose money and diamond counters the rewards fly into.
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
        var hud = ui.Layer(UILayerEnum.FullScreen);
        ETCTimeLayout.Build(hud);
        // A running double income shows its time left under the ETC time, where the two never meet.
        var doubleIncome = (RectTransform)IncomeTimesLayout.Build(hud, DoubleIncomeTime).Transform;
        doubleIncome.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -240), IncomeTimesLayout.Size);
    }

    /// <summary>The object name of the double-income time left on the main page.</summary>
    public const string DoubleIncomeTime = "DoubleIncomeTime";
}
