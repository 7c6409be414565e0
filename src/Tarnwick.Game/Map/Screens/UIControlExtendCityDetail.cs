using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Map.Screens;

/// <summary>Opens the town panel over the map for one town of one map.</summary>
public static class UIControlExtendCityDetail
{
    public static void OpenCityDetailUI(this IUIControl uiCtl, string mapID, string cityID) =>
        uiCtl.OpenUI(UINameEnum.CityDetail, new CityDetialUI.OpenParams(mapID, cityID), SwitchUIStyleEnum.Synchro);
}
