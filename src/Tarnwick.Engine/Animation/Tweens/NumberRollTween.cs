using System.Globalization;

namespace Tarnwick.Engine.Animation.Tweens;

/// <summary>
/// Counts a number from one value to another and writes it as text. Without a format it shows the
/// whole number rounded down, and writes only when that number changes.
/// </summary>
public sealed class NumberRollTween : Tween
{
    readonly Action<string> setter;
    readonly double from;
    readonly double to;
    readonly Func<double, string>? format;
    long shown = long.MinValue;
    double lastValue = double.NaN;

    internal NumberRollTween(Action<string> setter, double from, double to, float seconds, Func<double, string>? format) : base(seconds)
    {
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.from = from;
        this.to = to;
        this.format = format;
    }

    public double Value { get; private set; }

    protected override void Apply(float eased)
    {
        Value = eased >= 1f ? to : from + (to - from) * eased;
        if (format != null)
        {
            if (Value == lastValue) return;
            lastValue = Value;
            setter(format(Value));
            return;
        }
        var whole = (long)Math.Floor(Value);
        if (whole == shown) return;
        shown = whole;
        setter(whole.ToString(CultureInfo.InvariantCulture));
    }
}
