using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Platform.Ads;

/// <summary>
/// The ad service of a build without a store: every requested ad counts as watched a tenth of a
/// second (game time) later, and no placement ever reports a ready ad.
/// </summary>
public sealed class EmptyADServer(ITimerMgr timerMgr) : IADServer
{
    const float FakeAdSeconds = 0.1f;

    public event Action<ADPlacementEnum, bool>? onADPlayableEvent { add { } remove { } }
    public event Action<ADCloseMsg>? onADFinishedEvent;
    public event Action<ADPlacementEnum>? onADPlayEvent;

    /// <summary>Raised first by every request.</summary>
    public event Action<ADPlacementEnum>? onTryPlayADEvent;

    public ADPlacementEnum curPlacement { get; private set; }
    public bool hasPlayingAD => false;
    public IADDetailEvent? detailEventHandle => null;

    public void Init() { }

    public void LoadAD(ADPlacementEnum placement) { }

    public void PlayAD(ADPlacementEnum placement)
    {
        onTryPlayADEvent?.Invoke(placement);
        onADPlayEvent?.Invoke(placement);
        curPlacement = placement;
        timerMgr.Register(FakeAdSeconds, () => onADFinishedEvent?.Invoke(new ADCloseMsg(placement, true, false, true)));
    }

    /// <summary>Reports the last requested ad as failed.</summary>
    public void PlayADError() => onADFinishedEvent?.Invoke(new ADCloseMsg(curPlacement, false, false, false));

    public void ShowBanner(ADPlacementEnum placement) { }

    public void HideBanner(ADPlacementEnum placement) { }

    public bool GetPlayableByPlacement(ADPlacementEnum placement) => false;
}
