namespace Tarnwick.Game.Tutorial.Runner;

/// <summary>Holds tutorials back until the main page has the focus and the arrival panels are done.</summary>
public interface ITutorialEnableTrigger
{
    bool pass { get; }

    event Action? onPassEvent;
}
