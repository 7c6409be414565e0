namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>One ceil item as stored under "CeilStore".</summary>
public struct CeilSaveInfo
{
    public string ceilID;
    public CeilData levelData;
}
