using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Animation;

/// <summary>A component with an animatable float, and one that records the clip events it receives.</summary>
sealed class Gauge : Component
{
    public const string Level = "test.level";
    public float Value;

    public static void Register() => AnimationBindings.RegisterFloat<Gauge>(Level, static (g, v) => g.Value = v);
}

sealed class EventLog : Component
{
    public readonly List<string> Calls = new();
    public int Pulses;

    void Pulse() => Pulses++;

    void Hit() => Calls.Add("hit");
    public void Said(string word) => Calls.Add("said " + word);
    public void Counted(int n) => Calls.Add("count " + n);

    /// <summary>What a panel's close clip calls at its end.</summary>
    public void Close()
    {
        Calls.Add("close");
        SceneObject.SetActive(false);
    }
}

static class Rig
{
    /// <summary>A root with a child "Body" and a grandchild "Body/Glow".</summary>
    public static SceneObject Make(out SceneObject body, out SceneObject glow)
    {
        var root = new SceneObject("root");
        body = new SceneObject("Body", root.Transform);
        glow = new SceneObject("Glow", body.Transform);
        return root;
    }

    /// <summary>One second: Body slides 0 to 10 on x, linearly.</summary>
    public static AnimationClip Slide(string name = "slide", ClipWrapMode wrap = ClipWrapMode.Once) =>
        new AnimationClip(name, wrap).LocalPosition("Body", Key.At(0, Vector3.Zero), Key.At(1, new Vector3(10, 0, 0)));

    public static float X(SceneObject o) => o.Transform.LocalPosition.X;
}
