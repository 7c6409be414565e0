namespace Tarnwick.Game.Framework.UI.Actions;

/// <summary>The axis a view slides along.</summary>
public enum MoveDirectEnum
{
    Vertical = 0,
    Horizontal = 1,
}
