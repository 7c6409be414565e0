namespace Tarnwick.Engine.Animation.Tweens;

/// <summary>Moves a value read by a getter to an end value, writing it through a setter every frame.</summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly TweenMath<T> math;
    readonly Func<T, T, T>? adjustEnd;
    readonly T endValue;
    T start = default!;
    T end;
    internal bool relative;

    internal ValueTween(Func<T> getter, Action<T> setter, T endValue, float seconds, TweenMath<T> math, Func<T, T, T>? adjustEnd = null)
        : base(seconds)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.math = math;
        this.adjustEnd = adjustEnd;
        this.endValue = endValue;
        end = endValue;
    }

    /// <summary>The value read when the tween started (the default before then).</summary>
    public T StartValue => start;

    /// <summary>Where the tween goes; for a relative tween, known once it has started.</summary>
    public T EndValue => end;

    protected override void Capture()
    {
        start = getter();
        end = relative ? math.Add(start, endValue) : endValue;
        if (adjustEnd != null) end = adjustEnd(start, end);
    }

    protected override void Apply(float eased) => setter(math.Lerp(start, end, eased));
}
