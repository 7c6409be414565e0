namespace Tarnwick.Game.Framework.World;

/// <summary>
/// What the world object needs of the map model to load and switch map scenes. The map model
/// implements it; its members carry the map model's own names.
/// </summary>
public interface IMapSwitchModel
{
    /// <summary>The map the player is on, whose scene is loaded.</summary>
    string currentMap { get; }

    void SetCurrentMapID(string mapID);

    /// <summary>The map's stored record says the player has unlocked it.</summary>
    bool IsMapUnlocked(string mapID);
}
