using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Tasks;

namespace Tarnwick.Game.Goals.News;

/// <summary>
/// The task and event panel: the task ladders with the star bar on one tab, the event log with its
/// hearts on the other, each tab with a red point while something waits there.
/// </summary>
public sealed class TaskEventUI : BasePanelUI
{
    IUIControl uictl = null!;
    ITaskManager taskManager = null!;
    IEventManager eventManager = null!;
    bool listening;
    bool choosing;

    public required TaskUI taskUI { get; init; }
    public required EventLogUI eventUI { get; init; }
    public required Toggle taskBtn { get; init; }
    public required Toggle eventBtn { get; init; }
    public required RectTransform taskRedPoint { get; init; }
    public required RectTransform eventRedPoint { get; init; }
    public required Button clostBtn { get; init; }

    /// <summary>The tab the panel opens on: true for the event log.</summary>
    public bool isShowEventUI { get; private set; }

    public void InitDP(IUIControl uictl, ITaskManager taskManager, IEventManager eventManager)
    {
        this.uictl = uictl;
        this.taskManager = taskManager;
        this.eventManager = eventManager;
    }

    protected override void OnCreated()
    {
        taskBtn.OnValueChanged.AddListener(on => { if (on && !choosing) ChooseTab(false, sound: true); });
        eventBtn.OnValueChanged.AddListener(on => { if (on && !choosing) ChooseTab(true, sound: true); });
        clostBtn.OnClick.AddListener(OnCloseClick);
        taskManager.OnGetTaskReward += RefreshRedPoints;
        taskManager.OnTaskCanGetReward += RefreshRedPoints;
        eventManager.OnEventDataChange += RefreshRedPoints;
        eventManager.OnCheckNewEvent += RefreshRedPoints;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        taskManager.OnGetTaskReward -= RefreshRedPoints;
        taskManager.OnTaskCanGetReward -= RefreshRedPoints;
        eventManager.OnEventDataChange -= RefreshRedPoints;
        eventManager.OnCheckNewEvent -= RefreshRedPoints;
        listening = false;
    }

    public override void SetData(object? data) => isShowEventUI = data is true;

    protected override void OnShow(bool shutAnim) => ChooseTab(isShowEventUI, sound: false);

    void ChooseTab(bool events, bool sound)
    {
        if (events)
        {
            taskUI.Hide(true);
            eventUI.Show(true);
        }
        else
        {
            eventUI.Hide(true);
            taskUI.Show(true);
        }
        // Through the toggles' own notices, so the tab faces follow; the flag keeps them from calling back here.
        choosing = true;
        taskBtn.IsOn = !events;
        eventBtn.IsOn = events;
        choosing = false;
        if (sound) AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        RefreshRedPoints();
    }

    void RefreshRedPoints()
    {
        taskRedPoint.SceneObject.SetActive(taskManager.CanGetRewardInAllTask());
        eventRedPoint.SceneObject.SetActive(EventWaits(eventManager));
    }

    /// <summary>Something waits in the event log: a new event, hearts enough to exchange, or a finished event.</summary>
    public static bool EventWaits(IEventManager events) => events.HasNewEvent() || events.IsHeartEnoughGetDiamondReward() || events.HasFinishedEvent();

    void OnCloseClick()
    {
        taskUI.Hide(true);
        eventUI.Hide(true);
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uictl.CloseUI(UINameEnum.TaskEvent, SwitchUIStyleEnum.Synchro);
    }
}
