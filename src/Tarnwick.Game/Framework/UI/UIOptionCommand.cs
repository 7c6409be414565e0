namespace Tarnwick.Game.Framework.UI;

/// <summary>One queued open or close request of the panel manager.</summary>
public readonly record struct UIOptionCommand(UINameEnum ui, object? parma, SwitchUIStyleEnum switchStyle, bool openOrClose);
