using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// Decides once per device which picture effects it can afford: it measures the frame rate with every
/// effect off, then with edge smoothing, then with film grain too, then with tilt-shift as well, and
/// keeps the last set that still reached <see cref="TestPassFrame"/>. Edge smoothing is stored here;
/// the two volume effects stay in the shared profile, and the main scene's volume stores them.
/// </summary>
public sealed class RenderTestHandle : CommonLoadHandle
{
    public enum RenderTestState
    {
        None = 0,
        TestStart = 1,
        Testing = 2,
        TestEnd = 3,
    }

    const int SettleFrames = 5;
    const int MeasuredFrames = 3;
    static readonly RenderTestType[] TestOrder = [RenderTestType.Antialiasing, RenderTestType.FilmGrain, RenderTestType.TiltShift];

    double startTime;
    double lastFrameTime;

    /// <summary>The least frame rate a trial must reach to pass.</summary>
    public int TestPassFrame { get; init; } = 25;

    /// <summary>The volume whose profile holds film grain and tilt-shift; without one the test is skipped.</summary>
    public PostVolume? volume { get; init; }

    /// <summary>The camera whose edge smoothing is tested.</summary>
    public EngineCamera? curCamera { get; init; }

    public RenderTestState curTestState { get; private set; }
    public int testCount { get; private set; }
    public float testTime { get; private set; }
    public int testFrame { get; private set; }
    public IReadOnlyList<RenderTestType> testTypeList => TestOrder;

    protected override void OnStartLoading()
    {
        startTime = Time.Elapsed + 0.3f;
        if (volume == null || LocalStore.HasKey(ConstValue.ANTIALIASING_SWITCH)
            && LocalStore.HasKey(ConstValue.TILTSHIFT_SWITCH) && LocalStore.HasKey(ConstValue.FILMGRAIN_SWITCH))
        {
            curTestState = RenderTestState.None;
            Complete();
            return;
        }
        testCount = TestOrder.Length;
        SwitchOn(0);
        volume.Enabled = true;
        curTestState = RenderTestState.TestStart;
    }

    protected override void OnLoading()
    {
        if (Time.Elapsed <= startTime) return;
        switch (curTestState)
        {
            case RenderTestState.TestStart:
                if (!volume!.Enabled) volume.Enabled = true;
                SwitchOn(TestOrder.Length - testCount);
                testTime = 0;
                testFrame = 0;
                curTestState = RenderTestState.Testing;
                break;
            case RenderTestState.Testing:
                testFrame++;
                var now = Time.RealtimeSinceStartup;
                if (testFrame > SettleFrames) testTime += (float)(now - lastFrameTime);
                lastFrameTime = now;
                if (testFrame >= SettleFrames + MeasuredFrames) curTestState = RenderTestState.TestEnd;
                break;
            case RenderTestState.TestEnd:
                EndTrial();
                break;
        }
    }

    void EndTrial()
    {
        var passed = testTime > 0 && Math.Ceiling(1.0 / (testTime / MeasuredFrames)) >= TestPassFrame;
        if (passed && testCount > 0)
        {
            testCount--;
            curTestState = RenderTestState.TestStart;
            return;
        }
        // A failed trial goes back to the last set that passed: none after a failed first trial.
        if (!passed) SwitchOn(Math.Max(0, TestOrder.Length - testCount - 1));
        Save();
        Complete();
    }

    /// <summary>Switches on the first <paramref name="count"/> effects of the order and the rest off.</summary>
    void SwitchOn(int count)
    {
        for (var i = 0; i < TestOrder.Length; i++) SetEffect(TestOrder[i], i < count);
    }

    void SetEffect(RenderTestType type, bool on)
    {
        switch (type)
        {
            case RenderTestType.Antialiasing:
                if (curCamera != null) Effects(curCamera).AntiAliasing = on ? AntiAliasingMode.FastApproximate : AntiAliasingMode.None;
                break;
            case RenderTestType.FilmGrain:
                if (volume?.sharedProfile?.filmGrain is { } grain) grain.Active = on;
                break;
            case RenderTestType.TiltShift:
                if (volume?.sharedProfile?.tiltShift is { } tilt) tilt.Active = on;
                break;
        }
    }

    void Save()
    {
        if (LocalStore.HasKey(ConstValue.ANTIALIASING_SWITCH)) return;
        var on = curCamera != null && Effects(curCamera).AntiAliasing != AntiAliasingMode.None;
        LocalStore.SetInt(ConstValue.ANTIALIASING_SWITCH, on ? 1 : 0);
    }

    static PostEffects Effects(EngineCamera camera) => camera.SceneObject.GetOrAddComponent<PostEffects>();
}
