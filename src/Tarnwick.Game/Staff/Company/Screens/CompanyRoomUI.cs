/*
 * Runs one floor of the building for whichever room it is bound to. SetCompanyRoomInfo must come
 * first: it stores the room, the figure pool and the callbacks, makes the slots and loads the
 * scene. After that the owner calls Refresh with the current heroes, event and money, which
 * redraws buttons, slots, figures, buff line and red points from that one snapshot. Figures are
 * borrowed from the pool and tracked by hero id, so they have to go back through it.
 */
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using StaffCards = Tarnwick.Game.Staff.Screens.StaffCards;

namespace Tarnwick.Game.Staff.Company.Screens;

/// <summary>
/// One floor of the company building: the room's live scene with its figures, its hero slots, its
/// buff line, and the buttons to unlock, upgrade, place heroes and read its event.
/// </summary>
public sealed class CompanyRoomUI : SceneComponentBase
{
    /// <summary>
    /// Figures now standing in the scene, by hero id. An entry means the figure is on loan from the
    /// pool, so removing one goes together with a Recycle.
    /// </summary>
    readonly Dictionary<string, CompanyHeroEntity> heroEntityDic = new(StringComparer.Ordinal);
    /// <summary>
    /// Scratch list of ids, kept between refreshes to spare an allocation.
    /// </summary>
    readonly List<string> leaving = new();
    Action<CompanyRoomUI>? upgradeCallback;
    Action<CompanyRoomUI>? setHeroCallback;
    Action<CompanyRoomUI>? eventCallback;
    Vector2 defaultRect;

    public required Text roomName { get; init; }
    public required Button unlockBtn { get; init; }
    public required SceneObject unlockLayer { get; init; }
    public required Button upgradeBtn { get; init; }
    public required Text unlockCostText { get; init; }
    public required Text roomBuffText { get; init; }
    public required RectTransform sceneLayerTran { get; init; }
    public required Button heroAddBtn { get; init; }
    public required Func<Transform, RectTransform> slotTemplate { get; init; }
    public required Button eventBtn { get; init; }
    public required SceneObject unlockRedPoint { get; init; }
    public required SceneObject upgradeRedPoint { get; init; }
    public required SceneObject setHeroRedPoint { get; init; }
    /// <summary>Makes a room's live scene under a holder from its template name; nothing for a name it does not know.</summary>
    public required Func<string, Transform, CompanyRoomLayout?> roomTemplates { get; init; }

    public CompanyRoomInfo? roomInfo { get; private set; }
    public CompanyHeroInfo?[] heroInfos { get; private set; } = [];
    public CompanyHeroEntity.Pool? heroPool { get; private set; }
    public string roomLayoutPrefab { get; private set; } = "";
    public List<RectTransform> heroAddList { get; } = new();
    public IReadOnlyDictionary<string, CompanyHeroEntity> Figures => heroEntityDic;
    public CompanyRoomLayout? roomLayout { get; private set; }
    public RectTransform roomRectTran => (RectTransform)Transform;
    /// <summary>
    /// The number of grids in the room's table, which is also its top level.
    /// </summary>
    public int maxGridCount { get; private set; }
    public bool needSetHero { get; set; }
    public float optimalBuff { get; set; }

    /// <summary>
    /// Has to run before the first Resize, since this size is the width and fallback height used
    /// from then on.
    /// </summary>
    protected override void Awake() => defaultRect = roomRectTran.SizeDelta;

    protected override void OnCreated()
    {
        // The callback field is read at the click, not here, so a floor bound to another room uses
        // its new callbacks without fresh listeners. Unlocking and upgrading share one callback;
        // the receiver tells them apart by the room's state.
        unlockBtn.OnClick.AddListener(() => Call(upgradeCallback, sound: true));
        upgradeBtn.OnClick.AddListener(() => Call(upgradeCallback, sound: true));
        heroAddBtn.OnClick.AddListener(() => Call(setHeroCallback, sound: true));
        eventBtn.OnClick.AddListener(() => Call(eventCallback, sound: false));
    }

    void Call(Action<CompanyRoomUI>? callback, bool sound)
    {
        if (roomInfo == null) return;
        if (sound) AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        callback?.Invoke(this);
    }

    public void SetCompanyRoomInfo(CompanyRoomInfo room, CompanyHeroEntity.Pool pool,
        Action<CompanyRoomUI> upgrade, Action<CompanyRoomUI> setHero, Action<CompanyRoomUI> roomEvent)
    {
        // Wires the buttons once however often the floor is rebound; repeated listeners would make
        // one tap fire several times.
        if (!hasCreated)
        {
            hasCreated = true;
            OnCreated();
        }
        roomInfo = room;
        heroPool = pool;
        upgradeCallback = upgrade;
        setHeroCallback = setHero;
        eventCallback = roomEvent;
        roomName.Value = i18nUtil.GetText(room.config.roomName);
        maxGridCount = room.config.roomGrid.Count;
        Resize(defaultRect.Y);
        upgradeRedPoint.SetActive(false);
        setHeroRedPoint.SetActive(false);
        MakeSlots();
        // An empty refresh first: it sends the previous room's figures back to the pool before the
        // scene is swapped. Heroes and real money arrive with the owner's next Refresh.
        Refresh(new CompanyHeroInfo?[maxGridCount], null, 0);
        LoadRoomScene();
    }

    /// <summary>
    /// Slots are only added, and a rebound floor reuses those it has; Refresh hides the ones at or
    /// above the room's level.
    /// </summary>
    void MakeSlots()
    {
        var strip = (RectTransform)heroAddBtn.Transform;
        while (heroAddList.Count < maxGridCount) heroAddList.Add(slotTemplate(strip));
        setHeroRedPoint.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Expects heroes indexed by grid, with null for a free one; a shorter array counts as free
    /// beyond its end.
    /// </summary>
    public void Refresh(CompanyHeroInfo?[] heroes, BuffConfig? eventBuff, double money)
    {
        if (roomInfo == null) return;
        heroInfos = heroes;
        var level = roomInfo.level;
        var config = roomInfo.config;
        eventBtn.SceneObject.SetActive(eventBuff != null);
        upgradeBtn.SceneObject.SetActive(roomInfo.isUnlocked && level < maxGridCount);
        unlockCostText.Value = NumberFormat.changeNumberToString(config.unlockNeedMoney, 2);
        sceneLayerTran.SceneObject.SetActive(roomInfo.isUnlocked);
        unlockLayer.SetActive(!roomInfo.isUnlocked);
        heroAddBtn.SceneObject.SetActive(roomInfo.isUnlocked);
        var canUnlock = money >= config.unlockNeedMoney;
        unlockBtn.Interactable = canUnlock;
        unlockRedPoint.SetActive(canUnlock);
        // The level is also the index of the next grid: at level 2 the price is that of
        // roomGrid[2], the third. Testing the level first keeps the index inside the table at the
        // top level.
        upgradeRedPoint.SetActive(level < maxGridCount && money >= config.roomGrid[level].needMoney);
        roomLayout?.SetRoomGridOpenState(level);

        for (var i = 0; i < heroAddList.Count; i++)
        {
            var slot = heroAddList[i];
            slot.SceneObject.SetActive(i < level);
            var hero = i < heroes.Length ? heroes[i] : null;
            var icon = slot.GetChild(0).SceneObject;
            var frame = slot.GetChild(1).SceneObject;
            icon.SetActive(hero != null);
            frame.SetActive(hero != null);
            if (hero == null) continue;
            icon.GetComponent<Image>()!.Sprite = HeroPortraits.Get(hero.heroInfo.heroConfig);
            frame.GetComponent<Image>()!.Color = StaffCards.RarityColor(hero.heroInfo.heroConfig.rarity);
        }

        RefreshFigures();
        RefreshBuffLine();
        RefreshSetHeroRedPoint();
    }

    /// <summary>
    /// Brings the figures in line with heroInfos by difference: those gone are recycled, those
    /// staying keep their figure and place, and only new ones are spawned. Without a loaded layout
    /// nothing is spawned.
    /// </summary>
    void RefreshFigures()
    {
        leaving.Clear();
        foreach (var id in heroEntityDic.Keys) if (!Holds(id)) leaving.Add(id);
        foreach (var id in leaving)
        {
            heroPool?.Recycle(heroEntityDic[id]);
            heroEntityDic.Remove(id);
        }
        if (roomLayout == null || heroPool == null || roomInfo == null) return;
        foreach (var hero in heroInfos)
        {
            if (hero == null) continue;
            var id = hero.heroInfo.heroConfig.heroID;
            if (heroEntityDic.ContainsKey(id)) continue;
            heroEntityDic[id] = heroPool.Spawn(hero, roomInfo, roomLayout);
        }
    }

    bool Holds(string heroID)
    {
        foreach (var hero in heroInfos) if (hero != null && hero.heroInfo.heroConfig.heroID == heroID) return true;
        return false;
    }

    /// <summary>
    /// Adds up what the placed heroes bring: 0.25 and 0.5 in an income room make 0.75, shown as
    /// x1.75. A kind without a line format leaves the text empty.
    /// </summary>
    void RefreshBuffLine()
    {
        var sum = 0f;
        foreach (var hero in heroInfos) if (hero != null) sum += hero.heroBuff;
        var (format, arg) = CompanyBuffText.RoomLine(roomInfo!.config.propertyType, sum);
        roomBuffText.Value = format.Length == 0 ? "" : i18nUtil.Format(format, arg);
        roomBuffText.Color = sum > 0 ? Parse(ConstValue.Color.TextGreen) : Art.Theme.Palette.TextOnColor;
    }

    static SKColor Parse(string hex) => SKColor.TryParse(hex, out var c) ? c : SKColors.White;

    /// <summary>
    /// Shows the dot when heroes could be placed better: a grid is free, or a placed hero brings
    /// less than optimalBuff. At level 3 with two heroes it lights; with three it lights if one
    /// brings 0.1 against an optimum of 0.2. An optimum of 0 turns the comparison off, and
    /// needSetHero false turns the dot off altogether.
    /// </summary>
    public void RefreshSetHeroRedPoint()
    {
        if (roomInfo == null) return;
        var held = 0;
        var worse = false;
        foreach (var hero in heroInfos)
        {
            if (hero == null) continue;
            held++;
            if (optimalBuff > 0 && hero.heroBuff < optimalBuff) worse = true;
        }
        setHeroRedPoint.SetActive(roomInfo.isUnlocked && needSetHero && (held < roomInfo.level || worse));
    }

    void LoadRoomScene()
    {
        var template = roomInfo!.config.bgPrefab;
        if (string.IsNullOrEmpty(template) || template == roomLayoutPrefab) return;
        // The figures were spawned into the old layout, so they are returned before it is
        // destroyed.
        ClearFigures();
        if (roomLayout != null) SceneObject.Destroy(roomLayout.SceneObject);
        roomLayout = roomTemplates(template, sceneLayerTran);
        // Recorded even when no layout came back, so an unknown name is not tried again on the
        // next binding.
        roomLayoutPrefab = template;
        if (roomLayout == null) return;
        roomLayout.SetRoomGridOpenState(roomInfo.level);
        var height = roomLayout.GetRoomHeight();
        if (height > 0) Resize(height);
    }

    /// <summary>
    /// Sets the height on the rectangle and on the layout element, because the building's column
    /// stacks floors by the latter.
    /// </summary>
    void Resize(float height)
    {
        roomRectTran.SizeDelta = new Vector2(defaultRect.X, height);
        if (GetComponent<LayoutElement>() is { } element) element.PreferredHeight = element.MinHeight = height;
    }

    /// <summary>Sends every figure back to the pool.</summary>
    public void ClearFigures()
    {
        foreach (var figure in heroEntityDic.Values) heroPool?.Recycle(figure);
        heroEntityDic.Clear();
    }
}
