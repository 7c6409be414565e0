/*
 * Holds one phase's scripts in a single dictionary, with three well-known names also exposed as
 * properties.
 */
using Tarnwick.Game.Data.Config.Tutorial.Commands;

namespace Tarnwick.Game.Data.Config.Tutorial;

/// <summary>One phase of a tutorial: its named command lists.</summary>
public sealed class TutorialSceneInfo
{
    public const string SCRIPT_SCRIPT_LIST_NAME = "scriptSequence";
    public const string RESTART_SCRIPT_NAME = "restartScript";
    public const string COMMON_SCRIPT_LIST = "commonScriptList";

    /// <summary>
    /// Keys are case-sensitive script names; names beyond the three constants are kept too.
    /// </summary>
    public Dictionary<string, List<ICommand>> otherEnterScriptDict { get; } = new(StringComparer.Ordinal);

    /// <summary>The phase's position in its tutorial.</summary>
    public int index;

    /// <summary>
    /// Looked up on each call: null when the phase lacks the script, an empty list when it is there
    /// without commands.
    /// </summary>
    public List<ICommand>? scriptScriptList => otherEnterScriptDict.GetValueOrDefault(SCRIPT_SCRIPT_LIST_NAME);
    public List<ICommand>? restartScript => otherEnterScriptDict.GetValueOrDefault(RESTART_SCRIPT_NAME);
    public List<ICommand>? commonScriptList => otherEnterScriptDict.GetValueOrDefault(COMMON_SCRIPT_LIST);
}
