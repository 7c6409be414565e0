using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation.Timelines;

/// <summary>A row of a timeline, acting on the object at <see cref="TargetPath"/> below the director ("" is the director's own object).</summary>
public abstract class TimelineTrack
{
    protected TimelineTrack(string targetPath) { TargetPath = targetPath ?? ""; }

    public string TargetPath { get; }

    /// <summary>Where the track's last span or marker ends, in seconds.</summary>
    public abstract double End { get; }

    internal abstract TrackPlayback Bind(SceneObject target);
}

/// <summary>A track bound to an object for one run of a director.</summary>
internal abstract class TrackPlayback
{
    /// <summary>Shows the track at a time; with <paramref name="fire"/>, calls what lies in between.</summary>
    public abstract void Evaluate(double from, double to, bool fire, bool includeFrom, TimelineDirector director);

    public virtual void OnStop() { }
}
