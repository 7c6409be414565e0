using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Waits until a panel has finished showing; at once when it already has the focus.</summary>
public sealed class WaitOpenUICommandDispose : WaitingCommandDispose<WaitOpenUICommand>
{
    readonly UIControl uiControl;
    readonly Action<UINameEnum> onShow;
    UINameEnum awaited;
    bool listening;

    public WaitOpenUICommandDispose(UIControl uiControl)
    {
        this.uiControl = uiControl;
        onShow = OnShowCB;
    }

    public override CommandType commandType => CommandType.WaitOpenUI;

    protected override void Run(WaitOpenUICommand command)
    {
        awaited = command.ui;
        // A panel this station lacks never shows: say so rather than hold the guide for ever.
        if (uiControl.GetPanel(command.ui) == null) Log.Warning("[CommandDispose] [WaitOpenUI]: no panel " + command.ui + " in this scene.");
        if (uiControl.currentForceUI == command.ui || uiControl.GetPanel(command.ui) == null)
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
