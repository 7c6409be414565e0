using System.Numerics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>Where the shop's coins and diamonds fly: the main page's counters, and a node above every panel carrying the bursts.</summary>
public sealed record ShopFlyTargets(RectTransform money, RectTransform diamond, RectTransform effectNode)
{
    public static ShopFlyTargets Of(UIRoot ui)
    {
        var fly = Kit.Node("ShopFly", ui.Layer(UILayerEnum.Message));
        fly.Stretch();
        var money = CounterIcon(ui.Root.SceneObject.GetComponentInChildren<MoneyUI>(includeInactive: true)?.Transform, fly, 0);
        var diamond = CounterIcon(ui.Root.SceneObject.GetComponentInChildren<DiamondUI>(includeInactive: true)?.Transform, fly, 1);
        return new ShopFlyTargets(money, diamond, fly);
    }

    static RectTransform CounterIcon(Engine.Scenes.Transform? counter, RectTransform fly, int slot)
    {
        var icon = counter?.Find("Icon") as RectTransform;
        if (icon == null)
        {
            icon = Kit.Node(slot == 0 ? "ShopMoneyTarget" : "ShopDiamondTarget", fly);
            icon.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f), new Vector2(Theme.Spacing.Medium + 60 + slot * 316, -80), new Vector2(Theme.Size.IconMedium));
        }
        if (icon.SceneObject.GetComponent<Engine.Physics.BoxCollider2D>() == null) FlyEffects.MakeTarget(icon);
        return icon;
    }
}
