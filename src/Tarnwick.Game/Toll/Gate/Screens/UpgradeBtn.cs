using System.Numerics;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>The upgrade button's answer to a purchase: a quick squash and spring, faster while held.</summary>
public sealed class UpgradeBtn : Component
{
    const float PunchSeconds = 0.3f;
    static readonly Vector3 Punch = new(0.12f, -0.1f, 0);

    public void PlayOnClickUpgrade(float speed)
    {
        var t = Transform;
        Tween.KillTweensOf(t);
        t.LocalScale = Vector3.One;
        Tween.PunchScale(t, Punch, PunchSeconds / Math.Max(speed, 0.1f), vibrato: 6).SetTarget(t);
    }
}
