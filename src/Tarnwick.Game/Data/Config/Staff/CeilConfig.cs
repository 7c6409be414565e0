namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>One ceil item, the decoration a booth can hold.</summary>
public sealed class CeilConfig
{
    public string ceilID = "";
    public string bigIcon = "";
    public string name = "";
    public string desc = "";
    public Rarity rarity;
    /// <summary>Row k describes level k, as for heroes.</summary>
    public CeilLevelInfo[] levelInfos = [];
    public string ceilPrefab = "";
    public string unlockMapID = "";
    public SpecialBuffConfig specialBuffConfig = new();
}

public struct CeilLevelInfo
{
    public int level;
    public int upgradeNeedCards;
    public List<string> buffID = new();
    public List<string> specialBuffID = new();

    public CeilLevelInfo() { }
}

/// <summary>A ceil item's special effect: <c>mapID</c> for Map items, <c>boomRate</c> (per cent) for IncomeBoom items.</summary>
public struct SpecialBuffConfig
{
    public string desc = "";
    public string mapID = "";
    public float boomRate;
    public SpecialBuffType specialBuffType;

    public SpecialBuffConfig() { }
}
