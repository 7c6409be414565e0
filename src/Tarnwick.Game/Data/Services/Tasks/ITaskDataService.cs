namespace Tarnwick.Game.Data.Services.Tasks;

/// <summary>
/// Every task's record and reward flag. Records only rise and nothing resets them; the stored form
/// keeps one record per task type, so after a reload every task of a type starts from its highest.
/// </summary>
public interface ITaskDataService
{
    /// <summary>(task id) when its reward is taken; raised before the store is written.</summary>
    event Action<string>? onTaskCompleteEvent;

    /// <summary>The service's own map, in table order; change it through <see cref="SetRecord"/>.</summary>
    OrderedDictionary<string, TaskInfo> GetAllTaskInfo();

    /// <summary>A configured task's state; the id must be configured.</summary>
    TaskInfo GetTaskInfo(string id);

    /// <summary>Marks the reward taken; completion is the task manager's to check.</summary>
    void GetTaskReward(string id);

    /// <summary>Takes over the given states; writes once when one of them has reached its save count.</summary>
    void SetRecord(List<TaskInfo> needUpdateInfos);

    /// <summary>Sets the task's change count without writing.</summary>
    void SetSaveProcess(string id, int process);
}
