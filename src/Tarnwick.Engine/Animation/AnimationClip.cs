using System.Globalization;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// Keyframed tracks on objects below an animated root, with events at given times. Clips are built
/// in code; one clip may drive many objects of the same shape.
/// <code>
/// new AnimationClip("Close")
///     .LocalScale("Body", Key.At(0, Vector3.One), Key.At(0.3f, new Vector3(0.6f), Ease.InBack))
///     .Float("", "alpha", Key.At(0, 1f), Key.At(0.3f, 0f))
///     .Event(0.3f, "CloseUICB");
/// </code>
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> tracks = new();
    readonly List<ClipEvent> events = new();
    float? length;

    public AnimationClip(string name, ClipWrapMode wrap = ClipWrapMode.Once)
    {
        Name = name;
        Wrap = wrap;
    }

    public string Name { get; }
    public ClipWrapMode Wrap { get; set; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Seconds; unless set, the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length.HasValue) return length.Value;
            var end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.EndTime);
            foreach (var e in events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => length = MathF.Max(0f, value);
    }

    public bool IsLooping => Wrap is ClipWrapMode.Loop or ClipWrapMode.PingPong;

    public AnimationClip LocalPosition(string path, params Keyframe[] keys) => AddTrack(path, TrackProperty.LocalPosition, null, 3, keys);
    public AnimationClip LocalRotation(string path, params Keyframe[] keys) => AddTrack(path, TrackProperty.LocalRotation, null, 3, keys);
    public AnimationClip LocalScale(string path, params Keyframe[] keys) => AddTrack(path, TrackProperty.LocalScale, null, 3, keys);

    public AnimationClip Active(string path, params (float Time, bool On)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++) frames[i] = Key.At(keys[i].Time, keys[i].On ? 1f : 0f, KeyCurve.Step);
        return AddTrack(path, TrackProperty.Active, null, 1, frames);
    }

    /// <summary>A float property by binder name, such as a UI alpha.</summary>
    public AnimationClip Float(string path, string property, params Keyframe[] keys) => AddTrack(path, TrackProperty.Custom, property, 1, keys);

    /// <summary>A vector property by binder name (2 to 4 channels), such as an anchored position or a colour.</summary>
    public AnimationClip Vector(string path, string property, int channels, params Keyframe[] keys)
    {
        if (channels is < 2 or > 4) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a vector has 2 to 4 channels");
        return AddTrack(path, TrackProperty.Custom, property, channels, keys);
    }

    /// <summary>Calls the method of that name on the components of the animated root.</summary>
    public AnimationClip Event(float time, string handler) => AddEvent(new ClipEvent(time, handler));

    public AnimationClip Event(float time, Action callback) => AddEvent(new ClipEvent(time, callback));

    public AnimationClip AddEvent(ClipEvent e)
    {
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time) i--;
        events.Insert(i, e);
        return this;
    }

    AnimationClip AddTrack(string path, TrackProperty property, string? custom, int channels, Keyframe[] keys)
    {
        if (property == TrackProperty.Custom) ArgumentException.ThrowIfNullOrEmpty(custom);
        var track = new AnimationTrack(path ?? "", property, custom, channels);
        foreach (var k in keys) track.Add(k);
        tracks.Add(track);
        return this;
    }

    /// <summary>The clip time shown at a play time, by the wrap mode.</summary>
    public float WrapTime(double time) => WrapTime(time, Wrap);

    public float WrapTime(double time, ClipWrapMode wrap)
    {
        var len = (double)Length;
        if (len <= 0) return 0f;
        switch (wrap)
        {
            case ClipWrapMode.Loop:
                {
                    var t = time % len;
                    if (t < 0) t += len;
                    return (float)t;
                }
            case ClipWrapMode.PingPong:
                {
                    var t = time % (2 * len);
                    if (t < 0) t += 2 * len;
                    return (float)(t <= len ? t : 2 * len - t);
                }
            default:
                return (float)Math.Clamp(time, 0, len);
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"AnimationClip({Name}, {Length:0.###} s)");
}
