namespace Tarnwick.Game.Framework.UI.Widgets;

/// <summary>A blank panel that covers the screen while one screen hands over to another.</summary>
public sealed class EmptyUI : BasePanelUI
{
}
