using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Goals.Tasks;

/// <summary>The typed opener of the double-reward panel.</summary>
public static class UIControlExtendDoubleReward
{
    public static void OpenDoubleRewardUI(this IUIControl uiCtl, TaskDoubleRewardUI.OpenParams param) =>
        uiCtl.OpenUI(UINameEnum.DoubleReward, param, SwitchUIStyleEnum.Synchro);
}
