using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>The ceil item on a booth: a tap opens the gate panel on its item page.</summary>
public sealed class CeilClickTrigger : SceneComponentBase, IClickTrigger
{
    GateManager gateManager = null!;
    IGatePanelOpener gatePanel = null!;

    public int gateNo { get; set; }

    public void InitDP(GateManager gateManager, IGatePanelOpener gatePanel)
    {
        this.gateManager = gateManager;
        this.gatePanel = gatePanel;
    }

    public bool CanBeClick() => true;

    public void OnClick()
    {
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_CLICK, SceneObject);
        if (gateManager.HasCeil(gateNo)) gatePanel.OpenGateUpgradeUI(gateNo, GatePanelPage.ChangeCeil);
    }
}
