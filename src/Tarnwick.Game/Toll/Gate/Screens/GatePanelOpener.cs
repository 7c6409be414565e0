using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>Opens the gate panel from a booth or item tap, on the page the tap asks for.</summary>
public sealed class GatePanelOpener(IUIControl uiControl) : IGatePanelOpener
{
    public void OpenGateUpgradeUI(int gateNo, GatePanelPage page) =>
        uiControl.OpenGateUpgradeUI(new GateDetailUIParam(gateNo, page == GatePanelPage.ChangeCeil ? GateSubUIEnum.ChangeCeil : GateSubUIEnum.Main));
}
