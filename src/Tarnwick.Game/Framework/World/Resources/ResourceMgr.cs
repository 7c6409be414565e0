using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Framework.World.Resources;

/// <summary>
/// The resource loader of the whole run, on the whole-app scope's object. Callback handles count up
/// from 1 and are never reused; cancelling one only drops its callback.
/// </summary>
public sealed class ResourceMgr : Component, IResourceMgr, IUpdate
{
    readonly HashSet<int> cancelSet = new();
    int sn = 1;

    public ResourceMgr(ResourceCatalog catalog)
    {
        Catalog = catalog;
    }

    public ResourceCatalog Catalog { get; }

    public ResourceRequest<T> LoadAsync<T>(string path) where T : class => new(path, Catalog);

    public int LoadAsyncCB<T>(string path, Action<T?>? callback) where T : class
    {
        var handle = sn++;
        var request = LoadAsync<T>(path);
        if (callback != null) StartRoutine(Deliver(handle, request, callback));
        return handle;
    }

    public void CancelLoadAsyncCB(int handle) => cancelSet.Add(handle);

    public T? Load<T>(string path) where T : class => Catalog.Load(path) as T;

    public void Update() => Catalog.ProcessLoads(Time.FrameCount);

    IEnumerator Deliver<T>(int handle, ResourceRequest<T> request, Action<T?> callback) where T : class
    {
        yield return null;
        yield return request;
        if (cancelSet.Remove(handle)) yield break;
        callback(request.Asset);
    }
}
