/*
 * Keeps the per-phase call lists that Runtime.Step walks. A component enters through Add when it
 * goes live and leaves through Remove, which only blanks its slots. Each pass walks its list by
 * index, skips blanks and unstarted components, then calls Compact to drop the blanks. RunStarts
 * must run before a pass for new components to take part in it.
 */
namespace Tarnwick.Engine.Scenes;

/// <summary>
/// The live components of a runtime, in the order they went live. Lists are compacted between
/// passes, so a component removed mid-pass is skipped and one added mid-pass waits for the next.
/// </summary>
public sealed class ComponentRegistry
{
    readonly List<Component?> updates = new();
    readonly List<Component?> lateUpdates = new();
    readonly List<Component?> fixedUpdates = new();
    /// <summary>
    /// Remove leaves entries here; RunStart itself ignores a component that is no longer active or
    /// has already started.
    /// </summary>
    readonly List<Component> pendingStarts = new();
    /// <summary>
    /// Used as a set: only the keys matter, compared by reference.
    /// </summary>
    readonly Dictionary<Component, int> liveCount = new(ReferenceEqualityComparer.Instance);
    bool dirty;

    public int LiveCount => liveCount.Count;

    internal void Add(Component c, bool needsStart)
    {
        if (!liveCount.TryAdd(c, 0)) return;
        if (c is IUpdate) updates.Add(c);
        if (c is ILateUpdate) lateUpdates.Add(c);
        if (c is IFixedUpdate) fixedUpdates.Add(c);
        if (needsStart) pendingStarts.Add(c);
    }

    internal void Remove(Component c)
    {
        if (!liveCount.Remove(c)) return;
        if (c is IUpdate) Null(updates, c);
        if (c is ILateUpdate) Null(lateUpdates, c);
        if (c is IFixedUpdate) Null(fixedUpdates, c);
        dirty = true;
    }

    /// <summary>
    /// Blanking rather than removing keeps later indices in place, so a running pass neither skips
    /// nor repeats a neighbour.
    /// </summary>
    static void Null(List<Component?> list, Component c)
    {
        var i = list.IndexOf(c);
        if (i >= 0) list[i] = null;
    }

    /// <summary>Runs Start for everything that went live since the last call, including ones started by those Starts.</summary>
    internal void RunStarts()
    {
        // Count is read again each round, so components appended by a Start are reached too. One
        // disabled before its turn stays unstarted and is queued again when it next goes live.
        for (var i = 0; i < pendingStarts.Count; i++) pendingStarts[i].RunStart();
        pendingStarts.Clear();
    }

    internal void RunFixedUpdates()
    {
        // Fixed before the loop: with ten entries, an eleventh added by a FixedUpdate waits for
        // the next pass.
        var n = fixedUpdates.Count;
        for (var i = 0; i < n; i++)
        {
            var c = fixedUpdates[i];
            if (c == null || !c.HasStarted) continue;
            try { ((IFixedUpdate)c).FixedUpdate(); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"{c.GetType().Name}.FixedUpdate on {c.Name}"); }
        }
        Compact();
    }

    internal void RunUpdates()
    {
        var n = updates.Count;
        for (var i = 0; i < n; i++)
        {
            var c = updates[i];
            // A component enabled since the last RunStarts is passed over until its Start has run.
            if (c == null || !c.HasStarted) continue;
            try { ((IUpdate)c).Update(); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"{c.GetType().Name}.Update on {c.Name}"); }
        }
        Compact();
    }

    internal void RunLateUpdates()
    {
        var n = lateUpdates.Count;
        for (var i = 0; i < n; i++)
        {
            var c = lateUpdates[i];
            if (c == null || !c.HasStarted) continue;
            try { ((ILateUpdate)c).LateUpdate(); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"{c.GetType().Name}.LateUpdate on {c.Name}"); }
        }
        Compact();
    }

    /// <summary>
    /// Called only after a pass's loop, since removal shifts indices. It cleans all three lists,
    /// because one component can sit in several, and RemoveAll keeps their order.
    /// </summary>
    void Compact()
    {
        if (!dirty) return;
        dirty = false;
        updates.RemoveAll(static c => c == null);
        lateUpdates.RemoveAll(static c => c == null);
        fixedUpdates.RemoveAll(static c => c == null);
    }
}
