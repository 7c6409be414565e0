namespace Tarnwick.Game.Framework.World.Resources;

/// <summary>Loads packaged assets by path without holding up the frame.</summary>
public interface IResourceMgr
{
    ResourceRequest<T> LoadAsync<T>(string path) where T : class;

    /// <summary>Loads and hands the asset (nothing when missing) to the callback in a later frame; returns the handle to cancel it with.</summary>
    int LoadAsyncCB<T>(string path, Action<T?>? callback) where T : class;

    /// <summary>Drops the callback of a load; the load itself still runs.</summary>
    void CancelLoadAsyncCB(int handle);
}
