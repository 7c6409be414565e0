/*
 * Edits a draft of which hero sits in which open slot of a room, and hands it to the company
 * manager only on confirm. SetRoom builds the draft from the stored heroes and ranks the
 * candidates; each click on a card or a slot then changes setHeroIDs and calls Refresh, which
 * redraws both lists from it. Cancelling just hides the view, so the draft is dropped and the next
 * SetRoom starts again from the stored heroes.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Staff.Company.Screens;

/// <summary>
/// Chooses the heroes of one room: its open slots on top, every recruited hero below, best for the
/// room first. Nothing is stored until confirm.
/// </summary>
public sealed class CompanySetHeroDetailUI : BaseUI
{
    ICompanyManager? companyManager;
    IHeroManager? heroManager;
    readonly List<CompanyHeroInfo> candidates = new();

    public required Func<Transform, CompanyHeroItem> heroItemPrefab { get; init; }
    public required Func<Transform, CompanySetHeroItem> setHeroItemPrefab { get; init; }
    public required Button confirmBtn { get; init; }
    public required Button cancelBtn { get; init; }
    public required RectTransform setHeroGridTran { get; init; }
    public required RectTransform heroGridTran { get; init; }
    public required ScrollRect heroScroll { get; init; }

    public CompanyRoomInfo? roomInfo { get; private set; }
    /// <summary>
    /// One entry per open slot, in the order of the room's roomGrid; an empty string marks a free
    /// seat.
    /// </summary>
    public string[] setHeroIDs { get; private set; } = [];
    public List<CompanySetHeroItem> setHeroItemList { get; } = new();
    public List<CompanyHeroItem> heroItemList { get; } = new();
    public IReadOnlyList<CompanyHeroInfo> Candidates => candidates;

    void InitDP(ICompanyManager companyManager, IHeroManager heroManager)
    {
        this.companyManager = companyManager;
        this.heroManager = heroManager;
    }

    protected override void OnCreated()
    {
        confirmBtn.OnClick.AddListener(OnConfirm);
        cancelBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayCloseUICommonAudio(SceneObject);
            Hide(false);
        });
    }

    /// <summary>
    /// With no room set, Refresh and the store step of OnConfirm do nothing until the next SetRoom.
    /// </summary>
    protected override void OnHide(bool shutAnim) => roomInfo = null;

    public void SetRoom(CompanyRoomInfo room)
    {
        roomInfo = room;
        // A room has as many open slots as its level, capped by its grids: level 3 of 5 grids
        // opens the first three.
        var slots = Math.Min(room.level, room.config.roomGrid.Count);
        while (setHeroItemList.Count < slots) setHeroItemList.Add(setHeroItemPrefab(setHeroGridTran));
        setHeroIDs = new string[slots];
        for (var i = 0; i < slots; i++)
        {
            // Stored heroes are matched by grid id, not by their order in heroInfos. One whose
            // grid is not open yet gets no place in the draft, and if two name the same grid the
            // later one wins.
            var grid = room.config.roomGrid[i].id;
            setHeroIDs[i] = "";
            foreach (var hero in room.heroInfos)
                if (hero.gridID == grid) setHeroIDs[i] = hero.heroID;
        }
        // The candidates must be ready before Refresh draws them. They are ranked only here, so
        // cards keep their places while the player picks.
        RefreshCandidates();
        Refresh();
        heroScroll.VerticalNormalizedPosition = 1;
    }

    void RefreshCandidates()
    {
        candidates.Clear();
        if (heroManager == null || companyManager == null || roomInfo == null) return;
        foreach (var hero in heroManager.GetAllCanWorkHeroInfo())
            if (companyManager.GetCompanyHeroInfo(hero.heroConfig.heroID, roomInfo.roomID) is { } info) candidates.Add(info);
        // Best for the room first, hobby matches before others, then the rarer; ties keep the table order.
        var sorted = Tarnwick.Game.Staff.Screens.StaffCards.StableSorted(candidates, (a, b) =>
        {
            // Comparing b with a puts the larger value first: buffs of 0.3 and 0.1 list the 0.3
            // hero on top, and hobby and rarity count only when the buffs are equal.
            var c = b.heroBuff.CompareTo(a.heroBuff);
            if (c != 0) return c;
            c = b.isHobby.CompareTo(a.isHobby);
            return c != 0 ? c : b.heroInfo.heroConfig.rarity.CompareTo(a.heroInfo.heroConfig.rarity);
        });
        candidates.Clear();
        candidates.AddRange(sorted);
    }

    void Refresh()
    {
        if (roomInfo == null || companyManager == null) return;
        var type = roomInfo.config.propertyType;
        for (var i = 0; i < setHeroItemList.Count; i++)
        {
            var item = setHeroItemList[i];
            // Slot views are reused and never removed, so after a room with five slots a room with
            // three hides the last two. The card list below works the same way.
            item.SceneObject.SetActive(i < setHeroIDs.Length);
            if (i >= setHeroIDs.Length) continue;
            var hero = string.IsNullOrEmpty(setHeroIDs[i]) ? null : companyManager.GetCompanyHeroInfo(setHeroIDs[i], roomInfo.roomID);
            // A free seat gets no callback, as there is nobody to take out of it.
            item.SetHero(hero, type, hero == null ? null : OnCancelSlot);
        }
        while (heroItemList.Count < candidates.Count) heroItemList.Add(heroItemPrefab(heroGridTran));
        for (var i = 0; i < heroItemList.Count; i++)
        {
            var item = heroItemList[i];
            item.SceneObject.SetActive(i < candidates.Count);
            // SlotOf gives -1 for a hero who is not in the draft, otherwise the index of the seat.
            if (i < candidates.Count) item.SetHero(candidates[i], type, SlotOf(candidates[i].heroInfo.heroConfig.heroID), OnChoose);
        }
    }

    int SlotOf(string heroID) => Array.IndexOf(setHeroIDs, heroID);

    void OnChoose(CompanyHeroItem item)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        var id = item.chInfo!.heroInfo.heroConfig.heroID;
        var at = SlotOf(id);
        // A second click on a seated hero frees the seat, which also keeps a hero from being
        // seated twice in this draft.
        if (at >= 0) setHeroIDs[at] = "";
        else
        {
            var free = Array.FindIndex(setHeroIDs, string.IsNullOrEmpty);
            // With every seat taken the click changes nothing; the player has to free a seat
            // first.
            if (free < 0) return;
            setHeroIDs[free] = id;
        }
        Refresh();
    }

    void OnCancelSlot(CompanySetHeroItem item)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        var at = SlotOf(item.chInfo!.heroInfo.heroConfig.heroID);
        if (at >= 0) setHeroIDs[at] = "";
        Refresh();
    }

    void OnConfirm()
    {
        // The manager gets a copy because this view edits setHeroIDs in place. Free seats are
        // passed along as empty strings, so an index still stands for the same grid.
        if (roomInfo != null) companyManager?.SetHeroInRoom(roomInfo.roomID, (string[])setHeroIDs.Clone());
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        Hide(false);
    }
}
