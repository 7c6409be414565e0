using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.Toll.Etc;

namespace Tarnwick.Game.Framework.Sound;

/// <summary>
/// Picks the music mood of a station: the map theme, the ETC theme while the boost runs, the race
/// theme while a mini game is open. A scope with no ETC lane or no mini games simply never asks
/// for those moods.
/// </summary>
public sealed class BgmPlayer : Component
{
    IEtcManager? etcManager;
    IMiniGameManager? miniGameMgr;
    ITimer? endEtcBgmTimer;
    bool subscribed;
    bool inMiniGame;

    /// <summary>The timer that brings the map theme back when the boost runs out; null when none waits.</summary>
    public ITimer? EndEtcBgmTimer => endEtcBgmTimer;

    public void InitDP(IEtcManager etcManager, IMiniGameManager miniGameMgr)
    {
        this.etcManager = etcManager;
        this.miniGameMgr = miniGameMgr;
    }

    protected override void Start()
    {
        if (etcManager != null) etcManager.OnSetEtcTimestamp += OnSetEtcTimestampCB;
        if (miniGameMgr != null) miniGameMgr.onPlayMiniGame += OnPlayMiniGameCB;
        subscribed = true;
        // SwitchBGM starts the music once per run, so a second station never starts a second copy.
        PlayMapMood();
    }

    public void PlayEtcMusic() => AudioMgr.SwitchBGM(SceneObject, STATES.GAMEMODE.STATE.ETC);

    public void playGameMusic() => AudioMgr.SwitchBGM(SceneObject, STATES.GAMEMODE.STATE.MAP);

    public void PlayCarGameMusic() => AudioMgr.SwitchBGM(SceneObject, STATES.GAMEMODE.STATE.CARRACE);

    /// <summary>Waits for the boost's time left (real seconds), then goes back to the map theme.</summary>
    public void RefreshEndEtcBgmTimer()
    {
        CancelEndTimer();
        var left = etcManager?.GetLeftEtcDuration() ?? 0f;
        endEtcBgmTimer = TimerUtil.Register(left, OnEtcEndCB, useRealTime: true);
    }

    /// <summary>A boost started or was extended.</summary>
    public void OnSetEtcTimestampCB()
    {
        // During a race the race theme stays; the mood is chosen again when the map is back.
        if (inMiniGame) return;
        PlayEtcMusic();
        RefreshEndEtcBgmTimer();
    }

    public void OnPlayMiniGameCB(MiniGameType gameType)
    {
        inMiniGame = gameType != MiniGameType.None;
        if (inMiniGame)
        {
            // The boost may run out mid-race; that must not pull the map theme over the race.
            CancelEndTimer();
            PlayCarGameMusic();
        }
        else
        {
            PlayMapMood();
        }
    }

    void PlayMapMood()
    {
        if (etcManager != null && etcManager.GetLeftEtcDuration() > 0f)
        {
            PlayEtcMusic();
            RefreshEndEtcBgmTimer();
        }
        else
        {
            playGameMusic();
        }
    }

    void OnEtcEndCB()
    {
        endEtcBgmTimer = null;
        playGameMusic();
    }

    void CancelEndTimer()
    {
        endEtcBgmTimer?.Cancel();
        endEtcBgmTimer = null;
    }

    protected override void OnDestroy()
    {
        CancelEndTimer();
        if (!subscribed) return;
        if (etcManager != null) etcManager.OnSetEtcTimestamp -= OnSetEtcTimestampCB;
        if (miniGameMgr != null) miniGameMgr.onPlayMiniGame -= OnPlayMiniGameCB;
    }
}
