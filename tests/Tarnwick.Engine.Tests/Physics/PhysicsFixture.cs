/*
 * Gives the physics tests a fresh runtime with an empty scene, and a record of the trigger calls
 * each object hears. Box and Ball place an object with one collider and a TriggerLog, FixedSteps
 * advances the runtime, and the test then reads the logs or queries World. Disposing the fixture
 * disposes the runtime.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>Writes every trigger call it hears as "enter other" or "exit other".</summary>
sealed class TriggerLog : Component, ITriggerEnter, ITriggerExit
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Called after the entry is logged, so a handler that destroys the other object still leaves
    /// the call on record.
    /// </summary>
    public Action<Collider>? OnEnter;

    public void OnTriggerEnter(Collider other)
    {
        Calls.Add("enter " + other.SceneObject.Name);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit(Collider other) => Calls.Add("exit " + other.SceneObject.Name);
}

/// <summary>A loaded empty scene and helpers to place colliders in it; one frame is one fixed step.</summary>
sealed class PhysicsFixture : IDisposable
{
    public const float Step = 0.02f;

    public PhysicsFixture()
    {
        Rt = new TestRuntime();
        Rt.LoadScene("physics", _ => { });
        // Read after the runtime and scene are up, because the world is reached through a static
        // property and not passed in.
        World = PhysicsWorld.Current;
    }

    public TestRuntime Rt { get; }
    public PhysicsWorld World { get; }

    public (SceneObject Obj, BoxCollider Box, TriggerLog Log) Box(string name, Vector3 at, Vector3 size, bool trigger = false, int layer = 0)
    {
        var obj = SceneObject.Create(name, localPosition: at);
        obj.Layer = layer;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return (obj, box, obj.AddComponent<TriggerLog>());
    }

    public (SceneObject Obj, SphereCollider Sphere, TriggerLog Log) Ball(string name, Vector3 at, float radius, bool trigger = false, int layer = 0)
    {
        var obj = SceneObject.Create(name, localPosition: at);
        obj.Layer = layer;
        var ball = obj.AddComponent<SphereCollider>();
        ball.Radius = radius;
        ball.IsTrigger = trigger;
        return (obj, ball, obj.AddComponent<TriggerLog>());
    }

    /// <summary>Frames of exactly one fixed step each.</summary>
    public void FixedSteps(int count = 1) => Rt.Step(count, Step);

    public void Dispose() => Rt.Dispose();
}
