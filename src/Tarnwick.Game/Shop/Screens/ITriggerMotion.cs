namespace Tarnwick.Game.Shop.Screens;

/// <summary>A drawn motion started by named triggers, as the box and the reward cards play theirs.</summary>
public interface ITriggerMotion
{
    void SetTrigger(string name);

    /// <summary>The last trigger fired, for screens and checks that follow the motion.</summary>
    string lastTrigger { get; }
}
