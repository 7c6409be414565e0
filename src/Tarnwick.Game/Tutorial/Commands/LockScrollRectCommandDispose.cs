/*
 * Finds the named object, takes its ScrollRect and sets both scroll axes from the command's flags.
 * A missing object or component is logged and changes nothing, and the command still counts as
 * complete, so the script goes on.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Tutorial.Commands;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Sets which ways a scroll view may scroll, so a highlighted card stays in place.</summary>
public sealed class LockScrollRectCommandDispose : InstantCommandDispose<LockScrollRectCommand>
{
    public override CommandType commandType => CommandType.LockScrollRect;

    protected override void Run(LockScrollRectCommand command)
    {
        var target = TutorialFind.Find(command.target);
        if (target == null)
        {
            Log.Warning("[CommandDispose] [LockScrollRect]: not find Target " + command.target + ".");
            return;
        }
        var scroll = target.GetComponent<ScrollRect>();
        if (scroll == null)
        {
            Log.Warning("[CommandDispose] [LockScrollRect]: not find ScrollRect " + command.target + ".");
            return;
        }
        // Both axes are written on each run, so a command meant to change one must carry the
        // wanted value for the other too.
        scroll.Horizontal = command.horizontal;
        scroll.Vertical = command.vertical;
    }
}
