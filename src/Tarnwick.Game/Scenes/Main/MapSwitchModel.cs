using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Map;

namespace Tarnwick.Game.Scenes.Main;

/// <summary>The map model as the world object and the cross-scene opener see it.</summary>
public sealed class MapSwitchModel(IMapManage mapManage) : IMapSwitchModel
{
    public string currentMap => mapManage.currentMap;

    public void SetCurrentMapID(string mapID) => mapManage.SetCurrentMapID(mapID);

    public bool IsMapUnlocked(string mapID) => mapManage.GetMapData(mapID).unlockMap;
}
