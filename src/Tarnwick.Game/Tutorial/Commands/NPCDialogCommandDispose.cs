/*
 * Has the dialog say the line, and completes at once when skip is set, otherwise when the dialog
 * raises onClickEvent. The handler removes itself on that first click, and the listening flag
 * keeps it subscribed at most once if the command runs again before a click.
 */
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Makes the guide say a line and waits for it to be acknowledged (unless skipped).</summary>
public sealed class NPCDialogCommandDispose : WaitingCommandDispose<NPCSayCommand>
{
    readonly NPCDialog dialog;
    readonly Action onClick;
    bool listening;

    public NPCDialogCommandDispose(NPCDialog dialog)
    {
        this.dialog = dialog;
        onClick = OnClickCB;
    }

    public override CommandType commandType => CommandType.NPCDialog;

    protected override void Run(NPCSayCommand command)
    {
        if (command.skip) complete = true;
        else if (!listening)
        {
            // Subscribed before Say, so a click event raised during that call is not missed.
            listening = true;
            dialog.onClickEvent += onClick;
        }
        dialog.Say(command.dialog ?? "", command.timeLimit, !command.auto, command.autoClickDelay, -1, true);
    }

    void OnClickCB()
    {
        listening = false;
        dialog.onClickEvent -= onClick;
        complete = true;
    }
}
