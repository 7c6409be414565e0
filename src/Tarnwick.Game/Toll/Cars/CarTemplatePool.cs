using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Toll.OtherMapIncome;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// Knows which vehicles may drive now and hands out their cars through the level pool. The list
/// follows the car manager's vehicle changes; with nothing unlocked the first vehicle still drives.
/// </summary>
public sealed class CarTemplatePool : Component, ICarTemplatePool, IAreaIncomePlanePool
{
    /// <summary>The car template of each vehicle, by vehicle id.</summary>
    public required IReadOnlyDictionary<string, SceneTemplate> carTemplates { get; init; }

    /// <summary>First the money car, then the double-income car; may be empty.</summary>
    public IReadOnlyList<SceneTemplate> adCars { get; init; } = [];

    /// <summary>The plane that brings the other maps' income; may be empty.</summary>
    public SceneTemplate? arenaIncomePlane { get; init; }

    public bool isUnlockAllCar { get; init; }

    public IReadOnlyList<VehicleConfig> cars => allowed;

    readonly List<VehicleConfig> allowed = new();
    IEntityPool? entityPool;
    ICarManager? carManager;

    public void InitDP(IEntityPool entityPool, ICarManager carManager)
    {
        this.entityPool = entityPool;
        this.carManager = carManager;
    }

    protected override void Start()
    {
        if (carManager == null) return;
        carManager.onUpdateVehicle += RebuildCars;
        RebuildCars();
    }

    protected override void OnDestroy()
    {
        if (carManager != null) carManager.onUpdateVehicle -= RebuildCars;
    }

    void RebuildCars()
    {
        allowed.Clear();
        if (carManager == null) return;
        var infos = carManager.GetVehicleInfo(false);
        foreach (var info in infos)
            if (isUnlockAllCar || info.isUnlock) allowed.Add(info.vehicleConfig);
        if (allowed.Count == 0 && infos.Count > 0) allowed.Add(infos[0].vehicleConfig);
    }

    public SceneObject? createRangeCar()
    {
        if (allowed.Count == 0 || entityPool == null) return null;
        var config = allowed[Runtime.Current.Random.Range(0, allowed.Count)];
        if (!carTemplates.TryGetValue(config.id, out var template)) return null;
        var car = entityPool.Spwan(template);
        var common = car.GetComponent<CommonCar>();
        if (common != null) common.curConfig = config;
        return car;
    }

    public SceneObject? createCar(SceneTemplate template) => entityPool?.Spwan(template);

    public SceneObject? createAreaIncomePlane() => arenaIncomePlane == null ? null : entityPool?.Spwan(arenaIncomePlane);

    public SceneObject? createADCar(ADCarEnum carEnum)
    {
        var index = carEnum == ADCarEnum.Money ? 0 : 1;
        if (index >= adCars.Count || entityPool == null) return null;
        return entityPool.Spwan(adCars[index]);
    }
}
