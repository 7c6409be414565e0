/*
 * Carries the data of a MoveUIEntity command: the target's name and an anchored position that
 * defaults to zero.
 */
using System.Numerics;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Data.Config.Tutorial.Commands;

public record struct MoveUIEntityCommand : ICommand
{
    public readonly CommandType commandType => CommandType.MoveUIEntity;
    public string? target;
    public Vector2 anchoredPos;
}
