/*
 * Gives FlyEmitter the coin arrival sound and ZoomNow's factor; OnEmit lets callers choose
 * movement but keeps the node check on.
 */
using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>Coins flying into the money counter.</summary>
public sealed class CoinEmitter : FlyEmitter
{
    protected override uint ArriveSound => EVENTS.PLAY_COIN_ARRIVE;
    protected override float ZoomFactor() => ZoomNow();

    public void OnEmit(bool isMove) => Emit(isMove, checkNode: true);
}
