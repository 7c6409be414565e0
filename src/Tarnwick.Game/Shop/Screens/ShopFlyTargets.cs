using System.Numerics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Toll;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>Where the shop's coins and diamonds fly: the main page's counters, and a node above every panel carrying the bursts.</summary>
public sealed record ShopFlyTargets(RectTransform money, RectTransform diamond, RectTransform effectNode)
{
    public static ShopFlyTargets Of(UIRoot ui)
    {
        var (money, diamond, fly) = CounterFlyTargets.Of(ui, "ShopFly");
        return new ShopFlyTargets(money, diamond, fly);
    }
}
