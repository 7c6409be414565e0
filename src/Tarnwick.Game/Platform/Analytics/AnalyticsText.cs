using System.Globalization;

namespace Tarnwick.Game.Platform.Analytics;

/// <summary>How analytics writes values as text: invariant numbers, "True"/"False", enum member names.</summary>
static class AnalyticsText
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The shortest general form: no fraction part when the value is whole.</summary>
    public static string Of(double value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(bool value) => value ? "True" : "False";
}
