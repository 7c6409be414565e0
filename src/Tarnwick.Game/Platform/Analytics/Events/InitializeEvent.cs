namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>A start-up step ended.</summary>
public struct InitializeEvent
{
    public int stepId;
    public string stepName;
    public bool result;
}
