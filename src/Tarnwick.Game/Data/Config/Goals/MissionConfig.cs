namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>One mission of the main line. Its position in the table is its number, from 0.</summary>
public sealed class MissionConfig
{
    public string id = "";
    public MissionType missionType;
    public double target;
    /// <summary>Arguments separated by ":"; the first is a map id for map-bound missions.</summary>
    public string targetStr = "";
    public MissionReward reward = new();
}

/// <summary>A mission's reward; <c>payDiamond</c> replaces <c>diamond</c> in purchase builds.</summary>
public sealed class MissionReward
{
    public int diamond;
    public int payDiamond;
    public int star;
    public string heroCardID = "";
    public int cardCount;
}

/// <summary>A mission row as written.</summary>
public sealed class MissionConfigUnParse
{
    public string id = "";
    public string missionType = "";
    public double target;
    public string targetStr = "";
    public MissionReward reward = new();
}

public sealed class MissionContainer : ListContainer<MissionConfigUnParse> { }
