using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Data.Services.Tasks;

/// <summary>One task type as stored under "TaskStoreV2": its highest record and the tasks whose reward was taken.</summary>
public sealed class TaskSaveInfoV2
{
    public TaskType taskType;
    public List<string> rewardIDs = new();
    public double record;
}
