using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// The login scene's loading screen. From the moment it wakes it shows a new tip every two seconds;
/// once started it runs the start-up steps one after another, fills its bars and percentage by their
/// weights, and when all are done plays its closing animation, whose end the login control answers by
/// unloading the login scene.
/// </summary>
public sealed class LoadingScene : SceneComponentBase, IUpdate
{
    public const string TipFormat = "小提示：{0}";
    const float TipPeriod = 2f;
    const float CloseDuration = 0.45f;
    static readonly string[] percentTexts = MakePercentTexts();

    readonly Action<ILoadingProgress> stepCompleted;
    // One argument list for every tip: the tips keep changing while the screen waits on the consent.
    readonly object?[] tipArgs = new object?[1];
    ILoadTipSetting? loadTipSetting;
    ITimerMgr? timerMgr;
    ITimer? tipTimer;
    int shownPercent = -1;

    public LoadingScene() => stepCompleted = OnStepCompleteCB;

    /// <summary>The start-up steps, in the order they run.</summary>
    public required CommonLoadHandle[] progressArr { get; init; }

    /// <summary>The bar under the percentage.</summary>
    public required KitBar progressBar1 { get; init; }

    /// <summary>The road that is laid as loading goes on.</summary>
    public required Image progressBar2 { get; init; }

    /// <summary>The car that drives along the road at the head of the progress.</summary>
    public RectTransform? roadCar { get; init; }

    public required Text loadingText { get; init; }
    public required I18TextProxy loadTipText { get; init; }

    /// <summary>What the closing animation slides away and fades out.</summary>
    public required RectTransform closeBody { get; init; }
    public required CanvasGroup closeGroup { get; init; }

    public float progressValue { get; private set; }
    public float curProgressValue { get; private set; }
    public int idx { get; private set; }
    public bool isStartLoading { get; private set; }
    public bool isLoadingCompleted { get; private set; }

    /// <summary>The tip the screen shows now (a localisation key).</summary>
    public string currentTip { get; private set; } = "";

    public event Action? onLoadingCompleteEvent;
    public event Action? onPlayCloseAnimationCompleteEvent;

    void InitDP(ILoadTipSetting loadTipSetting, ITimerMgr timerMgr)
    {
        this.loadTipSetting = loadTipSetting;
        this.timerMgr = timerMgr;
    }

    protected override void Awake()
    {
        // The world applies the player's own choice once the main scene is up.
        Time.TargetFrameRate = 30;
        SetLoadingPartsActive(false);
        ShowTip();
        tipTimer = timerMgr?.Register(TipPeriod, ShowTip, isLooped: true, owner: this);
    }

    protected override void OnDestroy() => tipTimer?.Cancel();

    void ShowTip()
    {
        if (loadTipSetting == null) return;
        currentTip = loadTipSetting.GetRandomLoadTip();
        tipArgs[0] = currentTip;
        loadTipText.SetFormatText(TipFormat, tipArgs);
    }

    /// <summary>Starts the steps; the login control calls it once the logo and the consent are done.</summary>
    public void StartShow()
    {
        if (isStartLoading) return;
        SetLoadingPartsActive(true);
        SetBars(0);
        progressValue = 0;
        curProgressValue = 0;
        foreach (var step in progressArr)
        {
            progressValue += step.score;
            if (step.state == LoadingProgressStateEnum.Complete) curProgressValue += step.score;
        }
        idx = 0;
        foreach (var step in progressArr) step.OnCompleteEvent += stepCompleted;
        isStartLoading = true;
        if (progressArr.Length > 0) progressArr[0].StartLoading();
    }

    void OnStepCompleteCB(ILoadingProgress step)
    {
        step.OnCompleteEvent -= stepCompleted;
        idx++;
        if (idx < progressArr.Length) progressArr[idx].StartLoading();
    }

    public void Update()
    {
        if (!isStartLoading || isLoadingCompleted) return;
        var current = 0f;
        for (var i = 0; i < progressArr.Length; i++)
        {
            var step = progressArr[i];
            current += step.state == LoadingProgressStateEnum.Complete ? step.score : step.progress * step.score;
        }
        curProgressValue = current;
        var share = progressValue > 0 ? Math.Clamp(curProgressValue / progressValue, 0, 1) : 1;
        SetBars(share);
        if (curProgressValue < progressValue) return;
        isLoadingCompleted = true;
        PlayCloseAnimation();
        onLoadingCompleteEvent?.Invoke();
    }

    /// <summary>The closing animation's last call: tells the login control that the screen has gone.</summary>
    public void LoadSceneEvent() => onPlayCloseAnimationCompleteEvent?.Invoke();

    void PlayCloseAnimation()
    {
        Tween.KillTweensOf(this);
        var start = closeBody.AnchoredPosition;
        Tween.Sequence()
            .Append(Tween.To(() => closeBody.AnchoredPosition, p => closeBody.AnchoredPosition = p, start + new Vector2(0, -420), CloseDuration).SetEase(Ease.InBack))
            .Join(Tween.To(() => closeGroup.Alpha, a => closeGroup.Alpha = a, 0f, CloseDuration).SetEase(Ease.InQuad))
            .SetTarget(this)
            .OnComplete(LoadSceneEvent);
    }

    void SetBars(float share)
    {
        progressBar1.Value = share;
        progressBar2.FillAmount = share;
        if (roadCar != null) roadCar.AnchorMin = roadCar.AnchorMax = new Vector2(share, 0.5f);
        var percent = (int)(share * 100);
        if (percent == shownPercent) return;
        shownPercent = percent;
        loadingText.Value = percentTexts[Math.Clamp(percent, 0, 100)];
    }

    void SetLoadingPartsActive(bool active)
    {
        closeBody.SceneObject.SetActive(active);
        progressBar1.SceneObject.SetActive(active);
        progressBar2.SceneObject.SetActive(active);
        loadingText.SceneObject.SetActive(active);
        loadTipText.SceneObject.SetActive(active);
    }

    static string[] MakePercentTexts()
    {
        var texts = new string[101];
        for (var i = 0; i <= 100; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, "{0}%", i);
        return texts;
    }
}
