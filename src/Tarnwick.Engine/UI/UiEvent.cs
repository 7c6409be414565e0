namespace Tarnwick.Engine.UI;

/// <summary>
/// A list of listeners a control calls (a click, a new value). A listener that throws is logged and
/// the others still run; listeners added or removed while it fires take effect next time.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();
    Action[]? snapshot;

    public int Count => listeners.Count;
    public void AddListener(Action listener) { listeners.Add(listener); snapshot = null; }
    public void RemoveListener(Action listener) { listeners.Remove(listener); snapshot = null; }
    public void RemoveAllListeners() { listeners.Clear(); snapshot = null; }

    public void Invoke()
    {
        snapshot ??= listeners.ToArray();
        foreach (var l in snapshot)
        {
            try { l(); }
            catch (Exception e) { Diagnostics.Log.Exception(e, "UI event listener"); }
        }
    }
}

/// <summary>A <see cref="UiEvent"/> that passes a value.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();
    Action<T>[]? snapshot;

    public int Count => listeners.Count;
    public void AddListener(Action<T> listener) { listeners.Add(listener); snapshot = null; }
    public void RemoveListener(Action<T> listener) { listeners.Remove(listener); snapshot = null; }
    public void RemoveAllListeners() { listeners.Clear(); snapshot = null; }

    public void Invoke(T value)
    {
        snapshot ??= listeners.ToArray();
        foreach (var l in snapshot)
        {
            try { l(value); }
            catch (Exception e) { Diagnostics.Log.Exception(e, "UI event listener"); }
        }
    }
}
