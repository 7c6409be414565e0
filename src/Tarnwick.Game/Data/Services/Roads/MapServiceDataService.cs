/*
 * Tracks the level, hero and timed parking slots of the service places in each map area.
 * Initialize must run first: it builds one entry per configured area and overlays the saved
 * places, and the other methods look their area up with FindArea. A change to the slots is made on
 * a cloned array, the place is put back into its dictionary, and Write then stores all areas. The
 * hero's effect sets a car's end stamp at parking and rescales it when the hero changes. A passed
 * stamp does not free its slot; RemoveServiceParkCar does.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Data.Services.Roads;

/// <summary>
/// One entry per service area of every map, rewritten whole under "MapServiceStore" on every change.
/// Stored places of kinds no longer configured, and areas no longer configured, are dropped at start.
/// </summary>
public sealed class MapServiceDataService(
    MapConfig mapConfig,
    IMapServiceSetting mapServiceSetting,
    IHeroPropertySetting propertySetting,
    IHeroSetting heroSetting,
    IHeroDataService heroDataService) : IMapServiceDataService, IInitializable
{
    public const string StoreKey = "MapServiceStore";
    /// <summary>
    /// The length of each place's slot array, so slots are numbered 0 to 7. Lowering it drops saved
    /// cars in the higher slots at the next load.
    /// </summary>
    public const int MaxCarParkCount = 8;
    public const int CarStyleCount = 3;

    /// <summary>
    /// The entries are structs, but their dictionaries are shared by reference, so the setters edit
    /// a place's dictionary without replacing its entry here.
    /// </summary>
    readonly List<MapServiceData> allServicesData = new();

    public void Initialize()
    {
        allServicesData.Clear();
        foreach (var map in mapConfig.mapDict.Values)
            foreach (var area in map.serviceAreaArr)
                allServicesData.Add(new MapServiceData(map.mapID, area.serviceAreaID, new OrderedDictionary<string, ServiceData>()));
        foreach (var saved in AccountLocalStore.GetList(StoreKey, new List<MapServiceDataSaveInfo>()))
        {
            var at = FindArea(saved.mapID, saved.serviceAreaID);
            if (at < 0) continue;
            var places = new OrderedDictionary<string, ServiceData>();
            if (saved.serviceDatas != null)
            {
                foreach (var place in saved.serviceDatas)
                {
                    if (string.IsNullOrEmpty(place.serviceID) || mapServiceSetting.GetMapServiceConfig(place.serviceID) == null) continue;
                    // The first of two saved places with the same id wins.
                    if (places.ContainsKey(place.serviceID)) continue;
                    // Saved arrays of other lengths are brought to eight slots: five saved slots
                    // leave 5 to 7 free, and ten lose the last two. Later code relies on a full,
                    // non-null array.
                    var slots = new ServiceCarData[MaxCarParkCount];
                    if (place.parkCars != null) Array.Copy(place.parkCars, slots, Math.Min(place.parkCars.Length, MaxCarParkCount));
                    places.Add(place.serviceID, new ServiceData(place.serviceID) { heroID = place.heroID ?? "", level = place.level, parkCars = slots });
                }
            }
            allServicesData[at] = new MapServiceData(saved.mapID, saved.serviceAreaID, places);
        }
    }

    public bool SetHeroOnService(string mapID, string areaID, string serviceID, string heroID)
    {
        var at = FindArea(mapID, areaID);
        if (at < 0) return false;
        var places = allServicesData[at].serviceDatas;
        if (places.TryGetValue(serviceID, out var place))
        {
            // Both effects are needed before the hero is overwritten: the old one to undo the
            // earlier shortening, the new one to apply its own.
            var oldEffect = GetHeroPropertyServiceEffect(place.heroID);
            var newEffect = GetHeroPropertyServiceEffect(heroID);
            var now = DateUtil.GetCurSecZoneTimestamp();
            var slots = (ServiceCarData[])place.parkCars.Clone();
            for (var i = 0; i < slots.Length; i++)
            {
                if (slots[i].serviceTime < 1) continue;
                var left = slots[i].timestamp - now;
                // A car whose service has already ended keeps its stamp, so a change of hero
                // cannot restart it.
                if (left < 1) continue;
                // Dividing by the old share restores the unshortened time left, and the new share
                // then cuts it. With 75 seconds left, an old effect of 0.25 and a new one of 0.5,
                // 75 / 0.75 gives 100 and the car ends 50 seconds from now.
                slots[i].timestamp = now + ScaledSeconds((1 - newEffect) * (left / (1 - oldEffect)));
            }
            place.parkCars = slots;
            place.heroID = heroID;
        }
        else place = new ServiceData(serviceID) { heroID = heroID };
        // The place is a struct copy, so the change is lost unless it is put back.
        places[serviceID] = place;
        Write();
        return true;
    }

    public bool SetServiceAreaLevel(string mapID, string areaID, string serviceID, int level)
    {
        var at = FindArea(mapID, areaID);
        if (at < 0) return false;
        var places = allServicesData[at].serviceDatas;
        var place = places.TryGetValue(serviceID, out var found) ? found : new ServiceData(serviceID);
        place.level = level;
        places[serviceID] = place;
        Write();
        return true;
    }

    public bool AddServiceParkCar(string mapID, string areaID, string serviceID, long serviceTime)
    {
        var at = FindArea(mapID, areaID);
        if (at < 0) return false;
        var now = DateUtil.GetCurSecZoneTimestamp();
        var style = Runtime.Current.Random.Range(0, CarStyleCount);
        var places = allServicesData[at].serviceDatas;
        if (places.TryGetValue(serviceID, out var place))
        {
            var effect = GetHeroPropertyServiceEffect(place.heroID);
            // A slot is free by its service time, not its stamp, so a finished car still holds its
            // slot until it is removed.
            var free = Array.FindIndex(place.parkCars, slot => slot.serviceTime < 1);
            if (free < 0) return false;
            var slots = (ServiceCarData[])place.parkCars.Clone();
            // Only the stamp is shortened; serviceTime keeps the full length. With an effect of
            // 0.25 and 120 seconds, the car ends after 90 while serviceTime stays 120.
            slots[free] = new ServiceCarData { timestamp = now + ScaledSeconds((1 - effect) * serviceTime), serviceTime = serviceTime, style = style };
            place.parkCars = slots;
        }
        else
        {
            place = new ServiceData(serviceID);
            // A place without a record has no hero, so the full time applies. The array was just
            // created, so it can be filled without cloning.
            place.parkCars[0] = new ServiceCarData { timestamp = now + serviceTime, serviceTime = serviceTime, style = style };
        }
        places[serviceID] = place;
        Write();
        return true;
    }

    public bool RemoveServiceParkCar(string mapID, string areaID, string serviceID, int no) =>
        RemoveServiceParkCar(mapID, areaID, new Dictionary<string, List<int>> { [serviceID] = [no] });

    public bool RemoveServiceParkCar(string mapID, string areaID, Dictionary<string, List<int>> serviceDict)
    {
        var at = FindArea(mapID, areaID);
        if (at < 0) return false;
        var places = allServicesData[at].serviceDatas;
        var freed = false;
        foreach (var (serviceID, slotNumbers) in serviceDict)
        {
            if (!places.TryGetValue(serviceID, out var place)) continue;
            var slots = (ServiceCarData[])place.parkCars.Clone();
            foreach (var no in slotNumbers)
            {
                // Slot numbers must be 0 to 7; any other throws. Zeroing serviceTime is what frees
                // the slot.
                slots[no].timestamp = 0;
                slots[no].serviceTime = 0;
                freed = true;
            }
            place.parkCars = slots;
            places[serviceID] = place;
        }
        // Empty slot lists and places without a record cause no write, whereas a listed slot
        // counts as freed even if it was free already.
        if (freed) Write();
        return freed;
    }

    public ServiceData GetServiceData(string mapID, string areaID, string serviceID)
    {
        var at = FindArea(mapID, areaID);
        if (at < 0) return new ServiceData();
        // An absent place comes back as a fresh level 0 record that is not added to the area, so
        // reading never alters what is stored.
        return allServicesData[at].serviceDatas.TryGetValue(serviceID, out var place) ? Copy(place) : new ServiceData(serviceID);
    }

    public List<ServiceData> GetAllServiceData(string mapID, string areaID)
    {
        var list = new List<ServiceData>();
        var at = FindArea(mapID, areaID);
        if (at < 0) return list;
        foreach (var place in allServicesData[at].serviceDatas.Values) list.Add(Copy(place));
        return list;
    }

    public float GetHeroPropertyServiceEffect(string heroID)
    {
        if (string.IsNullOrEmpty(heroID)) return 0;
        var config = heroSetting.GetHeroConfig(heroID);
        var hero = new HeroData();
        // A hero must be both configured and present in the hero data, because the effect depends
        // on the config's rarity and the hero's current level.
        if (config == null || !heroDataService.TryGetHeroData(heroID, ref hero)) return 0;
        // Read from the table directly: a level without the property simply has no effect.
        return propertySetting.heroPropertyDic.TryGetValue(config.rarity, out var levels)
            && levels.TryGetValue(hero.level, out var properties)
            && properties.TryGetValue(PropertyType.ServiceAreaDuration, out var property)
            ? property.effect
            : 0;
    }

    // Only the duration is worked out in single precision; added to a stamp of today's size a float
    // would step by 128 s.
    static long ScaledSeconds(float seconds) => (long)seconds;

    // Copies hand out their own slot array, so a caller keeping an old reading sees it unchanged.
    static ServiceData Copy(ServiceData place)
    {
        // The parameter is already a struct copy, so only the slot array still needs separating
        // from the stored place.
        place.parkCars = (ServiceCarData[])place.parkCars.Clone();
        return place;
    }

    int FindArea(string? mapID, string? areaID)
    {
        for (var i = 0; i < allServicesData.Count; i++)
            if (allServicesData[i].mapID == mapID && allServicesData[i].serviceAreaID == areaID) return i;
        return -1;
    }

    void Write()
    {
        // The records listed here still share their slot arrays with the live places, which is why
        // slot changes go to a clone.
        var list = new List<MapServiceDataSaveInfo>(allServicesData.Count);
        foreach (var area in allServicesData)
            list.Add(new MapServiceDataSaveInfo { mapID = area.mapID, serviceAreaID = area.serviceAreaID, serviceDatas = new List<ServiceData>(area.serviceDatas.Values) });
        AccountLocalStore.SetList(StoreKey, list);
    }
}
