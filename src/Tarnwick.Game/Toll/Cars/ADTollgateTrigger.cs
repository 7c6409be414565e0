using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// The stop on the ad lane: an ad car that can still be tapped waits here until its boost lets it go.
/// Ordinary cars carry their tap target on the canvas child, not on the car, and drive through.
/// </summary>
public sealed class ADTollgateTrigger : Component, ITriggerEnter
{
    const float LeaveDelay = 0.5f;

    public CommonCar? passingCar { get; private set; }

    IMoneyCarLeave? moneyCar;
    IDoubleIncomeCarLeave? doubleIncomeCar;
    Action onMoneyLeave = null!, onDoubleLeave = null!;

    public void InitDP([Optional] IMoneyCarLeave? moneyCar, [Optional] IDoubleIncomeCarLeave? doubleIncomeCar)
    {
        this.moneyCar = moneyCar;
        this.doubleIncomeCar = doubleIncomeCar;
    }

    protected override void Start()
    {
        onMoneyLeave = () => Release(ADCarEnum.Money);
        onDoubleLeave = () => Release(ADCarEnum.DoubleIncome);
        if (moneyCar != null) moneyCar.OnMoneyCarLeave += onMoneyLeave;
        if (doubleIncomeCar != null) doubleIncomeCar.OnDoubleIncomeCarLeave += onDoubleLeave;
    }

    protected override void OnDestroy()
    {
        if (moneyCar != null && onMoneyLeave != null) moneyCar.OnMoneyCarLeave -= onMoneyLeave;
        if (doubleIncomeCar != null && onDoubleLeave != null) doubleIncomeCar.OnDoubleIncomeCarLeave -= onDoubleLeave;
    }

    public void OnTriggerEnter(Collider other)
    {
        var car = other.GetComponent<CommonCar>();
        var tap = other.GetComponent<IClickTrigger>();
        if (car == null || tap == null || !tap.CanBeClick()) return;
        car.setCarStop();
        passingCar = car;
    }

    void Release(ADCarEnum kind)
    {
        var car = passingCar;
        if (car == null || car.GetComponent<ADCar>()?.carEnum != kind) return;
        TimerUtil.AttachTimer(this, LeaveDelay, () =>
        {
            if (passingCar == car) passingCar = null;
            car.setCarMove();
        });
    }
}
