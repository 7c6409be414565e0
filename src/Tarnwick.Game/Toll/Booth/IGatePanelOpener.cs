namespace Tarnwick.Game.Toll.Booth;

/// <summary>Opens the gate panel for one booth; the gate screens implement it.</summary>
public interface IGatePanelOpener
{
    void OpenGateUpgradeUI(int gateNo, GatePanelPage page);
}
