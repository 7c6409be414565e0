using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Goals.Tasks;

/// <summary>One row of the task tab; <see cref="isPayMode"/> shows and pays the purchase-build diamonds.</summary>
public readonly record struct TaskItemData(TaskConfig itemConfig, double record, bool isGetReward, bool isPayMode)
{
    public bool isComplete => record >= itemConfig.count;

    /// <summary>The diamonds the row offers in this build.</summary>
    public int diamond => isPayMode ? itemConfig.reward.payDiamond : itemConfig.reward.diamond;
}
