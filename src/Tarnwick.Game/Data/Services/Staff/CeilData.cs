namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>A ceil item's level (0 = not composed yet) and spare cards. A copy.</summary>
public struct CeilData
{
    public int level;
    public int cardCount;
}
