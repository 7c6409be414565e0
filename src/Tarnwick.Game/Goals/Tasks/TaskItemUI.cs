using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Goals.Tasks;

/// <summary>
/// One task row: what to do, how far it is, what it pays, and the button that takes the reward. A
/// reward of 30 diamonds or more is offered doubled by an ad first.
/// </summary>
public sealed class TaskItemUI : Component
{
    public const int DoubleThreshold = 30;

    public required Text taskText { get; init; }
    public required KitBar processBar { get; init; }
    public required Text diamondCount { get; init; }
    public required SceneObject diamondGroup { get; init; }
    public required Text starCount { get; init; }
    public required SceneObject starGroup { get; init; }
    public required Button rewardBtn { get; init; }
    public required Text rewardText { get; init; }

    public TaskItemData data { get; private set; }
    TaskUI? owner;

    protected override void Awake() => rewardBtn.OnClick.AddListener(OnRewardClick);

    public void SetTaskItemData(TaskItemData data, TaskUI owner)
    {
        this.data = data;
        this.owner = owner;
        var config = data.itemConfig;
        var money = config.taskType is TaskType.SumMoney or TaskType.IncomeTimes;
        var target = money ? NumberFormat.changeNumberToString(config.count, 2) : Whole(config.count);
        // After a load a ladder's rungs share their type's record, which can lie past a low rung's
        // target; the row shows that rung full, never beyond it.
        var shown = Math.Min(data.record, config.count);
        var value = money ? NumberFormat.changeNumberToString(shown, 2) : Whole(shown);
        taskText.Value = i18nUtil.Format(config.title, target);
        processBar.Value = config.count > 0 ? Math.Clamp((float)(shown / config.count), 0, 1) : 1;
        processBar.Label.Value = value + "/" + target;
        diamondGroup.SetActive(data.diamond > 0);
        diamondCount.Value = "x" + data.diamond.ToString(CultureInfo.InvariantCulture);
        starGroup.SetActive(config.reward.star > 0);
        starCount.Value = "x" + config.reward.star.ToString(CultureInfo.InvariantCulture);
        rewardText.Value = i18nUtil.GetText("领奖");
        rewardBtn.Interactable = data.isComplete && !data.isGetReward;
    }

    static string Whole(double value) => Math.Truncate(value).ToString("0", CultureInfo.InvariantCulture);

    void OnRewardClick()
    {
        if (owner == null || !data.isComplete || data.isGetReward) return;
        var id = data.itemConfig.id;
        if (data.diamond < DoubleThreshold)
        {
            rewardBtn.Interactable = false;
            owner.GetTaskReward(id, this, false);
            return;
        }
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        var ui = owner;
        owner.OpenDoubleRewardUI(new TaskDoubleRewardUI.OpenParams(ADPlacementEnum.TaskDoubleReward, isDouble =>
        {
            rewardBtn.Interactable = false;
            ui.GetTaskReward(id, this, isDouble);
        }, data.diamond, data.itemConfig.reward.star));
    }
}
