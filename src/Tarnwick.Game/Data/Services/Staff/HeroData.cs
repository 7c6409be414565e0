namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>A hero's level (0 = not recruited yet) and spare cards. A copy.</summary>
public struct HeroData
{
    public int level;
    public int cardCount;
}
