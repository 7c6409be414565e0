namespace Tarnwick.Game.Tutorial.Runner;

/// <summary>Knows when one tutorial should start; the runner tells it when to listen.</summary>
public interface ISpecificTutorial
{
    string tutorialClass { get; }

    void StartListen();

    void CancelListen();

    /// <summary>Called with the phase the tutorial starts or resumes at, just before it runs.</summary>
    void Init(int recurIndex);

    void CompleteGuid();

    /// <summary>The entry script of the first phase run, or nothing for the fixed one.</summary>
    string? RedirectStartScriptPhase(bool isRestart);
}
