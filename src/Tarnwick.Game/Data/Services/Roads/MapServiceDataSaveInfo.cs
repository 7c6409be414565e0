namespace Tarnwick.Game.Data.Services.Roads;

/// <summary>One service area's places as stored under "MapServiceStore".</summary>
public struct MapServiceDataSaveInfo
{
    public string mapID;
    public string serviceAreaID;
    public List<ServiceData> serviceDatas;
}
