/*
 * Shows the current map's events as rows and lets the player collect them and exchange hearts for
 * diamonds. Rebuild takes a snapshot of the event manager's data into itemData, and the list then
 * pulls single rows from it through ProvideData. Player actions go to the event manager, whose
 * OnEventDataChange comes back here and redraws rows and hearts. InitDP must precede OnCreated,
 * because the subscription is made there.
 */
using System.Globalization;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.News;

/// <summary>
/// The event log: the current map's events, finished ones first, and the heart counter whose hearts
/// turn into diamonds a few times a day. Showing the log marks every event as seen.
/// </summary>
public sealed class EventLogUI : BaseUI, IRecyclingListSource
{
    public const string RoundsUsedTip = "今天的事件奖励领完啦，明天再领吧！";

    IEventManager eventManager = null!;
    IBuffSetting buffSetting = null!;
    TipsControl tipsControl = null!;
    bool listening;
    /// <summary>
    /// The list's row indices point into this collection, so a change in its length or order must
    /// be followed by a new TotalCount and a refill, as Rebuild does.
    /// </summary>
    readonly List<EventItemData> itemData = new();

    public required GoalsList scrollRectList { get; init; }
    public required KitBar heartBar { get; init; }
    public required Text diamonProcess { get; init; }
    public required Button rewardBtn { get; init; }
    public required RectTransform heartRewardRedPoint { get; init; }
    public required RectTransform emptyNote { get; init; }
    public DiamondEmitter? diamondEmitter { get; init; }

    /// <summary>The rows on show, in list order.</summary>
    public IReadOnlyList<EventItemData> Rows => itemData;

    public void InitDP(IUIControl uictl, IEventManager eventManager, IBuffSetting buffSetting, TipsControl tipsControl)
    {
        this.eventManager = eventManager;
        this.buffSetting = buffSetting;
        this.tipsControl = tipsControl;
    }

    protected override void OnCreated()
    {
        scrollRectList.DataSource = this;
        rewardBtn.OnClick.AddListener(OnExchangeClick);
        eventManager.OnEventDataChange += OnEventDataChangeCB;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) eventManager.OnEventDataChange -= OnEventDataChangeCB;
        listening = false;
    }

    protected override void OnShow(bool shutAnim)
    {
        Rebuild();
        RefreshHearts();
        // Called after Rebuild. It raises OnCheckNewEvent, not the OnEventDataChange heard here,
        // so marking the events as seen does not start a second rebuild.
        eventManager.CheckNewEvent();
    }

    protected override void OnHide(bool shutAnim) => diamondEmitter?.RemoveAllParmoves();

    // The log keeps listening while hidden; it rebuilds when it is shown.
    void OnEventDataChangeCB()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        Rebuild();
        RefreshHearts();
    }

    void Rebuild()
    {
        itemData.Clear();
        itemData.AddRange(BuildRows(eventManager.GetAllEventInfo(), eventManager.GetAllSpreadEvents(), buffSetting, this, FinishEvent));
        emptyNote.SceneObject.SetActive(itemData.Count == 0);
        // The count is set before the refill, so the list asks for rows that exist in the new
        // itemData.
        scrollRectList.TotalCount = itemData.Count;
        scrollRectList.RefillCells();
    }

    /// <summary>The rows of a list of events: finished first, newest first within each group, numbered in that order.</summary>
    public static List<EventItemData> BuildRows(List<EventInfo> events, HashSet<string> spread, IBuffSetting buffSetting, EventLogUI? log, Action<string> clickCB)
    {
        // One clock reading sorts all events, so none can change group halfway. At 1000, events
        // that began at 500, 600 and 800 and end at 900, 950 and 1200 come out as 600, 500, 800:
        // true sorts above false in descending order, then the later start wins.
        var now = DateUtil.GetCurSecZoneTimestamp();
        var ordered = events
            .OrderByDescending(e => now >= e.GetEndTimestamp())
            .ThenByDescending(e => e.beginTimestamp)
            .ToList();
        var rows = new List<EventItemData>(ordered.Count);
        foreach (var e in ordered)
        {
            // Levels count from 1 and details from 0, so the level must lie within the table. A
            // missing buff becomes an income buff of 0 percent, which the row's text shows as a
            // factor of 1.
            var buff = buffSetting.GetBuffInfo(e.config.details[e.level - 1].buffID);
            rows.Add(new EventItemData(rows.Count, e.config, e.beginTimestamp, buff?.propertyType ?? PropertyType.Income, buff?.percent ?? 0, e.level,
                spread.Contains(e.config.id), log, clickCB));
        }
        return rows;
    }

    void RefreshHearts()
    {
        var hearts = eventManager.GetHeartCount();
        var need = ConstValue.NeedHeartCount;
        var roundsLeft = ConstValue.MaxHeartDiamondRewardRound - eventManager.GetHeartRewardRound();
        diamonProcess.Value = i18nUtil.Format("{0} / {1}", roundsLeft, ConstValue.MaxHeartDiamondRewardRound);
        // The cast keeps the division from dropping its fraction, and the cap holds the bar at
        // full. With a need of 10, 3 hearts fill 0.3 of it, while 12 fill it completely and the
        // label still reads 12/10.
        heartBar.Value = Math.Min((float)hearts / need, 1f);
        heartBar.Label.Value = hearts.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
        // Rounds do not matter for the button, so with none left it can still be tapped and
        // explain why in a tip. The red point also asks for a remaining round, since it promises a
        // reward.
        rewardBtn.Interactable = hearts >= need;
        heartRewardRedPoint.SceneObject.SetActive(hearts >= need && roundsLeft > 0);
    }

    public void ProvideData(RectTransform cell, int index)
    {
        var item = cell.SceneObject.GetComponentInChildren<EventItemUI>(true);
        // Bounds are checked because an index beyond the current rows has no event; such a cell
        // keeps its old content.
        if (item != null && index < itemData.Count) item.SetEventItemData(itemData[index]);
    }

    /// <summary>The row action: a finished event is collected, a running one opens or closes.</summary>
    void FinishEvent(string id)
    {
        if (eventManager.CanFinishEvent(id))
        {
            eventManager.FinishEvent(id);
            AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
            // No redraw is needed on this path: FinishEvent in the manager raises
            // OnEventDataChange, which rebuilds the rows while the log is visible.
            return;
        }
        foreach (var row in itemData)
        {
            if (row.itemConfig.id != id) continue;
            row.showDetail = !row.showDetail;
            // The row's flag changes what is on screen now, and the manager's set lets the next
            // Rebuild restore it, since rows are created afresh there.
            eventManager.SetEventSpread(id, row.showDetail);
        }
        scrollRectList.RefreshCells();
    }

    void OnExchangeClick()
    {
        // Rounds are tested before hearts so that the tip appears whenever the day's rounds are
        // used up. Both tests have to stand before the payment, because GetEventDiamondReward
        // checks neither.
        if (eventManager.IsMaxHeartDiamondRewardRound())
        {
            tipsControl.SetTip(i18nUtil.GetText(RoundsUsedTip), 0);
            return;
        }
        if (!eventManager.IsHeartEnoughGetDiamondReward()) return;
        eventManager.GetEventDiamondReward();
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        diamondEmitter?.OnEmit();
    }
}
