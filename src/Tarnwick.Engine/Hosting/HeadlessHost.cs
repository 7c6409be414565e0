using System.Numerics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Engine.Hosting;

/// <summary>
/// Runs the game without a window: a manual clock, a chosen time zone and seed, a data folder. Frames
/// move the clock by exactly one frame at the target rate, and input goes through the real input queue,
/// so taps meet the same hit tests a player's clicks do. The same seed and input give the same game.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    long tickRemainder;

    public HeadlessHost(string dataPath, ManualClock? clock = null, TimeZoneInfo? timeZone = null, int seed = 1)
    {
        Clock = clock ?? new ManualClock(DefaultStart);
        if (timeZone != null) Clock.TimeZone = timeZone;
        Directory.CreateDirectory(dataPath);
        Runtime = HostStartup.StartRuntime(new RuntimeOptions(Clock, seed, dataPath));
        Platform = new HeadlessPlatform();
        Runtime.Platform = Platform;
    }

    /// <summary>Where a host's clock starts unless told otherwise: a weekday morning.</summary>
    public static DateTimeOffset DefaultStart { get; } = new(2026, 6, 1, 9, 0, 0, TimeSpan.Zero);

    public Runtime Runtime { get; }
    public ManualClock Clock { get; }
    public HeadlessPlatform Platform { get; }

    /// <summary>Steps frames, each one frame long at <see cref="GameTime.TargetFrameRate"/>.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) StepOne();
    }

    /// <summary>Steps whole frames until at least this much real time has passed.</summary>
    public void Run(double seconds)
    {
        var end = Clock.RealSeconds + seconds;
        while (Clock.RealSeconds < end - 1e-9) StepOne();
    }

    void StepOne()
    {
        // Frame lengths carry their rounding over, so 60 frames at 60 per second are exactly one second.
        var rate = Math.Max(1, Runtime.Time.TargetFrameRate);
        tickRemainder += TimeSpan.TicksPerSecond;
        var ticks = tickRemainder / rate;
        tickRemainder -= ticks * rate;
        Clock.Advance(TimeSpan.FromTicks(ticks));
        Runtime.Step();
    }

    // ---- input, in design units (1080×1920, y up) -------------------------------------------------

    public void Press(Vector2 position, int pointer = 0) => Runtime.Input.Enqueue(InputEvent.Down(position, pointer));
    public void MoveTo(Vector2 position, int pointer = 0) => Runtime.Input.Enqueue(InputEvent.Move(position, pointer));
    public void Release(Vector2 position, int pointer = 0) => Runtime.Input.Enqueue(InputEvent.Up(position, pointer));

    /// <summary>Presses, holds for a frame, releases, and steps the frame that sees the release.</summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Step();
        Release(position);
        Step();
    }

    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Presses at one point, moves in even steps over the given frames, and releases at the other.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Release(to);
        Step();
    }

    /// <summary>Wheel notches at a point; positive rolls away from the player.</summary>
    public void Wheel(Vector2 position, float notches)
    {
        Runtime.Input.Enqueue(InputEvent.Wheel(position, notches));
        Step();
    }

    public void Key(Key key)
    {
        Runtime.Input.Enqueue(InputEvent.KeyPress(key));
        Runtime.Input.Enqueue(new InputEvent(InputEventKind.KeyUp, default, -1, 0, key));
        Step();
    }

    /// <summary>Committed text, as a keyboard or an input method sends it.</summary>
    public void Type(string text)
    {
        Runtime.Input.Enqueue(InputEvent.Typed(text));
        Step();
    }

    /// <summary>What a window would report: minimising, focus, closing.</summary>
    public void Signal(HostSignal signal) => Runtime.App.Raise(signal);

    public void Dispose() => Runtime.Dispose();
}
