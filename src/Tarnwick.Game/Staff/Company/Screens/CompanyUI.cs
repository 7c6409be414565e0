/*
 * Runs the company panel: it binds one floor view to each room, draws heroes, events and totals
 * from the company manager, and opens the detail views for upgrading, staffing and events. Showing
 * the panel redraws everything and scrolls to the bottom. Clicks do not change the floors
 * directly: they lead to calls on the manager, whose upgrade and set-hero events come back here
 * and trigger the redraw. companyRoomDic, built on the first refresh that has a manager, links
 * room ids to views for those callbacks.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Staff.Company.Screens;

/// <summary>
/// The company: a cut-away building with one furnished floor per room, heroes living in them, and the
/// three company totals on top. Rooms are unlocked, upgraded and staffed from here.
/// </summary>
public sealed class CompanyUI : BasePanelUI, ILateUpdate
{
    /// <summary>
    /// Floor views made before the rooms are read. RefreshRooms adds more if there are more rooms
    /// and hides the ones left over.
    /// </summary>
    public const int PrewarmRooms = 8;

    UIControl? uiControl;
    ICompanyManager? companyManager;
    IHeroManager? heroManager;
    ICurrencyManager? currency;
    ICompanyMoodSetting? moodSetting;
    bool poolsMade;
    /// <summary>
    /// Late updates left in which the list is pushed back to the bottom; 0 leaves scrolling to the
    /// player.
    /// </summary>
    int scrollToBottomFrames;

    public required Func<Transform, CompanyRoomUI> companyRoomPrefab { get; init; }
    public required Func<Transform, CompanyHeroEntity> heroEntityPrefab { get; init; }
    public required Func<Transform, CompanyMoodEntity> moodEntityPrefab { get; init; }
    public required CompanySetHeroDetailUI setHeroDetail { get; init; }
    public required CompanyRoomUpgradeDetailUI roomUpgradeDetail { get; init; }
    public required CompanyRoomEventDetailUI roomEventDetail { get; init; }
    public required Button confirmBtn { get; init; }
    public required RectTransform roomGridTran { get; init; }
    public required Transform heroPoolTran { get; init; }
    public required Transform moodPoolTran { get; init; }
    public required ScrollRect roomScroll { get; init; }
    public required Text cityBuildTime { get; init; }
    public required Text gateServeTime { get; init; }
    public required Text incomeAdd { get; init; }

    public Dictionary<string, CompanyRoomUI>? companyRoomDic { get; private set; }
    public List<CompanyRoomUI> companyRoomList { get; } = new();
    public CompanyHeroEntity.Pool? heroPool { get; private set; }
    public CompanyMoodEntity.Pool? moodPool { get; private set; }

    void InitDP(UIControl uiControl, ICompanyManager companyManager, IHeroManager heroManager, ICurrencyManager currency, ICompanyMoodSetting moodSetting)
    {
        this.uiControl = uiControl;
        this.companyManager = companyManager;
        this.heroManager = heroManager;
        this.currency = currency;
        this.moodSetting = moodSetting;
    }

    protected override void OnCreated()
    {
        confirmBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayCloseUICommonAudio(SceneObject);
            uiControl?.CloseUI(UINameEnum.Company, SwitchUIStyleEnum.Loading);
        });
        if (companyManager != null)
        {
            // Subscribed from creation until OnDestroy, not just while shown, so the callbacks can
            // also arrive while the panel is hidden.
            companyManager.onCompanyRoomUpgrade += OnRoomUpgradeCB;
            companyManager.onCompanyRoomSetHero += OnRoomSetHeroCB;
        }
        MakePools();
    }

    void MakePools()
    {
        // Both OnCreated and OnShow call this, and the flag makes the second call harmless;
        // otherwise new pools would replace the ones the floors already use.
        if (poolsMade) return;
        poolsMade = true;
        // The mood pool comes first because the hero pool is handed it below.
        moodPool = new CompanyMoodEntity.Pool(moodPoolTran, moodEntityPrefab);
        heroPool = new CompanyHeroEntity.Pool(heroPoolTran, heroEntityPrefab);
        if (moodSetting != null) heroPool.SetPoolData(moodPool, moodSetting);
        while (companyRoomList.Count < PrewarmRooms) MakeRoomView();
    }

    protected override void OnDestroy()
    {
        if (companyManager == null) return;
        // Without this the manager would keep the destroyed panel alive and go on calling it.
        companyManager.onCompanyRoomUpgrade -= OnRoomUpgradeCB;
        companyManager.onCompanyRoomSetHero -= OnRoomSetHeroCB;
    }

    CompanyRoomUI MakeRoomView()
    {
        var view = companyRoomPrefab(roomGridTran);
        // Each new floor goes to the top of the stack's order, so the first room ends up at the bottom.
        view.Transform.SetAsFirstSibling();
        companyRoomList.Add(view);
        return view;
    }

    protected override void OnShow(bool shutAnim)
    {
        MakePools();
        // The first call builds companyRoomDic, which RefreshSetHeroRedPoints needs, so it has to
        // come before that step.
        RefreshRooms();
        RefreshTotals();
        RefreshSetHeroRedPoints();
        ScrollToBottom();
        // The floors settle their heights over the next layout passes; stay at the bottom meanwhile.
        scrollToBottomFrames = 2;
    }

    void ScrollToBottom()
    {
        // The scroll position is a fraction of the content's height, so the layout is rebuilt
        // first; set against an old height, 0 might not end at the real bottom.
        if (roomScroll.Content is { } content) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        roomScroll.VerticalNormalizedPosition = 0;
    }

    public void LateUpdate()
    {
        if (scrollToBottomFrames <= 0) return;
        // Starting from 2, this scrolls in two late updates and then stops.
        scrollToBottomFrames--;
        ScrollToBottom();
    }

    protected override void OnHide(bool shutAnim)
    {
        foreach (var view in companyRoomList) view.ClearFigures();
        // The detail views are closed along with the panel, so none of them keeps a room or stays
        // open for the next show.
        setHeroDetail.Hide(true);
        roomUpgradeDetail.Hide(true);
        roomEventDetail.Hide(true);
    }

    void RefreshRooms()
    {
        if (companyManager == null) return;
        var rooms = companyManager.GetAllCompanyRoomInfo();
        // Rooms are bound to views only once; later calls skip to the end and just redraw the
        // bound floors.
        if (companyRoomDic == null)
        {
            companyRoomDic = new Dictionary<string, CompanyRoomUI>(StringComparer.Ordinal);
            while (companyRoomList.Count < rooms.Count) MakeRoomView();
            var i = 0;
            // The order of the rooms decides the floors: the first takes companyRoomList[0], the
            // lowest floor, and is named CompanyRoom1.
            foreach (var (roomID, room) in rooms)
            {
                var view = companyRoomList[i];
                // Relies on MakePools having run, which OnShow sees to before it refreshes.
                view.SetCompanyRoomInfo(room, heroPool!, OnUpgradeClick, OnSetHeroClick, OnEventClick);
                view.SceneObject.Name = "CompanyRoom" + (i + 1);
                companyRoomDic[roomID] = view;
                RefreshRoom(view);
                view.SceneObject.SetActive(true);
                i++;
            }
            for (; i < companyRoomList.Count; i++) companyRoomList[i].SceneObject.SetActive(false);
            return;
        }
        foreach (var view in companyRoomDic.Values) RefreshRoom(view);
    }

    void RefreshRoom(CompanyRoomUI view)
    {
        var room = view.roomInfo;
        if (room == null || companyManager == null) return;
        // One entry per grid of the room, open or not, with null for an empty seat. A hero whose
        // gridID is that of the third grid lands in heroes[2].
        var heroes = new CompanyHeroInfo?[room.config.roomGrid.Count];
        foreach (var hero in room.heroInfos)
        {
            if (string.IsNullOrEmpty(hero.heroID)) continue;
            var at = room.config.roomGrid.FindIndex(g => g.id == hero.gridID);
            // A hero whose grid id is not in the config has index -1 and is left out.
            if (at >= 0) heroes[at] = companyManager.GetCompanyHeroInfo(hero.heroID, room.roomID);
        }
        view.Refresh(heroes, companyManager.GetCompanyEventBuff(room.roomID), currency?.getSumMoney() ?? 0);
    }

    void RefreshTotals()
    {
        if (companyManager == null) return;
        cityBuildTime.Value = CompanyBuffText.HeroText(PropertyType.CityBuildDuration, companyManager.GetCompanyBuffByPropertyType(PropertyType.CityBuildDuration));
        gateServeTime.Value = CompanyBuffText.HeroText(PropertyType.ServeDuration, companyManager.GetCompanyBuffByPropertyType(PropertyType.ServeDuration));
        incomeAdd.Value = CompanyBuffText.HeroText(PropertyType.Income, companyManager.GetCompanyBuffByPropertyType(PropertyType.Income));
    }

    /// <summary>Which rooms a free hero could join or do better in.</summary>
    public void RefreshSetHeroRedPoints()
    {
        if (companyManager == null || heroManager == null || companyRoomDic == null) return;
        var free = new List<HeroInfo>();
        foreach (var hero in heroManager.GetAllCanWorkHeroInfo())
            if (companyManager.GetCompanyGridPosByHeroID(hero.heroConfig.heroID).Length == 0) free.Add(hero);
        foreach (var view in companyRoomDic.Values)
        {
            var room = view.roomInfo!;
            view.needSetHero = free.Count > 0;
            // A free hero's effect is weighed only once the room has at least as many heroes as
            // its level. At level 3 with two heroes best stays 0; with three, free heroes worth
            // 0.1 and 0.25 give 0.25.
            var best = 0f;
            if (free.Count > 0 && room.heroInfos.Count >= room.level)
                foreach (var hero in free) best = Math.Max(best, companyManager.GetCompanyHeroPropertyEffect(hero.heroConfig.heroID, room.config));
            view.optimalBuff = best;
            // Both values above must be set before this call, so that the red point is worked out
            // from the current ones.
            view.RefreshSetHeroRedPoint();
        }
    }

    void OnUpgradeClick(CompanyRoomUI view)
    {
        var room = view.roomInfo!;
        // A locked room is unlocked by the click itself, without the detail view.
        if (!room.isUnlocked)
        {
            companyManager?.UnlockCompanyRoom(room.roomID);
            return;
        }
        roomUpgradeDetail.Show(false);
        roomUpgradeDetail.MoveTo(view.upgradeBtn.Transform.Position);
        roomUpgradeDetail.SetRoom(room);
    }

    void OnSetHeroClick(CompanyRoomUI view)
    {
        setHeroDetail.Show(false);
        setHeroDetail.SetRoom(view.roomInfo!);
    }

    void OnEventClick(CompanyRoomUI view)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        var room = view.roomInfo!;
        var buff = companyManager?.GetCompanyEventBuff(room.roomID);
        var info = companyManager?.GetCompanyEvent(room.roomID);
        // Checked before Show, so a room without an event never opens an empty view.
        if (buff == null || info == null) return;
        roomEventDetail.Show(false);
        roomEventDetail.MoveTo(view.Transform.Position);
        roomEventDetail.SetEvent(info, buff);
    }

    void OnRoomUpgradeCB(string roomID)
    {
        // Only the upgraded floor is redrawn. Before the first refresh there is no dictionary, and
        // the event is ignored.
        if (companyRoomDic != null && companyRoomDic.TryGetValue(roomID, out var view)) RefreshRoom(view);
    }

    void OnRoomSetHeroCB(string roomID)
    {
        if (companyRoomDic == null) return;
        // The whole panel is refreshed and not just roomID, because seating or freeing a hero
        // changes the totals and the list of free heroes behind every room's red point.
        RefreshRooms();
        RefreshTotals();
        RefreshSetHeroRedPoints();
    }
}
