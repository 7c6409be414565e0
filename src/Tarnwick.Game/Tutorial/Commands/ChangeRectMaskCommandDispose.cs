/*
 * Finds a spotlight already on the scene by name and redirects its RectMask with the command's
 * position, size and smoothing.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Sends a spotlight to a new target.</summary>
public sealed class ChangeRectMaskCommandDispose : InstantCommandDispose<ChangeRectMaskCommand>
{
    public override CommandType commandType => CommandType.ChangeRectMask;

    /// <summary>
    /// An empty name ends the command quietly, while a missing object or one without a RectMask is
    /// logged; in each case no mask changes.
    /// </summary>
    protected override void Run(ChangeRectMaskCommand command)
    {
        if (string.IsNullOrEmpty(command.entity)) return;
        var entity = TutorialFind.Find(command.entity);
        if (entity == null)
        {
            Log.Warning("[CommandDispose] [ChangeRectMask]: not find entity(" + command.entity + ").");
            return;
        }
        var mask = entity.GetComponent<RectMask>();
        if (mask == null)
        {
            Log.Warning("[CommandDispose] [ChangeRectMask]: not find Component(" + command.entity + ").");
            return;
        }
        mask.Redirect(command.targetPos, command.sizeDelta, command.anchoredPos, command.smooth);
    }
}
