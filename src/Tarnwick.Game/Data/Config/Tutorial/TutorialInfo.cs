namespace Tarnwick.Game.Data.Config.Tutorial;

/// <summary>One tutorial script: its name, its place in reading order, when it may run and its phases.</summary>
public sealed class TutorialInfo
{
    public string tutorialClass = "";

    /// <summary>Position over all scripts in reading order; the lower wins when several are triggered at once.</summary>
    public int priority;

    /// <summary>A tutorial without one is never offered.</summary>
    public TutorialCondition? enableCondition;

    /// <summary>The phases, in order.</summary>
    public List<TutorialSceneInfo> scrpits = new();

    /// <summary>The text the tutorial was read from, for messages about it.</summary>
    public string file = "";
}
