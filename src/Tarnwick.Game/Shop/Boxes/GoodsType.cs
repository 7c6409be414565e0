namespace Tarnwick.Game.Shop.Boxes;

/// <summary>The shop goods as analytics reports them.</summary>
public enum GoodsType { None, ADBox, HighBox, LegendBox, NoobPackage, ADDiamond, HighPackage, LegendPackage, ManagerPackage }
