using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.MoneyCar;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.Toll.Gate;

/// <summary>
/// The money rules of a station's six booths: what unlocking, levelling and re-skinning a gate costs,
/// what one car pays there and every factor on that toll, the service-time factor, the three
/// purchases, and which purchase the player can afford next. It keeps no state of its own: every
/// answer is worked out from the gate records at the moment of the call.
/// </summary>
/// <remarks>
/// The balance mixes single and double precision on purpose; each formula keeps the exact mix the
/// tables were tuned with, so changing a <c>float</c> to a <c>double</c> here moves prices.
/// </remarks>
public sealed partial class GateManager : SceneComponentBase, IEventGates, IOfflineGates, IMoneyCarGates, ICarGates, IServiceGates
{
    /// <summary>Base service time of one car, seconds.</summary>
    public readonly float checkCarDuration = 15f;

    /// <summary>Cost base F per map.</summary>
    public readonly Dictionary<string, float> mapTollUpgradeFatorDic = new()
    {
        ["HuaNan"] = 1.103f,
        ["HuaDong"] = 1.11f,
        ["HuaBei"] = 1.116f,
        ["XiNan"] = 1.121f,
    };

    /// <summary>Gate-number offset B per map: gate 1 of a map carries on where the map before it ends.</summary>
    public readonly Dictionary<string, float> mapTollUpgradeNoBaseDic = new()
    {
        ["HuaNan"] = 0f,
        ["HuaDong"] = 5f,
        ["HuaBei"] = 10f,
        ["XiNan"] = 16f,
    };

    /// <summary>Income base I per map.</summary>
    public readonly Dictionary<string, float> mapTollUpgradeIncomeFactorDic = new()
    {
        ["HuaNan"] = 1.07f,
        ["HuaDong"] = 1.075f,
        ["HuaBei"] = 1.08f,
        ["XiNan"] = 1.085f,
    };

    /// <summary>Exponent step U per map, used by the costs and the incomes alike.</summary>
    public readonly Dictionary<string, float> mapTollUnlockGateFatorDic = new()
    {
        ["HuaNan"] = 33f,
        ["HuaDong"] = 33f,
        ["HuaBei"] = 31f,
        ["XiNan"] = 30f,
    };

    /// <summary>Default seconds between the extra cars a booth's ceil item brings.</summary>
    public const float DefaultCeilCarInterval = 20f;

    const double PurchaseMargin = -0.000001;

    // Every served car asks for its toll and its service time; these lists spare each answer its own.
    readonly List<BuffConfig> buffScratch = new();
    readonly List<HeroInfo> heroScratch = new();

    ICurrencyManager currencyManager = null!;
    ITaskManager taskManager = null!;
    IGateEvents eventManager = null!;
    IHeroManager heroManager = null!;
    IBuffSetting buffSetting = null!;
    ITollgateSkinSetting tollgateSkinSetting = null!;
    IDoubleIncomeADManager doubleIncomeADManager = null!;
    ICeilManager ceilManager = null!;
    IMapManage mapManage = null!;
    IGateDataService gateDataService = null!;
    ICompanyManager companyManager = null!;
    IEtcManager etcManager = null!;
    bool listening;

    /// <summary>(gate, press interval) after a level upgrade; the interval is passed through for the upgrade effect.</summary>
    public event Action<int, float>? OnBuyUpgrade;

    /// <summary>After a gate was unlocked.</summary>
    public event Action? OnUnlockGate;

    /// <summary>(gate, new skin level) after a skin upgrade.</summary>
    public event Action<int, int>? OnUpgradeGateSkin;

    /// <summary>(gate) when a money gain made this the first gate that can be unlocked.</summary>
    public event Action<int>? OnGateCanUnlock;

    /// <summary>(gate) when a money gain found nothing to unlock and this is the first gate that can take a level.</summary>
    public event Action<int>? OnGateCanUpgrade;

    /// <summary>(gate) when a money gain found nothing to unlock or level and this is the first gate that can take its next skin.</summary>
    public event Action<int>? OnGateCanUpgradeSkin;

    public void InitDP(ICurrencyManager currencyManager, ITaskManager taskManager, IGateEvents eventManager, IHeroManager heroManager,
        IBuffSetting buffSetting, ITollgateSkinSetting tollgateSkinSetting, IDoubleIncomeADManager doubleIncomeADManager, ICeilManager ceilManager,
        IMapManage mapManage, IGateDataService gateDataService, ICompanyManager companyManager, IEtcManager etcManager)
    {
        if (listening) this.currencyManager.onMoneyAddEvent -= OnAddMoneyEventCB;
        this.currencyManager = currencyManager;
        this.taskManager = taskManager;
        this.eventManager = eventManager;
        this.heroManager = heroManager;
        this.buffSetting = buffSetting;
        this.tollgateSkinSetting = tollgateSkinSetting;
        this.doubleIncomeADManager = doubleIncomeADManager;
        this.ceilManager = ceilManager;
        this.mapManage = mapManage;
        this.gateDataService = gateDataService;
        this.companyManager = companyManager;
        this.etcManager = etcManager;
        if (listening) currencyManager.onMoneyAddEvent += OnAddMoneyEventCB;
    }

    protected override void OnCreated()
    {
        currencyManager.onMoneyAddEvent += OnAddMoneyEventCB;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) currencyManager.onMoneyAddEvent -= OnAddMoneyEventCB;
        listening = false;
    }

    string CurrentMap => mapManage.currentMap;

    string MapOrCurrent(string? mapID) => string.IsNullOrEmpty(mapID) ? CurrentMap : mapID;

    GateData Gate(int no, string mapID) => gateDataService.GetGateData(mapID, no);

    /// <summary>G = B + no − 1, in single precision.</summary>
    float GateStep(int no, string mapID) => mapTollUpgradeNoBaseDic[mapID] + no - 1;

    static double Whole(double value) => Math.Round(value, MidpointRounding.ToEven);

    // ---- gate records -------------------------------------------------------------------------

    public int GetCurrLevel(int no) => Gate(no, CurrentMap).level;

    /// <summary>A copy of the gate's record.</summary>
    public GateData GetGateInfoData(int no, string? mapID = null) => Gate(no, MapOrCurrent(mapID));

    /// <summary>Copies of every gate record of the map, in the data service's order.</summary>
    public List<GateData> GetAllGateInfoData(string? mapID = null) =>
        new(gateDataService.GetMapGateData(MapOrCurrent(mapID)).gateDatas.Values);

    /// <summary>Copies of the current map's unlocked gates, in the data service's order.</summary>
    public List<GateData> GetUnlockedGates()
    {
        var list = new List<GateData>();
        foreach (var gate in gateDataService.GetMapGateData(CurrentMap).gateDatas.Values)
            if (gate.unlocked) list.Add(gate);
        return list;
    }

    /// <summary>Every gate of the current map is unlocked; <paramref name="gateCount"/> receives how many gates it has.</summary>
    public bool IsUnlockAllGate(ref int gateCount)
    {
        var gates = gateDataService.GetMapGateData(CurrentMap).gateDatas;
        gateCount = gates.Count;
        foreach (var gate in gates.Values)
            if (!gate.unlocked) return false;
        return true;
    }

    // ---- prices -------------------------------------------------------------------------------

    public double GetUnlockNeedMoney(int no)
    {
        if (no == 1) return 0;
        var map = CurrentMap;
        var f = mapTollUpgradeFatorDic[map];
        var u = mapTollUnlockGateFatorDic[map];
        var g = GateStep(no, map);
        float exponent = g * (u + u);
        var spread = (0.5 * no + 1) * g * u;
        return Whole(Math.Pow(f, exponent) + spread * spread);
    }

    public double GetUpgradeNeedMoney(int no)
    {
        var map = CurrentMap;
        var gate = Gate(no, map);
        float exponent = GateStep(no, map) * mapTollUnlockGateFatorDic[map] + (gate.level + 1);
        return Whole(Math.Pow(mapTollUpgradeFatorDic[map], exponent) + 8 * gate.level);
    }

    /// <summary>The exponent follows the skin level; the added term follows the gate level.</summary>
    public double GetUpgradeSkinLevelNeedMoney(int no)
    {
        var map = CurrentMap;
        var gate = Gate(no, map);
        float exponent = GateStep(no, map) * mapTollUnlockGateFatorDic[map] + 8 * gate.skinLevel + 1;
        return Whole(Math.Pow(mapTollUpgradeFatorDic[map], exponent) + 8 * gate.level);
    }

    // ---- incomes ------------------------------------------------------------------------------

    /// <summary>The toll of one car at the gate on that map, whole units.</summary>
    public double GetEachCarInCome(int no, string? mapID = null)
    {
        var map = MapOrCurrent(mapID);
        var gate = Gate(no, map);
        float gu = GateStep(no, map) * mapTollUnlockGateFatorDic[map];
        double exponent;
        var skin = tollgateSkinSetting.GetTollgateSkinConfig(map, gate.skinLevel);
        if (skin != null)
        {
            var next = tollgateSkinSetting.GetTollgateSkinConfig(map, gate.skinLevel + 1);
            float c = next != null ? (next.needTollgateLevel - skin.needTollgateLevel) / 2.5f : ConstValue.Factor.GateCarFeeBasicLevel;
            // Between two skin steps the toll climbs a fifth of a step per level, hence the real division.
            exponent = (gate.level - skin.needTollgateLevel) / 5.0 + skin.needTollgateLevel + c + gu;
        }
        else
        {
            float plain = gu + gate.level;
            exponent = plain;
        }
        var p = Math.Pow(mapTollUpgradeIncomeFactorDic[map], exponent);
        float b = mapTollUpgradeNoBaseDic[map] + no;
        return Whole(GetGateTimes(no, map) * (p * b + 2 * gate.level));
    }

    /// <summary>The toll one car would pay right after the next skin upgrade, valued at the level that skin asks for.</summary>
    public double GetNextSkinLevelCarIncome(int no)
    {
        var map = CurrentMap;
        var gate = Gate(no, map);
        var next = tollgateSkinSetting.GetTollgateSkinConfig(map, gate.skinLevel + 1);
        if (next == null) return GetEachCarInCome(no, map);
        var after = tollgateSkinSetting.GetTollgateSkinConfig(map, gate.skinLevel + 2);
        float c = after != null ? (after.needTollgateLevel - next.needTollgateLevel) / 2.5f : ConstValue.Factor.GateCarFeeBasicLevel;
        float exponent = c + next.needTollgateLevel + GateStep(no, map) * mapTollUnlockGateFatorDic[map];
        var p = Math.Pow(mapTollUpgradeIncomeFactorDic[map], exponent);
        float b = mapTollUpgradeNoBaseDic[map] + no;
        return Whole((p * b + 2 * next.needTollgateLevel) * GetGateTimes(no, map));
    }

    /// <summary>
    /// The gate's income multiplier, one decimal. The highest unrounded multiplier ever seen is kept
    /// as the IncomeTimes task record.
    /// </summary>
    public double GetGateTimes(int no, string? mapID = null)
    {
        var map = MapOrCurrent(mapID);
        var e = eventManager.GetGateIncomeIncreaseTimes(no, map);
        var h = GetHeroTimes(no, map);
        var a = GetOtherHeroAssistBuffTimes(no, map);
        var m = mapManage.GetSumIncomePercentInMap(map);
        var c = GetCeilTimes(map);
        var k = companyManager.GetCompanyBuffByPropertyType(PropertyType.Income);
        float t = c * (e * h * a * m * (k + 1));
        if (doubleIncomeADManager.GetLeftDoubleIncomeSecond() >= 1) t += t;
        if (taskManager.GetRecordByType(TaskType.IncomeTimes) < t) taskManager.SetRecord(TaskType.IncomeTimes, t);
        return Math.Round(t, 1, MidpointRounding.ToEven);
    }

    /// <summary>The product of (1 + percent) over the booth hero's own Income buffs; 1 without a hero.</summary>
    public float GetHeroTimes(int no, string? mapID = null)
    {
        var heroID = Gate(no, MapOrCurrent(mapID)).heroID;
        if (string.IsNullOrEmpty(heroID)) return 1f;
        var times = 1f;
        heroManager.GetHeroBuffs(heroID, buffScratch);
        foreach (var buff in buffScratch)
            if (buff.propertyType == PropertyType.Income) times *= 1 + buff.percent;
        return times;
    }

    /// <summary>
    /// What the heroes of the map's booths lend the booth, times the idle heroes' share. A booth with
    /// nobody in it gets neither.
    /// </summary>
    public float GetOtherHeroAssistBuffTimes(int no, string? mapID = null)
    {
        var map = MapOrCurrent(mapID);
        var boothHero = Gate(no, map).heroID;
        if (string.IsNullOrEmpty(boothHero)) return 1f;
        var boothSex = heroManager.GetHeroConfigByID(boothHero)?.sex;
        var times = 1f;
        var gates = gateDataService.GetMapGateData(map).gateDatas;
        for (var k = 1; k <= gates.Count; k++)
        {
            if (!gates.TryGetValue(k, out var gate) || string.IsNullOrEmpty(gate.heroID)) continue;
            var config = heroManager.GetHeroConfigByID(gate.heroID);
            if (config == null) continue;
            if (!AssistsIncome(config.assistBuffConfig, no, k, boothHero, boothSex)) continue;
            times *= 1 + buffSetting.GetBuffIncomeTimes(heroManager.GetHeroLevelInfoByID(gate.heroID).assistBuffID);
        }
        return times * (1 + GetIdleIncomeTimes(map));
    }

    bool AssistsIncome(AssistBuffConfig assist, int no, int k, string boothHero, HeroSex? boothSex) => assist.assistBuffType switch
    {
        AssistBuffType.SpecificHero => assist.heroIDs.Contains(boothHero),
        AssistBuffType.Sex => assist.effectSex == boothSex,
        AssistBuffType.All => true,
        AssistBuffType.GateNo => assist.effectGateNo.Contains(no),
        AssistBuffType.NearBy => Math.Abs(no - k) <= 1,
        AssistBuffType.ETCAll => etcManager.GetLeftEtcDuration() > 0,
        _ => false,
    };

    /// <summary>The summed IdleIncome percents lent by every recruited hero serving in no booth of the map.</summary>
    public float GetIdleIncomeTimes(string? mapID = null)
    {
        var sum = 0f;
        heroManager.GetIdleHeros(MapOrCurrent(mapID), heroScratch);
        foreach (var hero in heroScratch)
        {
            heroManager.GetHeroAssistBuffs(hero.heroConfig.heroID, buffScratch);
            foreach (var buff in buffScratch)
                if (buff.propertyType == PropertyType.IdleIncome) sum += buff.percent;
        }
        return sum;
    }

    /// <summary>The factor the map's Map-type ceil items give every booth of that map; 1 when there are none.</summary>
    public float GetCeilTimes(string? mapID = null)
    {
        var map = MapOrCurrent(mapID);
        var times = 1f;
        foreach (var gate in gateDataService.GetMapGateData(map).gateDatas.Values)
        {
            if (string.IsNullOrEmpty(gate.ceilID)) continue;
            var config = ceilManager.GetCeilConfigByID(gate.ceilID);
            if (config == null || config.specialBuffConfig.specialBuffType != SpecialBuffType.Map || config.specialBuffConfig.mapID != map) continue;
            foreach (var buff in ceilManager.GetCeilSpecialBuffs(gate.ceilID))
                if (buff.propertyType == PropertyType.Income) times *= 1 + buff.percent;
        }
        return times;
    }

    // ---- service time -------------------------------------------------------------------------

    /// <summary>The share of <see cref="checkCarDuration"/> a car takes at the booth; never below a tenth.</summary>
    public float GetSumReduceServeDurLeftPercent(int no, string? mapID = null)
    {
        var map = MapOrCurrent(mapID);
        var v = eventManager.GetGateServeDurationDecresePercent(no, map);
        var h = GetHeroReduceServeDurPercent(no, map);
        var a = GetOtherHeroAssistBuffServeDurationPercent(no, map);
        var k = companyManager.GetCompanyBuffByPropertyType(PropertyType.ServeDuration);
        return MathF.Max((1 - v) * (1 - h) * (1 - a) * (1 - k), 0.1f);
    }

    /// <summary>The summed ServeDuration percents of the booth hero's own buffs; 0 without a hero.</summary>
    public float GetHeroReduceServeDurPercent(int no, string? mapID = null)
    {
        var heroID = Gate(no, MapOrCurrent(mapID)).heroID;
        if (string.IsNullOrEmpty(heroID)) return 0f;
        var sum = 0f;
        heroManager.GetHeroBuffs(heroID, buffScratch);
        foreach (var buff in buffScratch)
            if (buff.propertyType == PropertyType.ServeDuration) sum += buff.percent;
        return sum;
    }

    /// <summary>The cut the other booths' heroes lend this booth's service time; only the targeted kinds of help count here.</summary>
    public float GetOtherHeroAssistBuffServeDurationPercent(int no, string? mapID = null)
    {
        var map = MapOrCurrent(mapID);
        var boothHero = Gate(no, map).heroID;
        if (string.IsNullOrEmpty(boothHero)) return 0f;
        var boothSex = heroManager.GetHeroConfigByID(boothHero)?.sex;
        var left = 1f;
        var gates = gateDataService.GetMapGateData(map).gateDatas;
        for (var k = 1; k <= gates.Count; k++)
        {
            if (!gates.TryGetValue(k, out var gate) || string.IsNullOrEmpty(gate.heroID)) continue;
            var config = heroManager.GetHeroConfigByID(gate.heroID);
            if (config == null) continue;
            var assist = config.assistBuffConfig;
            var helps = assist.assistBuffType switch
            {
                AssistBuffType.SpecificHero or AssistBuffType.Sex or AssistBuffType.All or AssistBuffType.GateNo => AssistsIncome(assist, no, k, boothHero, boothSex),
                _ => false,
            };
            if (helps) left *= 1 - buffSetting.GetBuffsServeDuration(heroManager.GetHeroLevelInfoByID(gate.heroID).assistBuffID);
        }
        return 1 - left;
    }

    /// <summary>The effect value of the first CarInterval buff of the booth's ceil item; 20 s when it has none.</summary>
    public float GetCeilAutoSpwanCarInterval(int no, string? mapID = null)
    {
        var ceilID = Gate(no, MapOrCurrent(mapID)).ceilID;
        if (string.IsNullOrEmpty(ceilID)) return DefaultCeilCarInterval;
        foreach (var buff in ceilManager.GetCeilBuffs(ceilID))
            if (buff.propertyType == PropertyType.CarInterval) return buff.effectValue;
        return DefaultCeilCarInterval;
    }

    // ---- checks and purchases -----------------------------------------------------------------

    public bool CanUnlock(int no) => !Gate(no, CurrentMap).unlocked && currencyManager.getSumMoney() >= GetUnlockNeedMoney(no);

    /// <summary>While the next skin is due and affordable, the plain level upgrade waits for it.</summary>
    public bool CanUpgrade(int no) =>
        currencyManager.getSumMoney() - GetUpgradeNeedMoney(no) > PurchaseMargin && Gate(no, CurrentMap).unlocked && !CanUpgradeSkinLevel(no);

    public bool CanUpgradeSkinLevel(int no)
    {
        var map = CurrentMap;
        var gate = Gate(no, map);
        return tollgateSkinSetting.GetTollgateSkinConfig(map, gate.skinLevel + 1) != null
            && currencyManager.getSumMoney() - GetUpgradeSkinLevelNeedMoney(no) > PurchaseMargin
            && gate.unlocked
            && IsSkinLevelEnough(no);
    }

    /// <summary>The gate's level has reached what its next skin asks for.</summary>
    public bool IsSkinLevelEnough(int no)
    {
        var map = CurrentMap;
        var gate = Gate(no, map);
        var next = tollgateSkinSetting.GetTollgateSkinConfig(map, gate.skinLevel + 1);
        return next != null && gate.level >= next.needTollgateLevel;
    }

    /// <param name="pressUpgradeInterval">Passed on untouched to the upgrade effect: 0.2 or −1 from a long press, −1 from a tap.</param>
    public void Upgrade(int no, float pressUpgradeInterval)
    {
        if (!CanUpgrade(no)) return;
        var map = CurrentMap;
        var price = GetUpgradeNeedMoney(no);
        currencyManager.changeMoney(-price, "Upgrade Gate");
        gateDataService.UpgradeGate(map, no);
        OnBuyUpgrade?.Invoke(no, pressUpgradeInterval);
        taskManager.SetRecord(TaskType.GateLevel, Gate(no, map).level);
    }

    public void UpgradeSkinLevel(int no)
    {
        if (!CanUpgradeSkinLevel(no)) return;
        var map = CurrentMap;
        var price = GetUpgradeSkinLevelNeedMoney(no);
        currencyManager.changeMoney(-price, "UpgradeGateSkin");
        gateDataService.UpgradeGateSkin(map, no);
        var skinLevel = Gate(no, map).skinLevel;
        OnUpgradeGateSkin?.Invoke(no, skinLevel);
        taskManager.SetRecord(TaskType.GateSkinLevel, skinLevel);
    }

    public void Unlock(int no)
    {
        if (!CanUnlock(no)) return;
        var price = GetUnlockNeedMoney(no);
        currencyManager.changeMoney(-price, "UnlockGate");
        gateDataService.UnlockGate(CurrentMap, no);
        OnUnlockGate?.Invoke();
        taskManager.AddRecord(TaskType.GateUnlock, 1);
    }

    /// <summary>After every money gain: at most one hint, unlocks before levels before skins, gates in number order.</summary>
    public void OnAddMoneyEventCB(double num)
    {
        for (var no = 1; no <= GateDataService.GateCount; no++)
        {
            if (!CanUnlock(no)) continue;
            OnGateCanUnlock?.Invoke(no);
            return;
        }
        for (var no = 1; no <= GateDataService.GateCount; no++)
        {
            if (!CanUpgrade(no)) continue;
            OnGateCanUpgrade?.Invoke(no);
            return;
        }
        for (var no = 1; no <= GateDataService.GateCount; no++)
        {
            if (!CanUpgradeSkinLevel(no)) continue;
            OnGateCanUpgradeSkin?.Invoke(no);
            return;
        }
    }

    // ---- averages over the current map's unlocked gates ---------------------------------------

    public double GetAvgEachCarInCome()
    {
        var sum = 0.0;
        var count = 0;
        foreach (var gate in UnlockedGatesOfCurrentMap())
        {
            sum += GetEachCarInCome(gate.no, CurrentMap);
            count++;
        }
        return count == 0 ? 0 : Whole(sum / count);
    }

    public double GetAvgGateUpgradeNeedMoney()
    {
        var sum = 0.0;
        var count = 0;
        foreach (var gate in UnlockedGatesOfCurrentMap())
        {
            sum += GetUpgradeNeedMoney(gate.no);
            count++;
        }
        return count == 0 ? 0 : Whole(sum / count);
    }

    public double GetHighestGateUpgradeNeedMoney()
    {
        var highest = 0.0;
        foreach (var gate in UnlockedGatesOfCurrentMap())
            highest = Math.Max(highest, GetUpgradeNeedMoney(gate.no));
        return highest;
    }

    /// <summary>The mean service-time factor; 0 while no gate is open, like the other averages.</summary>
    public double GetAvgServeDurationPercent()
    {
        var sum = 0.0;
        var count = 0;
        foreach (var gate in UnlockedGatesOfCurrentMap())
        {
            sum += GetSumReduceServeDurLeftPercent(gate.no, CurrentMap);
            count++;
        }
        return count == 0 ? 0 : sum / count;
    }

    IEnumerable<GateData> UnlockedGatesOfCurrentMap()
    {
        var gates = gateDataService.GetMapGateData(CurrentMap).gateDatas;
        for (var no = 1; no <= GateDataService.GateCount; no++)
            if (gates.TryGetValue(no, out var gate) && gate.unlocked) yield return gate;
    }
}
