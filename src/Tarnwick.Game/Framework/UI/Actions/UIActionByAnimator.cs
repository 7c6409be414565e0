/*
 * Plays one animator state per direction and reports the end through a timer owned by this
 * component. OnEnable finds the lengths by comparing clip names with the state names, so a state
 * and its clip must share a name for the timer to match the animation.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Framework.UI.Actions;

/// <summary>Shows and hides a view by playing an animator state per direction.</summary>
public sealed class UIActionByAnimator : BaseUIAction
{
    Animator? animator;
    ITimer? pending;

    public string closeName { get; init; } = "";
    public string showName { get; init; } = "";

    public int layerIndex { get; private set; }
    /// <summary>
    /// Stays -1 when no clip matches. A timer of -1 s is already due at its first Update, as now
    /// &gt;= start - 1, so completion comes with the next timer tick, not within the call.
    /// </summary>
    public float showTime { get; private set; } = -1;
    public float closeTime { get; private set; } = -1;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (animator != null) layerIndex = animator.GetLayerIndex(Animator.BaseLayerName);
    }

    protected override void OnEnable()
    {
        var clips = animator?.Controller?.Clips;
        if (clips == null || clips.Count == 0 || (showName.Length == 0 && closeName.Length == 0)) return;
        foreach (var clip in clips)
        {
            if (clip.Name == showName) showTime = clip.Length;
            else if (clip.Name == closeName) closeTime = clip.Length;
        }
    }

    public override void HideAction() => Run(closeName, closeTime, TriggerHideCompleteHandle);

    public override void ShowAction() => Run(showName, showTime, TriggerShowCompleteHandle);

    void Run(string state, float length, Action complete)
    {
        // A new direction supersedes the one still playing: its completion must not fire later.
        pending?.Cancel();
        animator?.Play(state);
        pending = TimerUtil.AttachTimer(this, length, complete);
    }
}
