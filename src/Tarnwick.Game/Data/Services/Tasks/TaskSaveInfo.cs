namespace Tarnwick.Game.Data.Services.Tasks;

/// <summary>One task as an earlier release stored it under "TaskStore"; read once to upgrade.</summary>
public struct TaskSaveInfo
{
    public string id;
    public double record;
    public bool isGetReward;
}
