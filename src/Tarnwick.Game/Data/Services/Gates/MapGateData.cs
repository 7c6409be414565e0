namespace Tarnwick.Game.Data.Services.Gates;

/// <summary>One map's gates by number. The dictionary is the service's live one.</summary>
public struct MapGateData
{
    public string mapID;
    public OrderedDictionary<int, GateData> gateDatas;

    public MapGateData(string mapID, OrderedDictionary<int, GateData> gateDatas)
    {
        this.mapID = mapID;
        this.gateDatas = gateDatas;
    }
}
