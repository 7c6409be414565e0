using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Tasks;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Goals.Tasks;

/// <summary>
/// Applies progress reports to the task ladders and pays rewards. The records and reward flags
/// belong to the task data service; this holds the rules. Finished rewarded ads are counted here,
/// whatever their placement.
/// </summary>
public sealed class TaskManager : SceneComponentBase, ITaskManager, ITaskRecordSink
{
    ICurrencyManager currencyMgr = null!;
    ITaskSetting taskSetting = null!;
    ITaskDataService taskDataService = null!;
    IADServer? adServer;
    ClientSetting clientSetting = null!;

    /// <summary>The data service's tasks, read afresh at the start of every report.</summary>
    OrderedDictionary<string, TaskInfo>? curTaskMap;
    // Reports come with every car served and every coin taken, so their list is reused.
    readonly List<TaskInfo> changed = new();

    public event Action? OnGetTaskReward;
    public event Action? OnTaskCanGetReward;

    public void InitDP(ICurrencyManager currencyMgr, ITaskSetting taskSetting, ITaskDataService taskDataService, IADServer adServer, ClientSetting clientSetting)
    {
        this.currencyMgr = currencyMgr;
        this.taskSetting = taskSetting;
        this.taskDataService = taskDataService;
        this.clientSetting = clientSetting;
        if (this.adServer != null) this.adServer.onADFinishedEvent -= OnADFinishedEventCB;
        this.adServer = adServer;
        adServer.onADFinishedEvent += OnADFinishedEventCB;
    }

    protected override void OnDestroy()
    {
        if (adServer != null) adServer.onADFinishedEvent -= OnADFinishedEventCB;
        adServer = null;
    }

    public IReadOnlyList<TaskInfo> GetAllTaskInfo() => taskDataService.GetAllTaskInfo().Values;

    public void AddRecord(TaskType taskType, double record) => Report(taskType, record, raise: false);

    public void SetRecord(TaskType taskType, double record) => Report(taskType, record, raise: true);

    // Adding moves a task by the amount; raising lifts it to the value and never lowers it. Either way
    // a task stops at its target, and a task already there never moves again.
    void Report(TaskType taskType, double value, bool raise)
    {
        curTaskMap = taskDataService.GetAllTaskInfo();
        changed.Clear();
        var completed = false;
        for (var i = 0; i < curTaskMap.Count; i++)
        {
            var task = curTaskMap.GetAt(i).Value;
            if (task.config.taskType != taskType) continue;
            var target = task.config.count;
            if (task.record >= target) continue;
            var reached = raise ? value : task.record + value;
            if (raise && value <= task.record) continue;
            completed |= reached >= target;
            task.record = Math.Min(reached, target);
            task.saveProcessCount = task.saveProcessCount < task.config.countToSave ? task.saveProcessCount + 1 : 1;
            changed.Add(task);
        }
        taskDataService.SetRecord(changed);
        changed.Clear();
        if (completed) OnTaskCanGetReward?.Invoke();
    }

    public double GetRecordByType(TaskType taskType)
    {
        var tasks = taskDataService.GetAllTaskInfo();
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks.GetAt(i).Value;
            if (task.config.taskType == taskType) return task.record;
        }
        return 0;
    }

    public void GetTaskReward(string id, bool isDouble)
    {
        if (!canGetReward(id)) return;
        var reward = taskSetting.GetTaskInfo(id)!.reward;
        if (reward.diamond > 0)
        {
            var diamonds = clientSetting.isInPurchasing ? reward.payDiamond : reward.diamond;
            if (isDouble) diamonds *= 2;
            currencyMgr.changeDiamond(diamonds, isDouble ? "DoubleTaskReward" : "TaskReward");
        }
        if (reward.star > 0) currencyMgr.changeStar(reward.star, "TaskReward");
        taskDataService.GetTaskReward(id);
        OnGetTaskReward?.Invoke();
    }

    /// <summary>The task exists, its record has reached the table's target and its reward is not taken.</summary>
    public bool canGetReward(string id)
    {
        if (!taskDataService.GetAllTaskInfo().TryGetValue(id, out var task) || task.isGetReward) return false;
        var row = taskSetting.GetTaskInfo(id);
        return row != null && task.record >= row.count;
    }

    public bool CanGetRewardInAllTask()
    {
        var tasks = taskDataService.GetAllTaskInfo();
        for (var i = 0; i < tasks.Count; i++)
            if (canGetReward(tasks.GetAt(i).Key)) return true;
        return false;
    }

    /// <summary>Some task is payable, judged on the task's own row rather than the table's.</summary>
    public bool CheckHaveNewTask()
    {
        foreach (var task in taskDataService.GetAllTaskInfo().Values)
            if (!task.isGetReward && task.record >= task.config.count) return true;
        return false;
    }

    public void OnADFinishedEventCB(ADCloseMsg msg)
    {
        if (msg.validity) AddRecord(TaskType.AdCount, 1);
    }
}
