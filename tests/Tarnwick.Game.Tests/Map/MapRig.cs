using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Data.Services.Tasks;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Map;
using Tarnwick.Game.Tests.Data.Services;

namespace Tarnwick.Game.Tests.Map;

/// <summary>
/// The map model over real gate and currency data in one logged-in save, with its own timer service
/// ticked every frame and a task manager that only writes down what it is told.
/// </summary>
sealed class MapRig : IDisposable
{
    readonly TimerMgr timers = new();

    public MapRig(bool allowErrors = false, params MapInfo[] maps)
    {
        Save = new ServiceRig(allowErrors: allowErrors);
        TimerUtil.Init(timers);
        Config = MapBuilder.Config(maps);
        Gates = new GateDataService(Config);
        Gates.Initialize();
        Currency.Initialize();
        Currency.onChangeCoinEvent += (map, total, change, reason) => Heard.Add($"coin {map} {change} {reason}");
    }

    public ServiceRig Save { get; }
    public MapConfig Config { get; }
    public GateDataService Gates { get; }
    public CurrencyDataService Currency { get; } = new();
    public TaskLog Tasks { get; } = new();
    public MapManage Map { get; private set; } = null!;
    /// <summary>Every event of the map model and every money change it made, in order.</summary>
    public List<string> Heard { get; } = new();

    /// <summary>Starts the map model as the main scene would, reading whatever the save holds, and lets it run its first frame.</summary>
    public MapManage Start()
    {
        if (Map != null) SceneObject.Destroy(Map.SceneObject);
        Map = new SceneObject("MapManage").AddComponent(new MapManage());
        Map.InitDP(Config, Gates, Currency, Tasks);
        Map.Initialize();
        Map.onUseCityEvent += (map, city) => Heard.Add($"use {map} {city}");
        Map.onUpdateCityEvent += (map, cities) => Heard.Add($"update {map} {string.Join(",", cities)}");
        Map.onUpgradeCityEvent += (map, city) => Heard.Add($"build {map} {city}");
        Map.onUpgradeCityDetailEvent += info => Heard.Add($"level {info.mapID} {info.cityID} {info.level}");
        Map.onUpgradeCityFinishTip += shown => Heard.Add($"tip {shown}");
        Map.onUnlockMapEvent += map => Heard.Add($"unlock {map}");
        Map.onReceiveMapProgressEvent += () => Heard.Add("progress");
        Tasks.Heard = Heard;
        Run(0.1f);
        return Map;
    }

    public void Run(float seconds, float dt = 0.1f)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / dt); i++)
        {
            Save.Rt.Step(1, dt);
            timers.Tick();
        }
    }

    public CityData City(string mapID, string cityID) => Map.GetMapData(mapID).cityDict[cityID];

    public void Dispose() => Save.Dispose();

    public sealed class TaskLog : ITaskManager
    {
        public List<string>? Heard;
        public event Action? OnGetTaskReward { add { } remove { } }
        public event Action? OnTaskCanGetReward { add { } remove { } }
        public void GetTaskReward(string id, bool isDouble) { }
        public bool CanGetRewardInAllTask() => false;
        public IReadOnlyList<TaskInfo> GetAllTaskInfo() => [];
        public void AddRecord(TaskType taskType, double record) => Heard?.Add($"task +{taskType} {record}");
        public void SetRecord(TaskType taskType, double record) => Heard?.Add($"task {taskType} {record}");
        public double GetRecordByType(TaskType taskType) => 0;
    }
}
