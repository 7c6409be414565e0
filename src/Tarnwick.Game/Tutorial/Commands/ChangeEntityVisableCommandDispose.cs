/*
 * Switches a named object on or off, keeping what it hid in a dictionary that lasts between
 * commands. Showing looks there first and then in the tutorial environment; either way a failed
 * lookup ends in a warning.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Hides an object, remembering it, or shows one it hid or one the environment keeps.</summary>
public sealed class ChangeEntityVisableCommandDispose(TutorialEnv env) : InstantCommandDispose<ChangeEntityVisableCommand>
{
    /// <summary>
    /// Keyed by the target text exactly as the command wrote it, so the showing command must use
    /// the same text.
    /// </summary>
    readonly Dictionary<string, SceneObject> hidden = new(StringComparer.Ordinal);

    public override CommandType commandType => CommandType.ChangeEntityVisable;

    protected override void Run(ChangeEntityVisableCommand command)
    {
        if (string.IsNullOrEmpty(command.target))
        {
            Log.Warning("[CommandDispose] [ChangeEntityVisable]: not set target");
            return;
        }
        SceneObject? entity;
        if (command.visiable)
        {
            // Remove takes the entry out as it reads it; an object destroyed since it was hidden
            // falls through to the environment.
            if (!hidden.Remove(command.target, out entity) || SceneObject.IsGone(entity)) entity = env.GetHideEntity(command.target);
            entity?.SetActive(true);
        }
        else
        {
            entity = TutorialFind.Find(command.target);
            if (entity != null)
            {
                entity.SetActive(false);
                hidden[command.target] = entity;
            }
        }
        if (entity == null) Log.Warning($"[CommandDispose] [ChangeEntityVisable]: not find target({command.target}) set visable({(command.visiable ? "True" : "False")})");
    }
}
