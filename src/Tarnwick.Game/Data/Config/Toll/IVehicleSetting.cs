/*
 * Offers the vehicles together or singly by id, null when none matches.
 */
namespace Tarnwick.Game.Data.Config.Toll;

public interface IVehicleSetting
{
    VehicleConfig[] GetAllVehicleConfig();
    VehicleConfig? GetVehicleInfo(string id);
}
