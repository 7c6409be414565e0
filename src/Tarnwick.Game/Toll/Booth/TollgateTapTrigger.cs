using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>The booth itself: a tap opens the gate panel on its main page, unless that panel holds the forced focus.</summary>
public sealed class TollgateTapTrigger : SceneComponentBase, IClickTrigger
{
    IUIControl uiControl = null!;
    IGatePanelOpener gatePanel = null!;

    public int gateNo { get; set; }

    public void InitDP(IUIControl uiControl, IGatePanelOpener gatePanel)
    {
        this.uiControl = uiControl;
        this.gatePanel = gatePanel;
    }

    public bool CanBeClick() => true;

    public void OnClick()
    {
        if (uiControl.currentForceUI == UINameEnum.GateUpgrade) return;
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_CLICK, SceneObject);
        gatePanel.OpenGateUpgradeUI(gateNo, GatePanelPage.Main);
    }
}
