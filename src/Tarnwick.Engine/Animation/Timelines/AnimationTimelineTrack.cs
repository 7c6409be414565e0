/*
 * Poses one object from a list of clips ordered by start time and fires the events inside them.
 * The track holds only the arrangement; Bind makes a Playback with its own pose, bindings and
 * event receiver for a target. On each Evaluate, Playback first applies the pose of the latest
 * clip started, then, if asked to fire, passes each clip the part of the step that overlaps it.
 * Handlers therefore run with the new pose already in place.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation.Timelines;

/// <summary>
/// Clips placed on a timeline for one object. Between two clips, and after the last, the object
/// holds the pose where the previous clip ended; before the first nothing is written.
/// </summary>
public sealed class AnimationTimelineTrack : TimelineTrack
{
    internal readonly List<(double Start, double Duration, AnimationClip Clip, float Speed)> clips = new();

    internal AnimationTimelineTrack(string targetPath) : base(targetPath) { }

    public override double End
    {
        get
        {
            var end = 0.0;
            // Checks every clip, since a long early one can outlast those that start later.
            foreach (var c in clips) end = Math.Max(end, c.Start + c.Duration);
            return end;
        }
    }

    /// <summary>Places a clip; without a duration it lasts the clip's length at that speed.</summary>
    public AnimationTimelineTrack Clip(double start, AnimationClip clip, double? duration = null, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (speed <= 0) throw new ArgumentOutOfRangeException(nameof(speed), speed, "a timeline clip plays forwards");
        var d = duration ?? clip.Length / speed;
        // Keeps the list sorted by start; a clip with an equal start goes after those already
        // there, so it wins in Evaluate.
        var i = clips.Count;
        while (i > 0 && clips[i - 1].Start > start) i--;
        clips.Insert(i, (start, Math.Max(0, d), clip, speed));
        return this;
    }

    internal override TrackPlayback Bind(SceneObject target) => new Playback(this, target);

    sealed class Playback(AnimationTimelineTrack track, SceneObject target) : TrackPlayback, IClipEventSink
    {
        readonly PoseBuffer pose = new();
        ClipBinding?[] bindings = new ClipBinding?[track.clips.Count];
        readonly EventReceiver receiver = new(target);
        TimelineDirector? firing;

        public override void Evaluate(double from, double to, bool fire, bool includeFrom, TimelineDirector director)
        {
            if (target.IsDestroyed) return;
            var clips = track.clips;
            var last = -1;
            for (var i = 0; i < clips.Count; i++) if (clips[i].Start <= to) last = i;
            if (last >= 0)
            {
                var c = clips[last];
                // The track may have gained clips since this playback was made.
                if (bindings.Length < clips.Count) Array.Resize(ref bindings, clips.Count);
                // Capping at the duration is what holds the end pose: a clip at 2 lasting 1 at
                // speed 2, seen at 3.5, samples min(1.5, 1) * 2 = 2 seconds.
                var local = Math.Min(to - c.Start, c.Duration) * c.Speed;
                bindings[last] ??= ClipBinding.Bind(c.Clip, target, pose);
                bindings[last]!.Sample(c.Clip.WrapTime(local), pose, 1f, target);
                pose.Apply();
            }
            if (!fire || to < from) return;
            firing = director;
            for (var i = 0; i < clips.Count; i++)
            {
                var c = clips[i];
                var end = c.Start + c.Duration;
                if (end < from || c.Start > to) continue;
                var a = (Math.Max(from, c.Start) - c.Start) * c.Speed;
                var b = (Math.Min(to, end) - c.Start) * c.Speed;
                // A clip that begins inside this step includes its own first instant. Otherwise
                // the previous step has already covered from, unless the director asks for it
                // again.
                var inclusive = includeFrom || from < c.Start;
                ClipEventCrossing.Fire(c.Clip, c.Clip.Wrap, a, b, inclusive, this);
                if (!director.IsPlaying) return;
            }
        }

        bool IClipEventSink.OnClipEvent(ClipEvent e)
        {
            receiver.Dispatch(e, "timeline clip");
            // Returning false once a handler has paused or stopped the director reports that this
            // playback should not go on.
            return firing?.IsPlaying == true;
        }
    }
}
