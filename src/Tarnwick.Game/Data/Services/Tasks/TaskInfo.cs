using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Data.Services.Tasks;

/// <summary>One task's state, in memory only. A copy: change it through <see cref="ITaskDataService.SetRecord"/>.</summary>
public struct TaskInfo
{
    public TaskConfig config;
    /// <summary>Progress so far.</summary>
    public double record;
    public bool isGetReward;
    /// <summary>Changes since the record was last written, counted by the task manager from 1 to <c>countToSave</c>.</summary>
    public int saveProcessCount;

    public TaskInfo(TaskConfig config) { this.config = config; }
}
