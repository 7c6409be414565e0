using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Toll.Etc;

/// <summary>
/// The ETC lane of one station. It keeps no state of its own beyond the burst clock: the stored start
/// stamp says whether a boost runs, so every reader asks <see cref="GetLeftEtcDuration"/>.
/// </summary>
public sealed class EtcManager : SceneComponentBase, IEtcManager, IEtcRewardSource, IUpdate
{
    public const float BaseDuration = ConstValue.ETCDuration;
    public const float RechargeDuration = ConstValue.ETCRechargeDuration;
    /// <summary>Longer remainders are not reported, so a start stamp in the future never reads as a long boost.</summary>
    public const long ReportBelowSeconds = 500;
    public const float BurstPeriod = 5f;
    /// <summary>What every other rewarded ad closed during a boost adds to it.</summary>
    public const long OtherAdBonusSeconds = 30;

    ICurrencyManager currencyManager = null!;
    IEtcTraffic carManager = null!;
    IETCDataService etcDataService = null!;
    IHeroManager heroManager = null!;
    IADProcessForDiamondService adProcess = null!;
    IOfflineIncomeCheck offlineRewardManager = null!;
    IADServer adServer = null!;
    IDayRollover dayRollover = null!;
    float lastBurstTime = float.NegativeInfinity;
    bool subscribed;

    public event Action<int>? OnGetEtcReward;
    public event Action? OnGetEtcDiamondReward;
    public event Action? OnSetEtcTimestamp;

    public void InitDP(ICurrencyManager currencyManager, IEtcTraffic carManager, IETCDataService etcDataService, IHeroManager heroManager,
        IADProcessForDiamondService adProcess, IOfflineIncomeCheck offlineRewardManager, IADServer adServer, IDayRollover dayRollover)
    {
        this.currencyManager = currencyManager;
        this.carManager = carManager;
        this.etcDataService = etcDataService;
        this.heroManager = heroManager;
        this.adProcess = adProcess;
        this.offlineRewardManager = offlineRewardManager;
        this.adServer = adServer;
        this.dayRollover = dayRollover;
    }

    protected override void OnCreated()
    {
        ResetDailyCount();
        dayRollover.onNewDay += ResetDailyCount;
        adServer.onADFinishedEvent += OnADFinishedCB;
        subscribed = true;
    }

    // At start, and at midnight in a running game: a boost started after midnight already moved the stamp into today.
    void ResetDailyCount()
    {
        if (etcDataService.GetEtcTimestamp() < DateUtil.GetCurDayZoneTimestamp()) etcDataService.SetEtcLeftCount(ConstValue.ADETCDailyCount);
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            adServer.onADFinishedEvent -= OnADFinishedCB;
            dayRollover.onNewDay -= ResetDailyCount;
        }
        subscribed = false;
    }

    /// <summary>The burst routine: while a boost runs, five cars per unlocked gate every five seconds of game time.</summary>
    public void Update()
    {
        if (!hasCreated) return;
        var now = (float)Time.Elapsed;
        if (now <= lastBurstTime + BurstPeriod || GetLeftEtcDuration() <= 0f) return;
        carManager.CreateRoundCars();
        lastBurstTime = now;
    }

    /// <summary>240 s plus the ETC buffs of every recruited hero, in a booth or not.</summary>
    public float GetETCDuration() => BaseDuration + HeroBoostBuffs.Sum(heroManager, PropertyType.ETCDuration);

    public float GetLeftEtcDuration()
    {
        var left = etcDataService.GetEtcTimestamp() + (long)GetETCDuration() - DateUtil.GetCurSecZoneTimestamp();
        return left > 0 && left < ReportBelowSeconds ? left : 0f;
    }

    public void RewardEtc()
    {
        var count = adProcess.GetADProgressCount();
        offlineRewardManager.CheckOfflineIncomeChange();
        SetEtcTimestamp(DateUtil.GetCurSecZoneTimestamp());
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        adProcess.SetADProgressCount(count + 1);
        etcDataService.SetEtcLeftCount(etcDataService.GetEtcLeftCount() - 1);
        OnGetEtcReward?.Invoke(count + 1);
    }

    public void RewardRechargeEtc()
    {
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        SetEtcRechargeTimestamp(DateUtil.GetCurSecZoneTimestamp());
        OnGetEtcReward?.Invoke(0);
    }

    public void GetDiamondReward()
    {
        if (!CanGetDiamondReward()) return;
        currencyManager.changeDiamond(ConstValue.FiveADDiamondCount, "ADProcessReward");
        adProcess.SetADProgressCount(0);
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        OnGetEtcDiamondReward?.Invoke();
    }

    public long GetEtcTimestamp() => etcDataService.GetEtcTimestamp();
    public bool CanGetDiamondReward() => adProcess.GetADProgressCount() > 4;
    public bool CanGetRechargeETC() => DateUtil.GetCurSecZoneTimestamp() - etcDataService.GetEtcRechargeTimestamp() >= (long)RechargeDuration;

    public void SetEtcTimestamp(long timestamp)
    {
        etcDataService.SetEtcTimestamp(timestamp);
        OnSetEtcTimestamp?.Invoke();
    }

    public void SetEtcADLeftCount(int count) => etcDataService.SetEtcLeftCount(count);
    public long GetEtcRechargeTimestamp() => etcDataService.GetEtcRechargeTimestamp();
    public int GetEtcADLeftCount() => etcDataService.GetEtcLeftCount();

    public void SetEtcRechargeTimestamp(long timestamp)
    {
        etcDataService.SetEtcRechargeTimestamp(timestamp);
        SetEtcTimestamp(timestamp);
    }

    public void ConfirmEtc()
    {
        if (GetEtcTimestamp() <= 0)
        {
            RewardEtc();
            return;
        }
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        adServer.PlayAD(ADPlacementEnum.ETC);
    }

    public BoostConfirmState GetConfirmState()
    {
        var playable = adServer.GetPlayableByPlacement(ADPlacementEnum.ETC);
        if (GetEtcTimestamp() <= 0) return new BoostConfirmState(playable ? "首次免广告" : "加载中", true);
        var interactable = GetLeftEtcDuration() <= 0f && playable && GetEtcADLeftCount() > 0;
        return new BoostConfirmState(playable ? "开启" : "加载中", interactable);
    }

    /// <summary>
    /// A granted ETC ad starts a boost; any other rewarded ad that closes while a boost runs, granted or
    /// not, adds half a minute to it.
    /// </summary>
    public void OnADFinishedCB(ADCloseMsg msg)
    {
        if (msg.placement == ADPlacementEnum.ETC && msg.validity)
        {
            AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
            RewardEtc();
        }
        else if (GetLeftEtcDuration() > 0f)
        {
            SetEtcTimestamp(GetEtcTimestamp() + OtherAdBonusSeconds);
        }
    }
}
