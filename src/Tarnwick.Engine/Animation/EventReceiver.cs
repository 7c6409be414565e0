/*
 * Routes a clip event either to its own delegate or to methods found by reflection on the target's
 * components. Dispatch keeps the resolved delegates per handler name, and on a miss calls Resolve,
 * which asks FindMethod for one method per component and wraps it to take a ClipEvent. The method
 * lookup is shared by all receivers, while the bound delegates belong to one receiver. Exceptions
 * thrown by handlers are logged and do not reach the caller.
 */
using System.Globalization;
using System.Reflection;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// Delivers clip events to one object: a delegate is called as it is; a name is looked up once on
/// the object's components and the methods found are kept until the object's components change.
/// </summary>
internal sealed class EventReceiver(SceneObject target)
{
    /// <summary>
    /// Guarded by methodGate. A null value records that the type has no such method, so failed
    /// searches are not repeated either.
    /// </summary>
    static readonly Dictionary<(Type, string), MethodInfo?> methodCache = new();
    static readonly object methodGate = new();

    readonly Dictionary<string, Action<ClipEvent>[]> handlers = new(StringComparer.Ordinal);
    /// <summary>
    /// Starts at -1, which no real count equals, so the first named event always sets it.
    /// </summary>
    int componentCount = -1;

    public SceneObject Target { get; } = target;

    public void Dispatch(ClipEvent e, string source)
    {
        // Comes before the destroyed check, so a delegate still runs when the target is gone.
        if (e.Callback != null)
        {
            try { e.Callback(); }
            catch (Exception ex) { Log.Exception(ex, string.Create(CultureInfo.InvariantCulture, $"{source} event at {e.Time} on {Target.Name}")); }
            return;
        }
        if (Target.IsDestroyed) return;
        if (Target.Components.Count != componentCount)
        {
            handlers.Clear();
            componentCount = Target.Components.Count;
        }
        var name = e.Handler!;
        if (!handlers.TryGetValue(name, out var found))
        {
            found = Resolve(name);
            // An empty result is stored too, so the missing method is reported once rather than at
            // each event, until the component count changes.
            handlers[name] = found;
            if (found.Length == 0) Log.Error($"{source} event '{name}': no component on {Target.Name} has such a method");
        }
        for (var i = 0; i < found.Length; i++)
        {
            // Caught per handler, so one that throws does not keep the other components from
            // getting the event.
            try { found[i](e); }
            catch (Exception ex) { Log.Exception(ex, $"{source} event '{name}' on {Target.Name}"); }
        }
    }

    Action<ClipEvent>[] Resolve(string name)
    {
        var list = new List<Action<ClipEvent>>();
        foreach (var component in Target.Components)
        {
            var method = FindMethod(component.GetType(), name);
            if (method == null) continue;
            var p = method.GetParameters();
            if (p.Length == 0)
            {
                // Binding the component into a delegate here leaves no reflection for later
                // events.
                var call = method.CreateDelegate<Action>(component);
                list.Add(_ => call());
            }
            else if (p[0].ParameterType == typeof(string))
            {
                var call = method.CreateDelegate<Action<string>>(component);
                list.Add(ev => call(ev.StringParameter ?? ""));
            }
            else if (p[0].ParameterType == typeof(float))
            {
                var call = method.CreateDelegate<Action<float>>(component);
                list.Add(ev => call(ev.FloatParameter));
            }
            else if (p[0].ParameterType == typeof(int))
            {
                var call = method.CreateDelegate<Action<int>>(component);
                list.Add(ev => call(ev.IntParameter));
            }
            else
            {
                // Only ClipEvent is left here, as FindMethod accepts no parameter types beyond
                // those IsEventParameter lists.
                var call = method.CreateDelegate<Action<ClipEvent>>(component);
                list.Add(call);
            }
        }
        return list.ToArray();
    }

    // Private handlers of base classes count too, as views often keep them private.
    static MethodInfo? FindMethod(Type type, string name)
    {
        lock (methodGate)
        {
            if (methodCache.TryGetValue((type, name), out var cached)) return cached;
            MethodInfo? found = null;
            // Walks from the derived type to its bases one level at a time, because reflection on
            // a derived type does not return the private methods of its bases. The most derived
            // level with a match wins, even over a parameterless method further down.
            for (var t = type; t != null && found == null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                    var p = m.GetParameters();
                    if (p.Length == 0) { found = m; break; }
                    // Kept only as a fallback: the scan goes on, and a parameterless overload on
                    // the same level replaces it.
                    if (p.Length == 1 && IsEventParameter(p[0].ParameterType)) found ??= m;
                }
            }
            methodCache[(type, name)] = found;
            return found;
        }
    }

    static bool IsEventParameter(Type t) =>
        t == typeof(string) || t == typeof(float) || t == typeof(int) || t == typeof(ClipEvent);
}
