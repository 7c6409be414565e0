using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Tasks;

namespace Tarnwick.Game.Goals.News;

/// <summary>
/// The notebook button's part: its red point is on while a task pays, an event is new or finished, or
/// the hearts are enough for diamonds. The main page opens the panel; this only keeps the badge.
/// </summary>
public sealed class EventBtn : SceneComponentBase
{
    public const string ClickTrigger = "ClickLog";

    ITaskManager taskManager = null!;
    IEventManager eventManager = null!;
    bool listening;

    public required SceneObject redPoint { get; init; }
    public Animator? animator { get; init; }

    public void InitDP(ITaskManager taskManager, IEventManager eventManager)
    {
        this.taskManager = taskManager;
        this.eventManager = eventManager;
    }

    protected override void OnCreated()
    {
        taskManager.OnGetTaskReward += RefreshRedPoint;
        taskManager.OnTaskCanGetReward += RefreshRedPoint;
        eventManager.OnNewEventAdd += OnNewEventCB;
        eventManager.OnCheckNewEvent += RefreshRedPoint;
        eventManager.OnEventDataChange += RefreshRedPoint;
        listening = true;
        RefreshRedPoint();
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        taskManager.OnGetTaskReward -= RefreshRedPoint;
        taskManager.OnTaskCanGetReward -= RefreshRedPoint;
        eventManager.OnNewEventAdd -= OnNewEventCB;
        eventManager.OnCheckNewEvent -= RefreshRedPoint;
        eventManager.OnEventDataChange -= RefreshRedPoint;
        listening = false;
    }

    void OnNewEventCB(string eventID) => RefreshRedPoint();

    public void RefreshRedPoint() => redPoint.SetActive(taskManager.CanGetRewardInAllTask() || TaskEventUI.EventWaits(eventManager));

    public void SetPressAnimator()
    {
        if (animator?.Controller != null) animator.SetTrigger(ClickTrigger);
    }
}
