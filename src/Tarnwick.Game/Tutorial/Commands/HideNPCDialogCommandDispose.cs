using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Closes the guide's speech panel and, unless told to skip, waits until it has gone.</summary>
public sealed class HideNPCDialogCommandDispose : WaitingCommandDispose<CommonCommand>
{
    readonly UIControl uiControl;
    readonly Action<UINameEnum> onHide;
    bool listening;

    public HideNPCDialogCommandDispose(UIControl uiControl)
    {
        this.uiControl = uiControl;
        onHide = OnHideCB;
    }

    public override CommandType commandType => CommandType.HideNPCDialog;

    protected override void Run(CommonCommand command)
    {
        // Closing a panel that is closed hides nothing: the wait would never end.
        if (!uiControl.IsOpen(UINameEnum.NPCDialog))
        {
            complete = true;
            return;
        }
        if (!command.skip && !listening)
        {
            listening = true;
            uiControl.OnHideUIEvent += onHide;
        }
        uiControl.CloseUI(UINameEnum.NPCDialog, SwitchUIStyleEnum.Synchro);
        if (command.skip) complete = true;
    }

    void OnHideCB(UINameEnum panel)
    {
        if (panel != UINameEnum.NPCDialog) return;
        listening = false;
        uiControl.OnHideUIEvent -= onHide;
        complete = true;
    }
}
