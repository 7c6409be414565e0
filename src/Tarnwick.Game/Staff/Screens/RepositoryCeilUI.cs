/*
 * Turns the owned ceil items into sorted rows of slots for a recycling list and keeps them
 * current. Showing the panel calls ResetData, which rebuilds rows and refills the list; the list
 * then asks ProvideData to fill each cell. Upgrade and decompose events from the manager lead to
 * the same rebuild while the grid is visible.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>The repository's ceil grid: the owned items by rarity, four to a row.</summary>
public sealed class RepositoryCeilUI : BaseUI, IRecyclingListSource
{
    ICeilManager? ceilManager;
    bool wired;

    public List<CeilItemData> rows { get; } = new();

    public required RecyclingList list { get; init; }
    public required CeilDetailUI detailUI { get; init; }
    /// <summary>Shown over an empty grid.</summary>
    public required Tarnwick.Engine.Scenes.SceneObject emptyNote { get; init; }

    void InitDP(ICeilManager ceilManager) => this.ceilManager = ceilManager;

    protected override void OnCreated() => Wire();

    void Wire()
    {
        // OnCreated and ResetData both come through here, in either order; the flag keeps a second
        // call from subscribing twice, which would rebuild the grid twice per event.
        if (wired) return;
        wired = true;
        list.DataSource = this;
        if (ceilManager == null) return;
        ceilManager.OnCeilUpgrade += OnCeilChangeCB;
        ceilManager.OnCeilDecompose += OnCeilChangeCB;
    }

    protected override void OnDestroy()
    {
        if (!wired || ceilManager == null) return;
        ceilManager.OnCeilUpgrade -= OnCeilChangeCB;
        ceilManager.OnCeilDecompose -= OnCeilChangeCB;
    }

    protected override void OnShow(bool shutAnim) => ResetData();

    public void ResetData()
    {
        Wire();
        rows.Clear();
        if (ceilManager == null) return;
        var items = StaffCards.StableSorted(ceilManager.GetAllOwnCeilInfo(), ceilManager.SortCeilInfo);
        emptyNote.SetActive(items.Count == 0);
        for (var i = 0; i < StaffCards.RowCount(items.Count); i++)
            rows.Add(new CeilItemData { index = i, ceilInfos = StaffCards.RowOf(items, i) });
        list.TotalCount = rows.Count;
        list.RefillCells(0);
    }

    public void ProvideData(RectTransform cell, int index)
    {
        var line = cell.SceneObject.GetComponent<RepositoryCeilItemLineUI>();
        if (line == null || index >= rows.Count) return;
        // Cells are built without a detail card, so the slots get it here, before a tap can need
        // it.
        foreach (var slot in line.ceilItemUIs) slot.detailUI = detailUI;
        line.SetRepositoryCeilItemData(rows[index]);
    }

    void OnCeilChangeCB(CeilInfo info)
    {
        // A hidden grid skips the rebuild, since OnShow does it.
        if (SceneObject.ActiveInHierarchy) ResetData();
    }
}
