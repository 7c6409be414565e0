namespace Tarnwick.Engine.Animation;

/// <summary>
/// A call at a time of a clip or timeline: either a delegate, or a method found by name on the
/// components of the animated object. A named method may take no argument, or one string, float,
/// int or <see cref="ClipEvent"/>, which receives the matching parameter.
/// </summary>
public sealed class ClipEvent
{
    public ClipEvent(float time, string handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(handler);
        Time = time;
        Handler = handler;
    }

    public ClipEvent(float time, Action callback)
    {
        Time = time;
        Callback = callback ?? throw new ArgumentNullException(nameof(callback));
    }

    public float Time { get; }
    public string? Handler { get; }
    public Action? Callback { get; }
    public string? StringParameter { get; init; }
    public float FloatParameter { get; init; }
    public int IntParameter { get; init; }

    public override string ToString() => Handler ?? "callback";
}
