namespace Tarnwick.Game.Toll.Booth;

/// <summary>The service areas' hold on heroes: a hero put into a booth leaves every service place of the map. The map service manager implements it.</summary>
public interface IServicePlaceHeroes
{
    /// <summary>Takes the hero off every place of the current map.</summary>
    void RemoveHeroOnAllService(string heroID);
}
