/*
 * Gives scene components a set-up hook that fires once, and lets them start, repeat and stop
 * methods by name. The string forms of Invoke and StartRoutine both look the method up by
 * reflection through FindMethod, log a warning when nothing fits, and run it as a Routine. Two
 * dictionaries remember those routines by method name, one for invokes and one for named routines,
 * so cancelling one kind leaves the other alone.
 */
using System.Collections;
using System.Reflection;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Framework.UI;

/// <summary>
/// Base of the game's scene components: a one-time set-up hook, <see cref="OnCreated"/>, that runs
/// when the component first starts, plus delayed calls and routines by method name.
/// </summary>
public abstract class SceneComponentBase : Component, ISceneComponent
{
    /// <summary>
    /// NonPublic lets callers name private methods; static methods are left out and so are not
    /// found.
    /// </summary>
    const BindingFlags MethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    readonly Dictionary<string, Routine> invokes = new(StringComparer.Ordinal);
    readonly Dictionary<string, Routine> namedRoutines = new(StringComparer.Ordinal);

    /// <summary>The one-time set-up hook has run.</summary>
    public bool hasCreated { get; protected set; }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    protected override void Start()
    {
        // The flag is set before OnCreated runs, so a second Start does nothing, even one that
        // comes after OnCreated threw.
        if (hasCreated) return;
        hasCreated = true;
        OnCreated();
    }

    /// <summary>Set-up that needs the component's collaborators; runs once.</summary>
    protected virtual void OnCreated() { }

    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);
    public Component? GetComponent(string typeName) => SceneObject.GetComponent(typeName);

    /// <summary>
    /// The negative period tells InvokeBody to stop after one call.
    /// </summary>
    public void Invoke(string methodName, float delay) => StartInvoke(methodName, delay, period: -1);

    public void InvokeRepeating(string methodName, float delay, float period) => StartInvoke(methodName, delay, period);

    public void CancelInvoke()
    {
        foreach (var routine in invokes.Values) routine.Stop();
        invokes.Clear();
    }

    public void CancelInvoke(string methodName)
    {
        if (invokes.Remove(methodName, out var routine)) routine.Stop();
    }

    public bool IsInvoking(string methodName) => invokes.TryGetValue(methodName, out var r) && !r.IsDone;

    public Routine StartRoutine(string methodName)
    {
        var method = FindMethod(methodName);
        // A method that exists but does not return an IEnumerator is refused like a missing one,
        // and the caller gets a finished routine, not null.
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Warning($"{GetType().Name}.StartRoutine: no routine method {methodName}");
            return Routine.Finished;
        }
        var routine = StartRoutine((IEnumerator)method.Invoke(this, null)!);
        // The entry holds the latest routine started under this name, and that is the one
        // StopRoutine stops.
        namedRoutines[methodName] = routine;
        return routine;
    }

    public void StopRoutine(string methodName)
    {
        if (namedRoutines.Remove(methodName, out var routine)) routine.Stop();
    }

    void StartInvoke(string methodName, float delay, float period)
    {
        var method = FindMethod(methodName);
        if (method == null)
        {
            Log.Warning($"{GetType().Name}.Invoke: no method {methodName}");
            return;
        }
        // One invoke per name: asking again drops the waiting call and starts the delay afresh.
        CancelInvoke(methodName);
        invokes[methodName] = StartRoutine(InvokeBody(method, delay, period));
    }

    IEnumerator InvokeBody(MethodInfo method, float delay, float period)
    {
        yield return new WaitSeconds(delay);
        while (true)
        {
            method.Invoke(this, null);
            // With delay 2 and period -1 the method runs once at about 2 seconds; with period 0.5
            // it runs again about every half second until cancelled.
            if (period < 0) break;
            yield return new WaitSeconds(period);
        }
        invokes.Remove(method.Name);
    }

    MethodInfo? FindMethod(string name)
    {
        // Reflection on a derived type does not return private methods of its bases, so each level
        // is searched by itself, most derived first. Only overloads without parameters match.
        for (var t = GetType(); t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, MethodFlags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    }
}
