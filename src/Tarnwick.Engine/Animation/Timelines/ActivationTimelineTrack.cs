using System.Globalization;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation.Timelines;

/// <summary>What an activation track leaves its object as when the director stops.</summary>
public enum PostPlayback
{
    /// <summary>Back to how it was when the director started.</summary>
    Revert,
    LeaveAsIs,
    Active,
    Inactive,
}

/// <summary>Keeps an object active during its spans and inactive outside them while the director plays.</summary>
public sealed class ActivationTimelineTrack : TimelineTrack
{
    internal readonly List<(double Start, double End)> spans = new();

    internal ActivationTimelineTrack(string targetPath) : base(targetPath) { }

    public PostPlayback AfterStop { get; set; } = PostPlayback.Revert;

    public override double End
    {
        get
        {
            var end = 0.0;
            foreach (var s in spans) end = Math.Max(end, s.End);
            return end;
        }
    }

    /// <summary>Active from <paramref name="start"/> up to, not including, <paramref name="end"/>.</summary>
    public ActivationTimelineTrack Span(double start, double end)
    {
        if (end < start) throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"span ends ({end}) before it starts ({start})"), nameof(end));
        spans.Add((start, end));
        return this;
    }

    internal override TrackPlayback Bind(SceneObject target) => new Playback(this, target);

    sealed class Playback(ActivationTimelineTrack track, SceneObject target) : TrackPlayback
    {
        readonly bool wasActive = target.ActiveSelf;

        public override void Evaluate(double from, double to, bool fire, bool includeFrom, TimelineDirector director)
        {
            var on = false;
            foreach (var (start, end) in track.spans)
                if (to >= start && to < end) { on = true; break; }
            if (!target.IsDestroyed && target.ActiveSelf != on) target.SetActive(on);
        }

        public override void OnStop()
        {
            if (target.IsDestroyed) return;
            switch (track.AfterStop)
            {
                case PostPlayback.Revert: target.SetActive(wasActive); break;
                case PostPlayback.Active: target.SetActive(true); break;
                case PostPlayback.Inactive: target.SetActive(false); break;
            }
        }
    }
}
