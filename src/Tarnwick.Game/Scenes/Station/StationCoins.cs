using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.MainPage;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>
/// The coins and gems that fly from the road into the counters at the top of the main page: from each
/// booth when its tolls are collected or paid at once, from the free booth, and from collected props;
/// a race ticket flies into the mini-game button it brings up.
/// </summary>
public static class StationCoins
{
    /// <summary>
    /// Gives the booths, the free booth and the prop pool their emitters, aimed at the money and diamond
    /// counters found under <paramref name="page"/>; the bursts fly in a layer of their own over it.
    /// </summary>
    public static void Wire(RectTransform page, StationRoad road, PropPool props)
    {
        var money = CounterIcon<MoneyUI>(page);
        var diamonds = CounterIcon<DiamondUI>(page);
        var flying = Kit.Node("FlyingCoins", page);
        flying.Stretch();
        if (money == null)
        {
            Log.Warning("[StationCoins] the main page has no money counter; tolls fly nowhere");
            return;
        }
        FlyEffects.MakeTarget(money);
        foreach (var booth in road.Booths)
            booth.coinEmitter = Coins(new SceneObject("CoinEmitter", booth.Transform), money, flying);
        road.FreeBooth.coinEmitter = Coins(road.FreeBooth.SceneObject, money, flying);
        props.coinEmitter = Coins(props.SceneObject, money, flying);
        if (page.Find(MiniGameIcon) is RectTransform ticketTarget)
        {
            FlyEffects.MakeTarget(ticketTarget);
            props.iconEmitter = props.SceneObject.AddComponent(new IconEmitter { target = ticketTarget, effectPrefab = RaceTicket, effectNode = flying, isFlowerCameraScale = true });
        }
        else Log.Warning("[StationCoins] the main page has no mini-game button; race tickets fly nowhere");
        if (diamonds == null) return;
        FlyEffects.MakeTarget(diamonds);
        props.diamondEmitter = props.SceneObject.AddComponent(new DiamondEmitter { target = diamonds, effectPrefab = FlyEffects.Diamond, effectNode = flying });
    }

    /// <summary>The picture on the mini-game button, which a collected race ticket shows.</summary>
    const string MiniGameIcon = "MainPage/RightButtons/MiniGameBtn/Content/Icon";

    static readonly FlyEffectTemplate RaceTicket = FlyEffects.Icon("Race ticket burst", () => MainPageIcons.MiniGame);

    static CoinEmitter Coins(SceneObject at, RectTransform target, RectTransform flying) =>
        at.AddComponent(new CoinEmitter { target = target, effectPrefab = FlyEffects.Coin, effectNode = flying, isFlowerCameraScale = true });

    /// <summary>The picture of the counter that shows <typeparamref name="T"/>'s currency.</summary>
    static RectTransform? CounterIcon<T>(RectTransform page) where T : class
    {
        if (page.SceneObject.GetComponentInChildren<T>(includeInactive: true) is not Component counter) return null;
        return counter.Transform.Find("Icon") as RectTransform ?? counter.Transform as RectTransform;
    }
}
