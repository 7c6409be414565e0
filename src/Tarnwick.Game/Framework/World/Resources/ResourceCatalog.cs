using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Framework.World.Resources;

/// <summary>
/// The packaged assets by path: each path names a factory that makes the asset (a picture, a text,
/// a template) when it is first asked for. Loads asked for in one frame are made in a later one,
/// so a caller never waits inside the frame that asked.
/// </summary>
public sealed class ResourceCatalog
{
    readonly Dictionary<string, Func<object?>> factories = new(StringComparer.Ordinal);
    readonly Queue<AssetLoad> pending = new();

    public void Register(string path, Func<object?> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!factories.TryAdd(path, factory)) throw new ArgumentException($"resource path {path} registered twice", nameof(path));
    }

    public bool Contains(string path) => factories.ContainsKey(path);

    /// <summary>Makes the asset now; nothing when the path is unknown or its factory fails.</summary>
    public object? Load(string path)
    {
        if (!factories.TryGetValue(path, out var factory)) return null;
        try { return factory(); }
        catch (Exception e)
        {
            Log.Exception(e, "[ResourceCatalog] making " + path);
            return null;
        }
    }

    /// <summary>Starts a load that finishes in a later frame.</summary>
    public AssetLoad Request(string path)
    {
        var load = new AssetLoad(path, Runtime.Current.Time.FrameCount);
        pending.Enqueue(load);
        return load;
    }

    /// <summary>Finishes the loads asked for before this frame; the loader calls it once a frame.</summary>
    public void ProcessLoads(long frame)
    {
        while (pending.Count > 0 && pending.Peek().RequestedFrame < frame)
        {
            var load = pending.Dequeue();
            load.Finish(Load(load.Path));
        }
    }
}
