using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Data.Config.Tutorial;

/// <summary>When a tutorial may be offered. Absent sets mean no condition of that kind.</summary>
public sealed class TutorialCondition
{
    /// <summary>Tutorials that must all be complete.</summary>
    public string[]? frontTutorial;

    /// <summary>Tutorials of which none may be complete.</summary>
    public string[]? conflictTutorial;

    /// <summary>Panels of which one must have the focus; never holds None.</summary>
    public HashSet<UINameEnum>? forceUISet;

    /// <summary>Maps the tutorial may run on; absent or empty means any.</summary>
    public HashSet<string>? mapSet;

    /// <summary>Money the player must hold; 0 means no money condition.</summary>
    public double coin;
}
