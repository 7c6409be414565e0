namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>One hero as stored under "HeroStore".</summary>
public struct HeroSaveInfo
{
    public string heroID;
    public HeroData levelData;
}
