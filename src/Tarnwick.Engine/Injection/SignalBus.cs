/*
 * Delivers typed signals through a chain of buses: a call climbs from its own bus to the nearest
 * one that declares the type and works on that bus's handler list. A type must be declared before
 * anyone subscribes, or subscribing throws; firing an undeclared one only logs an error. Fire
 * walks a cached array of the list, which subscribing and unsubscribing discard.
 */
namespace Tarnwick.Engine.Injection;

/// <summary>
/// Typed broadcast between services of a scope. A signal must be declared in this scope or a parent;
/// subscribers in a child scope reach the declaring scope's bus.
/// </summary>
public sealed class SignalBus
{
    readonly SignalBus? parent;
    readonly Dictionary<Type, List<Delegate>> declared = new();
    readonly Dictionary<Type, Delegate[]> snapshots = new();

    public SignalBus(SignalBus? parent = null) { this.parent = parent; }

    /// <summary>
    /// TryAdd keeps an existing list, so declaring a type twice loses no subscribers.
    /// </summary>
    public void DeclareSignal<T>() => declared.TryAdd(typeof(T), new List<Delegate>());

    public bool IsDeclared<T>() => Owner(typeof(T)) != null;

    /// <summary>
    /// The nearest declaration wins: if child and parent both declare a type, a signal fired on the
    /// child never reaches handlers held by the parent.
    /// </summary>
    SignalBus? Owner(Type t)
    {
        for (var b = this; b != null; b = b.parent) if (b.declared.ContainsKey(t)) return b;
        return null;
    }

    List<Delegate> Handlers(Type t) =>
        Owner(t)?.declared[t] ?? throw new InvalidOperationException($"signal {t.Name} was never declared");

    public void Subscribe<T>(Action<T> handler) { Handlers(typeof(T)).Add(handler); Owner(typeof(T))!.snapshots.Remove(typeof(T)); }
    public void Subscribe<T>(Action handler) { Handlers(typeof(T)).Add(handler); Owner(typeof(T))!.snapshots.Remove(typeof(T)); }

    public void Unsubscribe<T>(Action<T> handler)
    {
        if (!TryUnsubscribe(handler)) throw new InvalidOperationException($"not subscribed to {typeof(T).Name}");
    }

    public bool TryUnsubscribe<T>(Action<T> handler) => RemoveHandler(typeof(T), handler);
    public bool TryUnsubscribe<T>(Action handler) => RemoveHandler(typeof(T), handler);

    bool RemoveHandler(Type t, Delegate handler)
    {
        var owner = Owner(t);
        if (owner == null) return false;
        var list = owner.declared[t];
        // Delegates match by target and method, so a new delegate for the same method is found. A
        // handler subscribed twice needs two removals.
        var i = list.IndexOf(handler);
        if (i < 0) return false;
        list.RemoveAt(i);
        owner.snapshots.Remove(t);
        return true;
    }

    public void Fire<T>() where T : new() => Fire(new T());

    /// <summary>Calls every subscriber; one that throws is logged and the rest still hear the signal.</summary>
    public void Fire<T>(T signal)
    {
        var owner = Owner(typeof(T));
        if (owner == null)
        {
            Diagnostics.Log.Error($"signal {typeof(T).Name} fired but never declared");
            return;
        }
        // A running Fire keeps its own array, so a handler added or removed meanwhile counts only
        // from the next Fire.
        if (!owner.snapshots.TryGetValue(typeof(T), out var handlers))
        {
            handlers = owner.declared[typeof(T)].ToArray();
            owner.snapshots[typeof(T)] = handlers;
        }
        foreach (var h in handlers)
        {
            try
            {
                if (h is Action<T> typed) typed(signal);
                else ((Action)h)();
            }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"handler of signal {typeof(T).Name}"); }
        }
    }
}
