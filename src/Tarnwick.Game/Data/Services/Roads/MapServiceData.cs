namespace Tarnwick.Game.Data.Services.Roads;

/// <summary>The places of one service area by service id; a place appears when first touched.</summary>
public struct MapServiceData
{
    public string mapID;
    public string serviceAreaID;
    public OrderedDictionary<string, ServiceData> serviceDatas;

    public MapServiceData(string mapID, string serviceAreaID, OrderedDictionary<string, ServiceData> serviceDatas)
    {
        this.mapID = mapID;
        this.serviceAreaID = serviceAreaID;
        this.serviceDatas = serviceDatas;
    }

    public readonly bool Valid => !string.IsNullOrEmpty(serviceAreaID);
}
