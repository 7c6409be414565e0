using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// Custom animatable properties by name. A module registers how a name is found on an object
/// ("alpha" on a canvas group, "color" on an image); clips and timelines resolve the setter once per
/// bound object and then call it every frame. Several registrations may share a name: the first
/// that finds its component on the object wins.
/// </summary>
public static class AnimationBindings
{
    static readonly Dictionary<string, List<(Type? Owner, Func<SceneObject, Action<Vector4>?> Resolve)>> resolvers = new(StringComparer.Ordinal);
    static readonly object gate = new();

    /// <summary>Registers a resolver that returns the setter for an object, or null when it lacks the property.</summary>
    public static void Register(string property, Func<SceneObject, Action<Vector4>?> resolver) => Add(property, null, resolver);

    static void Add(string property, Type? owner, Func<SceneObject, Action<Vector4>?> resolver)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        ArgumentNullException.ThrowIfNull(resolver);
        lock (gate)
        {
            if (!resolvers.TryGetValue(property, out var list)) resolvers[property] = list = new();
            // Registering again (a module starting in a new runtime) replaces rather than stacks.
            var i = list.FindIndex(e => owner != null ? e.Owner == owner : e.Resolve == resolver);
            if (i >= 0) list[i] = (owner, resolver);
            else list.Add((owner, resolver));
        }
    }

    /// <summary>A float property on the first component of type <typeparamref name="T"/> of the object.</summary>
    public static void RegisterFloat<T>(string property, Action<T, float> setter) where T : class
    {
        ArgumentNullException.ThrowIfNull(setter);
        Add(property, typeof(T), o => o.GetComponent<T>() is { } c ? v => setter(c, v.X) : null);
    }

    /// <summary>A vector property (a 2D vector uses x and y, a colour all four) on a component of the object.</summary>
    public static void RegisterVector<T>(string property, Action<T, Vector4> setter) where T : class
    {
        ArgumentNullException.ThrowIfNull(setter);
        Add(property, typeof(T), o => o.GetComponent<T>() is { } c ? v => setter(c, v) : null);
    }

    public static bool IsRegistered(string property)
    {
        lock (gate) return resolvers.ContainsKey(property);
    }

    /// <summary>The setter for a property on an object, or null when no registration finds it there.</summary>
    public static Action<Vector4>? Resolve(SceneObject target, string property)
    {
        (Type? Owner, Func<SceneObject, Action<Vector4>?> Resolve)[] candidates;
        lock (gate)
        {
            if (!resolvers.TryGetValue(property, out var list)) return null;
            candidates = list.ToArray();
        }
        foreach (var candidate in candidates)
        {
            var setter = candidate.Resolve(target);
            if (setter != null) return setter;
        }
        return null;
    }
}
