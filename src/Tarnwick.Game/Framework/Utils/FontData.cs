namespace Tarnwick.Game.Framework.Utils;

/// <summary>Names the default font of the game's texts.</summary>
public sealed class FontData
{
    public string defaultFont = "NotoSansSC-Bold";
}
