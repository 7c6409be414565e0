using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Toll;

namespace Tarnwick.Game.Goals.Screens;

/// <summary>
/// The emitters of the goal rewards: coins and diamonds fly into the main page's counters, stars into
/// the picture given. Each sits on a node of its own beside the layout, as the views move them to the
/// button that paid before they emit.
/// </summary>
public static class GoalsFly
{
    public static DiamondEmitter Diamonds(RectTransform at, CounterFlyTargets targets) =>
        Emitter(at, new DiamondEmitter { target = targets.diamond, effectPrefab = FlyEffects.Diamond, effectNode = targets.effectNode });

    public static CoinEmitter Coins(RectTransform at, CounterFlyTargets targets) =>
        Emitter(at, new CoinEmitter { target = targets.money, effectPrefab = FlyEffects.Coin, effectNode = targets.effectNode });

    public static StarEmitter Stars(RectTransform at, RectTransform target, CounterFlyTargets targets)
    {
        FlyEffects.MakeTarget(target);
        return Emitter(at, new StarEmitter { target = target, effectPrefab = FlyEffects.Star, effectNode = targets.effectNode });
    }

    static T Emitter<T>(RectTransform at, T emitter) where T : FlyEmitter
    {
        var node = Kit.Node(typeof(T).Name, at);
        node.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return node.Add(emitter);
    }
}
