using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.MoneyCar;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// The stop on the ad lane: an ad car that can still be tapped waits here until its boost lets it go.
/// Ordinary cars carry their tap target on the canvas child, not on the car, and drive through.
/// </summary>
public sealed class ADTollgateTrigger : Component, ITriggerEnter
{
    const float LeaveDelay = 0.5f;

    public CommonCar? passingCar { get; private set; }

    IMoneyADManager? moneyAD;
    IDoubleIncomeADManager? doubleIncomeAD;
    Action? onMoneyLeave, onDoubleLeave;

    public void InitDP(IMoneyADManager moneyAD, IDoubleIncomeADManager doubleIncomeAD)
    {
        this.moneyAD = moneyAD;
        this.doubleIncomeAD = doubleIncomeAD;
    }

    protected override void Start()
    {
        onMoneyLeave = OnMoneyCarLeaveCB;
        onDoubleLeave = OnDoubleIncomeCarLeaveCB;
        if (moneyAD != null) moneyAD.OnMoneyCarLeave += onMoneyLeave;
        if (doubleIncomeAD != null) doubleIncomeAD.OnDoubleIncomeCarLeave += onDoubleLeave;
    }

    protected override void OnDestroy()
    {
        if (moneyAD != null) moneyAD.OnMoneyCarLeave -= onMoneyLeave;
        if (doubleIncomeAD != null) doubleIncomeAD.OnDoubleIncomeCarLeave -= onDoubleLeave;
    }

    public void OnTriggerEnter(Collider other)
    {
        var car = other.GetComponent<CommonCar>();
        var tap = other.GetComponent<IClickTrigger>();
        if (car == null || tap == null || !tap.CanBeClick()) return;
        car.setCarStop();
        passingCar = car;
    }

    void OnMoneyCarLeaveCB()
    {
        if (passingCar?.GetComponent<MoneyCarClickTrigger>() != null) ReleaseLater(passingCar);
    }

    void OnDoubleIncomeCarLeaveCB()
    {
        if (passingCar?.GetComponent<DoubleIncomeCarClickTrigger>() != null) ReleaseLater(passingCar);
    }

    void ReleaseLater(CommonCar car) =>
        TimerUtil.AttachTimer(this, LeaveDelay, () =>
        {
            if (passingCar == car) passingCar = null;
            car.setCarMove();
        });
}
