namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>One booth skin step of one map; <c>level</c> is the skin level it describes.</summary>
public sealed class TollgateSkinConfig
{
    public int level;
    public int needTollgateLevel;
    public string icon = "";
    public string name = "";
    public string desc = "";
    public string buffID = "";
}

/// <summary>The skins of one map, as listed.</summary>
public sealed class MapTollGateSkinConfig
{
    public string mapID = "";
    public List<TollgateSkinConfig> skinConfigs = new();
}

/// <summary>The skins of one map by skin level.</summary>
public sealed class MapTollGateSkinConfigDic
{
    public string mapID = "";
    public Dictionary<int, TollgateSkinConfig> skinConfigs = new();
}
