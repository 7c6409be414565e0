/*
 * Lets code that holds no loader reach it statically, by forwarding to the IResourceMgr that Init
 * stored. Until Init has run with a loader, loads log a warning and return null or -1, and a
 * cancel does nothing.
 */
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Framework.World.Resources;

/// <summary>The static face of the resource loader, set once by the whole-app installer.</summary>
public static class ResourceUtil
{
    public static IResourceMgr? resMgr { get; private set; }

    public static void Init(IResourceMgr? mgr) => resMgr = mgr;

    public static ResourceRequest<T>? LoadAsync<T>(string path) where T : class
    {
        if (resMgr == null)
        {
            Log.Warning("[ResourceUtil].LoadAsync: not init.");
            return null;
        }
        return resMgr.LoadAsync<T>(path);
    }

    public static int LoadAsyncCB<T>(string path, Action<T?>? callback) where T : class
    {
        if (resMgr == null)
        {
            Log.Warning("[ResourceUtil].LoadAsync: not init.");
            // Cannot clash with a ResourceMgr handle, since those count up from 1; the callback is
            // not run.
            return -1;
        }
        return resMgr.LoadAsyncCB(path, callback);
    }

    public static void CancelLoadAsyncCB(int handle) => resMgr?.CancelLoadAsyncCB(handle);
}
