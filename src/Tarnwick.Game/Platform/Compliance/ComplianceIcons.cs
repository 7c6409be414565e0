using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Platform.Compliance;

/// <summary>The pictures of the real-name form and the play-time notice.</summary>
public static class ComplianceIcons
{
    public static Sprite IdCard => Icons.Load("id-card");
    public static Sprite MoonClock => Icons.Load("moon-clock");
}
