using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Staff.Figures;

/// <summary>
/// A staff hero's figure. In a booth it looks at its screen and waves cars goodbye; as an idle
/// walker it walks straight on along its own −x, and greets another walker it meets.
/// </summary>
public sealed class Hero : Component, IHeroFigure, IFixedUpdate, ITriggerEnter
{
    public const float DefaultWalkSpeed = 2f;

    /// <summary>How long a greeting holds the walker before it walks on.</summary>
    public const float SayHiSeconds = 0.6f;

    public Animator? animator { get; set; }
    public float walkSpeed { get; set; } = DefaultWalkSpeed;
    public IdleHeroState idleHeroState { get; private set; }

    /// <summary>The last trigger sent to the figure's clips, for tools and tests that watch it.</summary>
    public string lastTrigger { get; private set; } = "";

    public void LookScreen() => Fire("LookScreen");

    public void Bye() => Fire("Bye");

    /// <summary>The greeting uses the goodbye clip and stops the walker.</summary>
    public void SayHi()
    {
        Fire("Bye");
        idleHeroState = IdleHeroState.SayHi;
    }

    public void KeyBoard() => Fire("KeyBoard");

    public void Walk()
    {
        Fire("Walk");
        idleHeroState = IdleHeroState.Walk;
    }

    public void TurnAround() => Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public void FixedUpdate()
    {
        if (idleHeroState != IdleHeroState.Walk) return;
        var t = Transform;
        t.Position -= Vector3.Transform(Vector3.UnitX, t.Rotation) * (walkSpeed * Time.DeltaTime);
    }

    /// <summary>
    /// Only walkers greet, and only other walkers: a booth figure stands in state None, so a walker
    /// passing a booth neither stops for it nor pulls it out of its booth.
    /// </summary>
    public void OnTriggerEnter(Collider other)
    {
        if (idleHeroState != IdleHeroState.Walk) return;
        var met = other.GetComponentInParent<Hero>();
        if (met == null || ReferenceEquals(met, this)) return;
        if (met.idleHeroState is not (IdleHeroState.Walk or IdleHeroState.SayHi)) return;
        SayHi();
        TimerUtil.AttachTimer(this, SayHiSeconds, WalkOnAfterGreeting);
    }

    void WalkOnAfterGreeting()
    {
        if (idleHeroState == IdleHeroState.SayHi) Walk();
    }

    void Fire(string trigger)
    {
        lastTrigger = trigger;
        if (animator?.Controller != null) animator.SetTrigger(trigger);
    }
}
