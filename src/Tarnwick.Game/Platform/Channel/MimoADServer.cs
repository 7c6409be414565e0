using System.Collections;
using System.Text.Json;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Analytics;
using Tarnwick.Game.Platform.Local;

namespace Tarnwick.Game.Platform.Channel;

/// <summary>
/// Rewarded videos and popup ads through the ad network's plugin. One loaded video serves every
/// placement; a request waits up to <see cref="PlayADWaitTime"/> real seconds for it. Every
/// <see cref="onADPlayEvent"/> is followed by exactly one <see cref="onADFinishedEvent"/>, and callers
/// grant their reward only when its <c>validity</c> is set.
/// </summary>
public sealed class MimoADServer : Component, IADServer, IPopupADServer
{
    public const string PluginClassName = "com.quillmoor.xiaomi.MimoADContentPlugin";

    /// <summary>Real seconds a request waits for a video to load.</summary>
    public const float PlayADWaitTime = 20.0f;

    /// <summary>The network's ids and the popup pacing; read from the channel settings file.</summary>
    public sealed class Setting
    {
        public string appName = "";
        public string videoAdId = "";
        public string popupADId = "";

        /// <summary>Seconds of play before the first popup.</summary>
        public long popupStart;

        /// <summary>Seconds of play between popups; 0 or less turns popups off.</summary>
        public long popupInterval;

        /// <summary>Diamonds a closed popup pays.</summary>
        public int popupDiamondReward;

        public Setting Copy() => (Setting)MemberwiseClone();
    }

    static readonly JsonSerializerOptions messageOptions = new() { IncludeFields = true };

    Setting adSetting = new();
    XiaomiServer.Setting xmSetting = new();
    IUserDataService? userData;
    IPluginObject? plugin;
    bool pluginStarted;
    bool adPlayable;
    // Set by plugin answers, which a platform may deliver off the game thread.
    volatile bool canPlayAD;
    volatile bool stopWaitAD;
    long inPopupTime;

    public event Action<ADPlacementEnum, bool>? onADPlayableEvent { add { } remove { } }
    public event Action<ADCloseMsg>? onADFinishedEvent;
    public event Action<ADPlacementEnum>? onADPlayEvent;
    public event Action<ADPlacementEnum>? onPopupADPlayEvent;

    /// <summary>A popup closed; it pays the diamonds of the reward.</summary>
    public event Action<ADPlacementEnum, BoxReward>? onPopupADFinishedEvent;

    /// <summary>The placement of the video in progress; None when none is.</summary>
    public ADPlacementEnum curPlacement { get; private set; }

    public ADPlacementEnum popupPlacement { get; private set; }

    public bool hasPlayingAD => false;
    public IADDetailEvent? detailEventHandle => null;
    public PopupADType popupType => PopupADType.None;
    public bool HasPlugin => plugin != null;

    void InitDP(Setting adSetting, XiaomiServer.Setting xmSetting, IUserDataService userData)
    {
        this.adSetting = adSetting.Copy();
        this.xmSetting = new XiaomiServer.Setting { appId = xmSetting.appId, appKey = xmSetting.appKey };
        this.userData = userData;
        adPlayable = false;
        IOSIDFAMgr.CheckIDFA(_ => Init());
    }

    /// <summary>Starts the ad plugin, once. From here every placement counts as playable.</summary>
    public void Init()
    {
        if (pluginStarted) return;
        pluginStarted = true;
        adPlayable = true;
        using var pluginClass = PluginBridge.Current.FindClass(PluginClassName);
        plugin = pluginClass.GetStatic("instance");
        plugin?.Call("Init", xmSetting.appId, adSetting.appName, adSetting.videoAdId, adSetting.popupADId);
    }

    public bool GetPlayableByPlacement(ADPlacementEnum placement) => adPlayable;

    /// <summary>One video serves every placement.</summary>
    public void LoadAD(ADPlacementEnum placement) => plugin?.Call("RequestVideoAD");

    /// <summary>Ignored without the plugin and while a video is in progress: then nothing is raised at all.</summary>
    public void PlayAD(ADPlacementEnum placement)
    {
        if (plugin == null || curPlacement != ADPlacementEnum.None) return;
        curPlacement = placement;
        StartRoutine(PlayRoutine());
    }

    IEnumerator PlayRoutine()
    {
        onADPlayEvent?.Invoke(curPlacement);
        stopWaitAD = false;
        if (!canPlayAD) LoadAD(curPlacement);
        var start = Time.RealtimeSinceStartup;
        while (true)
        {
            if (canPlayAD)
            {
                // From here the plugin owns the video until it reports it closed; there is no time-out.
                plugin?.Call("PlayVideoAD");
                yield break;
            }
            if (stopWaitAD || Time.RealtimeSinceStartup - start > PlayADWaitTime)
            {
                PlayVideoADFinishedResponse("");
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The load answer: a video is ready, or (empty) the request failed.</summary>
    [PluginCallback]
    public void OnVideoADLoadMsg(string msg)
    {
        Log.Info("OnVideoADLoadMsg: " + msg);
        canPlayAD = !string.IsNullOrEmpty(msg);
        stopWaitAD = true;
    }

    [PluginCallback]
    public void OnVideoADFinishedMsg(string msg)
    {
        Log.Info("OnVideoADFinishedMsg: " + msg);
        Runtime.Current.MainThread.Post(() => PlayVideoADFinishedResponse(msg));
    }

    void PlayVideoADFinishedResponse(string msg)
    {
        var placement = curPlacement;
        var result = ReadVideoMessage(msg);
        canPlayAD = false;
        curPlacement = ADPlacementEnum.None;
        ResetPopupTime();
        onADFinishedEvent?.Invoke(new ADCloseMsg(placement, result.validity, result.isSkip, result.hasPlayAD));
    }

    // A garbled message must still end the video, or no ad could ever play again; it earns nothing.
    static MimoVideoADMsg ReadVideoMessage(string msg)
    {
        if (string.IsNullOrEmpty(msg)) return default;
        try { return JsonSerializer.Deserialize<MimoVideoADMsg>(msg, messageOptions); }
        catch (JsonException e)
        {
            Log.Warning("MimoADServer.OnVideoADFinishedMsg: not a video result (" + e.Message + ")");
            return default;
        }
    }

    // ---- popups ---------------------------------------------------------------------------------

    void ResetPopupTime() => inPopupTime = userData?.GetGameTime() ?? 0;

    /// <summary>The first check of a run only sets the reference time; later ones need enough play since it.</summary>
    public bool CheckPopupTimer()
    {
        if (adSetting.popupInterval <= 0) return false;
        var played = userData?.GetGameTime() ?? 0;
        if (inPopupTime <= 0)
        {
            inPopupTime = played;
            return false;
        }
        return played > adSetting.popupStart && played - inPopupTime > adSetting.popupInterval;
    }

    public void ShowPopup(ADPlacementEnum placement)
    {
        if (!CheckPopupTimer() || plugin == null) return;
        popupPlacement = placement;
        plugin.Call("RequestPopupAD");
    }

    [PluginCallback]
    public void OnLoadPopupCB(string errorMsg)
    {
        if (errorMsg != "true")
        {
            Log.Warning("MimoADServer.OnLoadPopupCB: " + errorMsg);
            return;
        }
        Log.Info("MimoADServer.OnLoadPopupCB: success");
        plugin?.Call("ShowPopupAD");
        onPopupADPlayEvent?.Invoke(popupPlacement);
        ResetPopupTime();
    }

    [PluginCallback]
    public void OnClosePopupCB()
    {
        Log.Info("MimiADServer.PopupAD.OnClosePopupCB");
        Runtime.Current.MainThread.Post(ClosePopupResponse);
    }

    void ClosePopupResponse()
    {
        var placement = popupPlacement;
        popupPlacement = ADPlacementEnum.None;
        if (onPopupADFinishedEvent != null)
        {
            var reward = new BoxReward { boxRewardType = BoxRewardType.Diamond, count = adSetting.popupDiamondReward };
            onPopupADFinishedEvent(placement, reward);
        }
        ResetPopupTime();
    }

    public void ShowBanner(ADPlacementEnum placement) { }
    public void HideBanner(ADPlacementEnum placement) { }
    public void LoadPopup(ADPlacementEnum placement) { }
    public void HidePopup(ADPlacementEnum placement) { }
}
