using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>The one way into the gate panel.</summary>
public static class UIControlExtendGateDetailUI
{
    public static void OpenGateUpgradeUI(this IUIControl uiControl, GateDetailUIParam param) =>
        uiControl.OpenUI(UINameEnum.GateUpgrade, param, SwitchUIStyleEnum.Synchro);
}
