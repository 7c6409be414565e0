using System.Numerics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.DoubleIncome;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// Where a lane's cars come onto the road. Requests wait here (at most six) and one car leaves every
/// half second while nothing stands in the entrance, so a long queue backs up into the point.
/// </summary>
public sealed class CarBornPoint : Component, IADCarLane
{
    public const int MaxWaiting = 6;
    const float CheckPeriod = 0.5f;

    public int gateNo;
    /// <summary>Size of the entrance box tested for cars, centred on the point and axis-aligned.</summary>
    public Vector3 boxSize = new(3f, 2f, 6f);

    public int waitCreateCars { get; private set; }

    /// <summary>(gate no, car) after a car was placed here.</summary>
    public event Action<int, SceneObject>? OnCarCreate;

    ICarGates? gateManager;
    ICarTemplatePool? carPool;
    SignalBus? signals;
    ITimer? createCarTimer;
    readonly List<Collider> hits = new();

    public void InitDP(ICarGates gateManager, ICarTemplatePool carPool, SignalBus signals)
    {
        this.gateManager = gateManager;
        this.carPool = carPool;
        this.signals = signals;
    }

    protected override void Start() => createCarTimer = TimerUtil.Register(CheckPeriod, SpwanCar, isLooped: true);

    protected override void OnDestroy() => createCarTimer?.Cancel();

    public void AddCar()
    {
        if (waitCreateCars < MaxWaiting) waitCreateCars++;
    }

    public bool CanSpwanCar() => gateManager != null && gateManager.GetCurrLevel(gateNo) >= 0 && !HasTouchCar();

    public bool HasTouchCar()
    {
        hits.Clear();
        PhysicsWorld.Current.OverlapBox(Transform.Position, boxSize * 0.5f, hits);
        var found = false;
        for (var i = 0; i < hits.Count && !found; i++) found = hits[i].CompareTag(CommonCar.CarTag);
        hits.Clear();
        return found;
    }

    public void SpwanCar()
    {
        if (waitCreateCars <= 0 || !SceneObject.ActiveInHierarchy || !CanSpwanCar()) return;
        var car = carPool?.createRangeCar();
        if (car == null) return;
        car.SetActive(true);
        car.Transform.Position = Transform.Position;
        waitCreateCars--;
        OnCarCreate?.Invoke(gateNo, car);
    }

    public SceneObject? SpawnDoubleIncomeCar() => spwanADCar(ADCarEnum.DoubleIncome);

    public SceneObject? SpawnMoneyCar() => spwanADCar(ADCarEnum.Money);

    /// <summary>Places the ad car here without looking at the entrance or the queue; callers test <see cref="HasTouchCar"/> first.</summary>
    public SceneObject? spwanADCar(ADCarEnum carEnum)
    {
        var car = carPool?.createADCar(carEnum);
        if (car == null) return null;
        car.SetActive(true);
        car.Transform.Position = Transform.Position;
        signals?.Fire(new ShowADEnterEvent { placement = carEnum == ADCarEnum.Money ? ADPlacementEnum.MoneyCar : ADPlacementEnum.DoubleIncome });
        return car;
    }
}
