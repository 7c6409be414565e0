/*
 * Drives the game frame by frame and owns the state behind it. Start makes a runtime current, the
 * host calls Step once per frame, and Dispose tears it down. Within a step, components and modules
 * take turns: the registry runs component hooks, then each module gets the matching phase in
 * Order. Zero or more fixed steps run inside a frame, depending on how much time has built up.
 */
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Engine;

public sealed record RuntimeOptions(IClock Clock, int Seed, string DataPath)
{
    /// <summary>
    /// The clock is manual and the start time and seed have constant defaults, so a run doesn't
    /// depend on the machine's time.
    /// </summary>
    public static RuntimeOptions Headless(string dataPath, int seed = 1, DateTimeOffset? start = null, TimeZoneInfo? zone = null) =>
        new(new ManualClock(start ?? new DateTimeOffset(2026, 6, 1, 9, 0, 0, TimeSpan.Zero), zone), seed, dataPath);
}

/// <summary>
/// Everything one running game owns: time, scenes, live components, routines, input, modules.
/// The static facades read <see cref="Current"/>; starting a runtime replaces all of their state at once.
/// </summary>
public sealed class Runtime : IDisposable
{
    static Runtime? current;
    readonly List<IFrameSystem> systems = new();
    readonly Dictionary<Type, IFrameSystem> systemsByType = new();
    /// <summary>
    /// Time not yet used by fixed steps, carried from frame to frame.
    /// </summary>
    double fixedAccumulator;

    Runtime(RuntimeOptions options)
    {
        Options = options;
        Time = new GameTime(options.Clock);
        Random = new GameRandom(options.Seed);
        App = new AppEvents { DataPath = options.DataPath };
        Scenes = new SceneManager();
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("no runtime is running");
    public static Runtime? CurrentOrNull => current;

    public static Runtime Start(RuntimeOptions options)
    {
        // The old runtime goes first, so hooks fired by its teardown still find it as current.
        // Until the assignment below, Current throws, so constructors must not read it.
        current?.Dispose();
        current = new Runtime(options);
        return current;
    }

    public RuntimeOptions Options { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public AppEvents App { get; }
    public SceneManager Scenes { get; }
    public ComponentRegistry Components { get; } = new();
    public RoutineRunner Routines { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    public InputQueue Input { get; } = new();
    public IPlatform Platform { get; set; } = new HeadlessPlatform();

    /// <summary>What paints over the world, in paint order; the UI registers itself here.</summary>
    public List<IScreenPainter> ScreenPainters { get; } = new();
    public bool IsDisposed { get; private set; }

    /// <summary>Gets a module, making it on first use.</summary>
    public T System<T>() where T : class, IFrameSystem, new()
    {
        // Lookup is by exact type; asking for a base class doesn't find a derived module.
        if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        AddSystem(made);
        return made;
    }

    public T? FindSystem<T>() where T : class, IFrameSystem =>
        systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem(IFrameSystem system)
    {
        systemsByType[system.GetType()] = system;
        systems.Add(system);
        // Sort isn't stable, so modules with equal Order have no guaranteed sequence.
        systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>One frame: loads, input, starts, fixed steps, updates, routines, late updates, posted work.</summary>
    public void Step()
    {
        if (IsDisposed) return;
        Time.BeginFrame();
        Scenes.ProcessLoads(Time.FrameCount);
        Input.Dispatch();
        // Lets components woken by loads or input start before this frame's fixed steps, which
        // skip unstarted ones.
        Components.RunStarts();

        fixedAccumulator += Time.DeltaTime;
        var fixedDt = Time.FixedDeltaTime;
        // With a step of 0.02, an accumulated 0.05 runs two steps and keeps 0.01. An accumulated
        // 0.5 stops at 16 steps with 0.18 left, which the check below discards.
        for (var steps = 0; fixedAccumulator >= fixedDt && steps < 16; steps++)
        {
            fixedAccumulator -= fixedDt;
            Time.InFixedStep = true;
            Components.RunFixedUpdates();
            for (var i = 0; i < systems.Count; i++) Guard(systems[i], 0);
            Time.InFixedStep = false;
        }
        if (fixedAccumulator > fixedDt) fixedAccumulator = 0; // fell behind: drop the backlog rather than spiral

        // Catches components that went live during the fixed steps, so they start before their
        // first update.
        Components.RunStarts();
        Components.RunUpdates();
        for (var i = 0; i < systems.Count; i++) Guard(systems[i], 1);
        Routines.Tick();
        Components.RunLateUpdates();
        for (var i = 0; i < systems.Count; i++) Guard(systems[i], 2);
        MainThread.Drain();
    }

    /// <summary>
    /// Logs a module's exception so the remaining modules and the rest of the frame still run.
    /// </summary>
    static void Guard(IFrameSystem system, int phase)
    {
        try
        {
            switch (phase)
            {
                case 0: system.FixedStep(); break;
                case 1: system.Update(); break;
                default: system.LateUpdate(); break;
            }
        }
        catch (Exception e) { Diagnostics.Log.Exception(e, $"{system.GetType().Name} phase {phase}"); }
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        // Set before teardown, so a Dispose call from a hook returns at once.
        IsDisposed = true;
        Routines.StopAll();
        Scenes.UnloadAll();
        foreach (var s in systems) (s as IDisposable)?.Dispose();
        systems.Clear();
        systemsByType.Clear();
        // Cleared last: components going down during UnloadAll reach the registry and routines
        // through CurrentOrNull.
        if (current == this) current = null;
    }
}
