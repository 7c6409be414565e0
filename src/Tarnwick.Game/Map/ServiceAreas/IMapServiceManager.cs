namespace Tarnwick.Game.Map.ServiceAreas;

/// <summary>
/// The service areas of the current map: places bought level by level with money, a hero on a
/// place to shorten the stays, cars parked for a stay and collected for a fee once it is over.
/// Area and service ids refer to the current map; a service id is the kind's name.
/// </summary>
public interface IMapServiceManager : Toll.Booth.IServicePlaceHeroes
{
    /// <summary>(area id), after a place of the area changed: its hero, its level or its parked cars.</summary>
    event Action<string>? onUpdateServiceArea;

    /// <summary>(hero id), after the hero was placed on a service place.</summary>
    event Action<string>? onChangeServiceHero;

    /// <summary>(area id), after fees were collected there, and while finished cars wait there.</summary>
    event Action<string>? onChangeServiceIncome;

    /// <summary>Places the hero, taking it off every other place and out of its booth first.</summary>
    void SetHeroOnMapService(string areaID, string serviceID, string heroID);

    void RemoveHeroOnMapService(string areaID, string serviceID);

    /// <summary>Buys the place's next level when the money reaches its price; else nothing.</summary>
    void UpgradeServiceArea(string areaID, string serviceID);

    /// <summary>Parks one car at a built place that has a free slot.</summary>
    void AddServiceAreaCar(string areaID, string serviceID);

    /// <summary>Collects the fee of the finished car in slot <paramref name="no"/> (0 to 7); false when there is none.</summary>
    bool CollectServiceCarFees(string areaID, string serviceID, int no);

    /// <summary>Collects every finished car of the area in one payment; <paramref name="serviceDict"/> gets the slots collected.</summary>
    bool CollectServiceCarFees(string areaID, ref Dictionary<string, List<int>> serviceDict);

    /// <summary>A new list of the area's places, in configuration order.</summary>
    List<MapServiceInfo> GetMapServiceInfoList(string areaID);

    float GetHeroPropertyServiceEffect(string heroID);

    /// <summary>The fees the area's finished cars would pay now.</summary>
    double GetAreaAllServiceIncome(string areaID);

    /// <summary>A new map, hero id to service id, of every hero placed on the current map.</summary>
    Dictionary<string, string> GetHeroOnMapServices();
}
