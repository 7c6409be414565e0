/*
 * Carries the data of a CreateEntity command, filled from JSON keys named like its fields; absent
 * keys leave null or a zero vector.
 */
using System.Numerics;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Data.Config.Tutorial.Commands;

public record struct CrateEntityCommand : ICommand
{
    public readonly CommandType commandType => CommandType.CreateEntity;
    public string? prefab;
    public Vector2 position;
    public Vector2 localposition;
    public Vector2 rotation;
    public Vector2 scale;
    public string? name;
    public string? parent;
}
