/*
 * Carries the data of a CreateRectMask command, whose three points are each written in JSON as an
 * object with x and y and stay zero when absent.
 */
using System.Numerics;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Data.Config.Tutorial.Commands;

public record struct CreateRectMaskCommand : ICommand
{
    public readonly CommandType commandType => CommandType.CreateRectMask;
    public string? parent;
    public string? anchoredParent;
    public string? name;
    public Vector2 targetPos;
    public Vector2 anchoredPos;
    public Vector2 sizeDelta;
    public float smooth;
}
