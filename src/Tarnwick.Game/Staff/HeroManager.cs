/*
 * Joins stored levels and cards, table rows and booth numbers into hero records, built afresh on
 * each request, and runs upgrades, decomposition and buff lookups on top of them. InitDP supplies
 * the services and must come first. Changes are written to the data service, then announced
 * through events. The one piece of state kept here besides the services and scene points is the
 * dictionary of walkers, which booth events keep in step: a hero put in a booth loses its walker,
 * one taken out gets a walker, and the end of the booth set-up starts a timed queue of them.
 */
using System.Globalization;
using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Staff;

/// <summary>
/// The heroes of one station: their records, cards and levels, their buffs, and the idle walkers,
/// the figures of recruited heroes who serve in no booth of the current map.
/// </summary>
public sealed class HeroManager : SceneComponentBase, IHeroManager
{
    /// <summary>Seconds between the walkers that come out one after another when a station opens.</summary>
    public const float WalkerInterval = 5f;

    /// <summary>
    /// Upper limit, not a requirement: a station with six points uses the first four, one with two
    /// uses both.
    /// </summary>
    const int BornPointsUsed = 4;

    /// <summary>
    /// Both places that build a record, Record and the not-found path of GetHeroInfoByID, set this,
    /// because a field left out of a struct initializer would keep its bare default.
    /// </summary>
    static readonly AssistBuffConfig NoAssist = new();

    /// <summary>Scene points where walkers start; only the first four are used.</summary>
    public List<Transform> idleHerosBornPositions = new();

    /// <summary>Where the walker of a freshly recruited hero starts.</summary>
    public Transform? initialHeroBornPosition;

    /// <summary>
    /// StartWalker adds and RemoveIdleHero removes. An entry here is what stops CanStartWalking
    /// from making a second figure for the same hero.
    /// </summary>
    readonly Dictionary<string, IHeroFigure> idleHeros = new();

    IHeroSetting heroSetting = null!;
    IBuffSetting buffSetting = null!;
    ITaskManager taskManager = null!;
    IStaffGates gateManager = null!;
    IHeroDataService heroDataService = null!;
    ICurrencyManager currencyManager = null!;
    IHeroFigureFactory figureFactory = null!;

    /// <summary>
    /// Raised after the data has changed. The upgrade event carries the new record and the card
    /// event the number added, not the total; the decompose event carries the old record, with the
    /// cards still counted.
    /// </summary>
    public event Action<HeroInfo>? OnHeroUpgrade;
    public event Action<string, int>? OnHeroCardAdd;
    public event Action<HeroInfo>? OnHeroDecompose;

    /// <summary>The walkers now out, by hero id.</summary>
    public IReadOnlyDictionary<string, IHeroFigure> IdleHeros => idleHeros;

    /// <summary>
    /// Call this before the booth figures are finished: the walkers' queue starts from that event,
    /// and one raised before the handlers are attached is missed.
    /// </summary>
    public void InitDP(IHeroSetting heroSetting, IBuffSetting buffSetting, ITaskManager taskManager, IStaffGates gateManager,
        IHeroDataService heroDataService, ICurrencyManager currencyManager, IHeroFigureFactory figureFactory)
    {
        // Has to run while the field still names the previous gate manager. Otherwise a second
        // call would leave handlers on the old one, or attach them twice to the same one and
        // handle each event twice.
        Unsubscribe();
        this.heroSetting = heroSetting;
        this.buffSetting = buffSetting;
        this.taskManager = taskManager;
        this.gateManager = gateManager;
        this.heroDataService = heroDataService;
        this.currencyManager = currencyManager;
        this.figureFactory = figureFactory;
        gateManager.OnInitHeroFigureInTollgateFinished += OnInitHeroFigureInTollgateFinished;
        gateManager.OnRemoveHeroInGate += OnRemoveHeroInGate;
        gateManager.OnSetHeroInGate += OnSetHeroInGate;
    }

    protected override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        // Null until the first InitDP, so a component destroyed before its set-up passes through
        // here without error.
        if (gateManager == null) return;
        gateManager.OnInitHeroFigureInTollgateFinished -= OnInitHeroFigureInTollgateFinished;
        gateManager.OnRemoveHeroInGate -= OnRemoveHeroInGate;
        gateManager.OnSetHeroInGate -= OnSetHeroInGate;
    }

    // ---- records ------------------------------------------------------------------------------

    public List<HeroInfo> GetAllHeroInfo() => Collect(static _ => true, new List<HeroInfo>());

    /// <summary>
    /// The same test as HeroInfo.IsOwned, made on the stored data so that records are built only
    /// for heroes that are kept. Change both together.
    /// </summary>
    public List<HeroInfo> GetAllOwnHeroInfo() => Collect(static h => h.level > 0 || h.cardCount > 0, new List<HeroInfo>());

    public List<HeroInfo> GetAllCanWorkHeroInfo() => Collect(static h => h.level > 0, new List<HeroInfo>());

    /// <summary>
    /// Clears and refills the caller's list, so one list can serve repeated calls.
    /// </summary>
    public void GetAllCanWorkHeroInfo(List<HeroInfo> results)
    {
        results.Clear();
        Collect(static h => h.level > 0, results);
    }

    /// <summary>
    /// Appends in the order of the data service and does not clear the list itself. A stored hero
    /// without a table row is left out silently.
    /// </summary>
    List<HeroInfo> Collect(Func<HeroData, bool> keep, List<HeroInfo> list)
    {
        foreach (var (heroID, data) in heroDataService.GetAllHeroData())
            if (keep(data) && heroSetting.TryGetHeroConfig(heroID, out var config)) list.Add(Record(config, data, null));
        return list;
    }

    /// <summary>
    /// A null map asks for the booth in the current map, and all callers here pass null.
    /// </summary>
    HeroInfo Record(HeroConfig config, HeroData data, string? mapID) => new()
    {
        heroConfig = config,
        level = data.level,
        cardCount = data.cardCount,
        servingGate = gateManager.GetGateNoByHeroID(config.heroID, mapID),
        assistBuffConfig = NoAssist,
    };

    /// <summary>
    /// Sort order for lists: owned heroes first, then the higher rarity value. A hero with level 0
    /// and two cards therefore precedes an unowned one of higher rarity. Both records need a table
    /// row, since the rarity is read through it.
    /// </summary>
    public int SortHeroInfo(HeroInfo a, HeroInfo b)
    {
        if (a.IsOwned != b.IsOwned) return a.IsOwned ? -1 : 1;
        return b.heroConfig.rarity.CompareTo(a.heroConfig.rarity);
    }

    /// <summary>
    /// The id must be known to both the stored data and the table. Otherwise a warning is logged
    /// and an empty record returned, so callers test IsEmpty before they touch heroConfig.
    /// </summary>
    public HeroInfo GetHeroInfoByID(string heroID)
    {
        var data = new HeroData();
        if (heroDataService.TryGetHeroData(heroID, ref data) && heroSetting.TryGetHeroConfig(heroID, out var config))
            return Record(config, data, null);
        Log.Warning("can not find heroID:" + heroID);
        // Set by hand because a new struct would hold 0, while -1 is the value for no booth.
        return new HeroInfo { servingGate = -1, assistBuffConfig = NoAssist };
    }

    public HeroConfig? GetHeroConfigByID(string heroID) => heroSetting.GetHeroConfig(heroID);

    public HeroLevelInfo GetHeroLevelInfoByID(string heroID)
    {
        var info = GetHeroInfoByID(heroID);
        // The level serves as the array index, so the table must list its rows by level from 0 up:
        // a level 2 hero reads levelInfos[2].
        return info.IsEmpty ? new HeroLevelInfo() : info.heroConfig.levelInfos[info.level];
    }

    // ---- cards and levels ---------------------------------------------------------------------

    public bool canUpgrade(string heroID)
    {
        var info = GetHeroInfoByID(heroID);
        // Recruiting is the same step as upgrading, from level 0 to 1. With 7 cards and a next row
        // that needs 5 the answer is true; at the top level there is no next row and it is false.
        return !info.IsEmpty && TryGetNextLevel(info, out var next) && info.cardCount >= next.upgradeNeedCards;
    }

    /// <summary>
    /// Searches by the row's level field, not by index, so running past the top gives false instead
    /// of an exception. The row found holds the price of reaching that level, not of leaving the
    /// current one.
    /// </summary>
    static bool TryGetNextLevel(HeroInfo info, out HeroLevelInfo next)
    {
        foreach (var row in info.heroConfig.levelInfos)
        {
            if (row.level != info.level + 1) continue;
            next = row;
            return true;
        }
        next = default;
        return false;
    }

    public bool canDecompose(string heroID)
    {
        var info = GetHeroInfoByID(heroID);
        // Rows start at level 0, so a table of six rows ends at level 5, which is Length - 1.
        return !info.IsEmpty && info.cardCount >= 1 && info.level >= info.heroConfig.levelInfos.Length - 1;
    }

    public bool HasHeroIdle()
    {
        // Reads the stored data directly and stops at the first match, without building records.
        foreach (var (heroID, data) in heroDataService.GetAllHeroData())
            if (data.level > 0 && gateManager.GetGateNoByHeroID(heroID) <= 0) return true;
        return false;
    }

    public bool CanUpgradeOneOrMoreHero()
    {
        // The first test spares the lookup for heroes with neither level nor card, and skips them
        // even if their first level cost nothing.
        foreach (var (heroID, data) in heroDataService.GetAllHeroData())
            if ((data.level > 0 || data.cardCount > 0) && canUpgrade(heroID)) return true;
        return false;
    }

    public void upgrade(string heroID)
    {
        if (!canUpgrade(heroID)) return;
        var before = GetHeroInfoByID(heroID);
        // The result can be ignored because canUpgrade has just found this row; the call is
        // repeated only to get the price.
        TryGetNextLevel(before, out var next);
        heroDataService.UpgradeHero(heroID, next.upgradeNeedCards);
        // Read again because the earlier record is a copy and does not follow the stored change.
        var after = GetHeroInfoByID(heroID);
        OnHeroUpgrade?.Invoke(after);
        AudioMgr.PostEvent(EVENTS.PLAY_UPGRADE_HERO, SceneObject);
        // Writes the full number of recruited heroes, not an increment, so it must come after the
        // store has changed. A rise from level 3 to 4 writes the same number again.
        taskManager.SetRecord(TaskType.HeroCount, CountCanWork());
        // A recruit's walker is made by the recruit screen before it upgrades; here only a level-1 hero reaching level 2 is sent walking.
        if (before.level == 1) AddIdleHero(after);
    }

    int CountCanWork()
    {
        var count = 0;
        foreach (var data in heroDataService.GetAllHeroData().Values)
            if (data.level > 0) count++;
        return count;
    }

    public void AddCardCount(string heroID, int count)
    {
        // An unknown id stops here, before anything is stored or announced.
        if (!heroDataService.GetAllHeroData().ContainsKey(heroID))
        {
            Log.Warning("can not find heroID:" + heroID);
            return;
        }
        heroDataService.AddHeroCardCount(heroID, count);
        OnHeroCardAdd?.Invoke(heroID, count);
    }

    /// <summary>
    /// Diamonds for a single card; Decompose multiplies by the number of cards.
    /// </summary>
    public int GetDecomposeDiamondCount(Rarity rarity) => rarity switch
    {
        Rarity.Orange => 12,
        Rarity.Purple => 5,
        _ => 3,
    };

    public void Decompose(string heroID)
    {
        if (!canDecompose(heroID)) return;
        // Taken before the cards are cleared, because both the payment and the event need the old
        // count. Three Orange cards pay 3 * 12 = 36 diamonds.
        var before = GetHeroInfoByID(heroID);
        currencyManager.changeDiamond(before.cardCount * GetDecomposeDiamondCount(before.heroConfig.rarity), "DecomposeHero");
        heroDataService.ClearHeroCardCount(heroID);
        OnHeroDecompose?.Invoke(before);
    }

    /// <summary>
    /// Rank counts from 0 at the highest level: with levels 3, 1 and 5, rank 1 gives the level 3
    /// hero. Heroes with cards but no level count too, and those of equal level come in no fixed
    /// order. A negative or too large rank gives null.
    /// </summary>
    public HeroConfig? GetRarityHeroConfigByLevelRank(Rarity rarity, int rank)
    {
        var owned = GetAllOwnHeroInfo();
        owned.RemoveAll(h => h.heroConfig.rarity != rarity);
        if (rank < 0 || owned.Count < rank + 1) return null;
        // Sorting in place is harmless, as GetAllOwnHeroInfo returned a new list.
        owned.Sort(static (a, b) => b.level.CompareTo(a.level));
        return owned[rank].heroConfig;
    }

    public string GetHeroHobbyName(HeroHobby hobby) => hobby switch
    {
        HeroHobby.Chat => "聊天",
        HeroHobby.HaveMeeting => "开会",
        HeroHobby.DrinkTee => "品茶",
        HeroHobby.PingPong => "乒乓球",
        HeroHobby.Bath => "冲凉",
        HeroHobby.Sing => "唱歌",
        HeroHobby.Work => "工作",
        HeroHobby.BBQ => "烧烤",
        _ => "",
    };

    // ---- buffs ------------------------------------------------------------------------------------

    public List<BuffConfig> GetHeroBuffs(string heroID) => Buffs(heroID, assist: false, new List<BuffConfig>());

    public List<BuffConfig> GetHeroAssistBuffs(string heroID) => Buffs(heroID, assist: true, new List<BuffConfig>());

    public void GetHeroBuffs(string heroID, List<BuffConfig> results)
    {
        results.Clear();
        Buffs(heroID, assist: false, results);
    }

    public void GetHeroAssistBuffs(string heroID, List<BuffConfig> results)
    {
        results.Clear();
        Buffs(heroID, assist: true, results);
    }

    /// <summary>
    /// Resolves the ids in the row of the hero's current level. Empty slots and ids without a buff
    /// row are dropped, so the result can be shorter than the row and its positions do not match
    /// the row's slots.
    /// </summary>
    List<BuffConfig> Buffs(string heroID, bool assist, List<BuffConfig> list)
    {
        // Returns before the lookup, which logs a warning for ids it can not find.
        if (string.IsNullOrEmpty(heroID)) return list;
        var info = GetHeroInfoByID(heroID);
        if (info.IsEmpty) return list;
        var row = info.heroConfig.levelInfos[info.level];
        foreach (var id in assist ? row.assistBuffID : row.buffID)
        {
            if (string.IsNullOrEmpty(id)) continue;
            var buff = buffSetting.GetBuffInfo(id);
            if (buff != null) list.Add(buff);
        }
        return list;
    }

    /// <summary>
    /// One text per non-empty id, in row order, for filling placeholders; a level of -1 means the
    /// current one.
    /// </summary>
    public List<string> GetHeroBuffTextToken(string heroID, int level)
    {
        var tokens = new List<string>();
        if (!TryGetLevelRow(heroID, level, out var row)) return tokens;
        foreach (var id in row.buffID)
        {
            if (string.IsNullOrEmpty(id)) continue;
            // A missing row keeps its place, so the later values still meet their own placeholders.
            tokens.Add(buffSetting.GetBuffInfo(id) is { } buff ? BuffToken(buff) : "");
        }
        return tokens;
    }

    /// <summary>
    /// The first form that fits wins: a positive effect value is shown as it is, an income percent
    /// as a multiplier (0.5 becomes 1.5), and any other percent as a whole number cut off, not
    /// rounded (0.125 becomes "12").
    /// </summary>
    static string BuffToken(BuffConfig buff)
    {
        if (buff.effectValue > 0) return DisplayNumber.General(buff.effectValue);
        if (buff.propertyType is PropertyType.Income or PropertyType.IdleIncome) return NumberFormat.changeNumberToString(1f + buff.percent, 2);
        // Through decimal, which takes the float's shortest text: 0.53f times 100 in float is 52.99999 and would show "52".
        return decimal.Truncate((decimal)buff.percent * 100m).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Only the first non-empty id counts. Percentages outside income go through the number
    /// formatter here instead of being cut to a whole number, so 0.125 is passed on as 12.5.
    /// </summary>
    public string GetHeroAssistBuffTextToken(string heroID, int level)
    {
        if (!TryGetLevelRow(heroID, level, out var row)) return "";
        foreach (var id in row.assistBuffID)
        {
            if (string.IsNullOrEmpty(id)) continue;
            // Ends the search instead of trying the next id.
            if (buffSetting.GetBuffInfo(id) is not { } buff) return "";
            return buff.propertyType is PropertyType.Income or PropertyType.IdleIncome
                ? NumberFormat.changeNumberToString(1f + buff.percent, 2)
                : NumberFormat.changeNumberToString(buff.percent * 100f, 2);
        }
        return "";
    }

    bool TryGetLevelRow(string heroID, int level, out HeroLevelInfo row)
    {
        var info = GetHeroInfoByID(heroID);
        if (info.IsEmpty)
        {
            row = default;
            return false;
        }
        // Apart from -1, the level is used as the index unchecked, so callers must pass one from 0
        // to Length - 1.
        row = info.heroConfig.levelInfos[level == -1 ? info.level : level];
        return true;
    }

    public List<HeroInfo> GetIdleHeros(string mapID)
    {
        var list = new List<HeroInfo>();
        GetIdleHeros(mapID, list);
        return list;
    }

    /// <summary>
    /// The filter asks about the given map, but servingGate in each record is for the current map.
    /// A hero free on the asked map can therefore still show a booth number.
    /// </summary>
    public void GetIdleHeros(string mapID, List<HeroInfo> results)
    {
        results.Clear();
        foreach (var (heroID, data) in heroDataService.GetAllHeroData())
        {
            if (data.level <= 0 || gateManager.GetGateNoByHeroID(heroID, mapID) > 0) continue;
            if (heroSetting.TryGetHeroConfig(heroID, out var config)) results.Add(Record(config, data, null));
        }
    }

    // ---- idle walkers -----------------------------------------------------------------------------

    /// <summary>
    /// Once the booth figures stand, every recruited hero is sent walking, one every five seconds in
    /// table order; whether it is free to walk is decided when its turn comes.
    /// </summary>
    void OnInitHeroFigureInTollgateFinished()
    {
        var heroes = GetAllCanWorkHeroInfo();
        for (var i = 0; i < heroes.Count; i++)
        {
            // Only the id is kept for the timer. The record is a copy, and its booth number could
            // be out of date by the time the callback runs: the third hero waits 10 seconds.
            var heroID = heroes[i].heroConfig.heroID;
            TimerUtil.AttachTimer(this, WalkerInterval * i, () => AddIdleHero(GetHeroInfoByID(heroID)));
        }
    }

    void OnSetHeroInGate(int no, string heroID)
    {
        if (!string.IsNullOrEmpty(heroID)) RemoveIdleHero(heroID);
    }

    void OnRemoveHeroInGate(int no, string heroID)
    {
        // Relies on the gate manager having emptied the booth before it raises the event; if the
        // fresh record still showed a booth number, no walker would start.
        if (!string.IsNullOrEmpty(heroID)) AddIdleHero(GetHeroInfoByID(heroID));
    }

    /// <summary>Sends the hero walking from one of the first four born points, unless it walks already or serves in a booth.</summary>
    public void AddIdleHero(HeroInfo info)
    {
        if (!CanStartWalking(info)) return;
        var points = Math.Min(BornPointsUsed, idleHerosBornPositions.Count);
        if (points == 0)
        {
            Log.Warning("[HeroManager] AddIdleHero: the station has no born point for walkers");
            return;
        }
        StartWalker(info, idleHerosBornPositions[Runtime.Current.Random.Range(0, points)]);
    }

    /// <summary>Sends the hero walking from the recruit point, unless it walks already or serves in a booth.</summary>
    public void AddInitialHero(HeroInfo info)
    {
        if (!CanStartWalking(info)) return;
        if (initialHeroBornPosition == null)
        {
            Log.Warning("[HeroManager] AddInitialHero: the station has no recruit point");
            return;
        }
        StartWalker(info, initialHeroBornPosition);
    }

    /// <summary>
    /// Returns the hero's present walker, wherever it started, or makes one at the recruit point.
    /// The level is not tested, so it also works before the first upgrade. Null means an empty
    /// record, a hero in a booth, no recruit point or no figure from the factory.
    /// </summary>
    public IHeroFigure? GetInitialHero(HeroInfo info)
    {
        if (info.IsEmpty || info.servingGate > 0) return null;
        if (!idleHeros.ContainsKey(info.heroConfig.heroID)) AddInitialHero(info);
        return idleHeros.GetValueOrDefault(info.heroConfig.heroID);
    }

    /// <summary>
    /// Does nothing for a hero who is not walking, so callers need not check first.
    /// </summary>
    public void RemoveIdleHero(string heroID)
    {
        if (idleHeros.Remove(heroID, out var figure)) SceneObject.Destroy(figure.SceneObject);
    }

    /// <summary>
    /// The empty test comes first because the last one reads heroConfig. The booth number is taken
    /// from the record passed in, so callers should fetch it just before.
    /// </summary>
    bool CanStartWalking(HeroInfo info) => !info.IsEmpty && info.servingGate < 0 && !idleHeros.ContainsKey(info.heroConfig.heroID);

    void StartWalker(HeroInfo info, Transform born)
    {
        var figure = figureFactory.CreateFigure(info.heroConfig);
        // Leaves no entry behind, so a later call can try again.
        if (figure == null) return;
        var t = figure.Transform;
        t.Position = born.Position;
        // Copied before the figure is parented; set afterwards, this local scale would be
        // multiplied by the station's own.
        t.LocalScale = born.LocalScale;
        t.Rotation = born.Rotation;
        // A walker belongs to this station: made loose it would sit in whichever scene is active and
        // outlive the station, walking on in the main scene after every region change.
        t.SetParent(Transform, worldPositionStays: true);
        figure.Walk();
        idleHeros[info.heroConfig.heroID] = figure;
    }
}
