namespace Tarnwick.Desktop.Tests;

/// <summary>Whether this run has an X display, and whether it must have one (CI sets TARNWICK_REQUIRE_DISPLAY=1).</summary>
static class TestDisplay
{
    public static bool Available => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
    public static bool Required => Environment.GetEnvironmentVariable("TARNWICK_REQUIRE_DISPLAY") == "1";

    public const string SkipReason = "needs a display: DISPLAY is not set (run under xvfb-run -a; TARNWICK_REQUIRE_DISPLAY=1 turns this skip into a failure)";

    /// <summary>Fails a required run that has no display, rather than letting it pass some other way.</summary>
    public static void AssertAvailable() =>
        Assert.True(Available, "TARNWICK_REQUIRE_DISPLAY=1 but DISPLAY is not set: run the tests under xvfb-run -a");
}

/// <summary>A fact that opens a window or a GL context: skipped with its reason when there is no display, unless one is required.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!TestDisplay.Available && !TestDisplay.Required) Skip = TestDisplay.SkipReason;
    }
}

/// <summary>The theory form of <see cref="DisplayFactAttribute"/>.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!TestDisplay.Available && !TestDisplay.Required) Skip = TestDisplay.SkipReason;
    }
}
