using System.Text.Json.Nodes;

namespace Tarnwick.Game.Data.Config.Tutorial;

/// <summary>One tutorial script: its name, its place in reading order, and the script object as written.</summary>
public sealed class TutorialInfo
{
    public string tutorialClass = "";
    /// <summary>Position over all scripts in reading order; the lower wins when several are triggered at once.</summary>
    public int priority;
    public JsonObject script = new();
}
