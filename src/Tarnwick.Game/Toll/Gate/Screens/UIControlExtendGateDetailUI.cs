using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>The one way into the gate panel.</summary>
public static class UIControlExtendGateDetailUI
{
    public static void OpenGateUpgradeUI(this IUIControl uiControl, GateDetailUIParam param) =>
        uiControl.OpenUI(UINameEnum.GateUpgrade, param, SwitchUIStyleEnum.Synchro);

    /// <summary>The way back from a card the gate panel opened in the repository: the repository goes at once, the panel returns on the page given.</summary>
    public static void BackFromRepository(this IUIControl uiControl, GateDetailUIParam param)
    {
        uiControl.CloseUI(UINameEnum.Respository, SwitchUIStyleEnum.None);
        uiControl.OpenGateUpgradeUI(param);
    }
}
