/*
 * Lists the heroes the manager returns as sorted rows of slots, and offers a button to the shop
 * when there are none. ResetData is the one path that fills rows: OnShow calls it, and so do the
 * manager's upgrade and decompose events while the grid is visible. The list then pulls rows
 * through ProvideData, which hands each slot the shared detail card before filling it.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>The repository's hero grid: every hero, owned first and then by rarity, four to a row.</summary>
public sealed class RepositoryHeroUI : BaseUI, IRecyclingListSource
{
    IHeroManager? heroManager;
    IUIControl? uiControl;
    bool wired;

    public List<HeroItemData> rows { get; } = new();

    public required RecyclingList list { get; init; }
    public required Button firstHeroTipsBtn { get; init; }
    public required HeroDetailUI detailUI { get; init; }

    void InitDP(IHeroManager heroManager, IUIControl uiControl)
    {
        this.heroManager = heroManager;
        this.uiControl = uiControl;
    }

    protected override void OnCreated() => Wire();

    void Wire()
    {
        // ResetData may get here before or after OnCreated. One pass only: a second would add
        // another click listener and open the shop twice per tap.
        if (wired) return;
        wired = true;
        list.DataSource = this;
        firstHeroTipsBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayClickBtnCommonAudio(SceneObject);
            uiControl?.OpenUI(UINameEnum.Shop, null, SwitchUIStyleEnum.Synchro);
        });
        if (heroManager == null) return;
        heroManager.OnHeroUpgrade += OnHeroUpgradeCB;
        heroManager.OnHeroDecompose += OnHeroDecomposeCB;
    }

    protected override void OnDestroy()
    {
        if (!wired || heroManager == null) return;
        heroManager.OnHeroUpgrade -= OnHeroUpgradeCB;
        heroManager.OnHeroDecompose -= OnHeroDecomposeCB;
    }

    protected override void OnShow(bool shutAnim) => ResetData();

    public void ResetData()
    {
        Wire();
        rows.Clear();
        // Rows are already empty here, so without a manager ProvideData fills nothing.
        if (heroManager == null) return;
        var heroes = StaffCards.StableSorted(heroManager.GetAllHeroInfo(), heroManager.SortHeroInfo);
        firstHeroTipsBtn.SceneObject.SetActive(heroes.Count == 0);
        for (var i = 0; i < StaffCards.RowCount(heroes.Count); i++)
            rows.Add(new HeroItemData { index = i, heroInfos = StaffCards.RowOf(heroes, i) });
        // The count must match rows before the refill, because the list asks ProvideData for rows
        // by index.
        list.TotalCount = rows.Count;
        list.RefillCells(0);
    }

    public void ProvideData(RectTransform cell, int index)
    {
        var line = cell.SceneObject.GetComponent<RepositoryHeroItemLineUI>();
        if (line == null || index >= rows.Count) return;
        foreach (var slot in line.heroItemUIs) slot.detailUI = detailUI;
        line.SetRepositoryHeroItemData(rows[index]);
    }

    // A recruitment closes the repository, which rebuilds the grid when it opens again.
    void OnHeroUpgradeCB(HeroInfo info)
    {
        // Level 2 is the first level that rebuilds; while hidden, the grid waits for OnShow.
        if (info.level > 1 && SceneObject.ActiveInHierarchy) ResetData();
    }

    // Decomposing spends the cards the slots still show.
    void OnHeroDecomposeCB(HeroInfo info)
    {
        if (SceneObject.ActiveInHierarchy) ResetData();
    }
}
