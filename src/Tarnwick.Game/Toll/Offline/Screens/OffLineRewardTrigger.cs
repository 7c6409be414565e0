using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Offline.Screens;

/// <summary>Puts the offline reward in the start-of-play queue when the station starts with an absence still owed.</summary>
public sealed class OffLineRewardTrigger : SceneComponentBase
{
    /// <summary>After the anti-addiction notice, before the sign-in.</summary>
    public const int Priority = -10;

    ILoginAutoOpenControl autoOpen = null!;
    IOfflineRewardManager offlineRewardManager = null!;

    public void InitDP(ILoginAutoOpenControl autoOpen, IOfflineRewardManager offlineRewardManager)
    {
        this.autoOpen = autoOpen;
        this.offlineRewardManager = offlineRewardManager;
    }

    protected override void OnCreated()
    {
        if (!offlineRewardManager.HasGetOfflineReward()) autoOpen.AddUI(UINameEnum.OfflineReward, null, Priority);
    }
}
