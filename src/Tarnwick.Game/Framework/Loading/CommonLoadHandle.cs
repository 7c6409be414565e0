using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// Base of every start-up step. A step is started once by the loading screen, works in its start hook
/// and every frame after it while loading, and completes exactly once: a second completion (a late
/// callback, a progress set again) is ignored, so the screen never starts the next step twice.
/// </summary>
public abstract class CommonLoadHandle : SceneComponentBase, ILoadingProgress, IUpdate
{
    float progressValue;

    /// <summary>The step's weight in the progress bar.</summary>
    public int loadScore { get; init; } = 1;

    /// <summary>The step's name in log lines.</summary>
    public string info { get; init; } = "";

    public LoadingProgressStateEnum state { get; private set; } = LoadingProgressStateEnum.None;

    public event Action<ILoadingProgress>? OnCompleteEvent;

    public int score => loadScore;

    public float progress
    {
        get => progressValue;
        set
        {
            progressValue = value;
            if (value >= 1 && state == LoadingProgressStateEnum.Loading)
            {
                progressValue = 1;
                Complete();
            }
        }
    }

    public void StartLoading()
    {
        if (state != LoadingProgressStateEnum.None)
        {
            Log.Warning("[LoadHandle] Started again, ignored: " + info);
            return;
        }
        state = LoadingProgressStateEnum.Loading;
        progressValue = 0;
        Log.Info("[LoadHandle] Start " + info);
        OnStartLoading();
    }

    public void Complete()
    {
        if (state != LoadingProgressStateEnum.Loading) return;
        Log.Info("[LoadHandle] Complete " + info);
        state = LoadingProgressStateEnum.Complete;
        progressValue = 1;
        OnCompleteEvent?.Invoke(this);
    }

    public void Update()
    {
        if (state == LoadingProgressStateEnum.Loading) OnLoading();
    }

    /// <summary>The step's own start; may complete at once.</summary>
    protected virtual void OnStartLoading() { }

    /// <summary>Called every frame while the step is loading.</summary>
    protected virtual void OnLoading() { }
}
