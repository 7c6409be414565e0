using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Framework.UI.Tips;

/// <summary>One text line of the tips list: fades in, waits, fades out, then hands itself back.</summary>
public sealed class TipItemUI : SceneComponentBase
{
    Tween? fade;

    public required I18TextProxy tipText { get; init; }
    public ITimer? showTimer { get; private set; }
    public Action<TipItemUI>? resetCallback { get; private set; }
    public CanvasGroup? tipAlpha { get; private set; }

    CanvasGroup Group => tipAlpha ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    protected override void Awake() => tipAlpha ??= Group;

    /// <summary>Shows the text for <paramref name="duration"/> seconds, then fades out over one.</summary>
    public void ShowTip(string text, float duration, Action<TipItemUI> onDone)
    {
        resetCallback = onDone;
        tipText.text = text;
        var group = Group;
        fade?.Kill();
        group.Alpha = 0;
        fade = Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.4f).SetTarget(this);
        showTimer?.Cancel();
        showTimer = TimerUtil.AttachTimer(this, duration, FadeOut);
    }

    void FadeOut()
    {
        var group = Group;
        fade?.Kill();
        fade = Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, 1f).SetTarget(this).OnComplete(Done);
    }

    /// <summary>Ends the line at once, as when a sixth tip needs it.</summary>
    public void Recycle()
    {
        fade?.Kill();
        showTimer?.Cancel();
        Done();
    }

    void Done()
    {
        fade = null;
        showTimer = null;
        var callback = resetCallback;
        resetCallback = null;
        callback?.Invoke(this);
    }
}
