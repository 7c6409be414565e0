using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Staff.Figures;

/// <summary>
/// How a hero figure moves for each of its triggers. The clips move the figure's body, a child of the
/// figure, so that the booth or the walk keeps the figure's own place and heading.
/// </summary>
public static class HeroMotion
{
    public const string Idle = "Idle";
    public const string LookScreen = "LookScreen";
    public const string Bye = "Bye";
    public const string KeyBoard = "KeyBoard";
    public const string Walk = "Walk";

    /// <summary>The child that carries the figure's mesh and takes the motion.</summary>
    public const string BodyPath = "Body";

    /// <summary>How long the wave takes before the figure stands easy again.</summary>
    public const float ByeSeconds = 0.9f;

    /// <summary>
    /// Puts the figure's mesh on a body under <paramref name="root"/> (on the root's layer) and makes the root a moving
    /// <see cref="Hero"/>; <paramref name="shadowMesh"/>, when given, is what the sun's depth draws in its place.
    /// </summary>
    public static Hero Animate(SceneObject root, Mesh mesh, Mesh? shadowMesh = null)
    {
        var body = new SceneObject(BodyPath, root.Transform) { Layer = root.Layer };
        body.AddComponent(new MeshRenderer { Mesh = mesh, ShadowMesh = shadowMesh });
        var animator = root.AddComponent(new Animator { Controller = Controller });
        return root.AddComponent(new Hero { animator = animator });
    }

    /// <summary>One controller for every hero: each trigger may interrupt any clip, a wave or a tap returns to idle.</summary>
    public static AnimatorController Controller { get; } = Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("Hero");
        c.AddState(Idle);
        c.SetDefaultState(Idle);
        // Turned to the booth's screen with the head bowed over it; held until the car is waved off.
        c.AddState(LookScreen, new AnimationClip(LookScreen)
            .LocalRotation(BodyPath, Key.At(0, Vector3.Zero, Ease.OutQuad), Key.At(0.3f, new Vector3(0, 0, 14), Ease.OutQuad), Key.At(0.45f, new Vector3(0, -40, 10))));
        // Turned back to the lane, a hop and a rock from side to side: goodbye.
        c.AddState(Bye, new AnimationClip(Bye)
            .LocalPosition(BodyPath, Key.At(0, Vector3.Zero, Ease.OutQuad), Key.At(0.18f, new Vector3(0, 0.22f, 0), Ease.InQuad), Key.At(0.36f, Vector3.Zero, Ease.OutQuad), Key.At(0.52f, new Vector3(0, 0.12f, 0), Ease.InQuad), Key.At(0.68f, Vector3.Zero))
            .LocalRotation(BodyPath, Key.At(0, Vector3.Zero, Ease.InOutSine), Key.At(0.2f, new Vector3(14, 0, 0), Ease.InOutSine), Key.At(0.45f, new Vector3(-14, 0, 0), Ease.InOutSine), Key.At(0.7f, new Vector3(10, 0, 0), Ease.InOutSine), Key.At(ByeSeconds, Vector3.Zero)));
        c.AddState(KeyBoard, new AnimationClip(KeyBoard)
            .LocalRotation(BodyPath, Key.At(0, Vector3.Zero), Key.At(0.15f, new Vector3(0, 0, 8)), Key.At(0.3f, new Vector3(0, 0, 4)), Key.At(0.45f, new Vector3(0, 0, 8)), Key.At(0.6f, Vector3.Zero)));
        // A bob in step while walking.
        c.AddState(Walk, new AnimationClip(Walk, ClipWrapMode.Loop)
            .LocalPosition(BodyPath, Key.At(0, Vector3.Zero, Ease.OutQuad), Key.At(0.2f, new Vector3(0, 0.06f, 0), Ease.InQuad), Key.At(0.4f, Vector3.Zero)), loop: true);
        foreach (var trigger in new[] { LookScreen, Bye, KeyBoard, Walk })
        {
            c.Trigger(trigger);
            c.TransitionFromAny(trigger).OnTrigger(trigger).AllowSelf();
        }
        c.Transition(Bye, Idle).AfterExitTime();
        c.Transition(KeyBoard, Idle).AfterExitTime();
        return c;
    }
}
