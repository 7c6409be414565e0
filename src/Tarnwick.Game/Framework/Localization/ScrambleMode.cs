namespace Tarnwick.Game.Framework.Localization;

/// <summary>What stands in for the letters not yet typed; None leaves the rest of the old text.</summary>
public enum ScrambleMode
{
    None,
    All,
    Uppercase,
    Lowercase,
    Numerals,
    Custom,
}
