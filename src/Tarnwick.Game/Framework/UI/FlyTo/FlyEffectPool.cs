/*
 * Reuses burst effects so that a flight need not build a new one: Spawn pops a switched-off effect
 * from its template's stack or has the template build one, and Recycle switches it off and pushes
 * it back. A second map from effect to template lets Recycle find the right stack from the effect
 * alone.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>Keeps finished effects switched off, one stack per template, and hands them out again.</summary>
public sealed class FlyEffectPool : IFlyEffectPool
{
    readonly Dictionary<FlyEffectTemplate, Stack<ParMove>> idle = new();
    readonly Dictionary<ParMove, FlyEffectTemplate> origin = new();

    public int IdleCount(FlyEffectTemplate template) => idle.TryGetValue(template, out var s) ? s.Count : 0;

    public ParMove Spawn(FlyEffectTemplate template, Transform parent)
    {
        if (idle.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var pooled = stack.Pop();
                // An idle effect can be destroyed while it waits, so dead ones are dropped until a
                // live one turns up.
                if (pooled.IsDestroyed) continue;
                pooled.Transform.SetParent(parent);
                pooled.SceneObject.SetActive(true);
                return pooled;
            }
        }
        var made = template.Build(parent);
        origin[made] = template;
        made.SceneObject.SetActive(true);
        return made;
    }

    public void Recycle(ParMove effect)
    {
        if (effect.IsDestroyed || !origin.TryGetValue(effect, out var template)) return;
        if (!idle.TryGetValue(template, out var stack)) idle[template] = stack = new Stack<ParMove>();
        // A second push would let two later spawns hand out the same effect.
        if (stack.Contains(effect)) return;
        effect.SceneObject.SetActive(false);
        stack.Push(effect);
    }
}
