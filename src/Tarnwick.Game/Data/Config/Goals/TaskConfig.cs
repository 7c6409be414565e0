namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>One task: complete when its type's record reaches <c>count</c>.</summary>
public sealed class TaskConfig
{
    public string id = "";
    public TaskType taskType;
    public double count;
    public TaskReward reward;
    public string title = "";
    /// <summary>The record is written on every countToSave-th change; at least 1.</summary>
    public int countToSave = 1;
}

/// <summary>A task's reward; <c>payDiamond</c> replaces <c>diamond</c> in purchase builds.</summary>
public struct TaskReward
{
    public int diamond;
    public int star;
    public string unlockCity = "";
    public int payDiamond;

    public TaskReward() { }
}

/// <summary>A task row as written.</summary>
public sealed class TaskConfigUnParse
{
    public string id = "";
    public string taskType = "";
    public double count;
    public TaskReward reward = new();
    public string title = "";
    public int countToSave;
}

public sealed class TaskContainer : ListContainer<TaskConfigUnParse> { }
