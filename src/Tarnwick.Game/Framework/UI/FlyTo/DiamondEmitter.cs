using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>Diamonds flying into the diamond counter.</summary>
public sealed class DiamondEmitter : CachedZoomEmitter
{
    protected override uint ArriveSound => EVENTS.PLAY_DIAMOND_ARRIVE;
}
