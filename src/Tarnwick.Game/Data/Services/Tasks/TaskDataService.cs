using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Store;

namespace Tarnwick.Game.Data.Services.Tasks;

/// <summary>
/// Builds every task from the table and overlays "TaskStoreV2"; an account still holding the
/// per-task list "TaskStore" of an earlier release is upgraded once. Records are written on every
/// n-th change only; what was counted since is written when the app pauses or quits, so closing
/// the game loses none of it.
/// </summary>
public sealed class TaskDataService(ITaskSetting taskSetting) : ITaskDataService, IInitializable, IDisposable
{
    public const string StoreKey = "TaskStoreV2";
    public const string OldStoreKey = "TaskStore";

    readonly OrderedDictionary<string, TaskInfo> allTaskMap = new();
    AppEvents? app;

    /// <summary>Some record changed since the store was last written.</summary>
    bool unwritten;

    public event Action<string>? onTaskCompleteEvent;

    public void Initialize()
    {
        if (app == null && Runtime.CurrentOrNull is { } runtime)
        {
            app = runtime.App;
            app.Paused += OnPausedCB;
        }
        allTaskMap.Clear();
        foreach (var (id, config) in taskSetting.taskDic) allTaskMap.Add(id, new TaskInfo(config));
        var old = AccountLocalStore.GetList(OldStoreKey, new List<TaskSaveInfo>());
        if (old.Count > 0)
        {
            Upgrade(old);
            return;
        }
        var stored = AccountLocalStore.GetList(StoreKey, new List<TaskSaveInfoV2>());
        for (var i = 0; i < allTaskMap.Count; i++)
        {
            var task = allTaskMap.GetAt(i).Value;
            var entry = stored.Find(e => e.taskType == task.config.taskType);
            if (entry == null) continue;
            task.record = Math.Max(entry.record, task.record);
            task.isGetReward = entry.rewardIDs != null && entry.rewardIDs.Contains(task.config.id);
            allTaskMap.SetAt(i, task);
        }
    }

    // A reward counts as taken only when the old record shows the task was complete.
    void Upgrade(List<TaskSaveInfo> old)
    {
        Log.Info("[TaskDataService] upgrading " + old.Count + " tasks from " + OldStoreKey + " to " + StoreKey);
        foreach (var entry in old)
        {
            if (entry.id == null || !allTaskMap.TryGetValue(entry.id, out var task)) continue;
            task.record = entry.record;
            task.isGetReward = entry.isGetReward && entry.record >= task.config.count;
            allTaskMap[entry.id] = task;
        }
        // The new list is written before the old one is emptied, so an interrupted upgrade loses nothing
        // and simply runs again at the next start.
        WriteTaskStore();
        AccountLocalStore.SetList(OldStoreKey, new List<TaskSaveInfo>());
    }

    public OrderedDictionary<string, TaskInfo> GetAllTaskInfo() => allTaskMap;

    public TaskInfo GetTaskInfo(string id) => allTaskMap[id];

    public void GetTaskReward(string id)
    {
        if (!allTaskMap.TryGetValue(id, out var task)) return;
        task.isGetReward = true;
        allTaskMap[id] = task;
        onTaskCompleteEvent?.Invoke(id);
        WriteTaskStore();
    }

    public void SetRecord(List<TaskInfo> needUpdateInfos)
    {
        var due = false;
        foreach (var info in needUpdateInfos)
        {
            if (!allTaskMap.ContainsKey(info.config.id)) continue;
            allTaskMap[info.config.id] = info;
            if (info.saveProcessCount >= info.config.countToSave) due = true;
        }
        if (due) WriteTaskStore();
        else if (needUpdateInfos.Count > 0) unwritten = true;
    }

    public void Dispose()
    {
        if (app != null) app.Paused -= OnPausedCB;
        app = null;
    }

    void OnPausedCB(bool paused)
    {
        if (paused && unwritten && AccountLocalStore.IsBound) WriteTaskStore();
    }

    public void SetSaveProcess(string id, int process)
    {
        var task = allTaskMap[id];
        task.saveProcessCount = process;
        allTaskMap[id] = task;
    }

    // One entry per type with the highest record of its tasks; an entry moves to the end each time a
    // later task of its type is folded in, which fixes the stored order.
    void WriteTaskStore()
    {
        var list = new List<TaskSaveInfoV2>();
        foreach (var task in allTaskMap.Values)
        {
            var at = list.FindIndex(e => e.taskType == task.config.taskType);
            if (at >= 0)
            {
                var entry = list[at];
                list.RemoveAt(at);
                entry.record = Math.Max(task.record, entry.record);
                if (task.isGetReward && !entry.rewardIDs.Contains(task.config.id)) entry.rewardIDs.Add(task.config.id);
                list.Add(entry);
            }
            else
            {
                var entry = new TaskSaveInfoV2 { taskType = task.config.taskType, record = task.record };
                if (task.isGetReward) entry.rewardIDs.Add(task.config.id);
                list.Add(entry);
            }
        }
        AccountLocalStore.SetList(StoreKey, list);
        unwritten = false;
    }
}
