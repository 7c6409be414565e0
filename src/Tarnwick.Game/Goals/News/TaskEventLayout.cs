/*
 * Assembles the notebook dialog from two tab toggles and one page area, then hands the finished
 * parts to a TaskEventUI. Both pages are built under the same node, and TaskEventUI shows one
 * while hiding the other. No listeners are attached here; TaskEventUI adds them in OnCreated.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Screens;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Toll;

namespace Tarnwick.Game.Goals.News;

/// <summary>The task and event panel: two tabs over one page area, the task ladders and the event log.</summary>
public static class TaskEventLayout
{
    public const float PageHeight = 1280;

    public static TaskEventUI Build(Transform parent, CounterFlyTargets targets)
    {
        var taskTab = Kit.Tab("任务", out var taskToggle, 300);
        taskTab.SceneObject.Name = "TaskTab";
        // Kept so that RefreshRedPoints can switch this mark apart from the event tab's.
        var taskRed = Kit.RedPoint(taskTab);
        var eventTab = Kit.Tab("事件", out var eventToggle, 300);
        eventTab.SceneObject.Name = "EventTab";
        var eventRed = Kit.RedPoint(eventTab);
        var tabs = Kit.Tabs(out _, taskTab, eventTab);

        var pages = GoalsKit.Sized(Kit.Node("Pages"), -1, PageHeight);
        var taskPage = TaskPageLayout.Build(pages, targets);
        var eventPage = EventLogLayout.Build(pages, targets);

        var dialog = Kit.Dialog("记事簿", out var close, tabs, pages);
        dialog.SceneObject.Name = "TaskEventPanel";
        close.SceneObject.Name = "TaskEventClose";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // Starts inactive, so building the panel does not put it on screen.
        dialog.SceneObject.SetActive(false);
        // The uiName must stay the one OpenTaskEventUI opens and OnCloseClick closes.
        return dialog.Add(new TaskEventUI
        {
            uiName = UINameEnum.TaskEvent,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            taskUI = taskPage,
            eventUI = eventPage,
            taskBtn = taskToggle,
            eventBtn = eventToggle,
            taskRedPoint = taskRed,
            eventRedPoint = eventRed,
            clostBtn = close,
        });
    }
}
