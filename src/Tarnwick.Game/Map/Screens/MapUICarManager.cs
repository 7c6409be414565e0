/*
 * Sends cars from a pool along the paths to the passed towns of the current map. OnCreated makes
 * the pool, Show binds the builder and listens for town changes, and SwitchMap reads the map and
 * puts the first cars on the way; Update then adds more at intervals while there are fewer than
 * carMaxLimiter. A change of towns on this map recomputes the limit and the interval. Hide takes
 * the cars back and stops new ones.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Map.Screens;

/// <summary>
/// Runs the little cars on the current map's page: the more towns are linked, the more cars and the
/// more often a new one leaves the start town. Decoration only: nothing is counted for them.
/// </summary>
public sealed class MapUICarManager : Component, IUpdate
{
    readonly List<string> passCityIDList = new();
    readonly List<MapCarEntity> carList = new();
    readonly Action<MapCarEntity> onCarComplete;
    IMapManage? mapMgr;
    MapBuilder? mapBuilder;
    RectTransform? targetNode;
    double nextSpawnTime;

    public MapUICarManager() => onCarComplete = OnCarCompletePathCB;

    public required IReadOnlyList<Func<Transform, MapCarEntity>> carPrefabList { get; init; }
    public float carByCityNumRatio { get; init; } = 1.4f;
    public float startCarInterval { get; init; } = 2f;
    public float floatCarInterval { get; init; } = 0.2f;

    public MapCarEntity.Pool? carPool { get; private set; }
    public string mapID { get; private set; } = "";
    public MapInfo? mapInfo { get; private set; }
    public int carMaxLimiter { get; private set; }
    public float nowCarInterval { get; private set; }
    public bool hasShowCar { get; private set; }
    public IReadOnlyList<string> PassCityIDs => passCityIDList;

    /// <summary>The cars running now: the only children of the builder's car layer.</summary>
    public int RunningCars => targetNode?.ChildCount ?? 0;

    void InitDP(IMapManage mapMgr) => this.mapMgr = mapMgr;

    /// <summary>
    /// A repeated call keeps the existing pool.
    /// </summary>
    public void OnCreated() => carPool ??= new MapCarEntity.Pool(Transform, carPrefabList, 5);

    public void Show(MapBuilder builder)
    {
        mapBuilder = builder;
        targetNode = builder.carLayer;
        if (mapMgr != null)
        {
            // Removing the handler first leaves a single subscription however often Show is
            // called.
            mapMgr.onUpdateCityEvent -= OnUpdateCityCB;
            mapMgr.onUpdateCityEvent += OnUpdateCityCB;
        }
        hasShowCar = true;
    }

    public void Hide()
    {
        if (mapMgr != null) mapMgr.onUpdateCityEvent -= OnUpdateCityCB;
        CleanCar();
        // No car may start while the panel is hidden.
        hasShowCar = false;
    }

    protected override void OnDestroy()
    {
        if (mapMgr != null) mapMgr.onUpdateCityEvent -= OnUpdateCityCB;
    }

    public void CleanCar()
    {
        foreach (var car in carList)
        {
            // The handler comes off before the car is pooled, because SpawnCar adds it again on
            // reuse and it would otherwise run twice.
            car.onCompleteEvent -= onCarComplete;
            carPool?.Recycle(car);
        }
        carList.Clear();
    }

    public void SwitchMap(bool showCar)
    {
        // The old map's cars go first. mapID and mapInfo are then taken from the builder, because
        // the limit below is worked out from them.
        CleanCar();
        hasShowCar = showCar;
        mapID = mapBuilder?.mapID ?? "";
        mapInfo = mapBuilder?.mapConfig;
        if (!showCar) return;
        UpdateMaxCarLimiter();
        RefreshCar();
    }

    public void UpdateMaxCarLimiter()
    {
        passCityIDList.Clear();
        // The manager hands out its live set: copy it before leaving out the start town.
        if (mapMgr?.FetchAllPassCity(mapID) is { } passed)
            foreach (var id in passed) passCityIDList.Add(id);
        if (mapInfo != null) passCityIDList.Remove(mapInfo.startCityID);
        var c = passCityIDList.Count;
        // With the default ratio 1.4, 3 towns give 4.2, so 4 cars, and 12 towns give 16.8, so 17.
        carMaxLimiter = (int)MathF.Round(carByCityNumRatio * c, MidpointRounding.ToEven);
        // Each town takes 0.1 off the interval, down to 1: from 2, 3 towns give 1.7 and 12 towns
        // stop at 1. The inner Min keeps the lower bound from passing the upper one, which would
        // make Clamp throw when startCarInterval is below 1.
        nowCarInterval = Math.Clamp(startCarInterval - 0.1f * c, Math.Min(1f, startCarInterval), startCarInterval);
    }

    public void RefreshCar()
    {
        // Starts with about 80 percent of the limit, so a limit of 4 gives 3 cars, set part-way
        // along their paths to make the page look busy at once.
        var count = (int)MathF.Round(carMaxLimiter * 0.8f, MidpointRounding.ToEven);
        for (var i = 0; i < count; i++) SpawnCar(Runtime.Current.Random.Range(0.1f, 0.9f));
        nextSpawnTime = Time.Elapsed + nowCarInterval;
    }

    public void Update()
    {
        if (!hasShowCar || targetNode == null) return;
        var now = Time.Elapsed;
        if (now < nextSpawnTime) return;
        // The next time is drawn even when the page is full, so a freed place waits for the next
        // turn. An interval of 1.7 gives a wait of about 1.5 to 1.9 by default.
        nextSpawnTime = now + Runtime.Current.Random.Range(nowCarInterval - floatCarInterval, nowCarInterval + floatCarInterval);
        if (targetNode.ChildCount < carMaxLimiter) SpawnCar(0);
    }

    public void SpawnCar(float progress)
    {
        // An empty town list has to stop here, since no index could be drawn from it.
        if (carPool == null || targetNode == null || mapMgr == null || passCityIDList.Count == 0) return;
        var cityID = passCityIDList[Runtime.Current.Random.Range(0, passCityIDList.Count)];
        var path = mapMgr.FetchCityPath(mapID, cityID);
        // The path is checked before a car is taken, so a town without one costs the pool nothing.
        if (path == null) return;
        var car = carPool.Spawn();
        car.Transform.SetParent(targetNode);
        car.Init(path, progress);
        car.onCompleteEvent += onCarComplete;
        carList.Add(car);
    }

    void OnUpdateCityCB(string changedMap, List<string> cityList)
    {
        // Changes on other maps are ignored. If the limit falls, cars already running finish their
        // way.
        if (changedMap == mapID && hasShowCar) UpdateMaxCarLimiter();
    }

    void OnCarCompletePathCB(MapCarEntity car)
    {
        car.onCompleteEvent -= onCarComplete;
        carPool?.Recycle(car);
    }
}
