using System.Numerics;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>The cards' icon animation: "LvUpTrigger" makes the picture jump and wobble.</summary>
public sealed class CardIconAnimator : Component
{
    public const string LvUpTrigger = "LvUpTrigger";

    /// <summary>The trigger last set, for screens and tests that ask what played.</summary>
    public string lastTrigger { get; private set; } = "";

    public void SetTrigger(string trigger)
    {
        lastTrigger = trigger;
        if (trigger != LvUpTrigger) return;
        Tween.KillTweensOf(Transform, complete: true);
        Transform.LocalScale = Vector3.One;
        Tween.PunchScale(Transform, new Vector3(0.22f), 0.45f, vibrato: 6);
    }

    protected override void OnDisable()
    {
        Tween.KillTweensOf(Transform, complete: true);
        Transform.LocalScale = Vector3.One;
    }
}
