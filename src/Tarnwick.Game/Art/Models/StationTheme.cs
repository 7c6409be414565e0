namespace Tarnwick.Game.Art.Models;

/// <summary>The four regions a station can stand in; the names match the map ids.</summary>
public enum StationTheme
{
    HuaNan,
    HuaDong,
    HuaBei,
    XiNan,
}
