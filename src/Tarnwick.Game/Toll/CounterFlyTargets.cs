using System.Numerics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Toll;

/// <summary>
/// Where rewarded coins and diamonds fly: the counters' icons on the main page, and a node above every
/// panel that carries the bursts, so they keep flying after a dialog has closed.
/// </summary>
public sealed record CounterFlyTargets(RectTransform money, RectTransform diamond, RectTransform effectNode)
{
    /// <summary>The main page's counters when it has them, otherwise spots where counters sit, top left; built after the main page.</summary>
    public static CounterFlyTargets Of(UIRoot ui, string nodeName) => Of(ui.Root, ui.Layer(UILayerEnum.Message), nodeName);

    /// <summary>The counters found under <paramref name="page"/>; the bursts fly in a new node of <paramref name="layer"/>.</summary>
    public static CounterFlyTargets Of(Engine.Scenes.Transform page, Engine.Scenes.Transform layer, string nodeName)
    {
        var fly = Kit.Node(nodeName, layer);
        fly.Stretch();
        var money = CounterIcon(page.SceneObject.GetComponentInChildren<MoneyUI>(includeInactive: true)?.Transform, fly, nodeName + "Money");
        var diamond = CounterIcon(page.SceneObject.GetComponentInChildren<DiamondUI>(includeInactive: true)?.Transform, fly, nodeName + "Diamond", 1);
        return new CounterFlyTargets(money, diamond, fly);
    }

    static RectTransform CounterIcon(Engine.Scenes.Transform? counter, RectTransform fly, string name, int slot = 0)
    {
        var icon = counter?.Find("Icon") as RectTransform;
        if (icon == null)
        {
            icon = Kit.Node(name + "Target", fly);
            icon.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f), new Vector2(Theme.Spacing.Medium + 60 + slot * 316, -80), new Vector2(Theme.Size.IconMedium));
        }
        if (icon.SceneObject.GetComponent<Engine.Physics.BoxCollider2D>() == null) FlyEffects.MakeTarget(icon);
        return icon;
    }
}
