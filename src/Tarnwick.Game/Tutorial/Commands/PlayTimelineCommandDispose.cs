/*
 * Looks the timeline up by name in the tutorial environment, then starts it for the command word
 * "start" and stops it for any other value. Starting shows the timeline's object and the
 * environment's playable node; both are hidden again when the timeline reports that it stopped, or
 * by the stop command. The command itself completes at once, so the script does not wait for the
 * timeline's end.
 */
using Tarnwick.Engine.Animation.Timelines;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Plays or stops a tutorial timeline; its holder shows only while it plays.</summary>
public sealed class PlayTimelineCommandDispose(TutorialEnv env) : InstantCommandDispose<PlayTimelineCommand>
{
    public override CommandType commandType => CommandType.PlayTimeline;

    protected override void Run(PlayTimelineCommand command)
    {
        var timeline = env.GetPlayable(command.timeline);
        if (timeline == null)
        {
            Log.Warning("[CommandDispose] [PlayTimeline]: not find timeline(" + command.timeline + ")");
            return;
        }
        if (command.cmd == "start")
        {
            timeline.SceneObject.SetActive(true);
            env.playableNode?.SetActive(true);
            // Removing first keeps a single subscription when the same timeline is started twice;
            // removing a handler that is not there does nothing.
            timeline.Stopped -= OnStopped;
            timeline.Stopped += OnStopped;
            timeline.Play();
            return;
        }
        // Unsubscribed first, so Stop cannot also reach Deactivate through OnStopped; the direct
        // call hides the objects even if no stop event is raised.
        timeline.Stopped -= OnStopped;
        timeline.Stop();
        Deactivate(timeline);
    }

    void OnStopped(TimelineDirector timeline)
    {
        timeline.Stopped -= OnStopped;
        Deactivate(timeline);
    }

    void Deactivate(TimelineDirector timeline)
    {
        timeline.SceneObject.SetActive(false);
        env.playableNode?.SetActive(false);
    }
}
