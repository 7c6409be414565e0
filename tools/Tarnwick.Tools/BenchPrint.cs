using System.Globalization;

namespace Tarnwick.Tools;

/// <summary>The bench's output: one <c>name: value</c> line per figure, numbers in the invariant culture.</summary>
static class BenchPrint
{
    public static void Line(string name, string value) => Console.WriteLine($"{name}: {value}");

    public static void Ms(string name, double ms) => Line(name, ms.ToString("0.000", CultureInfo.InvariantCulture));

    public static void Number(string name, double value, string format = "0.0") => Line(name, value.ToString(format, CultureInfo.InvariantCulture));

    public static void Whole(string name, long value) => Line(name, value.ToString(CultureInfo.InvariantCulture));
}
