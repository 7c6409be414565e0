/*
 * Loads the task rows into a dictionary keyed by id; Initialize has to run before GetTaskInfo
 * finds anything.
 */
namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>The task table.</summary>
public sealed class TaskSetting(TextAsset configFile) : ITaskSetting
{
    public const string FileName = "TaskSetting.json";

    public TextAsset configFile { get; } = configFile;
    /// <summary>
    /// Keeps table order, which GoalsLint relies on to compare the rungs of a task type.
    /// </summary>
    public OrderedDictionary<string, TaskConfig> taskDic { get; } = new();

    public void Initialize()
    {
        // Without this a second Initialize would report the first id as listed twice.
        taskDic.Clear();
        var rows = ConfigJson.ReadText<TaskContainer>(configFile).list;
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            var where = $"list[{i}]";
            // A countToSave left out or not above 0 becomes 1.
            var task = new TaskConfig
            {
                id = r.id,
                taskType = ConfigEnum<TaskType>.Parse(r.taskType, configFile.name, where, "taskType"),
                count = r.count,
                reward = r.reward,
                title = r.title,
                countToSave = r.countToSave > 0 ? r.countToSave : 1,
            };
            if (!taskDic.TryAdd(task.id, task)) throw new ConfigException(configFile.name, where, $"task id \"{task.id}\" is listed twice");
        }
    }

    public TaskConfig? GetTaskInfo(string id) => taskDic.GetValueOrDefault(id);
}
