/*
 * Holds the vehicle rows and finds one by id with a plain search through the array. The static
 * ToVehicleList works apart from that: it turns a config text into a new list and leaves the held
 * array as it is.
 */
namespace Tarnwick.Game.Data.Config.Toll;

/// <summary>The vehicle collection, in collection order.</summary>
public sealed class VehicleSetting : IVehicleSetting
{
    public const string FileName = "VehicleSetting.json";

    public VehicleConfig[] vehicleConfigArr = [];

    public void Initialize() { }

    public VehicleConfig[] GetAllVehicleConfig() => vehicleConfigArr;

    public VehicleConfig? GetVehicleInfo(string id)
    {
        // There is no index to rebuild after the array changes; if ids repeat, the first row wins.
        foreach (var v in vehicleConfigArr)
            if (v.id == id) return v;
        return null;
    }

    /// <summary>Reads vehicles from a config text; the serialised rows are what the game uses.</summary>
    public static List<VehicleConfig> ToVehicleList(TextAsset content)
    {
        var rows = ConfigJson.ReadText<VehicleContainer>(content).list;
        var list = new List<VehicleConfig>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            // The text rows have no carPrefab, so vehicles made here keep that field's default.
            list.Add(new VehicleConfig
            {
                id = r.id,
                name = r.name,
                buffPercent = r.buffPercent,
                unlockType = ConfigEnum<VehicleUnlockType>.Parse(r.unlockType, content.name, $"list[{i}]", "unlockType"),
                unlockCount = r.unlockCount,
            });
        }
        return list;
    }
}
