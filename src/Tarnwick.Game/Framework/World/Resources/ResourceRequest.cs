using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Framework.World.Resources;

/// <summary>A typed wait on an asset load: routines yield it, then read <see cref="Asset"/>.</summary>
public sealed class ResourceRequest<T> : IWait where T : class
{
    public ResourceRequest(string path, ResourceCatalog catalog)
    {
        resourceRequest = catalog.Request(path);
    }

    public AssetLoad resourceRequest { get; }

    public bool KeepWaiting => !resourceRequest.IsDone;

    /// <summary>The loaded asset if it is a <typeparamref name="T"/>; nothing otherwise, or for a missing path.</summary>
    public T? Asset => resourceRequest.Asset as T;

    public float Progress => resourceRequest.Progress;
}
