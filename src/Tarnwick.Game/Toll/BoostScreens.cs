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
        var targets = FlyTargets(ui);
        var popUps = ui.Layer(UILayerEnum.PopUpWindow);
        EtcADLayout.Build(popUps, targets);
        DoubleIncomeADLayout.Build(popUps, targets);
        MoneyADLayout.Build(popUps, targets);
        OfflineRewardLayout.Build(popUps, targets);
        OtherAreaIncomeLayout.Build(popUps, targets);
        ETCTimeLayout.Build(ui.Layer(UILayerEnum.FullScreen));
    }

    /// <summary>The counters of the main page when it has them; otherwise spots where counters sit, top left.</summary>
    static BoostFlyTargets FlyTargets(UIRoot ui)
    {
        var fly = Kit.Node("BoostFly", ui.Layer(UILayerEnum.Message));
        fly.Stretch();
        var money = CounterIcon(ui.Root.SceneObject.GetComponentInChildren<MoneyUI>(includeInactive: true)?.Transform, fly, 0);
        var diamond = CounterIcon(ui.Root.SceneObject.GetComponentInChildren<DiamondUI>(includeInactive: true)?.Transform, fly, 1);
        return new BoostFlyTargets(money, diamond, fly);
    }

    static RectTransform CounterIcon(Engine.Scenes.Transform? counter, RectTransform fly, int slot)
    {
        var icon = counter?.Find("Icon") as RectTransform;
        if (icon == null)
        {
            icon = Kit.Node(slot == 0 ? "MoneyTarget" : "DiamondTarget", fly);
            icon.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f), new Vector2(Theme.Spacing.Medium + 60 + slot * 316, -80), new Vector2(Theme.Size.IconMedium));
        }
        if (icon.SceneObject.GetComponent<Engine.Physics.BoxCollider2D>() == null) FlyEffects.MakeTarget(icon);
        return icon;
    }
}
