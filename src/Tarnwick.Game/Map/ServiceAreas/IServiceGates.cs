namespace Tarnwick.Game.Map.ServiceAreas;

/// <summary>What the service areas need of the gate manager: taking a hero out of its booth. The gate manager implements it.</summary>
public interface IServiceGates
{
    /// <summary>Empties booth <paramref name="no"/> of the current map, stored at once.</summary>
    void RemoveHero(int no);
}
