using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Waits until a panel takes the focus; at once when it has it.</summary>
public sealed class WaitForceUICommandDispose : WaitingCommandDispose<WaitForceUICommand>
{
    readonly IUIControl uiControl;
    readonly Action<UINameEnum> onForce;
    UINameEnum awaited;
    bool listening;

    public WaitForceUICommandDispose(IUIControl uiControl)
    {
        this.uiControl = uiControl;
        onForce = OnForceCB;
    }

    public override CommandType commandType => CommandType.WaitForceUI;

    protected override void Run(WaitForceUICommand command)
    {
        awaited = command.ui;
        if (uiControl.currentForceUI == command.ui)
        {
            complete = true;
            return;
        }
        if (listening) return;
        listening = true;
        uiControl.OnChangeForceEvent += onForce;
    }

    void OnForceCB(UINameEnum panel)
    {
        if (panel != awaited) return;
        listening = false;
        uiControl.OnChangeForceEvent -= onForce;
        complete = true;
    }
}
