using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.World.Pools;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// The motion of a mood bubble: it pops up when shown and, for a passing mood, ends itself after a
/// while by calling <see cref="BaseExpression.OnHide"/>, the way the bubble's animation does.
/// </summary>
public sealed class BubblePop : Component, IReusePoolable
{
    /// <summary>Seconds until the bubble removes itself; 0 keeps it up until the car's mood changes.</summary>
    public float lifeSeconds { get; init; }

    Tween? pop;
    ITimer? life;

    public void OnSpawned()
    {
        Transform.LocalScale = new Vector3(0.2f);
        pop?.Kill();
        pop = Tween.Scale(Transform, 1f, 0.25f).SetEase(Ease.OutBack);
        life?.Cancel();
        if (lifeSeconds > 0) life = TimerUtil.AttachTimer(this, lifeSeconds, () => GetComponent<BaseExpression>()?.OnHide());
    }

    public void OnDespawned()
    {
        pop?.Kill();
        pop = null;
        life?.Cancel();
        life = null;
    }

    public void UnInject() { }
}
