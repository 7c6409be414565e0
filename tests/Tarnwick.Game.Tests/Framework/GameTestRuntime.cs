/*
 * Gives a game test a headless runtime whose global state starts fresh. The constructor applies
 * the optional zone and time, attaches the log sink and points the game's statics at Prefs;
 * Dispose moves the statics off that store and ends the runtime. Time moves when a test calls Step
 * or Run, and Run rounds to whole frames, so 1.5 seconds at 0.1 becomes 15 steps.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.Tests;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Framework;

namespace Tarnwick.Game.Tests.Framework;

/// <summary>The headless test runtime with the game's statics reset over an in-memory preference store.</summary>
public sealed class GameTestRuntime : IDisposable
{
    public static readonly TimeZoneInfo China = TimeZoneInfo.CreateCustomTimeZone("China Standard", TimeSpan.FromHours(8), "China", "China");

    public GameTestRuntime(bool allowErrors = false, DateTimeOffset? now = null, TimeZoneInfo? zone = null)
    {
        Test = new TestRuntime(allowErrors: allowErrors);
        if (zone != null) Clock.TimeZone = zone;
        if (now != null) Clock.SetNow(now.Value);
        Log.AddSink(Logs);
        GameStatics.Reset(Prefs);
    }

    public TestRuntime Test { get; }
    public ManualClock Clock => Test.Clock;
    public MemoryPreferences Prefs { get; } = new();
    public MemoryLogSink Logs { get; } = new();

    public void Step(int frames = 1, float dt = 1f / 60) => Test.Step(frames, dt);

    /// <summary>Steps whole frames until about <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float dt = 0.1f) => Test.Step((int)MathF.Round(seconds / dt), dt);

    public void Dispose()
    {
        // The statics outlive this object, so they get an empty store before the runtime goes and
        // nothing saved here reaches the next test.
        GameStatics.Reset(new MemoryPreferences());
        Test.Dispose();
    }
}
