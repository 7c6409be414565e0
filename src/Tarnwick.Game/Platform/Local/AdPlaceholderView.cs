using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Platform.Local;

/// <summary>
/// The screen shown in place of an ad. A video runs for a few real seconds with a filling bar and
/// counts as watched when it runs out; closing it before then is a skip. A popup stays until closed.
/// Either way the view ends once, destroying <see cref="Root"/>.
/// </summary>
public sealed class AdPlaceholderView : Component, IUpdate
{
    public const string CountdownFormat = "还剩{0}秒";

    public required Button closeBtn { get; init; }
    public required KitBar progressBar { get; init; }
    public required Text countdownTxt { get; init; }

    /// <summary>The object removed when the view ends.</summary>
    public SceneObject? Root { get; set; }

    float duration;
    float remaining;
    int shownSeconds = -1;
    Action? onWatched;
    Action? onClosed;

    public bool IsDone { get; private set; }
    public bool IsVideo => onWatched != null;

    protected override void Awake() => closeBtn.OnClick.AddListener(CloseCB);

    public void PlayVideo(float seconds, Action watchedToEnd, Action skipped)
    {
        duration = Math.Max(0.01f, seconds);
        remaining = duration;
        onWatched = watchedToEnd;
        onClosed = skipped;
        progressBar.SceneObject.SetActive(true);
        countdownTxt.SceneObject.SetActive(true);
        Refresh();
    }

    public void ShowPopup(Action closed)
    {
        onWatched = null;
        onClosed = closed;
        progressBar.SceneObject.SetActive(false);
        countdownTxt.SceneObject.SetActive(false);
    }

    public void Update()
    {
        if (IsDone || onWatched == null) return;
        // Real time: an ad plays on even while the game stands still.
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0) End(onWatched);
        else Refresh();
    }

    void Refresh()
    {
        progressBar.Value = 1 - remaining / duration;
        var seconds = (int)MathF.Ceiling(remaining);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        countdownTxt.Value = i18nUtil.Format(CountdownFormat, seconds.ToString(CultureInfo.InvariantCulture));
    }

    void CloseCB()
    {
        if (onClosed != null) End(onClosed);
    }

    void End(Action callback)
    {
        if (IsDone) return;
        IsDone = true;
        SceneObject.Destroy(Root ?? SceneObject);
        callback();
    }
}
