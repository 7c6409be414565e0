namespace Tarnwick.Game.Data.Config.Goals;

public interface ITaskSetting
{
    /// <summary>The tasks by id, in table order.</summary>
    OrderedDictionary<string, TaskConfig> taskDic { get; }
    TaskConfig? GetTaskInfo(string id);
}
