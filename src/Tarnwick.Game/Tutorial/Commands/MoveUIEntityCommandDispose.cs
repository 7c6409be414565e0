/*
 * Finds the named object and sets its anchored position in one step, with no tween.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Tutorial.Commands;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Moves a screen element within its anchors.</summary>
public sealed class MoveUIEntityCommandDispose : InstantCommandDispose<MoveUIEntityCommand>
{
    public override CommandType commandType => CommandType.MoveUIEntity;

    protected override void Run(MoveUIEntityCommand command)
    {
        // One test covers both a missing object and one whose transform is not a RectTransform, so
        // the warning below can mean either.
        if (TutorialFind.Find(command.target)?.Transform is not RectTransform rect)
        {
            Log.Warning("[CommandDispose] [MoveUIEntity]: not find Target " + command.target + ".");
            return;
        }
        rect.AnchoredPosition = command.anchoredPos;
    }
}
