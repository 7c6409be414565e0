namespace Tarnwick.Desktop.Tests.Rendering;

/// <summary>
/// A test that needs a display with OpenGL. Skipped, with its reason, when DISPLAY is unset; but
/// where TARNWICK_REQUIRE_DISPLAY=1 (CI) it runs anyway, so a missing display fails instead of hiding.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        var required = Environment.GetEnvironmentVariable("TARNWICK_REQUIRE_DISPLAY") == "1";
        if (!required && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display with OpenGL 3.3: DISPLAY is unset (run under xvfb-run)";
    }
}
