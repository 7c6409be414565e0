using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>One pool: its template, the parked copies and the holder they wait under.</summary>
public sealed class MGGameItemInfo
{
    public required MGItemTemplate itemPrefab { get; init; }
    /// <summary>Sized for a whole run's worth, so parking never grows it mid-race.</summary>
    public Queue<SceneObject> itemQueue { get; } = new(32);
    public required SceneObject itemPool { get; init; }
}
