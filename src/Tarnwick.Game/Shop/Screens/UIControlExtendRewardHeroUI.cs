using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Shop.Screens;

/// <summary>Opens the box-opening panel on rewards already given.</summary>
public static class UIControlExtendRewardHeroUI
{
    public static void OpenRewardHeroUI(IUIControl uiCtl, BoxRewardData info) => uiCtl.OpenUI(UINameEnum.RewardHero, info, SwitchUIStyleEnum.Synchro);
}
