using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Opens the guide's speech panel, with the face asked for, and waits for it to show.</summary>
public sealed class ShowNPCDialogCommandDispose : WaitingCommandDispose<ShowNPCDialogCommand>
{
    readonly UIControl uiControl;
    readonly NPCDialog dialog;
    readonly Action<UINameEnum> onShow;
    bool listening;

    public ShowNPCDialogCommandDispose(UIControl uiControl, NPCDialog dialog)
    {
        this.uiControl = uiControl;
        this.dialog = dialog;
        onShow = OnShowCB;
    }

    public override CommandType commandType => CommandType.ShowNPCDialog;

    protected override void Run(ShowNPCDialogCommand command)
    {
        if (!string.IsNullOrEmpty(command.faceImage)) dialog.SwitchFeelingImage(command.faceImage);
        // Opening a panel that is open shows nothing new: the wait would never end.
        if (uiControl.IsOpen(UINameEnum.NPCDialog))
        {
            complete = true;
            return;
        }
        if (!listening)
        {
            listening = true;
            uiControl.OnShowUIEvent += onShow;
        }
        uiControl.OpenUI(UINameEnum.NPCDialog, null, SwitchUIStyleEnum.Synchro);
    }

    void OnShowCB(UINameEnum panel)
    {
        if (panel != UINameEnum.NPCDialog) return;
        listening = false;
        uiControl.OnShowUIEvent -= onShow;
        complete = true;
    }
}
