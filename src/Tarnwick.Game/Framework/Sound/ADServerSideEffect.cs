using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Framework.Sound;

/// <summary>
/// What the game does around every rewarded ad: all sound is muted while it plays and given back, as
/// the player's switches allow, when it ends. Made once for the whole run; it never lets go.
/// </summary>
public sealed class ADServerSideEffect
{
    public IADServer adServer { get; }

    public ADServerSideEffect(IADServer adServer)
    {
        this.adServer = adServer;
        adServer.onADPlayEvent += OnADPlayCB;
        adServer.onADFinishedEvent += OnADFinishedCB;
    }

    static void OnADPlayCB(ADPlacementEnum placement) => AudioMgr.MuteByTemp();

    static void OnADFinishedCB(ADCloseMsg msg) => AudioMgr.UnmuteByTemp();
}
