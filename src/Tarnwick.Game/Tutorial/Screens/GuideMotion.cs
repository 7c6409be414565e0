using System.Numerics;
using Tarnwick.Engine.Animation;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>
/// How the guide moves with each feeling (a state per feeling name), the bob of the tap mark and the
/// nudge of the pointing hand. They run on real time, so they play over a paused game.
/// </summary>
public static class GuideMotion
{
    public const string Idle = "Idle";
    public const string Introduce = "Introduce";
    public const string Laugh = "Laugh";
    public const string Excited = "Excited";
    public const string Surprise = "Surprise";
    public const string Bob = "Bob";

    /// <summary>The moving part under an animated node, so the node keeps its place in the layout.</summary>
    public const string FacePath = "Face";

    static readonly Vector3 One = Vector3.One;

    static AnimationClip Hop(string name, float height, float seconds, int hops)
    {
        var keys = new List<Keyframe>();
        for (var i = 0; i < hops; i++)
        {
            var t = seconds * i;
            keys.Add(Key.At(t, Vector3.Zero, Ease.OutQuad));
            keys.Add(Key.At(t + seconds * 0.5f, new Vector3(0, height, 0), Ease.InQuad));
        }
        keys.Add(Key.At(seconds * hops, Vector3.Zero));
        return new AnimationClip(name).LocalPosition(FacePath, keys.ToArray());
    }

    static readonly AnimationClip IdleClip = new AnimationClip(Idle, ClipWrapMode.Loop)
        .LocalScale(FacePath, Key.At(0, One, Ease.InOutSine), Key.At(1.2f, new Vector3(1.015f, 0.985f, 1), Ease.InOutSine), Key.At(2.4f, One));

    static readonly AnimationClip IntroduceClip = new AnimationClip(Introduce)
        .LocalRotation(FacePath, Key.At(0, Vector3.Zero, Ease.OutQuad), Key.At(0.18f, new Vector3(0, 0, 5), Ease.InOutQuad), Key.At(0.42f, new Vector3(0, 0, -3), Ease.OutQuad), Key.At(0.6f, Vector3.Zero));

    static readonly AnimationClip SurpriseClip = new AnimationClip(Surprise)
        .LocalScale(FacePath, Key.At(0, One, Ease.OutBack), Key.At(0.16f, new Vector3(1.08f, 1.12f, 1), Ease.OutQuad), Key.At(0.45f, One))
        .LocalPosition(FacePath, Key.At(0, Vector3.Zero, Ease.OutQuad), Key.At(0.16f, new Vector3(0, 36, 0), Ease.InQuad), Key.At(0.45f, Vector3.Zero));

    /// <summary>One controller for every guide picture; her feelings return to idle when done.</summary>
    public static AnimatorController Controller { get; } = Build();

    static AnimatorController Build()
    {
        var controller = new AnimatorController("Guide");
        controller.AddState(Idle, IdleClip);
        controller.SetDefaultState(Idle);
        controller.AddState(Introduce, IntroduceClip);
        controller.AddState(Laugh, Hop(Laugh, 22, 0.28f, 2));
        controller.AddState(Excited, Hop(Excited, 44, 0.34f, 3));
        controller.AddState(Surprise, SurpriseClip);
        foreach (var feeling in new[] { Introduce, Laugh, Excited, Surprise }) controller.Transition(feeling, Idle).AfterExitTime();
        return controller;
    }

    /// <summary>The tap mark bobs gently.</summary>
    public static AnimatorController TapMarkController { get; } = BuildBob("Tap mark", 10, 0.8f);

    /// <summary>A hand below its target pushes up towards it, again and again.</summary>
    public static AnimatorController HandUpController { get; } = BuildBob("Hand up", -26, 0.9f);

    /// <summary>A hand above its target pushes down towards it.</summary>
    public static AnimatorController HandDownController { get; } = BuildBob("Hand down", 26, 0.9f);

    static AnimatorController BuildBob(string name, float distance, float seconds)
    {
        var controller = new AnimatorController(name);
        controller.AddState(Bob, new AnimationClip(Bob, ClipWrapMode.Loop)
            .LocalPosition("Bob", Key.At(0, Vector3.Zero, Ease.InOutSine), Key.At(seconds * 0.5f, new Vector3(0, -distance, 0), Ease.InOutSine), Key.At(seconds, Vector3.Zero)));
        controller.SetDefaultState(Bob);
        return controller;
    }
}
