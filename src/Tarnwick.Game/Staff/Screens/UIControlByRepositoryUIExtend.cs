/*
 * Opens the repository page from any UI control, fixing the page name and switch style so callers
 * supply just the typed parameter.
 */
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>The typed way into the repository.</summary>
public static class UIControlByRepositoryUIExtend
{
    public static void OpenRepositoryUI(this IUIControl uiControl, RepositoryUI.OpenRepositoryUIParam? param) =>
        uiControl.OpenUI(UINameEnum.Respository, param, SwitchUIStyleEnum.Synchro);
}
