using Tarnwick.Engine.Storage;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Data.Store.UserSaveNS;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Framework.World.Resources;
using Tarnwick.Game.Platform.Channel;

namespace Tarnwick.Game.Framework;

/// <summary>
/// The one place that resets the game's static facades when a host starts, so that a second game in
/// the same process (a test, a tool run) begins from nothing.
/// </summary>
public static class GameStatics
{
    public static void Reset(IPreferences preferences)
    {
        ProjectContext.Reset();
        TimerUtil.Init(null);
        ResourceUtil.Init(null);
        EntityID.ResetCounters();
        TimerMgr.ExceptionCallback = null;
        DateUtil.Reset();
        LocalizationManager.Reset();
        CacheStore.DeleteAll();
        LocalStore.Init(preferences);
        UserSaveV2.ResetCache();
        AccountLocalStore.Reset();
        AccountLocalStore.SignatureSetting = new SaveSignatureSetting();
        ChannelModule.currentChannel = null;
        AudioMgr.Reset();
        Cameras.TapController.ResetShields();
        BasePanelUI.ResetCount();
        Tarnwick.Game.Framework.UI.Widgets.EventSystemControl.Reset();
        Tarnwick.Game.Toll.Booth.UpgradeEffectUI.ResetChecker();
    }
}
