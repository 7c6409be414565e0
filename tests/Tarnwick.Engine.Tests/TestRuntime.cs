using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Engine.Tests;

/// <summary>A headless runtime with a manual clock for one test; fails the test on any logged error.</summary>
public sealed class TestRuntime : IDisposable
{
    public TestRuntime(int seed = 1, bool allowErrors = false)
    {
        Log.Reset();
        AllowErrors = allowErrors;
        Runtime = Runtime.Start(RuntimeOptions.Headless(Path.Combine(TestTemp.Root, "tarnwick-tests"), seed));
        Clock = (ManualClock)Runtime.Time.Clock;
    }

    public Runtime Runtime { get; }
    public ManualClock Clock { get; }
    public bool AllowErrors { get; set; }

    public void Step(int frames = 1, float dt = 1f / 60)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(dt));
            Runtime.Step();
        }
    }

    /// <summary>Loads a scene built by the given action and steps until it is in.</summary>
    public Engine.Scenes.Scene LoadScene(string name, Action<Engine.Scenes.Scene> build, Engine.Scenes.LoadMode mode = Engine.Scenes.LoadMode.Single)
    {
        if (!Runtime.Scenes.IsRegistered(name)) Runtime.Scenes.Register(name, build);
        var load = Runtime.Scenes.LoadAsync(name, mode);
        Step();
        Assert.True(load.IsDone);
        return load.Scene!;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (!AllowErrors) Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }
}
