using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Framework.UI.Tips;

/// <summary>The pictures of the two card kinds, used when a reward has no picture of its own.</summary>
public static class TipsIcons
{
    public static Sprite HeroCard => Icons.Load("hero-card");
    public static Sprite CeilCard => Icons.Load("ceil-card");
}
