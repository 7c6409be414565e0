using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Goals.News;

/// <summary>The typed opener of the task/event panel.</summary>
public static class UIControlExtendTaskEventUI
{
    /// <summary>Opens the panel on its event tab when <paramref name="isOpenEventUI"/>, else on its task tab.</summary>
    public static void OpenTaskEventUI(this IUIControl uiCtl, bool isOpenEventUI) =>
        uiCtl.OpenUI(UINameEnum.TaskEvent, isOpenEventUI, SwitchUIStyleEnum.Synchro);
}
