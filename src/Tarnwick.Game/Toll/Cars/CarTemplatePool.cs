using Tarnwick.Engine;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Cars;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Toll.OtherMapIncome;
using Tarnwick.Game.Toll.Vehicles;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// Knows which vehicles may drive now and hands out their cars through the level pool. The list
/// follows the car manager's vehicle changes; with nothing unlocked the first vehicle still drives.
/// It also runs the vehicle showcase, the hidden stage whose models the vehicle screens show.
/// </summary>
public sealed class CarTemplatePool : Component, ICarTemplatePool, IAreaIncomePlanePool, ILateUpdate
{
    /// <summary>The car template of each vehicle, by vehicle id.</summary>
    public required IReadOnlyDictionary<string, SceneTemplate> carTemplates { get; init; }

    /// <summary>First the money car, then the double-income car; may be empty.</summary>
    public IReadOnlyList<SceneTemplate> adCars { get; init; } = [];

    /// <summary>The plane that brings the other maps' income; may be empty.</summary>
    public SceneTemplate? arenaIncomePlane { get; init; }

    public bool isUnlockAllCar { get; init; }

    /// <summary>The showcase stage; its first child is the slot template and becomes the lock slot.</summary>
    public Transform? vehicleMeshTran { get; init; }

    /// <summary>The camera that draws the stage into the texture the vehicle screens show.</summary>
    public Camera? vehicleMeshCamera { get; init; }

    /// <summary>What the showcase draws into: eight slots in four columns and two rows.</summary>
    public RenderTexture? vehicleTexture => vehicleMeshCamera?.TargetTexture;

    public VehicleShowcase showcase => stage ??= new VehicleShowcase(vehicleMeshTran, vehicleMeshCamera, SpawnModel);

    public IReadOnlyList<VehicleConfig> cars => allowed;

    readonly List<VehicleConfig> allowed = new();
    IEntityPool? entityPool;
    ICarManager? carManager;
    VehicleShowcase? stage;

    public void InitDP(IEntityPool entityPool, ICarManager carManager)
    {
        this.entityPool = entityPool;
        this.carManager = carManager;
    }

    protected override void Awake() => _ = showcase;

    public void LateUpdate() => stage?.LateUpdate();

    protected override void Start()
    {
        if (carManager == null) return;
        carManager.onUpdateVehicle += RebuildCars;
        RebuildCars();
    }

    protected override void OnDestroy()
    {
        if (carManager != null) carManager.onUpdateVehicle -= RebuildCars;
        vehicleTexture?.Dispose();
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

    // ---- showcase -------------------------------------------------------------------------------

    /// <summary>Whether the vehicle has a car to show or drive.</summary>
    public bool HasCarTemplate(string vehicleID) => carTemplates.ContainsKey(vehicleID);

    /// <inheritdoc cref="VehicleShowcase.ShowVehicleMesh(VehicleConfig)"/>
    public int ShowVehicleMesh(VehicleConfig config) => showcase.ShowVehicleMesh(config);

    /// <inheritdoc cref="VehicleShowcase.ShowVehicleMesh(VehicleInfo, IReadOnlyList{string})"/>
    public int ShowVehicleMesh(VehicleInfo info, IReadOnlyList<string>? ids) => showcase.ShowVehicleMesh(info, ids);

    /// <inheritdoc cref="VehicleShowcase.ShowVehicleBooth"/>
    public int ShowVehicleBooth(VehicleConfig config) => showcase.ShowVehicleBooth(config);

    /// <inheritdoc cref="VehicleShowcase.CancelVehicleTweener"/>
    public void CancelVehicleTweener() => showcase.CancelVehicleTweener();

    /// <inheritdoc cref="VehicleShowcase.RecoverAllVehicle"/>
    public void RecoverAllVehicle() => showcase.RecoverAllVehicle();

    SceneObject? SpawnModel(VehicleConfig config) =>
        entityPool != null && carTemplates.TryGetValue(config.id, out var template) ? entityPool.Spwan(template) : null;
}
