using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Goals.Screens;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Stars;

namespace Tarnwick.Game.Goals.Tasks;

/// <summary>
/// The task tab: the star bar of the current round with a reward point for each of its targets, and
/// the tasks to see now: every complete task waiting for its reward, and the lowest open rung of each ladder.
/// </summary>
public sealed class TaskUI : BaseUI, IRecyclingListSource
{
    IUIControl uictl = null!;
    ITaskManager taskManager = null!;
    ITaskSetting taskSetting = null!;
    ICurrencyManager currencyManager = null!;
    StarInfoManager starInfoManager = null!;
    ClientSetting clientSetting = null!;
    bool listening;

    readonly List<TaskItemData> itemData = new();

    public required GoalsList scrollRectList { get; init; }
    public required KitBar starProcess { get; init; }
    public required StarRewardSignUI[] starRewardPoint { get; init; }
    public required Text roundText { get; init; }
    public required Text starCountText { get; init; }
    public DiamondEmitter? diaMondEmitter { get; init; }
    public StarEmitter? starEmitter { get; init; }

    /// <summary>The rows on show, in list order.</summary>
    public IReadOnlyList<TaskItemData> Rows => itemData;

    public void InitDP(IUIControl uictl, ITaskManager taskManager, ITaskSetting taskSetting, ICurrencyManager currencyManager,
        StarInfoManager starInfoManager, ClientSetting clientSetting)
    {
        this.uictl = uictl;
        this.taskManager = taskManager;
        this.taskSetting = taskSetting;
        this.currencyManager = currencyManager;
        this.starInfoManager = starInfoManager;
        this.clientSetting = clientSetting;
    }

    protected override void OnCreated()
    {
        scrollRectList.DataSource = this;
        currencyManager.onChangeStarEvent += OnChangeStarCB;
        starInfoManager.OnGetStarInfoReward += OnGetStarInfoRewardCB;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        currencyManager.onChangeStarEvent -= OnChangeStarCB;
        starInfoManager.OnGetStarInfoReward -= OnGetStarInfoRewardCB;
        listening = false;
    }

    protected override void OnShow(bool shutAnim)
    {
        RebuildRows();
        RefreshStarProcess(starInfoManager.GetCurRound());
    }

    protected override void OnHide(bool shutAnim)
    {
        diaMondEmitter?.RemoveAllParmoves();
        starEmitter?.RemoveAllParmoves();
    }

    void OnChangeStarCB(int total, int change)
    {
        if (SceneObject.ActiveInHierarchy) RefreshStarProcess(starInfoManager.GetCurRound());
    }

    void OnGetStarInfoRewardCB(int round, int target)
    {
        if (SceneObject.ActiveInHierarchy) RefreshStarProcess(round);
    }

    /// <summary>The rows anew, furthest along first, shown from the top.</summary>
    public void RebuildRows()
    {
        itemData.Clear();
        var payMode = clientSetting.isInPurchasing;
        foreach (var task in taskManager.GetAllTaskInfo())
        {
            if (task.isGetReward || !IsVisible(task.config, task.record)) continue;
            itemData.Add(new TaskItemData(task.config, task.record, false, payMode));
        }
        // A stable sort, so rows of equal share keep the table's order.
        var ordered = itemData.OrderByDescending(static r => r.itemConfig.count > 0 ? (float)(r.record / r.itemConfig.count) : 1f).ToList();
        itemData.Clear();
        itemData.AddRange(ordered);
        scrollRectList.TotalCount = itemData.Count;
        scrollRectList.RefillCells();
    }

    // Complete tasks show; an open one only when it is the next rung of its ladder.
    bool IsVisible(TaskConfig config, double record)
    {
        if (record >= config.count) return true;
        foreach (var row in taskSetting.taskDic.Values)
        {
            if (row.taskType != config.taskType || row.count <= record) continue;
            return row.count == config.count;
        }
        return false;
    }

    public void ProvideData(RectTransform cell, int index)
    {
        var item = cell.SceneObject.GetComponentInChildren<TaskItemUI>(true);
        if (item != null && index < itemData.Count) item.SetTaskItemData(itemData[index], this);
    }

    public void OpenDoubleRewardUI(TaskDoubleRewardUI.OpenParams param) => uictl.OpenDoubleRewardUI(param);

    /// <summary>Pays a task from its row, with the diamonds and stars flying from the row's button.</summary>
    public void GetTaskReward(string id, TaskItemUI item, bool isDouble)
    {
        var from = item.rewardBtn.Transform.Position;
        if (diaMondEmitter != null && item.data.diamond > 0)
        {
            diaMondEmitter.Transform.Position = from;
            diaMondEmitter.OnEmit();
        }
        if (starEmitter != null && item.data.itemConfig.reward.star > 0)
        {
            starEmitter.Transform.Position = from;
            starEmitter.OnEmit();
        }
        taskManager.GetTaskReward(id, isDouble);
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        RebuildRows();
    }

    /// <summary>
    /// The bar shows the stars gathered within the round; each round holds its own targets, so the
    /// first target not yet paid that the stars reach offers its button, and the points after it wait.
    /// </summary>
    public void RefreshStarProcess(int round)
    {
        var info = starInfoManager.GetRoundStarInfo(round);
        if (info == null)
        {
            // Every round is paid: the bar stays full and no point offers anything.
            starProcess.Value = 1;
            starProcess.Label.Value = "";
            starCountText.Value = "";
            foreach (var point in starRewardPoint) point.rewardBtn.SceneObject.SetActive(false);
            return;
        }
        var stars = currencyManager.getStar();
        var baseStars = round * 100 - 100;
        var span = Math.Max(1, info.config.finalTargetStar);
        var inRound = Math.Max(0, stars - baseStars);
        starProcess.Value = Math.Min((float)inRound / span, 1f);
        starProcess.Label.Value = "";
        starCountText.Value = Math.Min(inRound, span).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + span.ToString(System.Globalization.CultureInfo.InvariantCulture);
        roundText.Value = Framework.Localization.i18nUtil.Format("第{0}轮", round);
        var details = info.config.details;
        var claimed = false;
        for (var i = 0; i < starRewardPoint.Length; i++)
        {
            var point = starRewardPoint[i];
            point.SceneObject.SetActive(i < details.Count);
            if (i >= details.Count) continue;
            var detail = details[i];
            var diamond = clientSetting.isInPurchasing ? detail.payDiamond : detail.diamond;
            PlacePoint(point, (float)detail.starTarget / span);
            var claimable = !claimed && detail.starTarget > info.completeStarTarget && detail.starTarget <= inRound;
            point.SetData(round, detail.starTarget, diamond);
            point.rewardBtn.SceneObject.SetActive(claimable);
            point.paidMark.SetActive(detail.starTarget <= info.completeStarTarget);
            if (claimable) claimed = true;
        }
    }

    void PlacePoint(StarRewardSignUI point, float share)
    {
        var rt = (RectTransform)point.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(Math.Clamp(share, 0, 1), 0.5f);
        rt.AnchoredPosition = new Vector2(0, rt.AnchoredPosition.Y);
    }
}
