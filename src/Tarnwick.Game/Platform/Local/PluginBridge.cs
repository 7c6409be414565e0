using System.Collections.Concurrent;
using System.Reflection;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Platform.Local;

/// <summary>
/// The game's bridge to the store's plugins. The game finds plugin classes by their full name and calls
/// their objects' methods by name with text arguments; plugins answer by naming a scene object and one
/// of its <see cref="PluginCallbackAttribute"/> methods, with one text. Answers may come from any thread
/// and are delivered on the game thread once a frame, after the component updates.
/// </summary>
public sealed class PluginBridge : IFrameSystem
{
    readonly Dictionary<string, IPluginClass> classes = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<Callback> callbacks = new();
    readonly Dictionary<(Type, string), MethodInfo?> callbackMethods = new();

    readonly record struct Callback(string ObjectName, string Method, string Message);

    /// <summary>The bridge of the running game; each runtime has its own.</summary>
    public static PluginBridge Current => Runtime.Current.System<PluginBridge>();

    public int Order => 50;

    /// <summary>Answers sent but not yet delivered.</summary>
    public int PendingCallbacks => callbacks.Count;

    /// <summary>Makes a plugin class reachable under its full name, in place of any earlier one.</summary>
    public void RegisterClass(string className, IPluginClass pluginClass) => classes[className] = pluginClass;

    public bool HasClass(string className) => classes.ContainsKey(className);

    /// <summary>A handle on the class; release it when done.</summary>
    public PluginClassHandle FindClass(string className) =>
        new(className, classes.TryGetValue(className, out var found) ? found : null);

    /// <summary>A plugin's answer: calls the named callback of the named scene object with the text. Safe from any thread.</summary>
    public void SendMessage(string objectName, string method, string? message) =>
        callbacks.Enqueue(new Callback(objectName, method, message ?? ""));

    void IFrameSystem.Update() => DeliverCallbacks();

    /// <summary>Delivers what was sent before the call began; answers sent meanwhile wait for the next frame.</summary>
    public void DeliverCallbacks()
    {
        if (callbacks.IsEmpty) return;
        var n = callbacks.Count;
        for (var i = 0; i < n && callbacks.TryDequeue(out var callback); i++) Deliver(callback);
    }

    void Deliver(Callback callback)
    {
        var target = SceneObject.Find(callback.ObjectName);
        if (target == null)
        {
            Log.Warning($"PluginBridge: no active object \"{callback.ObjectName}\" to take {callback.Method}");
            return;
        }
        foreach (var component in target.Components)
        {
            var method = CallbackMethod(component.GetType(), callback.Method);
            if (method == null) continue;
            object?[] args = method.GetParameters().Length == 0 ? [] : [callback.Message];
            try { method.Invoke(component, args); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                Log.Exception(e.InnerException, $"{component.GetType().Name}.{callback.Method}");
            }
            return;
        }
        Log.Warning($"PluginBridge: \"{callback.ObjectName}\" offers no callback {callback.Method}");
    }

    MethodInfo? CallbackMethod(Type type, string name)
    {
        if (callbackMethods.TryGetValue((type, name), out var cached)) return cached;
        MethodInfo? found = null;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (m.Name != name || m.GetCustomAttribute<PluginCallbackAttribute>() == null) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0 || ps.Length == 1 && ps[0].ParameterType == typeof(string))
            {
                found = m;
                break;
            }
        }
        callbackMethods[(type, name)] = found;
        return found;
    }
}
