namespace Tarnwick.Game.Tutorial.Store;

/// <summary>
/// Which tutorials the account has completed and where half-done ones resume. It holds no rules about
/// when a tutorial runs; the runner asks it and reports to it.
/// </summary>
public interface ITutorialMgr
{
    /// <summary>The tutorial system is switched on for this game.</summary>
    bool enableModule { get; }

    /// <summary>Tutorial name to the phase it resumes at.</summary>
    IReadOnlyDictionary<string, int> recurTutorialDataDict { get; }

    /// <summary>A tutorial was recorded as complete for the first time.</summary>
    event Action<string>? onFinishTutorialEvent;

    /// <summary>A tutorial started.</summary>
    event Action<string>? onStartTutorialEvent;

    /// <summary>Stores the one resume point of a tutorial; with <paramref name="hasCache"/> it lasts only until the app restarts.</summary>
    void SaveRecurIndex(string tutorialName, int idx, bool hasCache);

    void CancelRecurIndex(string tutorialName);

    bool HasCompleteGuide(string tutorialName);

    /// <summary>Records a completion for good and drops the tutorial's resume point.</summary>
    void CompleteGuide(string tutorialName);

    void StartTutorial(string tutorialName);
}
