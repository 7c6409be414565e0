/*
 * Hands the command's feeling to the dialog and completes at once, so the script does not wait for
 * the face or the sound to finish.
 */
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>The guide pulls a face, with its sound.</summary>
public sealed class NPCDialogShowFeelingCommandDispose(NPCDialog dialog) : InstantCommandDispose<NPCDialogShowFeelingCommand>
{
    public override CommandType commandType => CommandType.NPCDialogShowFeeling;

    protected override void Run(NPCDialogShowFeelingCommand command) => dialog.ShowFeeling(command.feeling);
}
