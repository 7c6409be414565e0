using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.World;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// Opens panels in another map: it keeps them in the run's cache, asks the world to switch, and the
/// opener of the new map scene, which starts after every other service there, opens them.
/// </summary>
public sealed class CrossSceneOpenUI(IUIControl uiCtl, IGameWorld world, IMapSwitchModel mapMgr) : ICrossSceneOpenUI, IInitializable
{
    public const string CacheKey = "CrossSceneOpenUI.openUI";

    public void OpenUI(string mapID, UINameEnum uiName, object? openUIParam) => OpenUI(mapID, [(uiName, openUIParam)]);

    public void OpenUI(string mapID, List<(UINameEnum, object?)> openUIs)
    {
        if (mapID == mapMgr.currentMap)
        {
            OpenAll(openUIs);
            return;
        }
        if (!mapMgr.IsMapUnlocked(mapID))
        {
            Log.Warning("CrossSceneOpenUI.OpenUI: " + mapID + " not lock");
            return;
        }
        CacheStore.SetCacheObject(CacheKey, openUIs);
        world.SelectMap(mapID);
    }

    public void Initialize()
    {
        var pending = CacheStore.GetCacheObject<List<(UINameEnum, object?)>?>(CacheKey, null);
        CacheStore.DeleteKey(CacheKey);
        if (pending != null) OpenAll(pending);
    }

    void OpenAll(List<(UINameEnum, object?)> openUIs)
    {
        foreach (var (uiName, param) in openUIs) uiCtl.OpenUI(uiName, param, SwitchUIStyleEnum.Synchro);
    }
}
