using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Waits until a panel has finished showing; at once when it already has the focus.</summary>
public sealed class WaitOpenUICommandDispose : WaitingCommandDispose<WaitOpenUICommand>
{
    readonly IUIControl uiControl;
    readonly Action<UINameEnum> onShow;
    UINameEnum awaited;
    bool listening;

    public WaitOpenUICommandDispose(IUIControl uiControl)
    {
        this.uiControl = uiControl;
        onShow = OnShowCB;
    }

    public override CommandType commandType => CommandType.WaitOpenUI;

    protected override void Run(WaitOpenUICommand command)
    {
        awaited = command.ui;
        if (uiControl.currentForceUI == command.ui)
        {
            complete = true;
            return;
        }
        if (listening) return;
        listening = true;
        uiControl.OnShowUIEvent += onShow;
    }

    void OnShowCB(UINameEnum panel)
    {
        if (panel != awaited) return;
        listening = false;
        uiControl.OnShowUIEvent -= onShow;
        complete = true;
    }
}
