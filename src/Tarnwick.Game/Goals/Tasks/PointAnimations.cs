using System.Numerics;
using Tarnwick.Engine.Animation;

namespace Tarnwick.Game.Goals.Tasks;

/// <summary>The reward point's two states: resting, and gently bouncing while its reward waits.</summary>
public static class PointAnimations
{
    /// <summary>The point's claim button, which the animation bounces.</summary>
    public const string ClaimPath = "Claim";

    public static AnimatorController Controller { get; } = Build();

    static AnimatorController Build()
    {
        var rest = new AnimationClip("Default")
            .LocalScale(ClaimPath, Key.At(0, Vector3.One));
        var remind = new AnimationClip("Remind", ClipWrapMode.Loop)
            .LocalScale(ClaimPath, Key.At(0, Vector3.One), Key.At(0.4f, new Vector3(1.12f), Ease.OutQuad), Key.At(0.8f, Vector3.One, Ease.InQuad));
        var controller = new AnimatorController("StarPoint");
        controller.AddState("Default", rest);
        controller.AddState("Remind", remind);
        controller.TransitionFromAny("Remind").OnTrigger("SetRemind");
        controller.TransitionFromAny("Default").OnTrigger("SetDefault");
        return controller;
    }
}
