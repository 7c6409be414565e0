using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>Opens panels on a map: at once on the current map, after the switch on another unlocked one.</summary>
public interface ICrossSceneOpenUI
{
    void OpenUI(string mapID, UINameEnum uiName, object? openUIParam);
    void OpenUI(string mapID, List<(UINameEnum, object?)> openUIs);
}
