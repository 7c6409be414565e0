using Tarnwick.Game.Tutorial.Runner;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>Watches the script conditions (panel in focus, money held) of the common tutorials.</summary>
public interface ITutorialTriggerManager
{
    void RegisterTutorial(ISpecificTutorial tutorial);

    void UnregisterTutorial(ISpecificTutorial tutorial);
}
