namespace Tarnwick.Game.Data.Services.Roads;

/// <summary>
/// Every service place's level, hero and parked cars, per map and service area. A place's hero
/// shortens its cars' service times; changing the hero rescales the time they have left.
/// </summary>
public interface IMapServiceDataService
{
    /// <summary>Puts the hero on the place (empty removes it) and rescales the parked cars; false for an unknown area.</summary>
    bool SetHeroOnService(string mapID, string areaID, string serviceID, string heroID);

    /// <summary>Stores the place's level, creating the place when absent; false for an unknown area.</summary>
    bool SetServiceAreaLevel(string mapID, string areaID, string serviceID, int level);

    /// <summary>Parks a car in the first free slot; false for an unknown area or when all eight are taken.</summary>
    bool AddServiceParkCar(string mapID, string areaID, string serviceID, long serviceTime);

    /// <summary>Frees slot <paramref name="no"/> of one place.</summary>
    bool RemoveServiceParkCar(string mapID, string areaID, string serviceID, int no);

    /// <summary>
    /// Frees every listed slot (its style stays); true when a place with a record was touched. Places
    /// without a record are skipped.
    /// </summary>
    bool RemoveServiceParkCar(string mapID, string areaID, Dictionary<string, List<int>> serviceDict);

    /// <summary>The place's record; a new unstored one when the area has none for it; an empty one for an unknown area.</summary>
    ServiceData GetServiceData(string mapID, string areaID, string serviceID);

    /// <summary>A new list of the area's place records.</summary>
    List<ServiceData> GetAllServiceData(string mapID, string areaID);

    /// <summary>The fraction by which the hero cuts service times; 0 when there is none to find.</summary>
    float GetHeroPropertyServiceEffect(string heroID);
}
