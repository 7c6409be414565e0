/*
 * Keeps one list for each kind of step and calls its members in the order they were added. Add and
 * Remove check an object against all three interfaces, so one object may sit in several lists.
 * Each step method walks its own list and logs what a member throws, so the others still run.
 */
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Engine.Injection;

/// <summary>Steps the tickables of every live scope, scope by scope in the order they started.</summary>
public sealed class TickableSystem : IFrameSystem
{
    readonly List<ITickable> tickables = new();
    readonly List<ILateTickable> lateTickables = new();
    readonly List<IFixedTickable> fixedTickables = new();

    public int Order => -100;

    internal void Add(object o)
    {
        // The Contains check keeps an object added twice from being stepped twice.
        if (o is ITickable t && !tickables.Contains(t)) tickables.Add(t);
        if (o is ILateTickable l && !lateTickables.Contains(l)) lateTickables.Add(l);
        if (o is IFixedTickable f && !fixedTickables.Contains(f)) fixedTickables.Add(f);
    }

    internal void Remove(object o)
    {
        if (o is ITickable t) tickables.Remove(t);
        if (o is ILateTickable l) lateTickables.Remove(l);
        if (o is IFixedTickable f) fixedTickables.Remove(f);
    }

    public void FixedStep()
    {
        for (var i = 0; i < fixedTickables.Count; i++)
        {
            var t = fixedTickables[i];
            try { t.FixedTick(); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"{t.GetType().Name}.FixedTick"); }
        }
    }

    public void Update()
    {
        // Count is read again on every turn, so a tickable added by another's Tick joins the end
        // and runs in this same update.
        for (var i = 0; i < tickables.Count; i++)
        {
            var t = tickables[i];
            try { t.Tick(); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"{t.GetType().Name}.Tick"); }
        }
    }

    public void LateUpdate()
    {
        for (var i = 0; i < lateTickables.Count; i++)
        {
            var t = lateTickables[i];
            try { t.LateTick(); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"{t.GetType().Name}.LateTick"); }
        }
    }
}
