using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Etc;

namespace Tarnwick.Game.Toll.DoubleIncome;

/// <summary>
/// What the two ad-lane cars share: the daily reset and the ad subscription at start, placing a car on the
/// ad lane and letting it go, the shared five-ad diamond progress, and the confirm button's state.
/// </summary>
public abstract class ADCarManagerBase<TTrigger> : SceneComponentBase where TTrigger : PanelClickTrigger
{
    public const float CheckPeriod = 1f;

    /// <summary>The ad lane's spawn points; only the first is used. Scene data.</summary>
    public List<Transform> ADCarPoints = new();

    protected ICurrencyManager currencyManager = null!;
    protected IADServer adServer = null!;
    protected IADProcessForDiamondService adProcess = null!;
    IDayRollover dayRollover = null!;
    bool subscribed;

    protected void InitAds(ICurrencyManager currencyManager, IADServer adServer, IADProcessForDiamondService adProcess, IDayRollover dayRollover)
    {
        this.dayRollover = dayRollover;
        this.currencyManager = currencyManager;
        this.adServer = adServer;
        this.adProcess = adProcess;
    }

    /// <summary>Resets today's ads left when the last use was before today: at start, and at midnight in a running game.</summary>
    protected abstract void ResetDailyCount();

    /// <summary>Places this manager's car at the ad lane's head.</summary>
    protected abstract SceneObject? Spawn(IADCarLane lane);

    public abstract void OnADFinishedCB(ADCloseMsg msg);

    protected override void OnCreated()
    {
        ResetDailyCount();
        dayRollover.onNewDay += ResetDailyCount;
        adServer.onADFinishedEvent += OnADFinishedCB;
        subscribed = true;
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

    /// <summary>
    /// Places the car unless the lane is missing or blocked, stamping <paramref name="placedAt"/> with the
    /// game clock even when no car could be taken, then makes the car tappable and shows its arrow.
    /// </summary>
    protected SceneObject? PlaceCar(ref float placedAt)
    {
        var lane = ADCarPoints.Count > 0 ? ADCarPoints[0]?.SceneObject.GetComponent<IADCarLane>() : null;
        if (lane == null || lane.HasTouchCar()) return null;
        var car = Spawn(lane);
        placedAt = (float)Time.Elapsed;
        if (car == null) return null;
        var trigger = car.GetComponentInChildren<TTrigger>(includeInactive: true);
        if (trigger != null) trigger.CanClick = true;
        car.GetComponentInChildren<IADCarArrow>(includeInactive: true)?.ShowArrow();
        return car;
    }

    /// <summary>Hides the arrow of a car that is still there and makes it not tappable.</summary>
    protected static void ReleaseCar(SceneObject? car)
    {
        if (car == null || SceneObject.IsGone(car)) return;
        car.GetComponentInChildren<IADCarArrow>(includeInactive: true)?.HideArrow();
        var trigger = car.GetComponentInChildren<TTrigger>(includeInactive: true);
        if (trigger != null) trigger.CanClick = false;
    }

    /// <summary>Counts one more granted ad towards the five-ad diamonds, with the reward sound; returns the new count.</summary>
    protected int AdvanceAdProgress()
    {
        var count = adProcess.GetADProgressCount();
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        adProcess.SetADProgressCount(count + 1);
        return count + 1;
    }

    protected bool FiveAdDiamondsDue() => adProcess.GetADProgressCount() > 4;

    /// <summary>Pays the five-ad diamonds and restarts the progress when due; false when not due.</summary>
    protected bool PayFiveAdDiamonds()
    {
        if (!FiveAdDiamondsDue()) return false;
        currencyManager.changeDiamond(ConstValue.FiveADDiamondCount, "ADProcessReward");
        adProcess.SetADProgressCount(0);
        return true;
    }

    /// <summary>The confirm button while an ad is needed: enabled and "领 取" once one can play.</summary>
    protected BoostConfirmState AdConfirmState(ADPlacementEnum placement)
    {
        var playable = adServer.GetPlayableByPlacement(placement);
        return new BoostConfirmState(playable ? "领 取" : "加载中", playable);
    }
}
