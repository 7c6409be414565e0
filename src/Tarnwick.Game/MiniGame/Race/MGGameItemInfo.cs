using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>One pool: its template, the parked copies and the holder they wait under.</summary>
public sealed class MGGameItemInfo
{
    public required MGItemTemplate itemPrefab { get; init; }
    public Queue<SceneObject> itemQueue { get; } = new();
    public required SceneObject itemPool { get; init; }
}
