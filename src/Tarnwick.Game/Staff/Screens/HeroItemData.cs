namespace Tarnwick.Game.Staff.Screens;

/// <summary>One row of four hero cards in a grid.</summary>
public sealed class HeroItemData
{
    public int index;
    public List<HeroInfo> heroInfos = new();
    /// <summary>Hero id to the service place it works on; filled only by the booth's hero chooser.</summary>
    public Dictionary<string, string> serviceHeros = new();
}
