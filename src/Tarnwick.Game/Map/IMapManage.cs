using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Map.Graph;

namespace Tarnwick.Game.Map;

/// <summary>
/// The map model: which map the player is on, every map's record, the cities in use and their
/// road paths, city builds and their timers, build progress, map unlocks and progress steps.
/// Operations that change cities work on the current map only. Every change is saved before its
/// event is raised.
/// </summary>
public interface IMapManage
{
    /// <summary>The map the player is on.</summary>
    string currentMap { get; }

    /// <summary>The city whose build finished last and whose finish is not yet acknowledged; empty when none.</summary>
    string curUpgradeCity { get; }

    /// <summary>(map id, the cities whose state changed) after a use, unuse or reset.</summary>
    event Action<string, List<string>>? onUpdateCityEvent;

    /// <summary>(map id, city id) when a build was started, sped up or finished.</summary>
    event Action<string, string>? onUpgradeCityEvent;

    /// <summary>True when a build finished; false when the finish was acknowledged.</summary>
    event Action<bool>? onUpgradeCityFinishTip;

    /// <summary>A city reached a new level.</summary>
    event Action<UpgradeCityEventInfo>? onUpgradeCityDetailEvent;

    /// <summary>(map id) when a map was unlocked.</summary>
    event Action<string>? onUnlockMapEvent;

    /// <summary>A progress step was claimed or the build tools changed.</summary>
    event Action? onReceiveMapProgressEvent;

    /// <summary>(map id, city id) when a city was put to use.</summary>
    event Action<string, string>? onUseCityEvent;

    /// <summary>City points left on a map: unlocked booths plus claimed steps' points, less the used cities after the start city.</summary>
    int CanEnableCityNum(string mapID);

    /// <summary>The map's record, made and saved on first request; an empty record for a map not configured.</summary>
    MapData GetMapData(string mapID);

    /// <summary>The daily reset: only the start city stays in use. Levels and builds are kept.</summary>
    bool ResetCity(string mapID);

    /// <summary>The cities whose state would change if the city stopped being used; nothing is applied.</summary>
    List<string> CheckUnuseCity(string mapID, string cityID);

    bool UnuseCity(string mapID, string cityID);

    /// <summary>A build of the city's next level may start now: a slot is free and the money covers it.</summary>
    bool CanUpgradeCity(string mapID, string cityID);

    /// <summary>A build slot is free: with n build tools, n + 1 builds may run at once.</summary>
    bool CanBuildCity(string mapID);

    void changeBuildTools(string mapID, int num);

    /// <summary>Pays for the next level and, when <paramref name="upgradeTime"/> is above 0, starts a build ending that many seconds from now.</summary>
    bool UpgradeReserveCity(string mapID, string cityID, long upgradeTime);

    /// <summary>Finishes a build: the city's level rises by one.</summary>
    void UpgradeCity(string mapID, string cityID);

    void SetUpgradeCityFinishTip(bool b);

    /// <summary>True, with both percents, when the current map's percent rose since it was last taken.</summary>
    bool CheckMapOldProgressChange(ref int oldp, ref int newp);

    /// <summary>Puts a city next to a used one to use, for one city point.</summary>
    bool UseCity(string mapID, string cityID);

    int GetResetCostDiamond();

    /// <summary>Fills <paramref name="result"/> with the cities of road layers 1 to <paramref name="layout"/> away from the start city.</summary>
    void FetchCitiesByLayout(string mapID, int layout, List<string> result);

    /// <summary>The road path from the start city to a used city; nothing when it has none.</summary>
    MapCityPath? FetchCityPath(string mapID, string cityID);

    /// <summary>The used cities of a map, start city included: the live set, not a copy.</summary>
    IReadOnlySet<string>? FetchAllPassCity(string mapID);

    /// <summary>The factor the used cities give the map's toll income.</summary>
    float GetSumIncomePercentInMap(string mapID);

    /// <summary>Build progress from 0 to 1: levels built outside the start city over five per city.</summary>
    float GetMapBuildProgress(string mapID);

    /// <summary>Sets a current-map build's end stamp; 0 or less clears it. The build timers are re-armed.</summary>
    void SetCityUpgradeData(string cityID, long timestamp);

    /// <summary>A copy of the city's running build on the current map, or nothing.</summary>
    CityUpgradeData? GetCityUpgradeData(string cityID);

    /// <summary>Ids of the cities being built on a map, in start order.</summary>
    List<string> GetAllCityUpgradeData(string mapID);

    /// <summary>Brings a running build's end forward; a build whose end has come finishes at once.</summary>
    void ReduceCityUpgradeTime(string cityID, long sec);

    /// <summary>Some build has been sped up before.</summary>
    bool GetIsFirstUpgrade();

    void SetCurrentMapID(string mapID);

    /// <summary>Locked, the front map's progress is reached and the player has the stars (which are not spent).</summary>
    bool CanUnlockMap(string mapID);

    void UnlockMap(string mapID);

    /// <summary>Some progress step of the map is reached and not claimed.</summary>
    bool CanReceiveMapProgressReward(string mapID);

    /// <summary>Marks a step claimed; the caller checks the progress and pays the rewards.</summary>
    bool ReceiveMapProgressReward(string mapID, MapProgressInfo info);

    /// <summary>The unlocked maps in configuration order.</summary>
    List<string> GetUnlockMapIDList();

    /// <summary>The map's position among the configured maps; -1 when absent.</summary>
    int GetMapIndex(string mapID);

    /// <summary>Some city of the current map could be built now.</summary>
    bool CheckHaveUpgradeCity();
}
