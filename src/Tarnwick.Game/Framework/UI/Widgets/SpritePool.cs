using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Framework.UI.Widgets;

/// <summary>Holds the two button backgrounds some screens swap between.</summary>
public sealed class SpritePool : Component
{
    public Sprite? ButtonBGBlack { get; init; }
    public Sprite? ButtonBGYellow { get; init; }
}
