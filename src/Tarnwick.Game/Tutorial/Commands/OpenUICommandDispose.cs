using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Opens a panel and waits for it to show; a panel already open is done at once.</summary>
public sealed class OpenUICommandDispose : WaitingCommandDispose<OpenUICommand>
{
    readonly UIControl uiControl;
    readonly Action<UINameEnum> onShow;
    UINameEnum awaited;
    bool listening;

    public OpenUICommandDispose(UIControl uiControl)
    {
        this.uiControl = uiControl;
        onShow = OnShowCB;
    }

    public override CommandType commandType => CommandType.OpenUI;

    protected override void Run(OpenUICommand command)
    {
        awaited = command.ui;
        // An open panel is not shown again, and a panel this scene lacks never shows: neither may hold the guide.
        if (uiControl.IsOpen(command.ui) || uiControl.GetPanel(command.ui) == null)
        {
            if (uiControl.GetPanel(command.ui) == null) uiControl.OpenUI(command.ui, null, SwitchUIStyleEnum.Synchro);
            complete = true;
            return;
        }
        if (!listening)
        {
            listening = true;
            uiControl.OnShowUIEvent += onShow;
        }
        uiControl.OpenUI(command.ui, null, SwitchUIStyleEnum.Synchro);
    }

    void OnShowCB(UINameEnum panel)
    {
        if (panel != awaited) return;
        listening = false;
        uiControl.OnShowUIEvent -= onShow;
        complete = true;
    }
}
