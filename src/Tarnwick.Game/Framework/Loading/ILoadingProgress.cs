namespace Tarnwick.Game.Framework.Loading;

/// <summary>One start-up step as the loading screen sees it: a weight, a state and a progress of 0 to 1.</summary>
public interface ILoadingProgress
{
    /// <summary>The step's share of the progress bar.</summary>
    int score { get; }

    LoadingProgressStateEnum state { get; }

    /// <summary>0 to 1; setting 1 or more while loading completes the step.</summary>
    float progress { get; set; }

    /// <summary>Raised once, with the step, when it completes.</summary>
    event Action<ILoadingProgress>? OnCompleteEvent;

    void StartLoading();
}
