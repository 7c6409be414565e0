/*
 * Plays one clip per direction and reports the end through a timer rather than through the clip
 * player. Awake registers the clips and leaves a name empty where its clip is not set. ShowAction
 * and HideAction hand Run a name, a rewind flag and a completion trigger, and Run starts the clip
 * and a timer of the same length.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Framework.UI.Actions;

/// <summary>Shows and hides a view by playing a clip per direction, forwards or backwards.</summary>
public sealed class UIActionByAnimation : BaseUIAction
{
    const string CloseClipName = "Close";
    const string ShowClipName = "Show";

    ClipPlayer? anim;
    ITimer? pending;

    public AnimationClip? closeClip { get; init; }
    public bool RewindClose { get; init; }
    public AnimationClip? showClip { get; init; }
    public bool RewindShow { get; init; }

    public string closeName { get; private set; } = "";
    public string showName { get; private set; } = "";

    protected override void Awake()
    {
        anim = GetComponent<ClipPlayer>();
        if (anim == null && (closeClip != null || showClip != null)) anim = SceneObject.AddComponent<ClipPlayer>();
        if (anim == null) return;
        if (closeClip != null)
        {
            anim.AddClip(closeClip, CloseClipName);
            closeName = CloseClipName;
        }
        if (showClip != null)
        {
            anim.AddClip(showClip, ShowClipName);
            showName = ShowClipName;
        }
    }

    public override void HideAction() => Run(closeName, RewindClose, TriggerHideCompleteHandle);

    public override void ShowAction() => Run(showName, RewindShow, TriggerShowCompleteHandle);

    void Run(string clipName, bool rewind, Action complete)
    {
        // A new direction supersedes the one still playing: its completion must not fire later.
        pending?.Cancel();
        pending = null;
        if (clipName.Length == 0)
        {
            // With no clip the completion fires inside the caller's ShowAction or HideAction, so
            // BaseUI must set its pending flag before calling them.
            complete();
            return;
        }
        var state = anim?[clipName];
        var length = state?.Length ?? 0f;
        if (state != null)
        {
            state.Speed = rewind ? -1f : 1f;
            // Rewinding starts at the end: a 0.5 s clip begins at time 0.5 with speed -1 and is
            // back at 0 after 0.5 s.
            state.Time = rewind ? length : 0f;
            anim!.Play(clipName);
        }
        pending = TimerUtil.AttachTimer(this, length, complete);
    }
}
