using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>Stars flying into the star counter.</summary>
public sealed class StarEmitter : CachedZoomEmitter
{
    protected override uint ArriveSound => EVENTS.PLAY_STAR_COLLECT;
}
