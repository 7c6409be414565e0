namespace Tarnwick.Game.Toll.Etc;

/// <summary>What the ETC lane needs of the car manager: a burst of five cars per unlocked gate. The car manager implements it.</summary>
public interface IEtcTraffic
{
    void CreateRoundCars();
}
