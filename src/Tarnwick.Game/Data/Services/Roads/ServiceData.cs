namespace Tarnwick.Game.Data.Services.Roads;

/// <summary>
/// One service place of a service area: its level (0 = not built, up to 4), its hero and its eight
/// parking slots. A copy: the service hands out and stores its own slot arrays.
/// </summary>
public struct ServiceData
{
    /// <summary>The kind's name ("Toilets", "Repair" ...), the place's id within its area.</summary>
    public string serviceID = "";
    public string heroID = "";
    public int level;
    public ServiceCarData[] parkCars = new ServiceCarData[MapServiceDataService.MaxCarParkCount];

    public ServiceData() { }

    public ServiceData(string serviceID) { this.serviceID = serviceID; }

    public readonly bool Valid => !string.IsNullOrEmpty(serviceID);
}
