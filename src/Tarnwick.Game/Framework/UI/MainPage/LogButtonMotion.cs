/*
 * Builds one animator controller with a resting and a shaking state: the ClickLog trigger enters
 * the shake from any state, and the end of the shake leads back to rest. Both clips address the
 * icon by its path, so renaming that node means changing the path here.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;

namespace Tarnwick.Game.Framework.UI.MainPage;

/// <summary>The event-log button's little shake when it is tapped, so the tap is felt before the panel opens.</summary>
public static class LogButtonMotion
{
    public const string ClickLog = "ClickLog";
    const string Idle = "Idle";
    const string IconPath = "Content/Icon";

    static readonly AnimationClip Rest = new AnimationClip(Idle)
        .LocalRotation(IconPath, Key.At(0, Vector3.Zero));

    static readonly AnimationClip Shake = new AnimationClip(ClickLog)
        .LocalRotation(IconPath,
            Key.At(0, Vector3.Zero), Key.At(0.06f, new Vector3(0, 0, 15f)), Key.At(0.14f, new Vector3(0, 0, -12f)),
            Key.At(0.22f, new Vector3(0, 0, 6f)), Key.At(0.3f, Vector3.Zero))
        .LocalScale(IconPath, Key.At(0, Vector3.One, Ease.OutBack), Key.At(0.12f, new Vector3(1.12f)), Key.At(0.3f, Vector3.One));

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Rest and Shake, or Build
    /// would receive null clips.
    /// </summary>
    public static AnimatorController Controller { get; } = Build();

    static AnimatorController Build()
    {
        var controller = new AnimatorController("Log button");
        controller.AddState(Idle, Rest);
        controller.AddState(ClickLog, Shake);
        controller.Trigger(ClickLog);
        // AllowSelf lets a tap during the shake start it again.
        controller.TransitionFromAny(ClickLog).OnTrigger(ClickLog).AllowSelf();
        controller.Transition(ClickLog, Idle).AfterExitTime();
        return controller;
    }
}
