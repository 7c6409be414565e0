namespace Tarnwick.Engine.Animation.Timelines;

/// <summary>
/// A timed arrangement of tracks: clips on objects, activation spans and signal markers. Paths are
/// relative to the object of the <see cref="TimelineDirector"/> that plays it, so one timeline can
/// serve every copy of a template.
/// </summary>
public sealed class Timeline(string name = "Timeline")
{
    readonly List<TimelineTrack> tracks = new();
    double? duration;

    public string Name { get; } = name;
    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    /// <summary>Seconds; unless set, where the last track ends.</summary>
    public double Duration
    {
        get
        {
            if (duration.HasValue) return duration.Value;
            var end = 0.0;
            foreach (var t in tracks) end = Math.Max(end, t.End);
            return end;
        }
        set => duration = Math.Max(0, value);
    }

    public AnimationTimelineTrack AddAnimation(string targetPath = "") => Add(new AnimationTimelineTrack(targetPath));
    public ActivationTimelineTrack AddActivation(string targetPath) => Add(new ActivationTimelineTrack(targetPath));
    public SignalTimelineTrack AddSignals(string targetPath = "") => Add(new SignalTimelineTrack(targetPath));

    T Add<T>(T track) where T : TimelineTrack
    {
        tracks.Add(track);
        return track;
    }

    public override string ToString() => $"Timeline({Name})";
}
