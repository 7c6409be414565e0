/*
 * Fires markers as the play head passes them, using a list sorted by time. Signal and Add fill the
 * list, and Bind pairs it with an EventReceiver for one target. The director then calls Evaluate
 * with each step's range, and the markers inside it are dispatched in order until one pauses or
 * stops the director.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation.Timelines;

/// <summary>Markers that call a delegate, or a method by name on the target's components, when the play head reaches them.</summary>
public sealed class SignalTimelineTrack : TimelineTrack
{
    internal readonly List<ClipEvent> markers = new();

    internal SignalTimelineTrack(string targetPath) : base(targetPath) { }

    public override double End
    {
        get
        {
            var end = 0.0;
            foreach (var m in markers) end = Math.Max(end, m.Time);
            return end;
        }
    }

    public SignalTimelineTrack Signal(float time, string handler) => Add(new ClipEvent(time, handler));
    public SignalTimelineTrack Signal(float time, Action callback) => Add(new ClipEvent(time, callback));

    public SignalTimelineTrack Add(ClipEvent marker)
    {
        // Equal times keep the order in which they were added, and so fire in that order.
        var i = markers.Count;
        while (i > 0 && markers[i - 1].Time > marker.Time) i--;
        markers.Insert(i, marker);
        return this;
    }

    internal override TrackPlayback Bind(SceneObject target) => new Playback(this, target);

    sealed class Playback(SignalTimelineTrack track, SceneObject target) : TrackPlayback
    {
        readonly EventReceiver receiver = new(target);

        public override void Evaluate(double from, double to, bool fire, bool includeFrom, TimelineDirector director)
        {
            // Moving the play head by hand passes fire as false, so it calls no markers.
            if (!fire || to < from) return;
            foreach (var m in track.markers)
            {
                // The sorted order lets the scan end at the first later marker.
                if (m.Time > to) break;
                // The start is normally excluded so that adjoining steps do not fire twice: a
                // marker at 1.0 fires in 0.9 to 1.0, not again in 1.0 to 1.1.
                if (m.Time < from || m.Time == from && !includeFrom) continue;
                receiver.Dispatch(m, "timeline signal");
                if (!director.IsPlaying) return;
            }
        }
    }
}
