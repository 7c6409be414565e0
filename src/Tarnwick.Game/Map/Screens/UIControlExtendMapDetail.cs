using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Map.Screens;

/// <summary>Opens the map panel on a given map, acting as if one of its towns had been tapped.</summary>
public static class UIControlExtendMapDetail
{
    public static void OpenMapDetailUI(this IUIControl uiCtl, MapUICtl.OpenMapNav nav) =>
        uiCtl.OpenUI(UINameEnum.Map, nav, SwitchUIStyleEnum.Loading);
}
