using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.News;

/// <summary>
/// The events that reach one booth, for the gate panel: running booth events of its number and staff
/// events naming its hero, on every map. Rows only open and close here; events are collected in the log.
/// </summary>
public sealed class GateEventDetailsUI : BaseUI, IRecyclingListSource
{
    IEventManager eventManager = null!;
    IBuffSetting buffSetting = null!;
    readonly List<EventItemData> itemData = new();

    public required GoalsList scrollRectList { get; init; }
    public required Button cancelBtn { get; init; }
    public required RectTransform emptyNote { get; init; }

    public int gateNo { get; private set; }
    public string heroID { get; private set; } = "";

    public IReadOnlyList<EventItemData> Rows => itemData;

    public void InitDP(IUIControl uictl, IEventManager eventManager, IBuffSetting buffSetting)
    {
        this.eventManager = eventManager;
        this.buffSetting = buffSetting;
    }

    /// <summary>The booth and its hero, before the gate panel shows the view.</summary>
    public void InitParam(int gateNo, string heroID)
    {
        this.gateNo = gateNo;
        this.heroID = heroID ?? "";
    }

    protected override void OnCreated()
    {
        scrollRectList.DataSource = this;
        cancelBtn.OnClick.AddListener(() => Hide(false));
    }

    protected override void OnShow(bool shutAnim)
    {
        itemData.Clear();
        itemData.AddRange(EventLogUI.BuildRows(eventManager.GetEventsAboutGateNoAndHeroID(gateNo, heroID), eventManager.GetAllSpreadEvents(), buffSetting, null, Flip));
        emptyNote.SceneObject.SetActive(itemData.Count == 0);
        scrollRectList.TotalCount = itemData.Count;
        scrollRectList.RefillCells();
    }

    void Flip(string id)
    {
        foreach (var row in itemData)
        {
            if (row.itemConfig.id != id) continue;
            row.showDetail = !row.showDetail;
            eventManager.SetEventSpread(id, row.showDetail);
        }
        scrollRectList.RefreshCells();
    }

    public void ProvideData(RectTransform cell, int index)
    {
        var item = cell.SceneObject.GetComponentInChildren<EventItemUI>(true);
        if (item != null && index < itemData.Count) item.SetEventItemData(itemData[index]);
    }
}
