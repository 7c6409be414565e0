using Tarnwick.Engine.Particles;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>The racing car: its trigger reports whatever it touches, and its two exhaust flames show the boost.</summary>
public sealed class MGFormulaOnePlayer : Component, ITriggerEnter
{
    Action<SceneObject>? triggerCallback;

    /// <summary>The small flames: some boost power left.</summary>
    public required SceneObject carAccEffect { get; init; }

    /// <summary>The long flames and speed streaks: boosting.</summary>
    public required SceneObject carSuperAccEffect { get; init; }

    /// <summary>The puff of a crash.</summary>
    public ParticleSystem? crashEffect { get; init; }

    public void SetPlayerData(Action<SceneObject>? callback)
    {
        triggerCallback = callback;
        SetPlayerAccEffect(0);
    }

    public void SetPlayerAccEffect(float status)
    {
        var acc = status > 0;
        var super = status >= 1;
        if (carAccEffect.ActiveSelf != acc) carAccEffect.SetActive(acc);
        if (carSuperAccEffect.ActiveSelf != super) carSuperAccEffect.SetActive(super);
    }

    public void PlayCrashEffect() => crashEffect?.Play();

    public void OnTriggerEnter(Collider other) => triggerCallback?.Invoke(other.SceneObject);
}
