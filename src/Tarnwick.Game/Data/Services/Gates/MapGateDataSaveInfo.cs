namespace Tarnwick.Game.Data.Services.Gates;

/// <summary>One map's gates as stored under "GateStore".</summary>
public struct MapGateDataSaveInfo
{
    public string mapID;
    public List<GateData> gateDatas;
}
