using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>Booth taps open nothing yet: the gate upgrade screens come later.</summary>
public sealed class NoGatePanels : IGatePanelOpener
{
    public void OpenGateUpgradeUI(int gateNo, GatePanelPage page) { }
}
