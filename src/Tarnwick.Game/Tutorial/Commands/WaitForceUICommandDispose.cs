using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Waits until a panel takes the focus; at once when it has it.</summary>
public sealed class WaitForceUICommandDispose : WaitingCommandDispose<WaitForceUICommand>
{
    readonly UIControl uiControl;
    readonly Action<UINameEnum> onForce;
    UINameEnum awaited;
    bool listening;

    public WaitForceUICommandDispose(UIControl uiControl)
    {
        this.uiControl = uiControl;
        onForce = OnForceCB;
    }

    public override CommandType commandType => CommandType.WaitForceUI;

    protected override void Run(WaitForceUICommand command)
    {
        awaited = command.ui;
        // A panel this station lacks never shows: say so rather than hold the guide for ever.
        if (uiControl.GetPanel(command.ui) == null) Log.Warning("[CommandDispose] [WaitForceUI]: no panel " + command.ui + " in this scene.");
        if (uiControl.currentForceUI == command.ui || uiControl.GetPanel(command.ui) == null)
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
