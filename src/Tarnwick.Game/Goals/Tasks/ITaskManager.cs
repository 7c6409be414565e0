using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Tasks;

namespace Tarnwick.Game.Goals.Tasks;

/// <summary>
/// The task ladders: every system reports its progress here by task type, and every unfinished task
/// of that type moves with it. Records only grow; a reward, once taken, is never offered again.
/// </summary>
public interface ITaskManager
{
    /// <summary>A reward was paid.</summary>
    event Action? OnGetTaskReward;

    /// <summary>A progress report made at least one task complete.</summary>
    event Action? OnTaskCanGetReward;

    /// <summary>Pays a complete task whose reward is not taken; diamonds doubled when asked. Anything else does nothing.</summary>
    void GetTaskReward(string id, bool isDouble);

    /// <summary>Some task is complete and its reward not taken.</summary>
    bool CanGetRewardInAllTask();

    /// <summary>Every task's state, in table order.</summary>
    IReadOnlyList<TaskInfo> GetAllTaskInfo();

    /// <summary>Adds to every unfinished task of the type, never past its target.</summary>
    void AddRecord(TaskType taskType, double record);

    /// <summary>Raises every unfinished task of the type to the value, never past its target; a lower value changes nothing.</summary>
    void SetRecord(TaskType taskType, double record);

    /// <summary>The record of the type's first task; 0 when the table has none.</summary>
    double GetRecordByType(TaskType taskType);
}
