/*
 * Serves two settable amounts of time left through both boost interfaces at once. A test writes
 * the fields directly or calls StartEtc, and nothing counts down by itself, so a value stays until
 * it is written again. The other queries answer 0, false or default, and a subclass can override
 * the ETC time or raise the timestamp notice on its own.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;

namespace Tarnwick.Game.Tests.Toll;

/// <summary>
/// ETC and double-income boosts reduced to how long they have left, for rigs that test what reads
/// them. Starting ETC raises both of its start notices; everything else does nothing.
/// </summary>
public class StandInBoosts : IEtcManager, IDoubleIncomeADManager
{
    public float EtcLeft;
    public long DoubleIncomeLeft;

    public event Action<int>? OnGetEtcReward;
    public event Action? OnSetEtcTimestamp;

    public virtual float GetLeftEtcDuration() => EtcLeft;
    public long GetLeftDoubleIncomeSecond() => DoubleIncomeLeft;

    public void StartEtc(int seconds)
    {
        // Stored before either event is raised, so a handler that reads the time left already gets
        // the new value. It replaces the old time: StartEtc(60) and then StartEtc(30) leaves 30.
        EtcLeft = seconds;
        OnGetEtcReward?.Invoke(seconds);
        OnSetEtcTimestamp?.Invoke();
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so a subclass needs this method to send the
    /// notice without changing EtcLeft.
    /// </summary>
    protected void RaiseEtcTimestampChanged() => OnSetEtcTimestamp?.Invoke();
    /// <summary>
    /// The delegate is null while no one listens, hence the fallback to 0. A handler added twice
    /// counts twice.
    /// </summary>
    public int EtcTimestampListeners => OnSetEtcTimestamp?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Empty accessors satisfy the interface without storing the handler, so subscribing to these
    /// events has no effect.
    /// </summary>
    public event Action? OnGetEtcDiamondReward { add { } remove { } }
    public event Action<int>? OnGetDoubleIncomeCarReward { add { } remove { } }
    public event Action? OnDoubleIncomeCarLeave { add { } remove { } }
    public event Action? OnGetDoubleIncomeCarDiamondReward { add { } remove { } }
    public void RewardEtc() { }
    public void RewardRechargeEtc() { }
    public void GetDiamondReward() { }
    public long GetEtcTimestamp() => 0;
    public bool CanGetDiamondReward() => false;
    public bool CanGetRechargeETC() => false;
    public void SetEtcTimestamp(long timestamp) { }
    public void SetEtcADLeftCount(int count) { }
    public long GetEtcRechargeTimestamp() => 0;
    public int GetEtcADLeftCount() => 0;
    public void SetEtcRechargeTimestamp(long timestamp) { }
    public void ConfirmEtc() { }
    /// <summary>
    /// Both interfaces declare GetConfirmState, so each gets an explicit implementation, reachable
    /// only through its interface type.
    /// </summary>
    BoostConfirmState IEtcManager.GetConfirmState() => default;
    public void createNewDoubleIncomeAdCar(SceneObject adCarObject) { }
    public bool CanCreateNewDoubleIncomeADCar() => false;
    public void RewardDoubleIncomeCar() { }
    public bool CanGetDoubleIncomeCarDiamondReward() => false;
    public void GetDoubleIncomeCarDiamondReward() { }
    public void LetDoubleIncomeCarGo() { }
    public long GetDoubleIncomeCarBeginTime() => 0;
    public void SetDoubleIncomeCarBeginTime(long timestamp) { }
    public void SetDoubleIncomeCarADLeftCount(int count) { }
    public int GetDoubleIncomeCarADLeftCount() => 0;
    public void ConfirmDoubleIncome() { }
    BoostConfirmState IDoubleIncomeADManager.GetConfirmState() => default;
}
