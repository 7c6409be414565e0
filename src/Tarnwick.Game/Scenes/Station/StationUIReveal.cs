using Tarnwick.Engine;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Scenes.Login;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>
/// Keeps a station's panels out of sight and out of reach while the loading screen is still over the
/// station, and fades them in when the player enters.
/// </summary>
public sealed class StationUIReveal : Component
{
    const float FadeIn = 0.3f;

    IGameWorld? gameWorld;
    bool waiting;

    public required CanvasGroup group { get; init; }

    void InitDP(IGameWorld gameWorld) => this.gameWorld = gameWorld;

    protected override void Awake()
    {
        if (Runtime.Current.Scenes.GetByName(LoginSceneBuilder.SceneName) == null || gameWorld == null) return;
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        gameWorld.onEnterSceneEvent += OnEnterSceneCB;
        waiting = true;
    }

    void OnEnterSceneCB(QMSceneInfo info)
    {
        StopWaiting();
        group.BlocksRaycasts = true;
        Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeIn).SetTarget(this);
    }

    void StopWaiting()
    {
        if (!waiting) return;
        waiting = false;
        gameWorld?.onEnterSceneEvent -= OnEnterSceneCB;
    }

    protected override void OnDestroy()
    {
        StopWaiting();
        Tween.KillTweensOf(this);
    }
}
