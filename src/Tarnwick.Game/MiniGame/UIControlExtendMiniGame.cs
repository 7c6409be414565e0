using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.MiniGame;

/// <summary>Opens the invitation for one game, whatever the station has on offer.</summary>
public static class UIControlExtendMiniGame
{
    public static void OpenMiniGameUI(this IUIControl uictl, MiniGameType gameType) =>
        uictl.OpenUI(UINameEnum.MiniGame, new MiniGameUI.OpenParams(gameType), SwitchUIStyleEnum.Synchro);
}
