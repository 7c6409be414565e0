using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>Item icons flying into their counter, as coins do.</summary>
public sealed class IconEmitter : FlyEmitter
{
    protected override uint ArriveSound => EVENTS.PLAY_COIN_ARRIVE;
    protected override float ZoomFactor() => ZoomNow();

    public void OnEmit(bool isMove) => Emit(isMove, checkNode: true);
}
