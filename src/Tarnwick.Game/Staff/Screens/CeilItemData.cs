namespace Tarnwick.Game.Staff.Screens;

/// <summary>One row of four ceil item cards in a grid.</summary>
public sealed class CeilItemData
{
    public int index;
    public List<CeilInfo> ceilInfos = new();
}
