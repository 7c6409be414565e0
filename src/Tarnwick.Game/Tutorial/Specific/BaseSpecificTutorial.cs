using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Tutorial.Runner;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>
/// A scene component that knows when its tutorial should start. It registers with the runner when
/// the station starts; while listened for it watches the game and reports when its moment comes.
/// </summary>
public abstract class BaseSpecificTutorial : Component, ISpecificTutorial
{
    protected TutorialControl tutorialControl = null!;

    /// <summary>The tutorial's name, for the classes whose name is scene data.</summary>
    public string _tutorialClass { get; init; } = "";

    public virtual string tutorialClass => _tutorialClass;

    protected override void Start() => tutorialControl.RegisterSpecificTutorial(this);

    public abstract void StartListen();

    public abstract void CancelListen();

    public virtual void Init(int recurIndex) { }

    public virtual void CompleteGuid() { }

    public virtual string? RedirectStartScriptPhase(bool isRestart) => null;

    protected void Trigger() => tutorialControl.TriggerTutorial(this);
}
