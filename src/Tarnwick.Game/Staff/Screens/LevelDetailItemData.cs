namespace Tarnwick.Game.Staff.Screens;

/// <summary>One row of the level table.</summary>
public sealed class LevelDetailItemData
{
    public int index;
    public int level;
    public string desc = "";
    public bool isCurLevel;
    public LevelDetailInfoUI? levelDetailUI;
}
