namespace Tarnwick.Engine.Timing;

/// <summary>The time of one runtime: scaled game time, real time, the frame counter and the step sizes.</summary>
public sealed class GameTime
{
    double lastReal;

    public GameTime(IClock clock)
    {
        Clock = clock;
        lastReal = clock.RealSeconds;
    }

    public IClock Clock { get; }
    public double Elapsed { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public double RealtimeSinceStartup => Clock.RealSeconds;
    public long FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames per second the host aims for: 30 or 60, whatever the monitor does.</summary>
    public int TargetFrameRate { get; set; } = 60;

    float timeScale = 1f;
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>True while inside a fixed step, where delta time reads the fixed step.</summary>
    internal bool InFixedStep { get; set; }

    internal void BeginFrame()
    {
        var real = Clock.RealSeconds;
        var dt = (float)Math.Max(0, real - lastReal);
        lastReal = real;
        UnscaledDeltaTime = Math.Min(dt, MaximumDeltaTime);
        UnscaledElapsed += UnscaledDeltaTime;
        DeltaTime = UnscaledDeltaTime * timeScale;
        Elapsed += DeltaTime;
        FrameCount++;
    }
}

/// <summary>The static face of the current runtime's time, for game code.</summary>
public static class Time
{
    static GameTime T => Runtime.Current.Time;

    public static double Elapsed => T.Elapsed;
    public static float DeltaTime => T.InFixedStep ? T.FixedDeltaTime * T.TimeScale : T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    public static double UnscaledElapsed => T.UnscaledElapsed;
    public static double RealtimeSinceStartup => T.RealtimeSinceStartup;
    public static long FrameCount => T.FrameCount;
    public static float FixedDeltaTime => T.FixedDeltaTime;
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
    public static int TargetFrameRate { get => T.TargetFrameRate; set => T.TargetFrameRate = value; }
    public static DateTimeOffset UtcNow => T.Clock.UtcNow;
    public static DateTime LocalNow => T.Clock.LocalNow();
}
